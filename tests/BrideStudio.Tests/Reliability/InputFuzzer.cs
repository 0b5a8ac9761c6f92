/*
 * Turns a seed into a stream of command lines and scripts that are partly well formed. Script and
 * CommandLine choose words from the two tables and fill the gaps through Value, Junk and Pick.
 * They share a single Random, so a result depends on the seed and on the calls made before it: to
 * repeat a failing input, make the same calls in the same order with the same arguments. Nothing
 * is run or written here; sandbox only supplies paths.
 */
using System.Globalization;
using System.Text;

namespace BrideStudio.Tests.Reliability;

/// <summary>Seeded random command lines and scripts: mostly near-valid, with junk mixed in, to reach past the first check.</summary>
public sealed class InputFuzzer(int seed, string sandbox)
{
    private static readonly string[] Options =
    [
        "--headless", "--script", "--data-dir", "--offline", "--online", "--seed", "--fps", "--size", "--ads",
        "--log", "--scene", "--verbose", "--help", "--version", "--", "-", "--fly", "-h", "headless", "",
    ];

    private static readonly string[] Steps =
    [
        "wait", "wait-until", "press", "click", "drag", "key", "wheel", "drop", "expect", "screenshot", "quit",
        "scene", "active", "pressable", "not-pressable", "log", "no-log", "pref", "event", "timescale", "inactive",
        "OnClickPlayButton", "ButtonPressed", "Accept", "CloseAd", "*", "Escape", "Ctrl+Z", "F11", "\"1. Main Menu Scene\"",
    ];

    private readonly Random _random = new(seed);

    /// <summary>A script that ends within a short game time (waits and time-outs of at most a few seconds).</summary>
    public string Script(bool quick)
    {
        var text = new StringBuilder();
        var lines = _random.Next(0, 12);
        for (var i = 0; i < lines; i++)
        {
            // A junk line gets no line ending, so it runs into the next one. The test of quick
            // comes first, so a quick script makes no draw here.
            if (!quick && _random.Next(20) == 0) { text.Append(Junk()); continue; }
            var words = _random.Next(1, 6);
            for (var w = 0; w < words; w++)
            {
                if (w > 0) text.Append(' ');
                text.Append(_random.Next(3) == 0 ? Value(quick) : Steps[_random.Next(Steps.Length)]);
            }
            text.Append(_random.Next(8) == 0 ? "\r\n" : "\n");
        }
        return text.ToString();
    }

    /// <summary>A command line; <paramref name="scriptPath"/> stands for any file a --script takes.</summary>
    public List<string> CommandLine(string scriptPath)
    {
        var args = new List<string>();
        var count = _random.Next(0, 8);
        for (var i = 0; i < count; i++)
        {
            var option = Options[_random.Next(Options.Length)];
            args.Add(option);
            // One option in four goes without a value. The rest get one even if they are plain
            // switches, so --headless may be followed by a stray "3.14".
            if (_random.Next(4) == 0) continue;
            args.Add(option switch
            {
                "--script" => Pick(scriptPath, "/dev/zero", sandbox, Path.Combine(sandbox, "none.txt"), "/"),
                "--log" => Pick(Path.Combine(sandbox, "extra.log"), "-", "/", "/dev/full", "/dev/null", sandbox),
                "--data-dir" => sandbox,
                "--size" => Pick("1280x720", "0x0", "160x90", "99999999999x1", "x", "7680X4320", Value(false)),
                "--ads" => Pick("fill=1", "fill=2", "latency=-1", "fill", "=", "autoclose=1,fill=0", "video=1e400", Value(false)),
                "--scene" => Pick("Test Scene", "1. Main Menu Scene", "Nowhere", ""),
                _ => Value(false),
            });
        }
        return args;
    }

    private string Value(bool quick)
    {
        if (quick) return Pick("0", "0.1", "1", "2", "-1", "3.0", "640", "360", "*", "x");
        // Cases 0 to 3 come up once in seven each; 4, 5 and 6 fall to the last arm, so about three
        // values in seven are ordinary decimals from 0 to 10, such as 7.25.
        return _random.Next(7) switch
        {
            0 => _random.Next(int.MinValue, int.MaxValue).ToString(CultureInfo.InvariantCulture),
            1 => Pick("1e40", "NaN", "-Infinity", "0x10", "1,5", "٣", "", " ", "\"open", "\"a b\"", "\\\""),
            2 => new string('9', _random.Next(1, 400)),
            3 => Junk(),
            _ => (_random.NextDouble() * 10).ToString("0.##", CultureInfo.InvariantCulture),
        };
    }

    private string Junk()
    {
        var chars = new char[_random.Next(1, 40)];
        // Characters stay below 0x3000, short of the surrogates at 0xD800, so none is half a pair;
        // control characters and line breaks can occur. Dropping NULs can leave fewer characters
        // than drawn, even none.
        for (var i = 0; i < chars.Length; i++) chars[i] = (char)_random.Next(0, 0x3000);
        return new string(chars).Replace("\0", "");
    }

    private string Pick(params string[] choices) => choices[_random.Next(choices.Length)];
}
