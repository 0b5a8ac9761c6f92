using SkiaSharp;

namespace BrideStudio.Art;

/// <summary>
/// Encodes raw pixels to PNG (tuned for speed: low zlib level, one filter) or JPEG, and decodes
/// PNG back to unpremultiplied RGBA.
/// </summary>
public static class PngCodec
{
    /// <summary>zlib level used for PNGs: fast, still a decent size for flat vector art.</summary>
    public const int FastZLibLevel = 1;

    private static readonly SKPngEncoderOptions FastPng = new(SKPngEncoderFilterFlags.Sub, FastZLibLevel);

    /// <summary>Encodes an RGBA image as PNG.</summary>
    public static byte[] EncodePng(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        return EncodePng(image.Pixels, image.Width, image.Height, PixelFormat.Rgba8888);
    }

    /// <summary>Encodes tightly packed pixels (rows top to bottom) as PNG.</summary>
    public static byte[] EncodePng(byte[] pixels, int width, int height, PixelFormat format)
    {
        return Encode(pixels, width, height, format, pixmap => pixmap.Encode(FastPng));
    }

    /// <summary>Encodes tightly packed pixels as JPEG at <paramref name="quality"/> (1..100); alpha is dropped onto black.</summary>
    public static byte[] EncodeJpeg(byte[] pixels, int width, int height, PixelFormat format, int quality = 90)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(quality, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(quality, 100);
        var options = new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.Ignore);
        return Encode(pixels, width, height, format, pixmap => pixmap.Encode(options));
    }

    /// <summary>Writes an RGBA image to a PNG file, creating the folder if needed.</summary>
    public static void WritePng(RgbaImage image, string path)
    {
        string? dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        File.WriteAllBytes(path, EncodePng(image));
    }

    /// <summary>Decodes a PNG (or any format Skia reads) into unpremultiplied RGBA.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a decodable image.</exception>
    public static RgbaImage DecodePng(byte[] encoded)
    {
        ArgumentNullException.ThrowIfNull(encoded);
        using var codec = SKCodec.Create(new MemoryStream(encoded, writable: false))
            ?? throw new InvalidDataException("Not a decodable image.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* dst = pixels)
            {
                var result = codec.GetPixels(info, (IntPtr)dst);
                if (result is not SKCodecResult.Success and not SKCodecResult.IncompleteInput)
                {
                    throw new InvalidDataException($"Image decoding failed: {result}.");
                }
            }
        }

        return new RgbaImage(info.Width, info.Height, pixels);
    }

    private static byte[] Encode(byte[] pixels, int width, int height, PixelFormat format, Func<SKPixmap, SKData?> encode)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        int bpp = format == PixelFormat.Rgb888 ? 3 : 4;
        if (pixels.Length != (long)width * height * bpp)
        {
            throw new ArgumentException($"Expected {width * height * bpp} bytes for {width}x{height} {format}, got {pixels.Length}.", nameof(pixels));
        }

        // Skia has no 3-byte format: widen RGB to RGBX, which it encodes as opaque.
        byte[] data = format == PixelFormat.Rgb888 ? WidenRgb(pixels) : pixels;
        var info = format == PixelFormat.Rgb888
            ? new SKImageInfo(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque)
            : new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* src = data)
            {
                using var pixmap = new SKPixmap(info, (IntPtr)src, info.RowBytes);
                using SKData encoded = encode(pixmap) ?? throw new InvalidOperationException("Skia failed to encode the image.");
                return encoded.ToArray();
            }
        }
    }

    private static byte[] WidenRgb(byte[] rgb)
    {
        var rgbx = new byte[rgb.Length / 3 * 4];
        for (int s = 0, d = 0; s < rgb.Length; s += 3, d += 4)
        {
            rgbx[d] = rgb[s];
            rgbx[d + 1] = rgb[s + 1];
            rgbx[d + 2] = rgb[s + 2];
            rgbx[d + 3] = 255;
        }

        return rgbx;
    }
}
