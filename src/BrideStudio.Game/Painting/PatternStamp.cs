namespace BrideStudio.Game.Painting;

/// <summary>
/// The pattern brush: a circular stamp that paints only where the selected brush image, tiled
/// over the canvas from its bottom-left corner, is at least half opaque, so rubbing lays down the
/// picture's motif instead of a solid disc.
/// </summary>
public static class PatternStamp
{
    public const byte Threshold = 128;

    public static void Stamp(
        CircleStamp disc, Span<byte> pixels, int width, int height, int cx, int cy, int radius,
        ReadOnlySpan<byte> pattern, int patternWidth, int patternHeight,
        byte? target, ReadOnlySpan<byte> clearPixels)
    {
        if (patternWidth <= 0 || patternHeight <= 0) return;
        foreach (var row in disc.Rows(width, height, cx, cy, radius))
        {
            var patternRow = row.Y % patternHeight * patternWidth;
            var at = row.PixelIndex(width) * 4;
            for (var x = row.X; x < row.X + row.Length; x++, at += 4)
            {
                if (pattern[(patternRow + x % patternWidth) * 4 + 3] < Threshold) continue;
                pixels[at + 3] = target ?? (clearPixels.IsEmpty ? (byte)255 : clearPixels[at + 3]);
            }
        }
    }
}
