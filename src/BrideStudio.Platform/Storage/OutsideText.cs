using System.Globalization;
using System.Text;

namespace BrideStudio.Platform.Storage;

/// <summary>
/// Text that came from outside input (a file's name, a name written inside a file) as it is shown on
/// screen and written to the log: no control or layout characters (a line break would forge a log
/// line, a right-to-left mark would turn a name round), and no longer than a message has room for.
/// </summary>
public static class OutsideText
{
    public const int MaxShown = 60;

    public static string Shown(string text, int max = MaxShown)
    {
        var shown = new StringBuilder(Math.Min(text.Length, max + 3));
        var elements = StringInfo.GetTextElementEnumerator(text);
        var count = 0;
        while (elements.MoveNext())
        {
            if (count++ == max)
            {
                shown.Append("...");
                break;
            }
            var element = elements.GetTextElement();
            shown.Append(IsSafe(element) ? element : "?");
        }
        return shown.ToString();
    }

    // A lone surrogate comes out of EnumerateRunes as the replacement character, so that is refused too.
    private static bool IsSafe(string element)
    {
        foreach (var rune in element.EnumerateRunes())
            if (rune == Rune.ReplacementChar || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned)
                return false;
        return true;
    }
}
