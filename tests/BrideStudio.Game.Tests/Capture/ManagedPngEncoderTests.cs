/*
 * Encodes generated pixels with ManagedPngEncoder and compares what PngReader decodes, byte for
 * byte, so a mistake would have to be made alike in both to go unseen. The cases mix RGB and RGBA
 * with both row orders, and the last tests cover refused input.
 */
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Game.Tests.Capture;

/// <summary>The engine's managed PNG encoder, read back by an independent reader.</summary>
public class ManagedPngEncoderTests
{
    [Theory]
    [InlineData(1, 1, PixelChannels.Rgb, RowOrder.TopDown)]
    [InlineData(37, 5, PixelChannels.Rgb, RowOrder.BottomUp)]
    [InlineData(64, 3, PixelChannels.Rgba, RowOrder.TopDown)]
    [InlineData(65, 4, PixelChannels.Rgba, RowOrder.BottomUp)]
    public void Pixels_come_back_exactly_with_the_top_row_first(int width, int height, PixelChannels channels, RowOrder rows)
    {
        var bpp = (int)channels;
        var pixels = new byte[width * height * bpp];
        // The seed comes from the size, 37 * 31 + 5 = 1152 for the second case, so a failure
        // repeats with the same pixels.
        new Random(width * 31 + height).NextBytes(pixels);
        var image = new RawImage(pixels, width, height, channels, rows);

        var png = PngReader.Read(new ManagedPngEncoder().EncodePng(image));

        Assert.Equal((width, height, bpp), (png.Width, png.Height, png.Channels));
        // RowFromTop hides the stored row order, while the decoded rows simply follow each other:
        // row 2 of the 37-wide RGB image starts at byte 2 * 37 * 3 = 222.
        for (var y = 0; y < height; y++)
            Assert.Equal(image.RowFromTop(y).ToArray(), png.Pixels.AsSpan(y * width * bpp, width * bpp).ToArray());
    }

    /// <summary>
    /// A 2 by 2 RGB image needs 12 bytes and gets 10.
    /// </summary>
    [Fact]
    public void Pixel_counts_that_do_not_match_the_size_are_refused() =>
        Assert.Throws<ArgumentException>(() => new ManagedPngEncoder().EncodePng(new RawImage(new byte[10], 2, 2, PixelChannels.Rgb, RowOrder.TopDown)));

    [Fact]
    public void It_has_no_jpeg()
    {
        var encoder = new ManagedPngEncoder();
        Assert.False(encoder.CanEncodeJpeg);
        Assert.Throws<NotSupportedException>(() => encoder.EncodeJpeg(new RawImage(new byte[3], 1, 1, PixelChannels.Rgb, RowOrder.TopDown)));
    }
}
