using SkiaSharp;

namespace BrideStudio.Art;

/// <summary>Renders one area of a picture rasterised at some scale, without making the whole raster.</summary>
public static class TileRasteriser
{
    /// <summary>
    /// The pixels of <paramref name="area"/> of the picture drawn into <paramref name="layout"/>'s
    /// raster size, as unpremultiplied RGBA rows top to bottom.
    /// </summary>
    public static RgbaImage Render(SvgPicture picture, LevelLayout layout, PixelRect area)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (area.IsEmpty) throw new ArgumentOutOfRangeException(nameof(area), area, "The area is empty.");
        // Skia draws about twice as fast into its native BGRA order; the read-back swizzles for free.
        var drawInfo = new SKImageInfo(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(drawInfo);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-area.X, -area.Y);
            picture.DrawInto(canvas, new SKRect(0, 0, layout.Width, layout.Height));
        }

        var pixels = new byte[area.Width * area.Height * 4];
        var outInfo = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* dst = pixels)
            {
                using var source = bitmap.PeekPixels();
                if (!source.ReadPixels(outInfo, (IntPtr)dst, outInfo.RowBytes, 0, 0))
                    throw new InvalidOperationException($"Skia could not read back a tile of '{picture.Path}'.");
            }
        }
        return new RgbaImage(area.Width, area.Height, pixels);
    }
}
