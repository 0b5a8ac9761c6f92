/*
 * Holds the two PNG decoders, DesktopImageDecoder and ManagedPngDecoder, to the same pixels. The
 * inputs are a PNG encoded by Skia from known pixels and files of many layouts built by
 * ForeignPng. For the first the right answer is known; for the others the decoders are compared
 * with each other. Damaged input is tried on the desktop decoder alone.
 */
using System.Buffers.Binary;
using BrideStudio.Art;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Platform.Rendering.ImageEncoding;
using SkiaSharp;

namespace BrideStudio.Tests.Art;

public sealed class DesktopImageDecoderTests
{
    /// <summary>
    /// Fills RGBA bytes with a pattern that wraps at 256; the i / 13 term keeps it from simply
    /// repeating every 256 bytes. Pixel 1 (bytes 4 to 6) becomes 124, 155, 186. The second loop
    /// must come last, as it overwrites each alpha with 255.
    /// </summary>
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

    /// <summary>
    /// The pixmap only points at the pixel array, so the encoding has to finish while the array is
    /// pinned. The result is copied out before the block ends.
    /// </summary>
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
        // A copy, because the intact file is needed again below to be cut in half.
        var huge = png.ToArray();
        // Width and height stand at bytes 16 and 20, after the 8-byte signature and the 4-byte
        // length and 4-byte type of the first chunk. The chunk's checksum is not renewed, so the
        // test looks for the size in the message to know that the size was the reason for the
        // refusal.
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 90_000);
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(20), 90_000);
        var decoder = new DesktopImageDecoder();

        Assert.Contains("90000 x 90000", Assert.Throws<InvalidDataException>(() => decoder.DecodePng(huge)).Message);
        Assert.Throws<InvalidDataException>(() => decoder.DecodePng(png[..(png.Length / 2)]));
        Assert.Throws<InvalidDataException>(() => decoder.DecodePng("GIF89a"u8.ToArray()));
    }

    /// <summary>
    /// After the label come width, height, PNG colour type, bits per sample, interlacing, palette
    /// and transparency chunk. For grey and RGB the last holds two bytes per channel, so [0, 0, 0,
    /// 7, 0, 5] names the colour (0, 7, 5); for a palette it holds one alpha per entry, and entries
    /// beyond its end are opaque.
    /// </summary>
    public static TheoryData<string, int, int, int, int, bool, byte[]?, byte[]?> Foreign => new()
    {
        { "grey, 1 bit", 13, 7, 0, 1, false, null, null },
        { "grey, 2 bits, interlaced", 13, 7, 0, 2, true, null, null },
        { "grey, 4 bits", 9, 5, 0, 4, false, null, null },
        { "grey, 16 bits, a transparent shade", 9, 5, 0, 16, false, null, [0, 7] },
        { "RGB, 16 bits", 11, 6, 2, 16, false, null, null },
        { "RGB, 8 bits, a transparent colour", 11, 6, 2, 8, false, null, [0, 0, 0, 7, 0, 5] },
        { "RGB, interlaced", 17, 11, 2, 8, true, null, null },
        { "RGB, interlaced, one pixel", 1, 1, 2, 8, true, null, null },
        { "RGB, interlaced, 3 x 2 (empty passes)", 3, 2, 2, 8, true, null, null },
        { "palette, 1 bit", 10, 3, 3, 1, false, Palette(2), null },
        { "palette, 2 bits, interlaced", 10, 9, 3, 2, true, Palette(4), null },
        { "palette, 4 bits, see-through entries", 10, 3, 3, 4, false, Palette(16), [0, 128, 255, 30] },
        { "palette, 8 bits", 10, 3, 3, 8, false, Palette(256), null },
        { "grey and alpha, 16 bits", 7, 4, 4, 16, false, null, null },
        { "RGBA, 16 bits, interlaced", 12, 10, 6, 16, true, null, null },
    };

    [Theory]
    [MemberData(nameof(Foreign))]
    public void A_png_of_any_layout_reads_alike_in_the_window_and_headless_and_shows_as_a_photo_without_a_look(
        string what, int width, int height, int colourType, int depth, bool interlaced, byte[]? palette, byte[]? transparency)
    {
        var png = ForeignPng.Make(width, height, colourType, depth, interlaced, palette, transparency);

        var desktop = new DesktopImageDecoder().DecodePng(png);
        var managed = new ManagedPngDecoder().DecodePng(png);

        Assert.Equal((width, height), (managed.Width, managed.Height));
        var (a, b) = (desktop.Pixels.ToArray(), managed.Pixels.ToArray());
        // A 16-bit sample may round to 8 bits one way or the other.
        var off = Enumerable.Range(0, a.Length).Where(i => Math.Abs(a[i] - b[i]) > (depth == 16 ? 1 : 0)).ToList();
        Assert.True(off.Count == 0, $"{what}: {off.Count} samples differ, the first at {(off.Count > 0 ? off[0] : 0)}");
        // Keeps two evenly blank images from passing as equal. Even the one-pixel row meets it,
        // since its red is 0 and its alpha 255.
        Assert.Contains(a, v => v != a[0]);
        // The message must be about the missing look, which shows that the file got past being
        // read as a picture.
        var look = LookFile.FromBytes(png, "other.png");
        Assert.Equal("\"other.png\" carries no look to wear", look.Problem);
    }

    /// <summary>
    /// Three bytes per entry, wrapping at 256: entry 1 is (37, 244, 91) and entry 3 is (111, 222,
    /// 17).
    /// </summary>
    private static byte[] Palette(int entries) =>
        [.. Enumerable.Range(0, entries).SelectMany(i => new[] { (byte)(i * 37), (byte)(255 - i * 11), (byte)(i * 91) })];
}
