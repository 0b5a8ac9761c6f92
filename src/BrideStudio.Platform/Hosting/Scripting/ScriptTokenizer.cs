/*
 * Scans a line once, character by character, collecting the current word in a buffer that is
 * flushed at white space or at the end; malformed input ends in a ScriptSyntaxException carrying
 * the caller's line number.
 */
using System.Text;

namespace BrideStudio.Platform.Hosting.Scripting;

/// <summary>Splits a script line into words; double quotes group words with spaces, # starts a comment.</summary>
public static class ScriptTokenizer
{
    /// <summary>
    /// Pass the line without its line ending, since a carriage return or line feed counts as a
    /// control character and throws. A blank or comment-only line gives an empty list.
    /// </summary>
    public static List<string> Split(string line, int lineNumber)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        var inQuotes = false;
        // Tracked apart from the buffer's length so that "" still yields an empty word.
        var hasWord = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            // A control character means a binary or damaged file, not a script.
            if (char.IsControl(c) && c != '\t')
                throw new ScriptSyntaxException(lineNumber, $"the line holds a control character (U+{(int)c:X4}); is this a script file?");
            if (inQuotes)
            {
                // Only \" and \\ are escapes, and only inside quotes; any other backslash is kept,
                // so "a\b" stays a\b.
                if (c == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\') { current.Append(line[++i]); continue; }
                if (c == '"') { inQuotes = false; continue; }
                current.Append(c);
                continue;
            }
            if (c == '#') break;
            // A quote does not split a word: ab"c d" gives the single word abc d.
            if (c == '"') { inQuotes = true; hasWord = true; continue; }
            if (char.IsWhiteSpace(c))
            {
                if (hasWord) { words.Add(current.ToString()); current.Clear(); hasWord = false; }
                continue;
            }
            current.Append(c);
            hasWord = true;
        }
        if (inQuotes) throw new ScriptSyntaxException(lineNumber, "a double quote is not closed");
        if (hasWord) words.Add(current.ToString());
        return words;
    }
}
