using BrideStudio.Platform.Rendering.ImageEncoding;
using SkiaSharp;

namespace BrideStudio.Art;

/// <summary>
/// The executable's image decoder: Skia reads every kind of PNG (paletted, 16-bit, interlaced) that
/// the engine's managed decoder refuses. The header's size is checked first, so a file claiming a
/// huge picture is refused before Skia is asked for its pixels; a file cut short is refused whole.
/// </summary>
public sealed class DesktopImageDecoder : IImageDecoder
{
    public RawImage DecodePng(byte[] png)
    {
        if (!PngHeader.TryRead(png, out var header, out var problem)) throw new InvalidDataException(problem);
        using var codec = SKCodec.Create(new MemoryStream(png, writable: false))
            ?? throw new InvalidDataException("the PNG file cannot be read");
        if (codec.Info.Width != header.Width || codec.Info.Height != header.Height)
            throw new InvalidDataException("the PNG file cannot be read");
        var info = new SKImageInfo(header.Width, header.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        SKCodecResult result;
        unsafe
        {
            fixed (byte* to = pixels) result = codec.GetPixels(info, (IntPtr)to);
        }
        if (result != SKCodecResult.Success) throw new InvalidDataException($"the PNG's pixels are damaged ({result})");
        return new RawImage(pixels, header.Width, header.Height, PixelChannels.Rgba, RowOrder.TopDown);
    }
}
