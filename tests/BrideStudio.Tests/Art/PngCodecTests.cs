/*
 * Exercises PngCodec in both directions: PNG must give back the exact bytes, JPEG only colours
 * close to them. Gradient supplies pixel data that differs from pixel to pixel, so swapped
 * channels or shifted rows would show up in the comparison. The last tests cover the file
 * signature and the exceptions for a buffer of the wrong length and for bytes that are no image.
 */
using BrideStudio.Art;

namespace BrideStudio.Tests.Art;

public sealed class PngCodecTests
{
    /// <summary>
    /// Fills 3 or 4 bytes per pixel. The casts keep the low eight bits, so values wrap on larger
    /// images: pixel 37 gets red 259 - 256 = 3.
    /// </summary>
    private static byte[] Gradient(int width, int height, int bpp)
    {
        var data = new byte[width * height * bpp];
        for (int i = 0; i < width * height; i++)
        {
            data[i * bpp] = (byte)(i * 7);
            data[i * bpp + 1] = (byte)(i * 13);
            data[i * bpp + 2] = (byte)(255 - i);
            if (bpp == 4)
            {
                // Include fully transparent and partly transparent pixels: unpremultiplied values must survive.
                data[i * bpp + 3] = (byte)(i % 3 == 0 ? 255 : i % 3 == 1 ? 128 : 37);
            }
        }

        return data;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(17, 9)]
    [InlineData(64, 32)]
    public void Rgba_png_round_trip_is_lossless(int width, int height)
    {
        byte[] pixels = Gradient(width, height, 4);

        RgbaImage decoded = PngCodec.DecodePng(PngCodec.EncodePng(new RgbaImage(width, height, pixels)));

        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        Assert.Equal(pixels, decoded.Pixels);
    }

    [Fact]
    public void Rgb_png_decodes_opaque_with_same_colours()
    {
        byte[] rgb = Gradient(8, 5, 3);

        RgbaImage decoded = PngCodec.DecodePng(PngCodec.EncodePng(rgb, 8, 5, PixelFormat.Rgb888));

        // Source and result have different strides, 3 bytes against 4, so pixel 2 is compared from
        // byte 6 with byte 8. The added alpha must be 255.
        for (int i = 0; i < 8 * 5; i++)
        {
            Assert.Equal(rgb[i * 3], decoded.Pixels[i * 4]);
            Assert.Equal(rgb[i * 3 + 1], decoded.Pixels[i * 4 + 1]);
            Assert.Equal(rgb[i * 3 + 2], decoded.Pixels[i * 4 + 2]);
            Assert.Equal(255, decoded.Pixels[i * 4 + 3]);
        }
    }

    [Theory]
    [InlineData(PixelFormat.Rgb888, 3)]
    [InlineData(PixelFormat.Rgba8888, 4)]
    public void Jpeg_encodes_a_flat_colour_closely(PixelFormat format, int bpp)
    {
        var pixels = new byte[32 * 32 * bpp];
        for (int i = 0; i < 32 * 32; i++)
        {
            pixels[i * bpp] = 158;
            pixels[i * bpp + 1] = 27;
            pixels[i * bpp + 2] = 50;
            if (bpp == 4)
            {
                pixels[i * bpp + 3] = 255;
            }
        }

        byte[] jpeg = PngCodec.EncodeJpeg(pixels, 32, 32, format, 95);
        // DecodePng is given JPEG bytes here, so it has to accept that format too.
        RgbaImage decoded = PngCodec.DecodePng(jpeg);

        // FF D8 is the marker that opens a JPEG stream.
        Assert.Equal([0xFF, 0xD8], jpeg[..2]);
        var centre = decoded.GetPixel(16, 16);
        // JPEG is lossy, so each channel may be off by 8 either way: red 158 gives 150 to 166.
        Assert.InRange(centre.R, 150, 166);
        Assert.InRange(centre.G, 19, 35);
        Assert.InRange(centre.B, 42, 58);
    }

    [Fact]
    public void Png_starts_with_the_png_signature()
    {
        byte[] png = PngCodec.EncodePng(new RgbaImage(2, 2, new byte[16]));

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
    }

    [Fact]
    public void Wrong_buffer_length_is_rejected()
    {
        // A 2 x 2 picture at 3 bytes per pixel needs 12 bytes, not 10.
        Assert.Throws<ArgumentException>(() => PngCodec.EncodePng(new byte[10], 2, 2, PixelFormat.Rgb888));
    }

    [Fact]
    public void Garbage_does_not_decode()
    {
        Assert.Throws<InvalidDataException>(() => PngCodec.DecodePng([1, 2, 3, 4, 5]));
    }
}
