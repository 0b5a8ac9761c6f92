using SkiaSharp;

namespace BrideStudio.Art;

/// <summary>Picks a TrueType face for sheet labels: DejaVu Sans when installed, else Skia's default.</summary>
internal static class SheetFont
{
    private static readonly string[] KnownFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    ];

    /// <summary>The label typeface; never null.</summary>
    public static SKTypeface Load()
    {
        foreach (string file in KnownFiles)
        {
            if (File.Exists(file) && SKTypeface.FromFile(file) is { } fromFile)
            {
                return fromFile;
            }
        }

        SKTypeface? byName = SKTypeface.FromFamilyName("DejaVu Sans");
        if (byName is not null && byName.FamilyName.Contains("DejaVu", StringComparison.OrdinalIgnoreCase))
        {
            return byName;
        }

        return byName ?? SKTypeface.Default;
    }
}
