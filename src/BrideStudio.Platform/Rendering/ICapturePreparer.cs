using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// Implemented by a render backend that can get an off-screen capture ready before it is taken:
/// the art the camera draws, at the scales it draws it, the target's own texture, and the art of
/// what first shows on the screen with the capture, so that the frame of the capture does not wait for them.
/// </summary>
public interface ICapturePreparer
{
    /// <summary>
    /// Asks for what rendering <paramref name="camera"/> into <paramref name="target"/> needs, and for the
    /// art of <paramref name="shownWith"/> (hidden or clear now, shown in the capture's frame) at the scale
    /// the screen would draw it now. Returns quickly; the art is made in the background. Asking again
    /// keeps the art wanted, and costs little while nothing it draws has changed. Once in a run, when
    /// the art is ready, it may draw the capture off screen ahead, so the first capture does not pay
    /// the first use of the off-screen path.
    /// </summary>
    void PrepareCapture(World world, Camera camera, RenderTarget target, IReadOnlyList<SceneObject> shownWith);
}
