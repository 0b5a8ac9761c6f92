using System.Runtime.InteropServices;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Art;

/// <summary>The engine's image encoder backed by Skia: the fast PNG settings of <see cref="PngCodec"/>, and JPEG.</summary>
public sealed class SkiaImageEncoder : IImageEncoder
{
    public bool CanEncodeJpeg => true;

    public byte[] EncodePng(RawImage image)
    {
        var (pixels, format) = TopDown(image);
        return PngCodec.EncodePng(pixels, image.Width, image.Height, format);
    }

    public byte[] EncodeJpeg(RawImage image)
    {
        var (pixels, format) = TopDown(image);
        return PngCodec.EncodeJpeg(pixels, image.Width, image.Height, format);
    }

    /// <summary>The pixels with the top row first, as Skia reads them; copied only when they come bottom up.</summary>
    private static (byte[] Pixels, PixelFormat Format) TopDown(RawImage image)
    {
        image.Validate();
        var format = image.Channels == PixelChannels.Rgba ? PixelFormat.Rgba8888 : PixelFormat.Rgb888;
        if (image.Rows == RowOrder.TopDown && MemoryMarshal.TryGetArray(image.Pixels, out var whole)
            && whole.Offset == 0 && whole.Count == whole.Array!.Length)
            return (whole.Array, format);
        var rows = new byte[image.Pixels.Length];
        for (var y = 0; y < image.Height; y++)
            image.RowFromTop(y).CopyTo(rows.AsSpan(y * image.Stride, image.Stride));
        return (rows, format);
    }
}
