namespace BrideStudio.Game.Tests.Painting.Reference;

/// <summary>The stamps of the canvas written pixel by pixel, the plain way; the fast forms must match them byte for byte.</summary>
public static class ReferenceStamps
{
    /// <summary>One circular stamp: every offset of the 2r × 2r square, tested and clipped one by one.</summary>
    public static void DrawCircle(byte[] pixels, byte[]? clearPixels, int texWidth, int texHeight, int brushSize, int x, int y, byte paintAlpha)
    {
        var r = brushSize;
        var brushSizeX1 = 2 * r;
        var brushSizeX4 = 4 * r * r;
        var brushSizeXbrushSize = r * r;
        for (var i = 0; i < brushSizeX4; i++)
        {
            var dx = i % brushSizeX1 - r;
            var dy = i / brushSizeX1 - r;
            if (dx * dx + dy * dy > brushSizeXbrushSize) continue;
            var px = x + dx;
            var py = y + dy;
            if (px < 0 || px >= texWidth || py < 0 || py >= texHeight) continue;
            var at = (px + py * texWidth) * 4 + 3;
            pixels[at] = paintAlpha == 255 && clearPixels is not null ? clearPixels[at] : paintAlpha;
        }
    }

    /// <summary>The brush-image stamp as written: corner, clamps, then every brush pixel blended.</summary>
    public static void DrawCustomBrush(
        byte[] pixels, byte[]? clearPixels, int texWidth, int texHeight, int px, int py,
        byte[] brush, int brushWidth, int brushHeight, float strength, byte paintAlpha)
    {
        var half = (int)(brushWidth * 0.5f);
        var left = px - half;
        var bottom = py - half;
        if (left < 0) left = 0;
        else if (left + brushWidth >= texWidth) left = texWidth - brushWidth;
        if (bottom < 1) bottom = 1;
        else if (bottom + brushHeight >= texHeight) bottom = texHeight - brushHeight;
        for (var by = 0; by < brushHeight; by++)
        for (var bx = 0; bx < brushWidth; bx++)
        {
            var b = brush[(bx + by * brushWidth) * 4 + 3];
            if (b == 0) continue;
            var t = strength * b * 0.01f;
            var at = (left + bx + (bottom + by) * texWidth) * 4 + 3;
            int current = pixels[at];
            int target = paintAlpha == 255 && clearPixels is not null ? clearPixels[at] : paintAlpha;
            pixels[at] = (byte)(int)(current + t * (target - current));
        }
    }

    /// <summary>The points of a join that get a stamp, walking the staircase one step at a time.</summary>
    public static List<(int X, int Y)> LineStamps(int x0, int y0, int x1, int y1, int spacing)
    {
        var stamps = new List<(int, int)>();
        var adx = Math.Abs(x1 - x0);
        var ady = Math.Abs(y1 - y0);
        var sx = x1 > x0 ? 1 : -1;
        var sy = y1 > y0 ? 1 : -1;
        var err = adx - ady;
        var n = 0;
        int x = x0, y = y0;
        while (true)
        {
            n++;
            if (n > spacing)
            {
                stamps.Add((x, y));
                n = 0;
            }
            if (x == x1 && y == y1) break;
            var e2 = 2 * err;
            if (e2 > -ady) { err -= ady; x += sx; }
            else if (e2 < adx) { err += adx; y += sy; }
        }
        return stamps;
    }
}
