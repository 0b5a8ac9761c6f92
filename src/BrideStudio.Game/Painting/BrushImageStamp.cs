namespace BrideStudio.Game.Painting;

/// <summary>
/// The brush-image stamp: each brush pixel moves the canvas alpha a part of the way, set by the
/// brush pixel's alpha and the strength, towards the target alpha.
/// </summary>
public static class BrushImageStamp
{
    /// <summary>
    /// Stamps the brush with its corner at (left, bottom). <paramref name="target"/> is the paint
    /// alpha, or null to move towards <paramref name="clearPixels"/>' own alpha. With a
    /// <paramref name="lockMask"/>, only pixels whose first mask byte is 1 change. Brush pixels
    /// off the canvas are skipped (a brush larger than the canvas must not write past it).
    /// </summary>
    public static void Stamp(
        Span<byte> pixels, int width, int height, int left, int bottom,
        ReadOnlySpan<byte> brush, int brushWidth, int brushHeight, float strength,
        byte? target, ReadOnlySpan<byte> clearPixels, ReadOnlySpan<byte> lockMask)
    {
        var useLock = !lockMask.IsEmpty;
        var useClear = target is null;
        for (var by = 0; by < brushHeight; by++)
        {
            var y = bottom + by;
            if ((uint)y >= (uint)height) continue;
            for (var bx = 0; bx < brushWidth; bx++)
            {
                var x = left + bx;
                if ((uint)x >= (uint)width) continue;
                var b = brush[(bx + by * brushWidth) * 4 + 3];
                if (b == 0) continue;
                var at = (x + y * width) * 4;
                if (useLock && lockMask[at] != 1) continue;
                var t = strength * b * 0.01f;
                // Beyond a full step the blend would overshoot its target and wrap the byte.
                if (t > 1f) t = 1f;
                int current = pixels[at + 3];
                int goal = useClear ? (clearPixels.IsEmpty ? 255 : clearPixels[at + 3]) : target!.Value;
                pixels[at + 3] = (byte)(int)(current + t * (goal - current));
            }
        }
    }

    /// <summary>
    /// The brush's corner for a stamp centred near (px, py): half the brush width back on both
    /// axes, pushed inside the canvas (never below row 1).
    /// </summary>
    public static (int Left, int Bottom) Corner(int px, int py, int halfWidth, int brushWidth, int brushHeight, int width, int height)
    {
        var left = px - halfWidth;
        var bottom = py - halfWidth;
        if (left < 0) left = 0;
        else if (left + brushWidth >= width) left = width - brushWidth;
        if (bottom < 1) bottom = 1;
        else if (bottom + brushHeight >= height) bottom = height - brushHeight;
        return (left, bottom);
    }
}
