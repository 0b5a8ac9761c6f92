using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Hosting;

/// <summary>Steps a world at a fixed simulated step, as fast as the machine allows.</summary>
public sealed class HeadlessDriver(World world, int fps = 60) : IFrameDriver
{
    private readonly float _step = 1f / fps;

    public World World { get; } = world;

    public bool IsRunning => !World.QuitRequested;

    public void Step() => World.Step(_step);

    public bool TrySaveScreenshot(string path, out string reason)
    {
        reason = "headless mode has no window; no screenshot written";
        return false;
    }
}
