namespace BrideStudio.Art;

/// <summary>Finds and cuts away the fully transparent margins of a raster picture.</summary>
public static class PictureTrim
{
    /// <summary>
    /// The smallest rectangle holding every pixel whose alpha is above <paramref name="alphaThreshold"/>;
    /// an empty rectangle at (0, 0) when nothing is painted.
    /// </summary>
    public static PixelRect FindPaintedBounds(RgbaImage image, byte alphaThreshold = 0)
    {
        ArgumentNullException.ThrowIfNull(image);
        int w = image.Width, h = image.Height;
        byte[] p = image.Pixels;
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4;
            int first = -1, last = -1;
            for (int x = 0; x < w; x++)
            {
                if (p[row + x * 4 + 3] > alphaThreshold)
                {
                    first = x;
                    break;
                }
            }

            if (first < 0)
            {
                continue;
            }

            for (int x = w - 1; x >= first; x--)
            {
                if (p[row + x * 4 + 3] > alphaThreshold)
                {
                    last = x;
                    break;
                }
            }

            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, last);
            minY = Math.Min(minY, y);
            maxY = y;
        }

        return maxY < 0 ? new PixelRect(0, 0, 0, 0) : new PixelRect(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>Copies the pixels inside <paramref name="area"/> into a new image.</summary>
    public static RgbaImage Crop(RgbaImage image, PixelRect area)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (area.X < 0 || area.Y < 0 || area.Right > image.Width || area.Bottom > image.Height || area.Width < 0 || area.Height < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} is outside {image.Width}x{image.Height}.");
        }

        var dst = new byte[area.Width * area.Height * 4];
        int rowBytes = area.Width * 4;
        for (int y = 0; y < area.Height; y++)
        {
            Buffer.BlockCopy(image.Pixels, ((area.Y + y) * image.Width + area.X) * 4, dst, y * rowBytes, rowBytes);
        }

        return new RgbaImage(area.Width, area.Height, dst);
    }

    /// <summary>Cuts the transparent margins; the result remembers the offset of the kept area.</summary>
    public static TrimmedPicture Trim(RgbaImage image, byte alphaThreshold = 0)
    {
        PixelRect bounds = FindPaintedBounds(image, alphaThreshold);
        return new TrimmedPicture(Crop(image, bounds), bounds, image.Width, image.Height);
    }
}
