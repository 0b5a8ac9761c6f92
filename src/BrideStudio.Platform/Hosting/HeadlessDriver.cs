using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Hosting;

/// <summary>Steps a world at a fixed simulated step, as fast as the machine allows.</summary>
public sealed class HeadlessDriver(World world, int fps = 60) : IFrameDriver
{
    private readonly float _step = 1f / fps;

    public World World { get; } = world;

    public bool IsRunning => !World.QuitRequested;

    public void Step()
    {
        // Simulated time runs far ahead of the disk: background work (a photo being written) ends
        // before the next frame, so a run lands its results in the same frames every time.
        World.Background.WaitAll(TimeSpan.FromSeconds(30));
        World.Step(_step);
    }

    public bool TrySaveScreenshot(string path, out string reason)
    {
        reason = "headless mode has no window; no screenshot written";
        return false;
    }
}
