/*
 * Turns script text into a list of typed steps, reading the whole script before any step is handed
 * back, so a syntax error anywhere stops it from running. Parse splits each line into words and
 * gives them to ParseLine, which picks the step by the first word; wait-until and expect branch
 * again on the second. The nested Args holds one line's words and reads them by index, raising
 * ScriptSyntaxException with the line number. The word count has to be checked before the readers
 * are used, since they index the list directly.
 */
using System.Globalization;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Hosting.Scripting;

/// <summary>Reads automation scripts: one step per line.</summary>
public static class ScriptParser
{
    /// <summary>
    /// Seconds a wait-until step may take when the script gives no limit.
    /// </summary>
    private const float DefaultTimeout = 30f;

    /// <summary>The most bytes a script may have: thousands of steps take a few hundred kilobytes.</summary>
    public const int MaxFileBytes = 4 << 20;

    /// <summary>Reads and parses a script file; IOException when it is not a regular file or is too long.</summary>
    public static IReadOnlyList<ScriptStep> ParseFile(string path) =>
        Parse(InputFile.ReadWhole(path, MaxFileBytes).Text.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n'));

    public static IReadOnlyList<ScriptStep> Parse(IReadOnlyList<string> lines)
    {
        var steps = new List<ScriptStep>();
        for (var i = 0; i < lines.Count; i++)
        {
            // Line numbers count from 1, and lines without words are skipped but still counted, so
            // numbers in messages match the file.
            var words = ScriptTokenizer.Split(lines[i], i + 1);
            if (words.Count == 0) continue;
            // Line and Source are stamped on here, in one place, so the parsing methods need not
            // set them; ScriptFailure prints both.
            steps.Add(ParseLine(words, i + 1) with { Line = i + 1, Source = lines[i].Trim() });
        }
        return steps;
    }

    /// <summary>
    /// Step names are matched exactly, case included. Word 0 is the step name, so argument 1 is
    /// word 1.
    /// </summary>
    private static ScriptStep ParseLine(List<string> w, int line)
    {
        var args = new Args(w, line);
        switch (w[0])
        {
            case "wait":
                args.Count(1, 1, "wait SECONDS");
                return new WaitStep(args.Seconds(1));
            case "wait-until":
                return ParseWaitUntil(args);
            case "press":
                args.Count(1, 2, "press OPERATION [ARG]");
                // The count of argument words can be ignored: outside wait-until, Control either
                // uses the second word or throws.
                return new PressStep(args.Control(1, out _));
            case "click":
                args.Count(2, 2, "click X Y");
                return new ClickStep(args.Number(1), args.Number(2));
            case "drag":
                args.Count(4, 5, "drag X1 Y1 X2 Y2 [SECONDS]");
                // Words 1 to 4 are the coordinates, so a sixth word is the duration; without it
                // the drag takes half a second.
                return new DragStep(args.Number(1), args.Number(2), args.Number(3), args.Number(4),
                    w.Count > 5 ? args.Seconds(5) : 0.5f);
            case "key":
                args.Count(1, 1, "key NAME (modifiers joined by +, e.g. Ctrl+Shift+Z)");
                var (key, modifiers) = args.KeyChord(1);
                return new KeyStep(key) { Modifiers = modifiers };
            case "wheel":
                args.Count(3, 3, "wheel X Y STEPS");
                return new WheelStep(args.Number(1), args.Number(2), args.WheelSteps(3));
            case "expect":
                return ParseExpect(args);
            case "screenshot":
                args.Count(1, 1, "screenshot FILE");
                return new ScreenshotStep(w[1]);
            case "drop":
                args.Count(1, 1, "drop FILE");
                return new DropStep(w[1]);
            case "quit":
                args.Count(0, 0, "quit");
                return new QuitStep();
            default:
                throw new ScriptSyntaxException(line, $"unknown step '{w[0]}'");
        }
    }

    private static ScriptStep ParseWaitUntil(Args a)
    {
        // Guards the read of word 1 below; the exact count depends on which form it names.
        if (a.Words.Count < 2) throw a.Error("wait-until needs what to wait for: scene, active or pressable");
        switch (a.Words[1])
        {
            case "scene":
                a.Count(2, 3, "wait-until scene NAME [SECONDS]");
                return new WaitUntilSceneStep(a.Words[2], a.Words.Count > 3 ? a.Seconds(3) : DefaultTimeout);
            case "active":
                a.Count(2, 3, "wait-until active PATH [SECONDS]");
                return new WaitUntilActiveStep(a.Words[2], a.Words.Count > 3 ? a.Seconds(3) : DefaultTimeout);
            case "pressable":
                a.Count(2, 4, "wait-until pressable OPERATION [ARG] [SECONDS]");
                var control = a.Control(2, out var used);
                // Index of the first word after the operation and its argument, if it has one.
                // "wait-until pressable Buy 3 10" gives used = 1 and rest = 4, so the limit is 10
                // s.
                var rest = 3 + used;
                // Count alone lets "Buy 2.5 7" through, as five words are legal when one is an
                // argument. Here 2.5 is no argument, so rest is 3 and the extra word is caught.
                if (a.Words.Count > rest + 1) throw a.Error("too many words: wait-until pressable OPERATION [ARG] [SECONDS]");
                return new WaitUntilPressableStep(control, a.Words.Count > rest ? a.Seconds(rest) : DefaultTimeout);
            default:
                throw a.Error($"wait-until cannot wait for '{a.Words[1]}' (scene, active or pressable)");
        }
    }

    private static ScriptStep ParseExpect(Args a)
    {
        // The sub-command is word 1, so in the counts below it is included: "scene NAME" is 2.
        if (a.Words.Count < 2) throw a.Error("expect needs what to check");
        var w = a.Words;
        switch (w[1])
        {
            case "scene": a.Count(2, 2, "expect scene NAME"); return new ExpectSceneStep(w[2]);
            case "active": a.Count(2, 2, "expect active PATH"); return new ExpectActiveStep(w[2], true);
            // The same step type as "active", with the expected state turned round; not-pressable
            // and no-log work likewise.
            case "inactive": a.Count(2, 2, "expect inactive PATH"); return new ExpectActiveStep(w[2], false);
            case "pressable": a.Count(2, 3, "expect pressable OPERATION [ARG]"); return new ExpectPressableStep(a.Control(2, out _), true);
            case "not-pressable": a.Count(2, 3, "expect not-pressable OPERATION [ARG]"); return new ExpectPressableStep(a.Control(2, out _), false);
            case "log": a.Count(2, 2, "expect log TEXT"); return new ExpectLogStep(w[2], true);
            case "no-log": a.Count(2, 2, "expect no-log TEXT"); return new ExpectLogStep(w[2], false);
            case "pref": a.Count(3, 3, "expect pref KEY VALUE"); return new ExpectPrefStep(w[2], a.Integer(3));
            // The value stays text and is passed on for comparison as written, unlike pref, which
            // needs a whole number.
            case "event": a.Count(4, 4, "expect event NAME KEY VALUE"); return new ExpectEventStep(w[2], w[3], w[4]);
            case "timescale": a.Count(2, 2, "expect timescale VALUE"); return new ExpectTimeScaleStep(a.Number(2));
            default: throw a.Error($"expect cannot check '{w[1]}'");
        }
    }

    /// <summary>The words of one line with typed readers that fail with the line number.</summary>
    private readonly struct Args(List<string> words, int line)
    {
        public List<string> Words { get; } = words;

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write throw inside ?? and
        /// ?: expressions and the compiler sees that the path ends.
        /// </summary>
        public ScriptSyntaxException Error(string reason) => new(line, reason);

        /// <summary>Checks the number of words after the first one (or after a sub-command).</summary>
        public void Count(int min, int max, string form)
        {
            // Leaves out only word 0; a sub-command is part of the count.
            var n = Words.Count - 1;
            if (n < min) throw Error($"too few words: {form}");
            if (n > max) throw Error($"too many words: {form}");
        }

        public float Number(int i)
        {
            // The finite check matters beyond this reader: NaN would pass the range test in
            // Seconds, because both of its comparisons are false for NaN. Parsing ignores the
            // machine's culture, so the decimal sign is a point.
            if (!float.TryParse(Words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
                throw Error($"'{Words[i]}' is not a number");
            return v;
        }

        public float Seconds(int i)
        {
            var v = Number(i);
            // Both ends are allowed, so 0 is valid and a day is the longest wait.
            if (v < 0 || v > 86400) throw Error($"'{Words[i]}' seconds must be from 0 to 86400");
            return v;
        }

        /// <summary>
        /// Signs are accepted; a number too large for an int is reported as not whole.
        /// </summary>
        public int Integer(int i) =>
            int.TryParse(Words[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
                ? v : throw Error($"'{Words[i]}' is not a whole number");

        /// <summary>OPERATION [ARG] from word <paramref name="i"/>; a whole number or * after it is the argument.</summary>
        public ControlRef Control(int i, out int argumentWords)
        {
            var op = Words[i];
            // Catches a forgotten operation name, such as "press 5", before the number is taken
            // for one.
            if (op.Length == 0 || !char.IsLetter(op[0])) throw Error($"'{op}' is not an operation name");
            argumentWords = 0;
            if (Words.Count <= i + 1) return new ControlRef(op, null, false);
            var next = Words[i + 1];
            if (next == "*") { argumentWords = 1; return new ControlRef(op, null, true); }
            // A whole number is read as the argument even in wait-until, so "wait-until pressable
            // Buy 5" waits for argument 5 with the default limit. A limit without an argument has
            // to be written so that it is not a whole number, such as 5.0.
            if (int.TryParse(next, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var arg))
            {
                argumentWords = 1;
                return new ControlRef(op, arg, false);
            }
            // The word may be the time limit here, so it is left unclaimed, with argumentWords
            // still 0, for ParseWaitUntil to read.
            if (Words[0] == "wait-until") return new ControlRef(op, null, false);
            throw Error($"'{next}' is not an argument (a whole number or *)");
        }

        /// <summary>
        /// Used only in the error message; the names accepted come from the Key enum and from
        /// Modifier.
        /// </summary>
        private const string KeyNames = "Escape, Enter, F11, Space, Tab, Backspace, Left, Right, Up, Down, letters, Ctrl, Shift";

        /// <summary>A key with the modifiers before it, joined by +: Z, Ctrl+Z, Ctrl+Shift+Z.</summary>
        public (Key Key, KeyModifiers Modifiers) KeyChord(int i)
        {
            var word = Words[i];
            var parts = word.Split('+');
            var modifiers = KeyModifiers.None;
            // Covers the parts before the last one, which must be modifiers: "Ctrl+Shift+Z" checks
            // Ctrl and Shift here and leaves Z as the key. "Z+Ctrl" fails on Z.
            for (var p = 0; p < parts.Length - 1; p++)
            {
                if (parts[p].Length == 0) throw Error($"'{word}' has an empty part before a +");
                var modifier = Modifier(parts[p])
                    ?? throw Error($"'{parts[p]}' in '{word}' is not a modifier (Ctrl or Shift go before +, the key last)");
                if ((modifiers & modifier) != 0) throw Error($"'{word}' names {parts[p]} twice");
                modifiers |= modifier;
            }
            var last = parts[^1];
            if (last.Length == 0) throw Error($"'{word}' has no key after its last +");
            // The last part may itself be a modifier, so "Ctrl+Shift" is Shift pressed with Ctrl
            // held, but "Ctrl+Ctrl" would press one key twice.
            if (Modifier(last) is { } same && (modifiers & same) != 0) throw Error($"'{word}' names {last} twice");
            // KeyName refuses numeric text, because Enum.TryParse would otherwise turn a number
            // such as "5" into a key value.
            return (KeyName(last), modifiers);
        }

        /// <summary>A key by its name; Ctrl and Shift alone are the left-hand keys.</summary>
        private Key KeyName(string name) => Modifier(name) switch
        {
            KeyModifiers.Ctrl => Key.LeftControl,
            KeyModifiers.Shift => Key.LeftShift,
            _ => Enum.TryParse<Key>(name, ignoreCase: true, out var k) && k != Key.None && !int.TryParse(name, out _)
                ? k : throw Error($"unknown key '{name}' ({KeyNames})"),
        };

        /// <summary>
        /// Null means the name is not a modifier, which KeyChord reports as an error before a + and
        /// accepts for the last part. Case does not matter.
        /// </summary>
        private static KeyModifiers? Modifier(string name) => name.ToLowerInvariant() switch
        {
            "ctrl" => KeyModifiers.Ctrl,
            "shift" => KeyModifiers.Shift,
            _ => null,
        };

        /// <summary>Notches of the mouse wheel: a whole number other than 0, up to 100 either way.</summary>
        public int WheelSteps(int i)
        {
            // Only digits with an optional leading sign are read, so 1.5 is refused and not
            // rounded.
            if (!int.TryParse(Words[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
                throw Error($"'{Words[i]}' is not a whole number of wheel notches");
            if (v == 0 || Math.Abs(v) > 100) throw Error($"'{Words[i]}' wheel notches must be from -100 to 100, not 0 (positive turns away from the player)");
            return v;
        }
    }
}
