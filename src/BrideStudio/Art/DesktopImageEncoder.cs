using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Art;

/// <summary>
/// The executable's image encoder. PNG goes through the engine's managed encoder: at the same
/// settings as <see cref="PngCodec"/> (zlib level 1, Sub filter) it measured twice as fast as
/// Skia's (6.8 against 14.8 ms for a 1280 x 720 photo), for files about a fifth larger. JPEG, which
/// the managed encoder lacks, goes through Skia.
/// </summary>
public sealed class DesktopImageEncoder : IImageEncoder
{
    private readonly ManagedPngEncoder _png = new();

    public bool CanEncodeJpeg => true;

    public byte[] EncodePng(RawImage image) => _png.EncodePng(image);

    public byte[] EncodeJpeg(RawImage image)
    {
        var format = image.Channels == PixelChannels.Rgba ? PixelFormat.Rgba8888 : PixelFormat.Rgb888;
        return PngCodec.EncodeJpeg(TopDown(image), image.Width, image.Height, format);
    }

    /// <summary>The pixels with the top row first, as Skia reads them.</summary>
    internal static byte[] TopDown(RawImage image)
    {
        image.Validate();
        var rows = new byte[image.Pixels.Length];
        for (var y = 0; y < image.Height; y++)
            image.RowFromTop(y).CopyTo(rows.AsSpan(y * image.Stride, image.Stride));
        return rows;
    }
}
