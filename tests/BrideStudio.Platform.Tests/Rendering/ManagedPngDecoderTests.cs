/*
 * Tests PNG decoding against files from the managed encoder and against files assembled here byte
 * by byte. Pattern makes pixel data, Filtered applies a row filter to it, and Png wraps the rows
 * in a signature, header, compressed data and end chunk through Chunk. Building the files by hand
 * lets a test choose filters, colour types, depths and claimed sizes freely. Accepted files must
 * come back as RGBA, and refused ones must raise InvalidDataException with a message.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Platform.Tests.Rendering;

public sealed class ManagedPngDecoderTests
{
    private readonly ManagedPngDecoder _decoder = new();

    [Theory]
    [InlineData(PixelChannels.Rgba, 37, 21)]
    [InlineData(PixelChannels.Rgb, 1, 1)]
    [InlineData(PixelChannels.Rgb, 64, 3)]
    public void What_the_managed_encoder_writes_reads_back_pixel_for_pixel_top_row_first(PixelChannels channels, int width, int height)
    {
        var pixels = Pattern(width * height * (int)channels);
        var png = new ManagedPngEncoder().EncodePng(new RawImage(pixels, width, height, channels, RowOrder.TopDown));

        var image = _decoder.DecodePng(png);

        Assert.Equal((width, height, PixelChannels.Rgba, RowOrder.TopDown), (image.Width, image.Height, image.Channels, image.Rows));
        var bpp = (int)channels;
        for (var p = 0; p < width * height; p++)
        {
            // Decoded pixels take four bytes whatever the source had, so the two arrays are
            // stepped separately: p * 4 here, p * bpp in the source.
            var rgba = image.Pixels.Span.Slice(p * 4, 4).ToArray();
            Assert.Equal(pixels.AsSpan(p * bpp, 3).ToArray(), rgba[..3]);
            // RGB input has no alpha and must come back opaque. The index p * 4 + 3 is read only
            // when the source also has four bytes per pixel.
            Assert.Equal(bpp == 4 ? pixels[p * 4 + 3] : (byte)255, rgba[3]);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_row_filter_is_undone(byte filter)
    {
        const int width = 5, height = 4;
        var pixels = Pattern(width * height * 4);

        // Colour type 6 is RGBA, so the filter looks four bytes back for the left neighbour.
        // Several rows and columns are needed for the left, upper and upper-left neighbours all to
        // be used.
        var image = _decoder.DecodePng(Png(width, height, colourType: 6, Filtered(pixels, width * 4, height, 4, filter)));

        Assert.Equal(pixels, image.Pixels.ToArray());
    }

    [Fact]
    public void Grey_pixels_become_opaque_grey_rgba()
    {
        // The leading 0 is the row's filter byte, and 10 and 200 are the two grey samples. Each is
        // repeated into red, green and blue.
        var image = _decoder.DecodePng(Png(2, 1, colourType: 0, [0, 10, 200]));

        Assert.Equal(new byte[] { 10, 10, 10, 255, 200, 200, 200, 255 }, image.Pixels.ToArray());
    }

    /// <summary>
    /// Each entry breaks one rule. The oversized pictures carry no pixel data, so nothing large is
    /// built to test them. The cut at 90 bytes keeps the 8-byte signature and the 25-byte header
    /// chunk, so the 8 x 8 claim survives while the file's end is lost. The 8 x 9 case has complete
    /// compressed data, but only for eight rows.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "not a PNG", "GIF89a, not a photo at all"u8.ToArray() },
        { "a signature alone", PngHeader.Signature.ToArray() },
        { "a huge picture claimed", Png(100_000, 100_000, 6, []) },
        { "a wide picture claimed", Png(PngHeader.MaxSide + 1, 1, 6, []) },
        { "no pixels", Png(0, 5, 6, []) },
        { "pixels cut short", Png(8, 8, 6, Filtered(Pattern(8 * 8 * 4), 32, 8, 4, 0))[..90] },
        { "fewer rows than claimed", Png(8, 9, 6, Filtered(Pattern(8 * 8 * 4), 32, 8, 4, 0)) },
        { "an unknown row filter", Png(1, 1, 6, [9, 1, 2, 3, 4]) },
        { "a paletted picture", Png(1, 1, 3, [0, 0]) },
        { "a colour type no PNG has", Png(1, 1, 5, [0, 0]) },
        { "RGB at a depth no PNG has", Png(1, 1, 2, [0, 0], depth: 4) },
        { "a palette at 16 bits", Png(1, 1, 3, [0, 0, 0], depth: 16) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_it_cannot_read_whole_is_refused_with_a_reason(string what, byte[] file)
    {
        // The name of the case serves only to identify it when the check on the message fails.
        var e = Assert.Throws<InvalidDataException>(() => _decoder.DecodePng(file));
        Assert.False(string.IsNullOrWhiteSpace(e.Message), what);
    }

    /// <summary>
    /// Two limits are at work, one per side and one on the area. 16,384 is the longest side
    /// accepted. 7680 x 2160 is 16,588,800 pixels and fits, while one more column does not; 7000 x
    /// 7000 fails on area although both sides are short enough. A zero side is also reported as
    /// TooLarge.
    /// </summary>
    [Theory]
    [InlineData(3840, 2160, PngHeaderStatus.Fit)]
    [InlineData(16_384, 1, PngHeaderStatus.Fit)]
    [InlineData(16_385, 1, PngHeaderStatus.TooLarge)]
    [InlineData(7680, 2160, PngHeaderStatus.Fit)]
    [InlineData(7681, 2160, PngHeaderStatus.TooLarge)]
    [InlineData(7000, 7000, PngHeaderStatus.TooLarge)]
    [InlineData(0, 1, PngHeaderStatus.TooLarge)]
    public void The_header_is_judged_by_its_claimed_size_alone(int width, int height, PngHeaderStatus status)
    {
        // The file holds no rows at all, so a Fit result shows that pixel data plays no part in
        // the verdict.
        Assert.Equal(status, PngHeader.Read(Png(width, height, 6, []), out var header, out _));
        if (status == PngHeaderStatus.Fit) Assert.Equal((width, height), (header.Width, header.Height));
    }

    private static byte[] Pattern(int length)
    {
        var bytes = new byte[length];
        // Repeatable bytes that wrap at 256: index 7 gives 259 + 1 = 260, stored as 4. The i / 7
        // term keeps the step between neighbours from being constant.
        for (var i = 0; i < length; i++) bytes[i] = (byte)(i * 37 + i / 7);
        return bytes;
    }

    /// <summary>Rows with <paramref name="filter"/> applied, each led by its filter byte.</summary>
    private static byte[] Filtered(byte[] pixels, int stride, int height, int bpp, byte filter)
    {
        // Each row needs one extra byte in front for its filter number, so rows lie stride + 1
        // apart here but stride apart in the pixels.
        var rows = new byte[(stride + 1) * height];
        for (var y = 0; y < height; y++)
        {
            rows[y * (stride + 1)] = filter;
            for (var x = 0; x < stride; x++)
            {
                int raw = pixels[y * stride + x];
                // The neighbours come from the unfiltered pixels, as the decoder will have
                // restored them by then. Left means the same channel one pixel back, hence bpp
                // bytes, and a neighbour outside the picture counts as 0.
                int a = x >= bpp ? pixels[y * stride + x - bpp] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= bpp && y > 0 ? pixels[(y - 1) * stride + x - bpp] : 0;
                var predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The difference is kept modulo 256: raw 5 with prediction 10 is stored as 251,
                // and the decoder's 251 + 10 wraps back to 5.
                rows[y * (stride + 1) + 1 + x] = (byte)(raw - predicted);
            }
        }
        return rows;
    }

    /// <summary>
    /// Picks whichever neighbour lies nearest to a + b - c, with ties going to a, then b. For a 10,
    /// b 20, c 10 the estimate is 20, the distances are 10, 0 and 10, and b wins. The tie order
    /// must match the decoder's or rows come back wrong.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>A PNG file of the given header and filtered rows (CRCs left at zero: the decoder does not need them).</summary>
    private static byte[] Png(int width, int height, byte colourType, byte[] rows, byte depth = 8)
    {
        var file = new MemoryStream();
        file.Write(PngHeader.Signature);
        // The last three bytes stay 0: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        header[9] = colourType;
        Chunk(file, "IHDR"u8, header);
        var data = new MemoryStream();
        // The stream must be disposed before data is read, because disposal writes out the end of
        // the compressed data. leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(rows);
        Chunk(file, "IDAT"u8, data.ToArray());
        Chunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, ReadOnlySpan<byte> type, byte[] body)
    {
        // The length is big-endian and counts the body alone, without the type or the check sum.
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        file.Write(length);
        file.Write(type);
        file.Write(body);
        file.Write(new byte[4]);
    }
}
