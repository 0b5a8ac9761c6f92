using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Hosting;

/// <summary>Runs frames of a world: a fixed simulated step when headless, real frames in a window.</summary>
public interface IFrameDriver
{
    World World { get; }

    /// <summary>Runs one frame.</summary>
    void Step();

    /// <summary>False once the window was closed or the game asked to quit.</summary>
    bool IsRunning { get; }

    /// <summary>Saves what the window shows; returns false (with a reason) where there is no window.</summary>
    bool TrySaveScreenshot(string path, out string reason);
}
