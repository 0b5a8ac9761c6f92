namespace BrideStudio.Platform.Device;

/// <summary>File-name patterns where <c>*</c> stands for any run of characters and everything else is literal.</summary>
public static class FileNamePattern
{
    /// <summary>Whether <paramref name="name"/> matches <paramref name="pattern"/> as a whole, case-sensitively.</summary>
    public static bool IsMatch(string name, string pattern)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(pattern);
        int n = 0, p = 0, starP = -1, starN = 0;
        while (n < name.Length)
        {
            if (p < pattern.Length && pattern[p] == '*')
            {
                starP = p++;
                starN = n;
            }
            else if (p < pattern.Length && pattern[p] == name[n])
            {
                p++;
                n++;
            }
            else if (starP >= 0)
            {
                // Let the last star swallow one more character and try again from there.
                p = starP + 1;
                n = ++starN;
            }
            else return false;
        }
        while (p < pattern.Length && pattern[p] == '*') p++;
        return p == pattern.Length;
    }
}
