/*
 * Writes PNG files by hand, byte by byte, so that tests can feed decoders layouts an ordinary
 * encoder may not offer. Make takes its pixels from Sample, packs them into rows with Put, filters
 * and compresses the rows, and wraps the parts with Chunk, which adds the checksum from Crc. With
 * interlacing the same row code runs once per pass over a thinned-out grid; without it, once over
 * the whole picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Tests.Art;

/// <summary>
/// PNG files as other programs write them, in any layout the format allows: grey, RGB, palette,
/// grey with alpha, RGBA, 1 to 16 bits a sample, with a transparency chunk, interlaced or not. The
/// rows take the None, Sub and Up filters in turn, so a decoder's filters meet every sample size.
/// </summary>
internal static class ForeignPng
{
    /// <summary>
    /// First column, first row and the steps between pixels for each interlacing pass, in the order
    /// a decoder expects them.
    /// </summary>
    private static readonly (int X, int Y, int Dx, int Dy)[] Adam7 =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    public static int Channels(int colourType) => colourType switch { 0 or 3 => 1, 2 => 3, 4 => 2, _ => 4 };

    /// <summary>A sample of every pixel and channel that runs over the depth's whole range.</summary>
    public static int Sample(int x, int y, int channel, int depth) => (x * 7 + y * 13 + channel * 5 + x * y) % (1 << depth) * (depth == 16 ? 257 : 1) % (1 << depth);

    public static byte[] Make(int width, int height, int colourType, int depth, bool interlaced, byte[]? palette = null, byte[]? transparency = null)
    {
        var channels = Channels(colourType);
        var bits = channels * depth;
        // The distance in bytes to the same byte of the pixel on the left, for the Sub filter: 6
        // for RGB at 16 bits, and 1 where a pixel is smaller than a byte.
        var step = Math.Max(1, bits / 8);
        var rows = new MemoryStream();
        foreach (var (x0, y0, dx, dy) in interlaced ? Adam7 : [(0, 0, 1, 1)])
        {
            // Rounds up the number of columns the pass touches: 13 wide in the first pass gives
            // (13 + 7) / 8 = 2, columns 0 and 8. At width 3 the second pass gives (3 - 4 + 7) / 8
            // = 0.
            var w = (width - x0 + dx - 1) / dx;
            var h = (height - y0 + dy - 1) / dy;
            // An empty pass adds nothing to the data, not even a filter byte.
            if (w <= 0 || h <= 0) continue;
            // Each row is padded to whole bytes: 13 pixels of 1 bit take 2.
            var stride = (w * bits + 7) / 8;
            var prior = new byte[stride];
            for (var y = 0; y < h; y++)
            {
                var raw = new byte[stride];
                for (var x = 0; x < w; x++)
                for (var c = 0; c < channels; c++)
                    Put(raw, (x * channels + c) * depth, depth, Sample(x0 + x * dx, y0 + y * dy, c, depth));
                var filter = (byte)(y % 3);
                rows.WriteByte(filter);
                // The difference wraps at 256, which the decoder undoes by adding. Both filters
                // work on unfiltered bytes, hence prior is set to raw and not to what was written.
                for (var i = 0; i < stride; i++)
                    rows.WriteByte((byte)(raw[i] - filter switch { 1 => i >= step ? raw[i - step] : 0, 2 => prior[i], _ => 0 }));
                prior = raw;
            }
        }
        var packed = new MemoryStream();
        // The stream has to be disposed before packed is read, because that writes out the end of
        // the compressed data.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(rows.ToArray());
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = ((byte)depth, (byte)colourType, (byte)(interlaced ? 1 : 0));
        var file = new MemoryStream();
        file.Write(PngHeader.Signature);
        Chunk(file, "IHDR", header);
        // The order counts: the palette must come before its transparency, and both before the
        // image data.
        if (palette is not null) Chunk(file, "PLTE", palette);
        if (transparency is not null) Chunk(file, "tRNS", transparency);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Samples below 8 bits fill a byte from its high end: at depth 2, bit 10 lies in byte 1,
    /// shifted left by 8 - 2 - 2 = 4. They are merged with |=, so the row must start out zeroed.
    /// </summary>
    private static void Put(byte[] row, int bit, int depth, int value)
    {
        if (depth == 16) BinaryPrimitives.WriteUInt16BigEndian(row.AsSpan(bit / 8), (ushort)value);
        else if (depth == 8) row[bit / 8] = (byte)value;
        else row[bit >> 3] |= (byte)(value << (8 - depth - (bit & 7)));
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data. The type
    /// must be four ASCII letters to fill the head.
    /// </summary>
    private static void Chunk(Stream file, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(head, 4);
        file.Write(head);
        file.Write(data);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc([.. head.AsSpan(4), .. data]));
        file.Write(crc);
    }

    /// <summary>
    /// The CRC-32 that PNG prescribes, worked out bit by bit from the lowest bit, starting from all
    /// ones and inverted at the end.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFF_FFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB8_8320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
