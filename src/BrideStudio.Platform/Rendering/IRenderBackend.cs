using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>Draws a world's frame: the window backend, or nothing when headless.</summary>
public interface IRenderBackend
{
    /// <summary>Draws the frame: the cameras that draw to the screen, then the UI.</summary>
    void Render(World world);

    /// <summary>
    /// Renders <paramref name="camera"/> once into <paramref name="target"/> and leaves the result in
    /// its pixels (see <see cref="WorldRenderer.AppendCamera"/>), then calls <see cref="RenderTarget.MarkRendered"/>.
    /// </summary>
    void RenderCamera(World world, Camera camera, RenderTarget target);
}

/// <summary>Draws nothing; an off-screen render comes out as the camera's background colour.</summary>
public sealed class NullRenderer : IRenderBackend
{
    public void Render(World world) { }

    public void RenderCamera(World world, Camera camera, RenderTarget target)
    {
        target.Fill(camera.BackgroundColor);
        target.MarkRendered();
    }
}
