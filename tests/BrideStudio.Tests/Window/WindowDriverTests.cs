/*
 * Runs the game in a real desktop window and checks what reaches the screen, the input state, the
 * log and the disk. The smaller tests step a harness or a WindowGame frame by frame and read the
 * state between frames, so a change to the window or input is followed by frames before it is
 * asserted. The script tests instead hand a whole run to GameRun.Execute and judge it afterwards
 * by exit code, log and pictures. The tests share the process's single window, so each must close
 * its own before the next opens one.
 */
using System.Numerics;
using BrideStudio.Art;
using BrideStudio.Game;
using BrideStudio.Game.Flow;
using BrideStudio.Hosting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Ui;
using BrideStudio.Tests.Scripts;
using BrideStudio.Window;
using Raylib_cs;
using Color = BrideStudio.Platform.Core.Color;
using Image = BrideStudio.Platform.Ui.Image;
using static BrideStudio.Tests.Window.SampleScenes;

namespace BrideStudio.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowDriverTests
{
    [WindowFact]
    public void Resizing_the_window_keeps_a_letterboxed_16_by_9_view_and_maps_the_mouse_into_it()
    {
        using var h = new WindowHarness();
        Camera(h.World);
        // The canvas is 1280 x 720 units with its origin in the centre, so the square's centre is
        // half its size in from the corner: -640 + 64 = -576 and 360 - 36 = 324.
        var canvas = Canvas(h.World);
        // A UI square in the view's top-left corner (canvas units), 128 x 72 = a tenth of the view.
        Rect(h.World, canvas, new Vector2(-576, 324), new Vector2(128, 72)).AddComponent(new Image { Color = new Color(0, 1, 0) });
        // Each case is the window size, then the expected offset and size of the view. At 1600 x
        // 720 the height limits the view to 1280 wide, leaving bars of (1600 - 1280) / 2 = 160; at
        // 1280 x 1000 the bars are 140 high.
        var cases = new (int W, int H, int X, int Y, int ViewW, int ViewH)[]
        {
            (1600, 720, 160, 0, 1280, 720),
            (1280, 1000, 0, 140, 1280, 720),
            (960, 540, 0, 0, 960, 540),
        };
        foreach (var (w, hgt, x, y, vw, vh) in cases)
        {
            Raylib.SetWindowSize(w, hgt);
            h.Frames(2);
            Assert.Equal(new GameViewLayout(w, hgt, x, y, vw, vh), h.Driver.Window.Layout);
            Assert.Equal(new Vector2(vw, vh), h.World.Input.ScreenSize);
            // The mouse is placed in window pixels, bars included, while the pointer is expected
            // in view pixels, with the offset taken off.
            Raylib.SetMousePosition(x + vw / 2, y + 10);
            h.Frames(1);
            Assert.Equal(new Vector2(vw / 2, 10), h.World.Input.PointerPosition);
            var shot = h.Shot();
            Assert.Equal((vw, vh), (shot.Width, shot.Height));
            // The UI scales with the view: the square still fills its tenth.
            Pixels.AssertNear(shot, vw / 20, vh / 20, (0, 255, 0), 2);
            // Three pixels past the square's right edge must be background again, at x = 131 in a
            // 1280 view and 99 in a 960 one. Without this, a square that grew too large would
            // pass.
            Pixels.AssertNear(shot, vw / 10 + 3, vh / 20, Pixels.Of(Background), 2);
        }
    }

    [WindowFact]
    public void F11_from_a_script_toggles_borderless_full_screen_and_back()
    {
        using var h = new WindowHarness(800, 450);
        Camera(h.World);
        h.Frames(1);
        Press(h, Key.F11);
        // The expected view is worked out from the monitor in use, so the test holds on any
        // display size, 16 by 9 or not.
        var monitor = GameViewLayout.For(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));
        Assert.True(h.Driver.Window.IsFullscreen);
        Assert.Equal(monitor.ViewSize, h.World.Input.ScreenSize);
        Press(h, Key.F11);
        Assert.False(h.Driver.Window.IsFullscreen);
        Assert.Equal(new Vector2(800, 450), h.World.Input.ScreenSize);
    }

    [WindowFact]
    public void Quitting_closes_the_window_at_once()
    {
        var h = new WindowHarness();
        try
        {
            Camera(h.World);
            h.Frames(1);
            // Saving must work while the window is open, so that the refusal below can only come
            // from closing it. The target folder is new, so the save has to create it.
            Assert.True(h.Driver.TrySaveScreenshot(Path.Combine(Path.GetTempPath(), "bridestudio-tests", Guid.NewGuid().ToString("N"), "a.png"), out _));
            h.World.RequestQuit();
            h.Frames(1);
            Assert.False(h.Driver.IsRunning);
            Assert.False(h.Driver.Window.IsOpen);
            Assert.False(h.Driver.TrySaveScreenshot("never.png", out var why));
            Assert.Contains("closed", why, StringComparison.Ordinal);
        }
        finally
        {
            // Runs after the window has already closed itself, so disposing must cope with that
            // too.
            h.Dispose();
        }
    }

    [WindowFact]
    public void The_first_frame_drawn_shows_the_main_menu_with_its_art_asked_for_before_it()
    {
        using var dir = new TempDataDir();
        // WindowGame writes this preference only into a folder it makes itself, so a folder passed
        // in needs it written here.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"IsWeRated\": 1}");
        int made;
        // The first game must be disposed before the second starts, as both need the window. The
        // data folder stays, and with it the art cache that the second start reads.
        using (var first = new WindowGame(dir, []))
        {
            // Built before the first frame, not during it.
            Assert.Equal(SceneNames.MainMenu, first.World.Scenes.ActiveSceneName);
            first.Frames(1);
            var pictures = first.Renderer.LastList.Items.ToArray().Count(c => c.Kind == Platform.Rendering.DrawKind.Quad && c.Sprite?.Picture is not null);
            Assert.True(pictures > 10, $"{pictures} pictures in the first frame");
            // The count below is complete only once no picture work is left.
            Assert.True(first.Renderer.Pictures.WaitIdle(TimeSpan.FromSeconds(30)));
            made = first.Renderer.Pictures.Stats.Rasterised;
        }
        using var again = new WindowGame(dir, []);
        // Asked for as the window driver was made, before any frame.
        var asked = again.Renderer.Pictures.Stats;
        // Requests still in progress count as asked for, because the cache may not have answered
        // yet. If the first start made 40 tiles, the second needs at least 21 here.
        Assert.True(asked.DiskHits + asked.Pending > made / 2, $"{made} tiles made by the first start; the second start before its first frame: {asked}");
        // Once those are made, every picture of the first frame has art to draw: its own scale's, or a
        // near one's where the frame's first step moved it (sparkles grow from their first frame on).
        Assert.True(again.Renderer.Pictures.WaitIdle(TimeSpan.FromSeconds(30)));
        again.Frames(1);
        Assert.Equal(0, again.Renderer.LastFrameMissing);
        // And soon every one is drawn at its own scale, which the log says once.
        for (var i = 0; i < 120 && !again.Renderer.LastFrameSharp; i++) again.Frames(1);
        // The loop gives up after 120 frames, two seconds of game time at the fixed 1/60 s step.
        Assert.True(again.Renderer.LastFrameSharp);
        Assert.Single(again.World.Log.Lines, l => l.Text.StartsWith("Art sharp", StringComparison.Ordinal));
    }

    [WindowFact]
    public void A_script_without_headless_plays_in_the_window_and_its_screenshots_are_written()
    {
        var dir = GameScript.NewDataDir();
        var shot = Path.Combine(dir, "shots", "one.png");
        var script = Path.Combine(dir, "script.txt");
        File.WriteAllText(script, $"""
            wait-until scene "Test Scene"
            wait 0.2
            press TestButtonPressed
            wait 0.2
            expect log "Test button pressed 1"
            screenshot "{shot}"
            """);
        // Leaving out --headless is what sends this run to the window.
        var options = CommandLine.Parse(["--scene", "Test Scene", "--script", script, "--data-dir", dir]);
        var code = GameRun.Execute(options, ScriptParser.ParseFile(script), new BrideStudioGame());
        var log = File.ReadAllText(Path.Combine(dir, "log.txt"));
        Assert.True(code == 0, log);
        Assert.Contains("First frame drawn", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" ERROR ", log, StringComparison.Ordinal);
        var image = PngCodec.DecodePng(File.ReadAllBytes(shot));
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The test scene's white title near the top centre.
        var white = 0;
        // Scans one row across the middle 480 columns and counts nearly white pixels, so the check
        // does not depend on exact letter shapes.
        for (var x = 400; x < 880; x++)
            if (image.GetPixel(x, 80) is { R: > 240, G: > 240, B: > 240 }) white++;
        Assert.True(white > 20, $"{white} white title pixels");
        // The art cache was written to the data folder for the next start.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(dir, "cache")));
    }

    [WindowFact]
    public void The_shell_flow_holds_in_the_window_as_it_does_headless()
    {
        var dir = GameScript.NewDataDir();
        var shots = Path.Combine(Path.GetTempPath(), "bridestudio-tests", "shots");
        var source = File.ReadAllLines(Path.Combine(GameScript.Folder, "shell_flow.txt"));
        var lines = new List<string>();
        foreach (var line in source)
        {
            // The original line goes in first, so each screenshot is taken after that step has
            // passed. The menu is photographed only at the first matching line, as the search of
            // the lines so far finds the earlier screenshot.
            lines.Add(line);
            // Photograph the menu with its banner, the loading screen under its ad, and the selection.
            if (line.StartsWith("expect active AdOverlay/Banners/Banner1", StringComparison.Ordinal) && !lines.Any(l => l.Contains("shell_menu", StringComparison.Ordinal)))
                lines.Add($"screenshot \"{Path.Combine(shots, "shell_menu.png")}\"");
            if (line.StartsWith("expect log \"inside me\"", StringComparison.Ordinal))
                lines.Add($"screenshot \"{Path.Combine(shots, "shell_loading_ad.png")}\"");
            if (line.StartsWith("press CloseAd", StringComparison.Ordinal))
                lines.Add($"screenshot \"{Path.Combine(shots, "shell_selection.png")}\"");
        }
        var script = Path.Combine(dir, "shell_flow.txt");
        File.WriteAllLines(script, lines);
        var options = CommandLine.Parse(["--script", script, "--data-dir", dir, "--seed", "7"]);
        var code = GameRun.Execute(options, ScriptParser.ParseFile(script), new ShellFixtureGame());
        Assert.True(code == 0, File.ReadAllText(Path.Combine(dir, "log.txt")));
        foreach (var name in new[] { "shell_menu", "shell_loading_ad", "shell_selection" })
            Assert.True(File.Exists(Path.Combine(shots, name + ".png")), name);
    }

    /// <summary>
    /// Holds the key for exactly one frame, then releases it and runs two more so that the effect
    /// has settled before the caller asserts. The key goes straight into the world's input, not
    /// through the operating system.
    /// </summary>
    private static void Press(WindowHarness h, Key key)
    {
        h.World.Input.KeyDown(key);
        h.Frames(1);
        h.World.Input.KeyUp(key);
        h.Frames(2);
    }
}
