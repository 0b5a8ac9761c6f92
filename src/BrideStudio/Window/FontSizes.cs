namespace BrideStudio.Window;

/// <summary>
/// The pixel sizes fonts are loaded at. Text is drawn with the smallest loaded size not below
/// the size asked for, scaled down at most about 1.2 times, so it stays crisp without loading a
/// font for every size a scaling tween passes through.
/// </summary>
public static class FontSizes
{
    /// <summary>Every size, smallest first.</summary>
    public static IReadOnlyList<int> All { get; } = [10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128, 160, 200];

    /// <summary>The loaded size text of <paramref name="pixels"/> is drawn from (the largest for anything bigger).</summary>
    public static int For(float pixels)
    {
        foreach (var size in All)
            if (size >= pixels - 0.01f) return size;
        return All[^1];
    }
}
