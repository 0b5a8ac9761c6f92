using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace BrideStudio.Platform.Rendering.ImageEncoding;

/// <summary>
/// A PNG encoder in managed code, for hosts without a native one (headless runs and tests). Tuned
/// for a photo taken inside a frame: zlib level 1 and the Sub filter on every row, which keeps a
/// 1280 x 720 capture well inside one frame. It has no JPEG support.
/// </summary>
public sealed class ManagedPngEncoder : IImageEncoder
{
    /// <summary>zlib level of the image data: fast, still small for flat vector art.</summary>
    public const int ZLibLevel = 1;

    private const byte SubFilter = 1;
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public bool CanEncodeJpeg => false;

    public byte[] EncodeJpeg(RawImage image) => throw new NotSupportedException("the managed encoder writes PNG only");

    public byte[] EncodePng(RawImage image)
    {
        image.Validate();
        using var file = new MemoryStream(image.Pixels.Length / 3 + 1024);
        file.Write(Signature);
        WriteHeader(file, image);
        WriteData(file, CompressRows(image));
        WriteChunk(file, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return file.ToArray();
    }

    private static void WriteHeader(Stream file, RawImage image)
    {
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = image.Channels == PixelChannels.Rgba ? (byte)6 : (byte)2;
        // compression, filter method and interlace stay 0
        WriteChunk(file, "IHDR"u8, header);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static MemoryStream CompressRows(RawImage image)
    {
        var compressed = new MemoryStream(image.Pixels.Length / 4 + 1024);
        var filtered = new byte[image.Stride + 1];
        using (var zlib = new ZLibStream(compressed, new ZLibCompressionOptions { CompressionLevel = ZLibLevel }, leaveOpen: true))
        {
            for (var y = 0; y < image.Height; y++)
            {
                SubFilterRow(image.RowFromTop(y), image.BytesPerPixel, filtered);
                zlib.Write(filtered);
            }
        }
        return compressed;
    }

    /// <summary>Filter byte 1, then each byte minus the same channel of the pixel to its left.</summary>
    // Photos are encoded a few times a session, never long enough to be tiered up: compile it optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void SubFilterRow(ReadOnlySpan<byte> row, int bpp, Span<byte> output)
    {
        output[0] = SubFilter;
        var o = output[1..];
        row[..bpp].CopyTo(o);
        var i = bpp;
        var lanes = Vector<byte>.Count;
        for (; i + lanes <= row.Length; i += lanes)
            (new Vector<byte>(row[i..]) - new Vector<byte>(row[(i - bpp)..])).CopyTo(o[i..]);
        for (; i < row.Length; i++) o[i] = (byte)(row[i] - row[i - bpp]);
    }

    private static void WriteData(Stream file, MemoryStream compressed)
    {
        compressed.TryGetBuffer(out var data);
        WriteChunk(file, "IDAT"u8, data);
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(type);
        file.Write(data);
        var crc = Crc32.Update(Crc32.Update(0, type), data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }
}
