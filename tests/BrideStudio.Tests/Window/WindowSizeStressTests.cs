using System.Numerics;
using BrideStudio.Art;
using BrideStudio.Platform.Hosting.Scripting;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;
using BrideStudio.Tests.Reliability;
using BrideStudio.Window;
using Raylib_cs;
using Xunit.Abstractions;

namespace BrideStudio.Tests.Window;

/// <summary>The real game's studio in a window a player, a window manager or a virtual display resizes to tiny and huge sizes.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSizeStressTests(ITestOutputHelper output)
{
    // Nothing asks for 0 or less: GLFW hands such a size to X, which refuses it (BadValue) and
    // Xlib's default handler ends the process, before the game could see it.
    private static readonly (int Width, int Height)[] Sizes =
    [
        (1, 1), (2, 1), (1, 300),
        // 8K, then windows past it: the view stays 8K.
        (7680, 4320), (8000, 6000), (20000, 20000),
        (16384, 200), (333, 1000),
    ];

    [WindowFact]
    public void The_menu_and_the_studio_survive_tiny_and_huge_windows_and_play_on_to_a_photo_at_1280x720()
    {
        using var game = new WindowGame();
        var (toMenu, play) = PhotoScript.OpeningSplitAt("press OnClickPlayButton");
        var (dressed, photo) = PhotoScript.MakeOverSplitAt("press BackgroundButtonPressed");
        game.Play(toMenu);
        Walk(game, "menu");
        // Presses still land: the menu's play button, then the whole make-over up to its photo.
        game.Play(play);
        game.Play(dressed);
        // Let the category's zoom and strip settle, so the studio looks the same before and after.
        game.Play(ScriptParser.Parse(["wait 2"]));
        HoldEyesOpen(game);
        var pulses = HoldPulsesAtRest(game);
        game.Frames(2);
        var before = game.Renderer.CaptureLastFrame();
        Walk(game, "studio");
        var after = game.Renderer.CaptureLastFrame();
        var differing = LargestBlockDifference(before, after);
        foreach (var pulse in pulses) pulse.Enabled = true;
        output.WriteLine($"largest block difference: {differing:0.0} levels");
        Assert.True(differing < 12, $"a part of the studio differs by {differing:0.0} levels from before the resizes");

        game.Play(photo);
        var photos = Directory.GetFiles(Path.Combine(game.DataDir, "screenshots"), "screen_1280x720_*.png");
        Assert.Single(photos);
        Assert.Equal((1280, 720), SoakTests.Size(photos[0]));
        Assert.Equal(0, game.World.UnhandledErrors);
        Assert.DoesNotContain(game.World.Log.Lines, l => l.Text.StartsWith("Raylib:", StringComparison.Ordinal) && !l.Text.Contains("AUDIO", StringComparison.Ordinal));
    }

    // A blink caught in one capture and not the other is no difference the resizes made.
    private static void HoldEyesOpen(WindowGame game)
    {
        foreach (var eye in game.World.FindAll<BrideStudio.Game.DressUp.EyeScript>())
        {
            eye.OpenEyeLid();
            eye.CancelInvoke();
        }
    }

    // The buttons' pulse scales them by a few per cent: two captures at different points of it
    // differ by close to the limit wherever whole buttons show, with nothing moved.
    private static List<Animator> HoldPulsesAtRest(WindowGame game)
    {
        var held = game.World.FindAll<Animator>().Where(a => a.Enabled && a.CurrentClip?.Name == "pulse").ToList();
        foreach (var animator in held)
        {
            animator.Play("pulse");
            animator.Enabled = false;
        }
        return held;
    }

    /// <summary>Resizes the window through <see cref="Sizes"/> and back to 1280 x 720, checking each size's view, pointer and art scale.</summary>
    private void Walk(WindowGame game, string where)
    {
        var pictures = game.Driver.Pictures;
        float? eightK = null;
        foreach (var (w, h) in Sizes)
        {
            Raylib.SetWindowSize(w, h);
            game.Frames(2);
            var at = $"{where}, window {w}x{h} (got {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()})";
            CheckLayout(game, at);
            CheckPointer(game, at);
            var stats = pictures.Stats;
            output.WriteLine($"{at}: view {game.Driver.Window.Layout.ViewSize}, {stats}, {game.Renderer.Textures}");
            if (game.Driver.Window.Layout.Width == GameViewLayout.MaxWidth)
            {
                // A window past 8K shows the 8K view: its art is asked for at no larger scale.
                eightK ??= stats.LargestScale;
                Assert.True(stats.LargestScale <= eightK, $"{at}: art asked for at scale {stats.LargestScale}, at 8K {eightK}");
            }
        }
        Assert.NotNull(eightK);
        Raylib.SetWindowSize(1280, 720);
        game.Frames(2);
        Assert.Equal(new GameViewLayout(1280, 720, 0, 0, 1280, 720), game.Driver.Window.Layout);
        CheckLayout(game, where + ", back at 1280x720");
        CheckPointer(game, where + ", back at 1280x720");
        Assert.True(pictures.WaitIdle(TimeSpan.FromSeconds(30)), $"{where}: the picture cache did not settle");
        output.WriteLine($"{where}, back at 1280x720: {pictures.Stats}, {game.Renderer.Textures}");
    }

    /// <summary>The view is 16:9 to within a pixel's rounding, centred, inside the window and at most 8K; the game sees its size.</summary>
    private static void CheckLayout(WindowGame game, string at)
    {
        var layout = game.Driver.Window.Layout;
        Assert.True(layout.WindowWidth == Raylib.GetScreenWidth() && layout.WindowHeight == Raylib.GetScreenHeight(), $"{at}: layout of {layout.WindowWidth}x{layout.WindowHeight}");
        Assert.True(layout.HasArea, $"{at}: no view");
        Assert.True(layout.X >= 0 && layout.Y >= 0 && layout.X + layout.Width <= layout.WindowWidth && layout.Y + layout.Height <= layout.WindowHeight, $"{at}: {layout} leaves the window");
        Assert.True(Math.Abs(layout.WindowWidth - layout.Width - 2 * layout.X) <= 1 && Math.Abs(layout.WindowHeight - layout.Height - 2 * layout.Y) <= 1, $"{at}: {layout} is not centred");
        Assert.True(Math.Abs(9 * layout.Width - 16 * layout.Height) <= 8, $"{at}: {layout.Width}x{layout.Height} is not 16:9");
        Assert.True(layout.Width <= GameViewLayout.MaxWidth && layout.Height <= GameViewLayout.MaxHeight, $"{at}: view {layout.Width}x{layout.Height}");
        Assert.Equal(layout.ViewSize, game.World.Input.ScreenSize);
        var scale = new CanvasSpace(game.World.Input.ScreenSize).Scale;
        Assert.True(float.IsFinite(scale) && scale > 0, $"{at}: canvas scale {scale}");
    }

    /// <summary>
    /// The mouse over the view's centre, or as near as the virtual screen lets it go: the game's
    /// pointer is there in view pixels, or off the view when the mouse is on a bar.
    /// </summary>
    private static void CheckPointer(WindowGame game, string at)
    {
        var layout = game.Driver.Window.Layout;
        var screenW = Math.Min(layout.WindowWidth, Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()));
        var screenH = Math.Min(layout.WindowHeight, Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));
        Raylib.SetMousePosition(Math.Clamp(layout.X + layout.Width / 2, 0, screenW - 1), Math.Clamp(layout.Y + layout.Height / 2, 0, screenH - 1));
        game.Frames(1);
        var mouse = Raylib.GetMousePosition();
        var pointer = game.World.Input.PointerPosition;
        Assert.True(float.IsFinite(pointer.X) && float.IsFinite(pointer.Y), $"{at}: pointer {pointer}");
        var onView = mouse.X >= layout.X && mouse.Y >= layout.Y && mouse.X < layout.X + layout.Width && mouse.Y < layout.Y + layout.Height;
        var inView = pointer.X >= 0 && pointer.Y >= 0 && pointer.X < layout.Width && pointer.Y < layout.Height;
        Assert.True(onView == inView, $"{at}: mouse {mouse} on the view: {onView}, pointer {pointer} in it: {inView}");
        if (onView) Assert.Equal(mouse - new Vector2(layout.X, layout.Y), pointer);
        var canvas = new CanvasSpace(game.World.Input.ScreenSize).ScreenToCanvas(pointer);
        Assert.True(float.IsFinite(canvas.X) && float.IsFinite(canvas.Y), $"{at}: canvas point {canvas}");
    }

    /// <summary>
    /// The largest difference of a channel's mean over a 40 x 40 block: missing art or text moves
    /// it far, the buttons' gentle pulse hardly at all.
    /// </summary>
    private static double LargestBlockDifference(RgbaImage a, RgbaImage b)
    {
        const int Side = 40;
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double largest = 0;
        for (var by = 0; by + Side <= a.Height; by += Side)
        for (var bx = 0; bx + Side <= a.Width; bx += Side)
        {
            var sum = new double[3];
            for (var y = by; y < by + Side; y++)
            for (var x = bx; x < bx + Side; x++)
            {
                var (r1, g1, b1, _) = a.GetPixel(x, y);
                var (r2, g2, b2, _) = b.GetPixel(x, y);
                sum[0] += r1 - r2;
                sum[1] += g1 - g2;
                sum[2] += b1 - b2;
            }
            foreach (var channel in sum) largest = Math.Max(largest, Math.Abs(channel) / (Side * Side));
        }
        return largest;
    }
}
