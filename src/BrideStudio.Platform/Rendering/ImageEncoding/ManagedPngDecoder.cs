using System.Buffers.Binary;
using System.IO.Compression;

namespace BrideStudio.Platform.Rendering.ImageEncoding;

/// <summary>
/// A PNG decoder in managed code, for hosts without a native one (headless runs and tests). It reads
/// what the game writes and most else: 8-bit grey, grey with alpha, RGB and RGBA, not interlaced.
/// Other PNGs are refused as ones it cannot read.
/// </summary>
public sealed class ManagedPngDecoder : IImageDecoder
{
    public RawImage DecodePng(byte[] png)
    {
        if (!PngHeader.TryRead(png, out var header, out var problem)) throw new InvalidDataException(problem);
        var channels = header.ColourType switch
        {
            0 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => 0,
        };
        if (channels == 0 || header.BitDepth != 8 || header.Interlaced)
            throw new InvalidDataException("this build reads only 8-bit PNGs that are not interlaced or paletted");
        var stride = header.Width * channels;
        var rows = Inflate(ImageData(png), (long)(stride + 1) * header.Height);
        Unfilter(rows, stride, channels, header.Height);
        return new RawImage(ToRgba(rows, stride, channels, header.Width, header.Height), header.Width, header.Height, PixelChannels.Rgba, RowOrder.TopDown);
    }

    private static byte[] ImageData(byte[] png)
    {
        var data = new MemoryStream();
        for (var at = 8; at + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            if (length > png.Length - at - 12) throw new InvalidDataException("a PNG chunk runs past the end of the file");
            var type = png.AsSpan(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8)) data.Write(png, at + 8, (int)length);
            if (type.SequenceEqual("IEND"u8)) return data.ToArray();
            at += 12 + (int)length;
        }
        throw new InvalidDataException("the PNG file is cut short");
    }

    private static byte[] Inflate(byte[] compressed, long size)
    {
        // The size comes from a header already bounded by PngHeader's limits.
        var rows = new byte[size];
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
            zlib.ReadExactly(rows);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException)
        {
            throw new InvalidDataException($"the PNG's pixels are damaged ({e.Message})");
        }
        return rows;
    }

    private static void Unfilter(byte[] rows, int stride, int bpp, int height)
    {
        for (var y = 0; y < height; y++)
        {
            var start = y * (stride + 1);
            var filter = rows[start];
            var line = rows.AsSpan(start + 1, stride);
            var prior = y == 0 ? Span<byte>.Empty : rows.AsSpan(start - stride, stride);
            for (var x = 0; x < stride; x++)
            {
                int a = x >= bpp ? line[x - bpp] : 0;
                int b = prior.IsEmpty ? 0 : prior[x];
                int c = x >= bpp && !prior.IsEmpty ? prior[x - bpp] : 0;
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

    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    private static byte[] ToRgba(byte[] rows, int stride, int channels, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var line = rows.AsSpan(y * (stride + 1) + 1, stride);
            var to = rgba.AsSpan(y * width * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                var p = line.Slice(x * channels, channels);
                var q = to.Slice(x * 4, 4);
                switch (channels)
                {
                    case 1: q[0] = q[1] = q[2] = p[0]; q[3] = 255; break;
                    case 2: q[0] = q[1] = q[2] = p[0]; q[3] = p[1]; break;
                    case 3: q[0] = p[0]; q[1] = p[1]; q[2] = p[2]; q[3] = 255; break;
                    default: p.CopyTo(q); break;
                }
            }
        }
        return rgba;
    }
}
