/*
 * Turns the argument list into a HostOptions record in one pass from left to right. Parse starts
 * from the record's defaults, and each recognised option replaces the record with a changed copy,
 * so options that were not given keep their default values. Options that take a value pull the
 * next argument through the local function Value, and small helpers check it before it is stored.
 * The first problem found ends the parse with a CommandLineException, so a caller gets no
 * half-filled record.
 */
using System.Globalization;

namespace BrideStudio.Platform.Hosting;

/// <summary>Parses and documents the game's command line.</summary>
public static class CommandLine
{
    /// <summary>
    /// Written by hand and not built from the switch in Parse, so a new option or a changed range
    /// or default has to be entered here too. The indentation of the closing quotes is stripped
    /// from the lines.
    /// </summary>
    public const string Usage = """
        Usage: BrideStudio [options]

          --headless            no window, no GPU, no audio: fixed-step frames on simulated time
          --script FILE         drive the game with an automation script; exit when it ends
          --data-dir DIR        folder for settings, analytics events, photos and the log
          --offline, --online   force internet reachability off or on
          --seed N              seed every random draw of the run
          --fps N               frames per simulated second in headless mode (default 60)
          --size WxH            window or headless screen size in pixels (default 1280x720)
          --ads K=V,...         ad network simulation, e.g. fill=1,latency=0.5,video=5,fail-show=0,autoclose=1
          --log FILE            also write the game log to FILE (--log - : every line on the console)
          --verbose             show every log line on the console, not only warnings and errors
          --scene NAME          start in the scene NAME instead of the main menu
          --contact-sheet FILE  draw every picture of the game with its name into one PNG and exit
          --help, --version     as usual

        Exit codes: 0 normal end (every script expectation held), 1 a script expectation failed,
        2 bad command line or script syntax, 3 the game stopped on an unhandled error,
        4 with --script, the data folder is in use by another copy of the game.
        """;

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal))
                throw new CommandLineException($"unexpected argument '{a}' (options start with --; see --help)");
            // The forced-reachability pair may be repeated, because SetOnline accepts the same
            // choice twice and rejects only a contradiction.
            if (!seen.Add(a) && a is not ("--offline" or "--online"))
                throw new CommandLineException($"option {a} is given twice");
            // Takes the argument after the current option and moves the loop's own i onto it, so
            // the loop's i++ then steps past it. Only a leading "--" marks a missing value, so
            // "--seed -5" and "--log -" work, while a file name that starts with "--" is refused.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"option {a} needs a value");
                return args[++i];
            }
            o = a switch
            {
                "--headless" => o with { Headless = true },
                "--script" => o with { ScriptPath = NonEmpty(a, Value()) },
                "--data-dir" => o with { DataDir = NonEmpty(a, Value()) },
                "--offline" => SetOnline(o, false),
                "--online" => SetOnline(o, true),
                "--seed" => o with { Seed = Int(a, Value(), int.MinValue, int.MaxValue) },
                "--fps" => o with { Fps = Int(a, Value(), 1, 1000) },
                "--size" => WithSize(o, Value()),
                "--ads" => o with { Ads = Value() },
                "--log" => WithLog(o, Value()),
                "--verbose" => o with { Verbose = true },
                "--scene" => o with { Scene = NonEmpty(a, Value()) },
                "--contact-sheet" => o with { ContactSheetPath = NonEmpty(a, Value()) },
                "--help" => o with { Help = true },
                "--version" => o with { Version = true },
                _ => throw new CommandLineException($"unknown option '{a}' (see --help)"),
            };
        }
        return o;
    }

    /// <summary>
    /// A value of "-" also turns Verbose on, and LogPath keeps the "-", so code that opens the log
    /// file has to tell it from a real path.
    /// </summary>
    private static HostOptions WithLog(HostOptions o, string value)
    {
        var path = NonEmpty("--log", value);
        return path == HostOptions.ConsoleLog ? o with { LogPath = path, Verbose = true } : o with { LogPath = path };
    }

    private static HostOptions SetOnline(HostOptions o, bool online)
    {
        // Online is null until one of the two options is seen, so the pattern matches only from
        // the second one on.
        if (o.Online is { } already && already != online)
            throw new CommandLineException("--offline and --online cannot both be given");
        return o with { Online = online };
    }

    private static string NonEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"option {option} needs a non-empty value") : value;

    /// <summary>
    /// Text that overflows an int fails TryParse and is reported as not a whole number; the range
    /// check, with both ends included, sees only values that fit.
    /// </summary>
    private static int Int(string option, string value, int min, int max)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            throw new CommandLineException($"option {option} needs a whole number, not '{value}'");
        if (n < min || n > max)
            throw new CommandLineException($"option {option} must be from {min} to {max}, not {n}");
        return n;
    }

    private static HostOptions WithSize(HostOptions o, string value)
    {
        var parts = value.Split('x', 'X');
        // NumberStyles.None takes digits alone, so "-1280x720" and "1280 x 720" fail here, as does
        // "1280x720x2", which splits into three parts.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
            throw new CommandLineException($"option --size needs WIDTHxHEIGHT, e.g. 1280x720, not '{value}'");
        if (w < 160 || h < 90 || w > 7680 || h > 4320)
            throw new CommandLineException($"option --size must be from 160x90 to 7680x4320, not {w}x{h}");
        return o with { Width = w, Height = h, SizeGiven = true };
    }
}
