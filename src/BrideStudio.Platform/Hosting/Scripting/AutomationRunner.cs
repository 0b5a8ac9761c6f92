/*
 * Carries out parsed script steps one after another by feeding input to the world and stepping the
 * frame driver, so simulated or real time moves only while a step asks for frames. Run hands each
 * step to Execute, which acts, waits or checks; a failed check or wait raises ScriptFailure and
 * ends the run. Control steps resolve their target through FindPressable, then Press clicks it and
 * reads back the press report. The one state kept between steps is the log mark, which makes
 * successive log expectations read forward through the log.
 */
using System.Globalization;
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Hosting.Scripting;

/// <summary>
/// Plays an automation script against a running game. Presses go through the normal pointer path
/// (down, then up a frame later, at the control's centre), so hit testing, interactable state and
/// pop-ups count exactly as they do for a player; a press that reached no binding fails its step.
/// </summary>
public sealed class AutomationRunner
{
    private readonly IFrameDriver _driver;
    /// <summary>
    /// Called with the event name, key and value, in that order.
    /// </summary>
    private readonly Func<string, string, string, bool> _eventSent;
    private readonly TextWriter _output;
    /// <summary>
    /// Where the next log search starts, counted from the first line ever logged, dropped lines
    /// included, so it stays valid when the log discards old lines.
    /// </summary>
    private long _logMark;

    /// <param name="eventSent">Whether an analytics event NAME with KEY = VALUE was sent during the run.</param>
    public AutomationRunner(IFrameDriver driver, Func<string, string, string, bool> eventSent, TextWriter output)
    {
        _driver = driver;
        _eventSent = eventSent;
        _output = output;
    }

    private World World => _driver.World;

    /// <summary>Runs every step; throws <see cref="ScriptFailure"/> at the first expectation that does not hold.</summary>
    public void Run(IReadOnlyList<ScriptStep> steps)
    {
        foreach (var step in steps)
        {
            // A closed window or a quit made by the game ends the script without a failure, and
            // the remaining steps are not run.
            if (!_driver.IsRunning) return;
            Execute(step);
            if (step is QuitStep) return;
        }
    }

    private void Execute(ScriptStep step)
    {
        // Dispatches on the step's type; a new step type needs its own case here.
        switch (step)
        {
            case WaitStep s: RunFor(s.Seconds); break;
            case WaitUntilSceneStep s:
                WaitFor(step, s.Timeout, () => World.Scenes.ActiveSceneName == s.Scene, () => $"scene is \"{World.Scenes.ActiveSceneName}\"");
                break;
            case WaitUntilActiveStep s:
                WaitFor(step, s.Timeout, () => World.FindPath(s.Path)?.ActiveInHierarchy == true, () => DescribePath(s.Path));
                break;
            case WaitUntilPressableStep s:
                // The reason is worked out again by a second lookup, so a timeout reports the
                // state at the end of the wait.
                WaitFor(step, s.Timeout, () => FindPressable(s.Control, out _) is not null, () => { FindPressable(s.Control, out var why); return why; });
                break;
            case PressStep s: Press(step, s.Control); break;
            case ClickStep s: Click(new Vector2(s.X, s.Y)); break;
            case DragStep s: Drag(new Vector2(s.X1, s.Y1), new Vector2(s.X2, s.Y2), s.Seconds); break;
            case KeyStep s: PressKey(s.Key, s.Modifiers); break;
            case WheelStep s:
                // Both events go in before the single frame, so the wheel turns with the pointer
                // already at the given place.
                World.Input.MovePointer(new Vector2(s.X, s.Y));
                World.Input.Wheel(s.Steps);
                _driver.Step();
                break;
            case ExpectSceneStep s:
                Check(step, World.Scenes.ActiveSceneName == s.Scene, $"scene is \"{World.Scenes.ActiveSceneName}\"");
                break;
            case ExpectActiveStep s:
                // A path that finds no object counts as not active, so "expect inactive" also
                // holds when the object does not exist.
                Check(step, (World.FindPath(s.Path)?.ActiveInHierarchy == true) == s.Active, DescribePath(s.Path));
                break;
            case ExpectPressableStep s:
            {
                var hit = FindPressable(s.Control, out var why);
                Check(step, (hit is not null) == s.Pressable, hit is null ? why : $"{s.Control} is pressable ('{hit.Object.Name}')");
                break;
            }
            case ExpectLogStep s: CheckLog(s); break;
            case ExpectPrefStep s:
                // A missing key reads as 0, so expecting 0 holds for a key that was never stored;
                // HasKey only changes the wording of the failure.
                var stored = World.Settings.GetInt(s.Key, 0);
                Check(step, stored == s.Value, World.Settings.HasKey(s.Key) ? $"{s.Key} reads {stored}" : $"{s.Key} was never stored (reads 0)");
                break;
            case ExpectEventStep s:
                Check(step, _eventSent(s.Name, s.Key, s.Value), $"no event {s.Name} with {s.Key} = \"{s.Value}\" was sent");
                break;
            case ExpectTimeScaleStep s:
                // The small tolerance absorbs float rounding: 0.50005 passes for 0.5, 0.501 does
                // not.
                Check(step, MathF.Abs(World.Time.TimeScale - s.Value) < 1e-4f,
                    $"time scale is {World.Time.TimeScale.ToString(CultureInfo.InvariantCulture)}");
                break;
            case ScreenshotStep s:
                // A screenshot that cannot be saved is noted in the output and the script goes on,
                // so the same script can run headless.
                if (!_driver.TrySaveScreenshot(s.Path, out var reason)) _output.WriteLine($"screenshot {s.Path}: {reason}");
                break;
            case DropStep s:
                // As the window hands a drop over: the full path, taken in at the next frame.
                World.Input.DropFile(Path.GetFullPath(s.Path));
                _driver.Step();
                break;
            case QuitStep:
                World.RequestQuit();
                break;
        }
    }

    private static void Check(ScriptStep step, bool holds, string found)
    {
        if (!holds) throw new ScriptFailure(step, found);
    }

    private void RunFor(float seconds)
    {
        // The microsecond taken off keeps rounding in the summed frame times from costing one
        // extra frame. A wait of 0 runs no frame at all.
        var until = World.Time.RealTime + seconds - 1e-6;
        while (World.Time.RealTime < until && _driver.IsRunning) _driver.Step();
    }

    private void WaitFor(ScriptStep step, float timeout, Func<bool> condition, Func<string> describe)
    {
        var until = World.Time.RealTime + timeout;
        // The condition is tested before the time limit, so a timeout of 0 still passes if it
        // already holds, and a condition met in the last frame counts.
        while (!condition())
        {
            if (World.Time.RealTime >= until || !_driver.IsRunning)
                throw new ScriptFailure(step, $"after {timeout.ToString(CultureInfo.InvariantCulture)} s: {describe()}");
            _driver.Step();
        }
    }

    private string DescribePath(string path)
    {
        var obj = World.FindPath(path);
        if (obj is null) return $"no object at {path} in scene \"{World.Scenes.ActiveSceneName}\"";
        // ActiveSelf separates an object switched off itself from one hidden only because a parent
        // is off.
        return obj.ActiveInHierarchy ? $"{path} is active" : obj.ActiveSelf ? $"{path} is inactive (a parent is inactive)" : $"{path} is inactive";
    }

    /// <summary>The control a press would reach, or null with the reason.</summary>
    private Selectable? FindPressable(ControlRef control, out string why)
    {
        var found = World.Ui.FindControls(control.Operation, control.Argument, control.AnyArgument);
        if (found.Count == 0)
        {
            why = $"no active control is bound to {control}{DescribeOthers(control)}";
            return null;
        }
        // With an exact argument, several matches are accepted only if just one of them is
        // pressable now; otherwise the script's target is ambiguous and the step gets the list of
        // names. With *, the loop below takes the first pressable match instead.
        if (!control.AnyArgument && found.Count > 1)
        {
            var live = found.Where(c => World.Ui.IsPressable(c, out _)).ToList();
            if (live.Count == 1) { why = ""; return live[0]; }
            why = $"{found.Count} controls are bound to {control} ({string.Join(", ", found.Select(c => $"'{c.Object.Name}'"))})";
            return null;
        }
        var reasons = new List<string>();
        foreach (var c in found)
        {
            if (World.Ui.IsPressable(c, out var reason)) { why = ""; return c; }
            reasons.Add($"'{c.Object.Name}' {reason}");
        }
        why = string.Join("; ", reasons);
        return null;
    }

    private string DescribeOthers(ControlRef control)
    {
        // Looks the operation up again with any argument, so that a wrong argument in the script
        // shows up next to the ones in use.
        var any = World.Ui.FindControls(control.Operation, null, true);
        if (any.Count == 0) return "";
        var args = any
            .SelectMany(c => c.Bindings)
            .Where(b => b.Operation == control.Operation)
            .Select(b => b.Argument is { } a ? a.ToString(CultureInfo.InvariantCulture) : "none")
            .Distinct();
        return $" (controls bound to {control.Operation} have arguments: {string.Join(", ", args)})";
    }

    private void Press(ScriptStep step, ControlRef control)
    {
        var target = FindPressable(control, out var why) ?? throw new ScriptFailure(step, why);
        var at = World.Ui.ScreenCenter(target);
        // LastPress is read straight after the click, before another press can replace the report.
        Click(at);
        var report = World.Ui.LastPress;
        // Being pressable beforehand is not enough: another control may take the press, or none
        // may, and both fail the step. The Acted check below covers a press that hit the target
        // but triggered nothing.
        if (report.Pressed != target)
            throw new ScriptFailure(step, $"the press at ({at.X:0}, {at.Y:0}) reached no binding of '{target.Object.Name}': "
                + (report.Pressed is null ? report.Why : $"'{report.Pressed.Object.Name}' took the press"));
        if (!report.Acted)
            throw new ScriptFailure(step, $"the press reached no binding of '{target.Object.Name}': {report.Why}");
    }

    private void Click(Vector2 at)
    {
        // Down and up are each followed by a frame, so the game sees them as separate events; a
        // click therefore costs two frames.
        World.Input.MovePointer(at);
        World.Input.PointerDown(at);
        _driver.Step();
        World.Input.PointerUp(at);
        _driver.Step();
    }

    // A script's Ctrl and Shift are the left-hand keys.
    private static readonly (KeyModifiers Flag, Key Key)[] ModifierKeys =
        { (KeyModifiers.Ctrl, Key.LeftControl), (KeyModifiers.Shift, Key.LeftShift) };

    /// <summary>The modifiers go down first and up last, so they are held through the key's frame.</summary>
    private void PressKey(Key key, KeyModifiers modifiers)
    {
        // Each held key gets its down before the first frame and its up before the second.
        foreach (var (flag, k) in ModifierKeys)
            if ((modifiers & flag) != 0) World.Input.KeyDown(k);
        World.Input.KeyDown(key);
        _driver.Step();
        World.Input.KeyUp(key);
        foreach (var (flag, k) in ModifierKeys)
            if ((modifiers & flag) != 0) World.Input.KeyUp(k);
        _driver.Step();
    }

    private void Drag(Vector2 from, Vector2 to, float seconds)
    {
        World.Input.MovePointer(from);
        World.Input.PointerDown(from);
        _driver.Step();
        var start = World.Time.RealTime;
        while (_driver.IsRunning)
        {
            // Progress follows elapsed time, not a count of frames: 0.25 s into a 0.5 s drag, t is
            // 0.5 and the pointer is halfway. A duration of 0 gives t = 1 at once, which also
            // avoids dividing by zero.
            var t = seconds <= 0 ? 1 : (float)Math.Min(1, (World.Time.RealTime - start) / seconds);
            World.Input.MovePointer(Vector2.Lerp(from, to, t));
            _driver.Step();
            // Tested after the step, so the end point gets a frame of its own before the release.
            if (t >= 1) break;
        }
        World.Input.PointerUp(to);
        _driver.Step();
    }

    private void CheckLog(ExpectLogStep s)
    {
        var lines = World.Log.Lines;
        // Turns the mark into an index into the lines still held. With a mark of 105 and 103 lines
        // dropped the search starts at index 2; if the marked line is itself gone, it starts at 0.
        var first = (int)Math.Max(0, _logMark - World.Log.DroppedCount);
        var hit = -1;
        for (var i = first; i < lines.Count; i++)
            if (lines[i].Text.Contains(s.Text, StringComparison.Ordinal)) { hit = i; break; }
        if (s.Present)
        {
            Check(s, hit >= 0, $"no log line since the previous expect log contains \"{s.Text}\"");
            // Moves just past the matched line, so the next search cannot match it again: 100
            // dropped and a hit at index 4 give 105.
            _logMark = World.Log.DroppedCount + hit + 1;
        }
        else
        {
            // The mark stays put, so a later expectation searches the same lines again. The
            // message is built even when the check holds, hence the test before indexing with hit.
            Check(s, hit < 0, hit >= 0 ? $"log line: {lines[hit]}" : "");
        }
    }
}
