namespace BrideStudio.Art;

/// <summary>
/// Gives fully transparent pixels next to painted ones the colour of their painted neighbours
/// (alpha stays 0). With unpremultiplied textures and straight alpha blending, bilinear filtering
/// otherwise mixes in the black of transparent pixels and draws a dark fringe round every shape.
/// </summary>
public static class EdgeBleed
{
    /// <summary>Bleeds one pixel deep, in place.</summary>
    public static void Apply(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        int w = image.Width, h = image.Height;
        var p = image.Pixels;
        // Decide from the alpha as it was, so colour does not creep further than one pixel.
        var painted = new bool[w * h];
        for (var i = 0; i < painted.Length; i++) painted[i] = p[i * 4 + 3] != 0;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                if (painted[i]) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    var yy = y + dy;
                    if ((uint)yy >= (uint)h) continue;
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var xx = x + dx;
                        if ((uint)xx >= (uint)w) continue;
                        var j = yy * w + xx;
                        if (!painted[j]) continue;
                        r += p[j * 4];
                        g += p[j * 4 + 1];
                        b += p[j * 4 + 2];
                        n++;
                    }
                }
                if (n == 0) continue;
                p[i * 4] = (byte)(r / n);
                p[i * 4 + 1] = (byte)(g / n);
                p[i * 4 + 2] = (byte)(b / n);
            }
        }
    }
}
