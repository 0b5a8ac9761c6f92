using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>Draws a world's frame: the window backend, or nothing when headless.</summary>
public interface IRenderBackend
{
    void Render(World world);
}

/// <summary>Draws nothing.</summary>
public sealed class NullRenderer : IRenderBackend
{
    public void Render(World world) { }
}
