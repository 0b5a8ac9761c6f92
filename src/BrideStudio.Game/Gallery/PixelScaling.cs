using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Game.Gallery;

/// <summary>Shrinks pictures for the gallery: each new pixel is the average of the pixels it covers.</summary>
public static class PixelScaling
{
    /// <summary>The size that fits <paramref name="width"/> x <paramref name="height"/> inside the box, keeping its shape; never larger.</summary>
    public static (int Width, int Height) FitInside(int width, int height, int boxWidth, int boxHeight)
    {
        var scale = Math.Min(1.0, Math.Min((double)boxWidth / width, (double)boxHeight / height));
        return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    /// <summary><paramref name="image"/> (RGBA, top row first) shrunk to fit the box; the same image when it fits already.</summary>
    public static RawImage Fit(RawImage image, int boxWidth, int boxHeight)
    {
        var (width, height) = FitInside(image.Width, image.Height, boxWidth, boxHeight);
        if (width == image.Width && height == image.Height) return image;
        var from = image.Pixels.Span;
        var to = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var y0 = (int)((long)y * image.Height / height);
            var y1 = Math.Max(y0 + 1, (int)((long)(y + 1) * image.Height / height));
            for (var x = 0; x < width; x++)
            {
                var x0 = (int)((long)x * image.Width / width);
                var x1 = Math.Max(x0 + 1, (int)((long)(x + 1) * image.Width / width));
                int r = 0, g = 0, b = 0, a = 0;
                for (var sy = y0; sy < y1; sy++)
                {
                    var row = from.Slice((sy * image.Width + x0) * 4, (x1 - x0) * 4);
                    for (var i = 0; i < row.Length; i += 4)
                    {
                        r += row[i];
                        g += row[i + 1];
                        b += row[i + 2];
                        a += row[i + 3];
                    }
                }
                var n = (y1 - y0) * (x1 - x0);
                var at = (y * width + x) * 4;
                to[at] = (byte)(r / n);
                to[at + 1] = (byte)(g / n);
                to[at + 2] = (byte)(b / n);
                to[at + 3] = (byte)(a / n);
            }
        }
        return new RawImage(to, width, height, PixelChannels.Rgba, RowOrder.TopDown);
    }
}
