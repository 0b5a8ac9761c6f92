using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// Implemented by a render backend that can get an off-screen capture ready before it is taken:
/// the art the camera draws, at the scales it draws it, and the target's own texture, so that the
/// frame of the capture does not wait for them.
/// </summary>
public interface ICapturePreparer
{
    /// <summary>
    /// Asks for what rendering <paramref name="camera"/> into <paramref name="target"/> needs. Returns
    /// quickly; the art is made in the background. Asking again keeps the art wanted.
    /// </summary>
    void PrepareCapture(World world, Camera camera, RenderTarget target);
}
