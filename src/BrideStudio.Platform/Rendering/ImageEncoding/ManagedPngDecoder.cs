/*
 * Decodes a PNG held in memory to top-down RGBA. The header is checked first, then the chunks are
 * gathered, the joined image data is inflated into one buffer, and each pass has its row filters
 * undone in place before its pixels are converted and scattered to their final positions. Layout
 * holds the rules that depend on colour type and bit depth, so the main loop is the same for all
 * of them. Bad input surfaces as InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace BrideStudio.Platform.Rendering.ImageEncoding;

/// <summary>
/// A PNG decoder in managed code, for hosts without a native one (headless runs and tests). It reads
/// every layout a PNG may have, since the photos folder may hold pictures from any program: grey,
/// RGB, palette, grey with alpha and RGBA, 1 to 16 bits a sample, transparency chunks, and the
/// interlaced order; 16-bit samples keep their high byte.
/// </summary>
public sealed class ManagedPngDecoder : IImageDecoder
{
    // The passes of the interlaced order: first column and row, then the steps between them.
    private static readonly (int X, int Y, int Dx, int Dy)[] Adam7 =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>
    /// A plain picture is treated as one pass covering every pixel, so both row orders share the
    /// same loops.
    /// </summary>
    private static readonly (int X, int Y, int Dx, int Dy)[] Progressive = [(0, 0, 1, 1)];

    public RawImage DecodePng(byte[] png)
    {
        // This must come first: the header's size limits keep the buffer sizes computed below
        // within int range.
        if (!PngHeader.TryRead(png, out var header, out var problem)) throw new InvalidDataException(problem);
        var layout = Layout.Of(header);
        var chunks = Chunks(png);
        if (layout.ColourType == 3 && chunks.Palette.Length == 0) throw new InvalidDataException("the PNG has a palette picture but no palette");
        var passes = header.Interlaced ? Adam7 : Progressive;
        // Sums the exact inflated length: each row of each pass has one filter byte before its
        // samples, and empty passes contribute nothing.
        var size = 0L;
        foreach (var pass in passes)
        {
            var (w, h) = PassSize(header, pass);
            if (w > 0 && h > 0) size += (layout.Stride(w) + 1L) * h;
        }
        var rows = Inflate(chunks.ImageData, size);
        var rgba = new byte[header.Width * header.Height * 4];
        var at = 0;
        foreach (var pass in passes)
        {
            var (w, h) = PassSize(header, pass);
            // Small interlaced pictures leave some passes empty; these have no bytes in the data,
            // so the read position stays put.
            if (w == 0 || h == 0) continue;
            var stride = layout.Stride(w);
            var part = rows.AsSpan(at, (stride + 1) * h);
            // Filters have to be undone for the whole pass before pixels are read, because the
            // stored bytes are only differences.
            Unfilter(part, stride, layout.FilterStep, h);
            for (var y = 0; y < h; y++)
            {
                var line = part.Slice(y * (stride + 1) + 1, stride);
                var row = pass.Y + y * pass.Dy;
                for (var x = 0; x < w; x++)
                    layout.Pixel(line, x, chunks, rgba.AsSpan(((row * header.Width) + pass.X + x * pass.Dx) * 4, 4));
            }
            at += part.Length;
        }
        return new RawImage(rgba, header.Width, header.Height, PixelChannels.Rgba, RowOrder.TopDown);
    }

    /// <summary>
    /// Rounds up to count the columns and rows a pass touches. For the pass starting at column 4
    /// with step 8, a width of 5 gives (5 - 4 + 7) / 8 = 1 and a width of 4 gives 0.
    /// </summary>
    private static (int Width, int Height) PassSize(PngHeader header, (int X, int Y, int Dx, int Dy) pass) =>
        ((header.Width - pass.X + pass.Dx - 1) / pass.Dx, (header.Height - pass.Y + pass.Dy - 1) / pass.Dy);

    /// <summary>The image data, the palette and the transparency chunk of the file.</summary>
    private static Chunked Chunks(byte[] png)
    {
        var data = new MemoryStream();
        byte[] palette = [], transparency = [];
        // Starts after the 8-byte signature; 12 is the length, type and CRC fields around each
        // body.
        for (var at = 8; at + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            // Checked before the cast to int, so an oversized length cannot turn negative or slice
            // past the array.
            if (length > png.Length - at - 12) throw new InvalidDataException("a PNG chunk runs past the end of the file");
            var type = png.AsSpan(at + 4, 4);
            var body = png.AsSpan(at + 8, (int)length);
            // Image data may be split over several chunks that form a single zlib stream, so the
            // bodies are joined before inflating.
            if (type.SequenceEqual("IDAT"u8)) data.Write(body);
            else if (type.SequenceEqual("PLTE"u8)) palette = body.ToArray();
            else if (type.SequenceEqual("tRNS"u8)) transparency = body.ToArray();
            else if (type.SequenceEqual("IEND"u8)) return new Chunked(data.ToArray(), palette, transparency);
            at += 12 + (int)length;
        }
        // Only the IEND chunk ends the walk successfully; running out of bytes first lands here.
        throw new InvalidDataException("the PNG file is cut short");
    }

    private static byte[] Inflate(byte[] compressed, long size)
    {
        // The size comes from a header already bounded by PngHeader's limits.
        var rows = new byte[size];
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
            // Fills the buffer completely or throws, so a short stream is reported as damage
            // instead of leaving blank rows.
            zlib.ReadExactly(rows);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException)
        {
            throw new InvalidDataException($"the PNG's pixels are damaged ({e.Message})");
        }
        return rows;
    }

    /// <summary>
    /// Restores bytes left to right and top to bottom, since each prediction uses neighbours that
    /// are already restored. The first row of a pass has no row above, and neighbours outside the
    /// pass count as 0.
    /// </summary>
    private static void Unfilter(Span<byte> rows, int stride, int bpp, int height)
    {
        for (var y = 0; y < height; y++)
        {
            var start = y * (stride + 1);
            var filter = rows[start];
            var line = rows.Slice(start + 1, stride);
            // Skips the filter byte of the row above: its samples begin exactly one stride before
            // this row's filter byte.
            var prior = y == 0 ? Span<byte>.Empty : rows.Slice(start - stride, stride);
            for (var x = 0; x < stride; x++)
            {
                int a = x >= bpp ? line[x - bpp] : 0;
                int b = prior.IsEmpty ? 0 : prior[x];
                int c = x >= bpp && !prior.IsEmpty ? prior[x - bpp] : 0;
                // The sum wraps at 256, as the filters require: 250 plus a prediction of 10 gives
                // 4.
                line[x] += filter switch
                {
                    0 => 0,
                    1 => (byte)a,
                    2 => (byte)b,
                    3 => (byte)((a + b) / 2),
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"a PNG row has the unknown filter {filter}"),
                };
            }
        }
    }

    /// <summary>
    /// Picks whichever of left, above and upper left is closest to left + above - upper left, with
    /// ties going in that order. For 10, 20 and 12 the estimate is 18, so 20 is returned.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    /// <summary>
    /// Palette entries take three bytes each; how the transparency bytes are read depends on the
    /// colour type.
    /// </summary>
    private sealed record Chunked(byte[] ImageData, byte[] Palette, byte[] Transparency);

    /// <summary>How the samples of one colour type and bit depth lie in a row, and how a pixel of them becomes RGBA.</summary>
    private sealed record Layout(int ColourType, int Depth, int Channels)
    {
        public static Layout Of(PngHeader header)
        {
            // Zero channels marks an unknown colour type, which the check below needs because the
            // fallback depth list would accept it.
            var channels = header.ColourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
            var depths = header.ColourType switch
            {
                0 => new[] { 1, 2, 4, 8, 16 },
                3 => [1, 2, 4, 8],
                _ => [8, 16],
            };
            if (channels == 0 || !depths.Contains(header.BitDepth))
                throw new InvalidDataException($"the PNG has colour type {header.ColourType} at {header.BitDepth} bits, which no PNG has");
            return new Layout(header.ColourType, header.BitDepth, channels);
        }

        private int Bits => Depth * Channels;

        /// <summary>
        /// Rows are padded to whole bytes: 10 pixels of 1 bit take (10 + 7) / 8 = 2 bytes.
        /// </summary>
        public int Stride(int width) => (int)(((long)width * Bits + 7) / 8);

        /// <summary>The distance the row filters look back: a whole pixel, or a byte for pixels smaller than one.</summary>
        public int FilterStep => Math.Max(1, Bits / 8);

        /// <summary>Sample <paramref name="channel"/> of pixel <paramref name="x"/> at its own depth.</summary>
        private int Sample(ReadOnlySpan<byte> line, int x, int channel)
        {
            if (Depth == 16) return BinaryPrimitives.ReadUInt16BigEndian(line[((x * Channels + channel) * 2)..]);
            if (Depth == 8) return line[x * Channels + channel];
            // Depths under 8 occur only with one channel, so the channel is not needed. Pixels
            // fill a byte from its high bits: at depth 2, pixel 5 starts at bit 10, so byte 1 is
            // shifted right by 4 and masked with 3.
            var bit = x * Depth;
            return (line[bit >> 3] >> (8 - Depth - (bit & 7))) & ((1 << Depth) - 1);
        }

        /// <summary>
        /// Small depths are stretched to the full range, so a 2-bit 1 becomes 85 and a 3 becomes
        /// 255.
        /// </summary>
        private byte Eight(int sample) => Depth switch
        {
            16 => (byte)(sample >> 8),
            8 => (byte)sample,
            _ => (byte)(sample * 255 / ((1 << Depth) - 1)),
        };

        public void Pixel(ReadOnlySpan<byte> line, int x, Chunked chunks, Span<byte> to)
        {
            switch (ColourType)
            {
                case 0:
                    var grey = Sample(line, x, 0);
                    to[0] = to[1] = to[2] = Eight(grey);
                    // The transparent grey is compared at the original depth, since two different
                    // 16-bit values can share the same high byte.
                    to[3] = chunks.Transparency.Length >= 2 && grey == BinaryPrimitives.ReadUInt16BigEndian(chunks.Transparency) ? (byte)0 : (byte)255;
                    break;
                case 2:
                    int r = Sample(line, x, 0), g = Sample(line, x, 1), b = Sample(line, x, 2);
                    (to[0], to[1], to[2]) = (Eight(r), Eight(g), Eight(b));
                    var t = chunks.Transparency;
                    to[3] = t.Length >= 6 && r == BinaryPrimitives.ReadUInt16BigEndian(t) && g == BinaryPrimitives.ReadUInt16BigEndian(t[2..])
                        && b == BinaryPrimitives.ReadUInt16BigEndian(t[4..]) ? (byte)0 : (byte)255;
                    break;
                case 3:
                    var index = Sample(line, x, 0);
                    // An index past the palette is drawn black, as decoders commonly do.
                    if (index * 3 + 2 < chunks.Palette.Length) chunks.Palette.AsSpan(index * 3, 3).CopyTo(to);
                    else to[..3].Clear();
                    // The transparency chunk may be shorter than the palette; entries beyond its
                    // end are opaque.
                    to[3] = index < chunks.Transparency.Length ? chunks.Transparency[index] : (byte)255;
                    break;
                case 4:
                    to[0] = to[1] = to[2] = Eight(Sample(line, x, 0));
                    to[3] = Eight(Sample(line, x, 1));
                    break;
                // Only RGBA reaches this case, because Of has refused unknown colour types.
                default:
                    for (var c = 0; c < 4; c++) to[c] = Eight(Sample(line, x, c));
                    break;
            }
        }
    }
}
