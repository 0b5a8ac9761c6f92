/*
 * Starts the real game on a data folder and checks that its window comes back as it was left, or
 * fitted to a screen. Play writes a script, runs the game until it quits, and reads size, position
 * and screens from the window line in the game's log. Shot gives the size of a screenshot the
 * script took, which is that of the 16:9 view and not of the window. Where a test plays several
 * runs, each builds on the state the one before it left.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;
using BrideStudio.Tests.Reliability;
using BrideStudio.Tests.Scripts;
using BrideStudio.Window;

namespace BrideStudio.Tests.Window;

/// <summary>The window as the player left it comes back at the next start: real game processes, one after another, on one data folder.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class WindowRestartTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the runs of one test share these two folders:
    /// settings and log in _data, scripts and screenshots in _scripts.
    /// </summary>
    private readonly string _data = GameScript.NewDataDir();
    private readonly string _scripts = GameScript.NewDataDir();

    [WindowFact]
    public void The_window_size_and_full_screen_survive_a_restart_and_size_on_the_command_line_wins()
    {
        var first = Play("first", "screenshot {0}/first.png", "--size", "900x600");
        Assert.Equal((900, 600, false), (first.Width, first.Height, first.Fullscreen));
        // 900 x 9 / 16 is 506.25, so the view in a 900 x 600 window is 506 px high.
        Assert.Equal((900, 506), Shot("first"));

        // No --size: the remembered size; the player goes full screen and quits there.
        var second = Play("second", "screenshot {0}/second.png\nkey F11\nwait 0.3\nscreenshot {0}/second-full.png");
        Assert.Equal((900, 600, false), (second.Width, second.Height, second.Fullscreen));
        Assert.Equal((900, 506), Shot("second"));
        var screen = second.Screens.Single();
        Assert.Equal(GameViewSize(screen.Width, screen.Height), Shot("second-full"));

        // Full screen again at the next start; leaving it gives back the remembered window.
        var third = Play("third", "screenshot {0}/third-full.png\nkey F11\nwait 0.3\nscreenshot {0}/third.png");
        // The logged size is the remembered window's even when the game opens full screen, and it
        // is what F11 returns to.
        Assert.Equal((900, 600, true), (third.Width, third.Height, third.Fullscreen));
        Assert.Equal(GameViewSize(screen.Width, screen.Height), Shot("third-full"));
        Assert.Equal((900, 506), Shot("third"));

        var fourth = Play("fourth", "", "--size", "640x360");
        Assert.Equal((640, 360, false), (fourth.Width, fourth.Height, fourth.Fullscreen));
    }

    [WindowFact]
    public void A_window_remembered_off_every_screen_and_bigger_than_them_opens_whole_on_one()
    {
        new RememberedWindow(SettingsStore.Open(_data, new GameLog())).Save(new WindowPlacement(9000, 7000, 5000, 3000, false));
        var opened = Play("off", "");
        // Picks the screen whose top-left corner is neither right of nor below the window's;
        // Single fails the test unless exactly one fits.
        var screen = opened.Screens.Single(s => opened.X >= s.X && opened.Y >= s.Y);
        Assert.True(opened.X + opened.Width <= screen.Right && opened.Y + opened.Height <= screen.Bottom,
            $"the window {opened} is not whole on the screen {screen}");
        Assert.True(opened.Width <= screen.Width && opened.Height <= screen.Height);
    }

    /// <summary>Runs the game to the main menu, the script's <paramref name="steps"/>, a quit; returns the window as the game's log says it opened.</summary>
    private OpenedWindow Play(string name, string steps, params string[] options)
    {
        var script = Path.Combine(_scripts, name + ".txt");
        // Only the steps go through Format, where {0} becomes the scripts folder; a literal brace
        // in them would have to be doubled.
        File.WriteAllText(script, "wait-until scene \"1. Main Menu Scene\"\nwait 0.2\n" + string.Format(CultureInfo.InvariantCulture, steps, _scripts) + "\nquit\n");
        var run = GameProcess.Run(["--script", script, "--data-dir", _data, "--seed", "3", .. options]);
        Assert.True(run.ExitCode == 0, run.ToString());
        // The last match is taken so that a line from an earlier run on this folder cannot stand
        // in for this run's.
        var line = File.ReadLines(Path.Combine(_data, "log.txt")).Last(l => l.Contains("INFO Window "));
        var m = OpenedLine().Match(line);
        Assert.True(m.Success, line);
        int N(Group g) => int.Parse(g.Value, CultureInfo.InvariantCulture);
        var screens = ScreenPart().Matches(m.Groups["screens"].Value)
            .Select(s => new ScreenArea(N(s.Groups["x"]), N(s.Groups["y"]), N(s.Groups["w"]), N(s.Groups["h"]))).ToArray();
        return new OpenedWindow(N(m.Groups["x"]), N(m.Groups["y"]), N(m.Groups["w"]), N(m.Groups["h"]), m.Groups["full"].Success, screens);
    }

    private (int, int) Shot(string name)
    {
        var image = PngCodec.DecodePng(File.ReadAllBytes(Path.Combine(_scripts, name + ".png")));
        return (image.Width, image.Height);
    }

    private static (int, int) GameViewSize(int width, int height)
    {
        var layout = GameViewLayout.For(width, height);
        return (layout.Width, layout.Height);
    }

    private sealed record OpenedWindow(int X, int Y, int Width, int Height, bool Fullscreen, ScreenArea[] Screens);

    /// <summary>
    /// A line ending in "Window 900 x 600 at 100, 80, full screen; screens: 1920 x 1080 at 0, 0"
    /// gives w 900, h 600, x 100 and y 80. The full group succeeds only when full screen is named,
    /// and positions may be negative.
    /// </summary>
    [GeneratedRegex(@"Window (?<w>\d+) x (?<h>\d+) at (?<x>-?\d+), (?<y>-?\d+)(?<full>, full screen)?; screens: (?<screens>.*)$")]
    private static partial Regex OpenedLine();

    [GeneratedRegex(@"(?<w>\d+) x (?<h>\d+) at (?<x>-?\d+), (?<y>-?\d+)")]
    private static partial Regex ScreenPart();
}
