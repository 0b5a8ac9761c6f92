namespace BrideStudio.Art;

/// <summary>
/// Gives fully transparent pixels next to painted ones the colour of their painted neighbours
/// (alpha stays 0). With unpremultiplied textures and straight alpha blending, bilinear filtering
/// otherwise mixes in the black of transparent pixels and draws a dark fringe round every shape.
/// </summary>
public static class EdgeBleed
{
    /// <summary>Bleeds one pixel deep, in place.</summary>
    public static unsafe void Apply(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        int w = image.Width, h = image.Height;
        if (w == 0 || h == 0) return;
        // Whether any of the three rows around the current one is painted in each column.
        var near = new bool[w];
        fixed (byte* p = image.Pixels)
        fixed (bool* column = near)
        {
            var stride = w * 4;
            for (var y = 0; y < h; y++)
            {
                var up = y > 0 ? p + (y - 1) * stride : null;
                var row = p + y * stride;
                var down = y < h - 1 ? p + (y + 1) * stride : null;
                var any = false;
                for (var x = 0; x < w; x++)
                {
                    var a = x * 4 + 3;
                    var painted = row[a] != 0 || (up != null && up[a] != 0) || (down != null && down[a] != 0);
                    column[x] = painted;
                    any |= painted;
                }
                // Most of a picture's clear area has no paint within reach.
                if (!any) continue;
                for (var x = 0; x < w; x++)
                {
                    var i = x * 4;
                    if (row[i + 3] != 0) continue;
                    if (!column[x] && (x == 0 || !column[x - 1]) && (x == w - 1 || !column[x + 1])) continue;
                    Blend(row, up, down, x, w);
                }
            }
        }
    }

    // Only colours change, never alpha, so neighbours already bled still count as clear.
    private static unsafe void Blend(byte* row, byte* up, byte* down, int x, int w)
    {
        int r = 0, g = 0, b = 0, n = 0;
        var x0 = Math.Max(0, x - 1);
        var x1 = Math.Min(w - 1, x + 1);
        for (var k = 0; k < 3; k++)
        {
            var line = k == 0 ? up : k == 1 ? row : down;
            if (line == null) continue;
            for (var xx = x0; xx <= x1; xx++)
            {
                var j = xx * 4;
                if (line[j + 3] == 0) continue;
                r += line[j];
                g += line[j + 1];
                b += line[j + 2];
                n++;
            }
        }
        if (n == 0) return;
        var i = x * 4;
        row[i] = (byte)(r / n);
        row[i + 1] = (byte)(g / n);
        row[i + 2] = (byte)(b / n);
    }
}
