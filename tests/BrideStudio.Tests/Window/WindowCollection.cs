using BrideStudio.Window;

namespace BrideStudio.Tests.Window;

/// <summary>
/// Tests that open the desktop window. Raylib has one window per process, so they run one at a
/// time and never beside the other collections.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

/// <summary>A test that needs a display; skipped, saying why, where there is none (run it under xvfb-run).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!GameWindow.DisplayAvailable(out var why)) Skip = "Window test skipped: " + why;
    }
}

/// <summary>A theory that needs a display; skipped, saying why, where there is none.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!GameWindow.DisplayAvailable(out var why)) Skip = "Window test skipped: " + why;
    }
}
