namespace BrideStudio.Benchmarks.Harness;

/// <summary>Where a game benchmark runs the game: the fixed-step headless loop, or the desktop window (under Xvfb here).</summary>
public enum Backend
{
    Headless,
    Window,
}
