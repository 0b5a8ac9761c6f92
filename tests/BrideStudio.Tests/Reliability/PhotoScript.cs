using BrideStudio.Platform.Hosting.Scripting;
using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// The photo script cut into the way to the model selection and one make-over that ends back
/// there through replay, so runs can play make-overs in a row.
/// </summary>
internal static class PhotoScript
{
    private static readonly Lazy<(string[] Opening, string[] MakeOver)> _parts = new(Split);

    /// <summary>From a first launch to the model selection.</summary>
    public static IReadOnlyList<ScriptStep> Opening => ScriptParser.Parse(_parts.Value.Opening);

    /// <summary>A make-over with a photo, from the selection back to it.</summary>
    public static IReadOnlyList<ScriptStep> MakeOver => ScriptParser.Parse(_parts.Value.MakeOver);

    /// <summary>The opening, then <paramref name="makeOvers"/> make-overs, as the lines of a script file.</summary>
    public static IEnumerable<string> Lines(int makeOvers) =>
        _parts.Value.Opening.Concat(Enumerable.Repeat(_parts.Value.MakeOver, makeOvers).SelectMany(lines => lines));

    /// <summary>The opening cut before its first line starting with <paramref name="prefix"/>.</summary>
    public static (IReadOnlyList<ScriptStep> Before, IReadOnlyList<ScriptStep> From) OpeningSplitAt(string prefix) =>
        SplitAt(_parts.Value.Opening, prefix);

    /// <summary>The make-over cut before its first line starting with <paramref name="prefix"/>.</summary>
    public static (IReadOnlyList<ScriptStep> Before, IReadOnlyList<ScriptStep> From) MakeOverSplitAt(string prefix) =>
        SplitAt(_parts.Value.MakeOver, prefix);

    private static (IReadOnlyList<ScriptStep>, IReadOnlyList<ScriptStep>) SplitAt(string[] lines, string prefix)
    {
        var at = Array.FindIndex(lines, l => l.StartsWith(prefix, StringComparison.Ordinal));
        Assert.True(at > 0, $"no line of the photo script's part starts with '{prefix}'");
        return (ScriptParser.Parse(lines[..at]), ScriptParser.Parse(lines[at..]));
    }

    private static (string[], string[]) Split()
    {
        var lines = File.ReadAllLines(Path.Combine(GameScript.Folder, "photo_dressup.txt"));
        var start = Array.FindIndex(lines, l => l.StartsWith("wait-until pressable ButtonPressed 0", StringComparison.Ordinal));
        var end = start < 0 ? -1 : Array.FindIndex(lines, start, l => l.StartsWith("wait-until scene \"3. Women Selection Scene\"", StringComparison.Ordinal));
        Assert.True(start > 0 && end > start, "the photo script's make-over could not be found");
        return (lines[..start], lines[start..(end + 1)]);
    }
}
