using BrideStudio.Tests.Reliability;

namespace BrideStudio.Tests.Window;

/// <summary>What the desktop sees of the window: its class, which launchers match, and the game's icon.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowIdentityTests
{
    [WindowFact]
    public void The_window_carries_the_game_class_and_its_icon_at_three_sizes()
    {
        using var h = new WindowHarness(640, 360);
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!h.Driver.Window.IconSettled && DateTime.UtcNow < until) h.Frames(1);
        var props = XProp("-name", "Bride Studio", "WM_CLASS", "_NET_WM_ICON");
        Assert.Contains("WM_CLASS(STRING) = \"bride-studio\", \"Bride Studio\"", props);
        foreach (var size in new[] { 32, 64, 128 }) Assert.Contains($"Icon ({size} x {size})", props);
    }

    /// <summary>Runs xprop (x11-utils, which .ci/run installs) and returns what it printed.</summary>
    private static string XProp(params string[] args)
    {
        ChildProcessOutcome run;
        try { run = ChildProcess.Run("xprop", args); }
        catch (System.ComponentModel.Win32Exception e) { throw new InvalidOperationException("xprop is needed for this test: install x11-utils", e); }
        Assert.True(run.ExitCode == 0, $"xprop failed: {run.Err}");
        return run.Out;
    }
}
