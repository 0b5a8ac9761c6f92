/*
 * Turns a PNG's bytes into plain pixels that tests can compare. Read checks the signature, walks
 * the chunks in file order and gathers the IDAT bodies, then at IEND sends them through Inflate
 * and Unfilter. The size and channel count that Unfilter needs come from IHDR, so that chunk has
 * to precede IEND.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace BrideStudio.Game.Tests.Capture;

/// <summary>A small PNG reader for checking written files: 8-bit RGB or RGBA, no interlace, all five filters, CRCs checked.</summary>
internal static class PngReader
{
    /// <summary>
    /// Pixels holds the top row first, with no filter bytes or padding. In an RGB picture 4 wide,
    /// At(1, 2) starts at byte (2 * 4 + 1) * 3 = 27.
    /// </summary>
    public sealed record Picture(int Width, int Height, int Channels, byte[] Pixels)
    {
        /// <summary>The pixel at column x of row y counted from the top.</summary>
        public byte[] At(int x, int y) => Pixels.AsSpan((y * Width + x) * Channels, Channels).ToArray();
    }

    public static Picture Read(byte[] file)
    {
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG signature");
        int width = 0, height = 0, channels = 0;
        var data = new MemoryStream();
        var at = 8;
        while (at < file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            // The CRC covers the type and the body but not the length field, hence the start at +
            // 4 and the length + 4.
            if (crc != Crc(file.AsSpan(at + 4, length + 4))) throw new InvalidDataException($"bad CRC in {type}");
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, not interlaced");
                    channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {body[9]}") };
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks, so the bodies are
                    // joined before inflating.
                    data.Write(body);
                    break;
                case "IEND":
                    return new Picture(width, height, channels, Unfilter(Inflate(data.ToArray()), width, height, channels));
            }
            // Length counts the body alone; the other 12 bytes are the length, type and CRC
            // fields.
            at += 12 + length;
        }
        throw new InvalidDataException("no IEND");
    }

    private static byte[] Inflate(byte[] zlib)
    {
        using var z = new ZLibStream(new MemoryStream(zlib), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        return raw.ToArray();
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        // Each row starts with a filter byte: a 2 by 2 RGB picture needs (6 + 1) * 2 = 14 bytes.
        if (raw.Length != (stride + 1) * height) throw new InvalidDataException("image data of the wrong length");
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                // Left, above and above-left bytes, already unfiltered; those outside the picture
                // count as 0.
                int a = i >= bpp ? pixels[y * stride + i - bpp] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = y > 0 && i >= bpp ? pixels[(y - 1) * stride + i - bpp] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // The cast wraps modulo 256, as the filters require: 250 + 10 gives 4.
                pixels[y * stride + i] = (byte)(raw[y * (stride + 1) + 1 + i] + predictor);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20 and 15 the
    /// estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    internal static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var x in bytes)
        {
            c ^= x;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
