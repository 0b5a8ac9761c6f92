using System.Buffers.Binary;
using BrideStudio.Art;
using BrideStudio.Platform.Rendering.ImageEncoding;
using SkiaSharp;

namespace BrideStudio.Tests.Art;

public sealed class DesktopImageDecoderTests
{
    private static byte[] Gradient(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 31 + i / 13);
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return pixels;
    }

    [Fact]
    public void The_desktop_and_the_managed_decoder_read_a_png_of_every_row_filter_alike()
    {
        var pixels = Gradient(41, 23);
        var png = AllFilters(pixels, 41, 23);

        var desktop = new DesktopImageDecoder().DecodePng(png);
        var managed = new ManagedPngDecoder().DecodePng(png);

        Assert.Equal(pixels, desktop.Pixels.ToArray());
        Assert.Equal(pixels, managed.Pixels.ToArray());
    }

    private static unsafe byte[] AllFilters(byte[] pixels, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* at = pixels)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)at, info.RowBytes);
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6))!;
            return data.ToArray();
        }
    }

    [Fact]
    public void A_huge_claimed_size_and_a_file_cut_short_are_refused()
    {
        var png = PngCodec.EncodePng(Gradient(64, 64), 64, 64, PixelFormat.Rgba8888);
        var huge = png.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 90_000);
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(20), 90_000);
        var decoder = new DesktopImageDecoder();

        Assert.Contains("90000 x 90000", Assert.Throws<InvalidDataException>(() => decoder.DecodePng(huge)).Message);
        Assert.Throws<InvalidDataException>(() => decoder.DecodePng(png[..(png.Length / 2)]));
        Assert.Throws<InvalidDataException>(() => decoder.DecodePng("GIF89a"u8.ToArray()));
    }
}
