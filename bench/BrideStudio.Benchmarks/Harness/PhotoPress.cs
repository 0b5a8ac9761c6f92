using System.Diagnostics;
using System.Globalization;
using BrideStudio.Platform.Hosting.Scripting;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// The photo script's first make-over cut at the photo button, for benchmarks of the frame in which
/// the photo is taken: the way from a first start to the model selection, the make-over up to the
/// offered button, the press itself (pointer down in one frame, up in the next, as a player's click
/// and the script's press go), and the rest of the make-over back to the selection.
/// </summary>
public sealed class PhotoPress
{
    private const string PressLine = "press TakeScreenShot";
    private const int SettleFrames = 30;
    private const int FramesAfter = 10;

    private PhotoPress(IReadOnlyList<ScriptStep> opening, IReadOnlyList<ScriptStep> toButton, IReadOnlyList<ScriptStep> afterPress)
    {
        Opening = opening;
        ToButton = toButton;
        AfterPress = afterPress;
    }

    /// <summary>From a first start to the model selection.</summary>
    public IReadOnlyList<ScriptStep> Opening { get; }

    /// <summary>From the selection to the photo button, offered.</summary>
    public IReadOnlyList<ScriptStep> ToButton { get; }

    /// <summary>After the press: the framed photo, the saved file, the end screen and the replay back to the selection.</summary>
    public IReadOnlyList<ScriptStep> AfterPress { get; }

    public static PhotoPress FromPhotoScript()
    {
        var lines = File.ReadAllLines(Path.Combine(SourceTree.Scripts, "photo_dressup.txt"));
        var start = Array.FindIndex(lines, l => l.StartsWith("wait-until pressable ButtonPressed 0", StringComparison.Ordinal));
        var press = start < 0 ? -1 : Array.FindIndex(lines, start, l => l.StartsWith(PressLine, StringComparison.Ordinal));
        var end = press < 0 ? -1 : Array.FindIndex(lines, press, l => l.StartsWith("wait-until scene \"3. Women Selection Scene\"", StringComparison.Ordinal));
        if (start <= 0 || press <= start || end <= press) throw new InvalidOperationException("the photo script's press could not be found");
        return new PhotoPress(ScriptParser.Parse(lines[..start]), ScriptParser.Parse(lines[start..press]), ScriptParser.Parse(lines[(press + 1)..(end + 1)]));
    }

    /// <summary>Lets the offered button settle, then puts the pointer down on it and runs that frame; returns the settling frames' median, in ms.</summary>
    public static double PointerDown(BenchGame game)
    {
        var frames = new double[SettleFrames];
        for (var i = 0; i < SettleFrames; i++) frames[i] = TimedFrame(game);
        Array.Sort(frames);
        var at = ButtonCentre(game);
        game.World.Input.MovePointer(at);
        game.World.Input.PointerDown(at);
        game.Frame();
        return frames[SettleFrames / 2];
    }

    /// <summary>The frame of the photo: the pointer comes up over the button, which takes the photo.</summary>
    public static void Release(BenchGame game)
    {
        game.World.Input.PointerUp(game.World.Input.PointerPosition);
        game.Frame();
    }

    /// <summary>
    /// Records, after the measured frame, where its time went, the slowest of the frames after it and,
    /// to show the machine's load at the time, the median frame before the press (<paramref name="before"/>).
    /// </summary>
    public static void RecordAfter(BenchGame game, string key, double before)
    {
        if (game.Window is not { } window) return;
        var press = window.Renderer.LastFrame;
        var slowest = 0.0;
        for (var i = 0; i < FramesAfter; i++) slowest = Math.Max(slowest, TimedFrame(game));
        BenchFigures.Append(key, FrameBeforeFigure, Ms(before));
        BenchFigures.Append(key, ArtWaitFigure, Ms(press.ArtWait));
        BenchFigures.Append(key, PresentFigure, Ms(press.Present));
        BenchFigures.Append(key, SlowestAfterFigure, Ms(slowest));
    }

    public const string FrameBeforeFigure = "frame before (median)";
    public const string ArtWaitFigure = "art wait";
    public const string PresentFigure = "present";
    public const string SlowestAfterFigure = "slowest of the next 10 frames";

    private static double TimedFrame(BenchGame game)
    {
        var start = Stopwatch.GetTimestamp();
        game.Frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static System.Numerics.Vector2 ButtonCentre(BenchGame game)
    {
        var buttons = game.World.Ui.FindControls("TakeScreenShot", null, true);
        if (buttons.Count != 1 || !game.World.Ui.IsPressable(buttons[0], out _))
            throw new InvalidOperationException($"the photo button is not there to press ({buttons.Count} found)");
        return game.World.Ui.ScreenCenter(buttons[0]);
    }

    private static string Ms(double ms) => ms.ToString("0.0", CultureInfo.InvariantCulture);
}
