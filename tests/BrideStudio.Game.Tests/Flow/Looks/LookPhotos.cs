using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Game.Tests.Capture;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Game.Tests.Flow.Looks;

/// <summary>Photo files for the look tests: a good one, and the ways a hostile one can be made from it.</summary>
internal static class LookPhotos
{
    public static readonly LookRecipe Recipe = new("bride1",
        [new WornCategory("dress", "items/dress/dress_2", 2), new WornCategory("blush", null), new WornCategory("skirt", "items/skirt/skirt_1", 0, Opened: false)],
        [new PaintedCanvas("mehndi", 40, 30, PaintedMask.From(40, 30, i => i % 7 == 0), 0.25f)]);

    public static byte[] Plain() => new ManagedPngEncoder().EncodePng(new RawImage(new byte[8 * 6 * 3], 8, 6, PixelChannels.Rgb, RowOrder.TopDown));

    public static byte[] Good() => LookFile.WithRecipe(Plain(), Recipe);

    public static byte[] WithText(string text) => PngTextChunk.Insert(Plain(), LookFile.Keyword, text);

    /// <summary>A look chunk that says it is compressed and unpacks to <paramref name="bytes"/> bytes of spaces.</summary>
    public static byte[] WithPackedText(int bytes)
    {
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(Encoding.ASCII.GetBytes(new string(' ', bytes)));
        var data = Encoding.Latin1.GetBytes(LookFile.Keyword).Concat(new byte[] { 0, 1, 0, 0, 0 }).Concat(packed.ToArray()).ToArray();
        return Spliced(Plain(), 33, Chunk("iTXt", data));
    }

    /// <summary>A look chunk of the given compression flag and method over <paramref name="body"/> as it stands.</summary>
    public static byte[] WithRawLook(byte compressed, byte method, byte[] body, string keyword = LookFile.Keyword)
    {
        var data = Encoding.Latin1.GetBytes(keyword).Concat(new byte[] { 0, compressed, method, 0, 0 }).Concat(body).ToArray();
        return Spliced(Plain(), 33, Chunk("iTXt", data));
    }

    /// <summary>The good photo with its look chunk claiming <paramref name="length"/> bytes (its check sum left as it was).</summary>
    public static byte[] WithLookLength(uint length)
    {
        var file = Good();
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(33), length);
        return file;
    }

    /// <summary>Raw deflate of <paramref name="bytes"/> zero bytes, base64: a few hundred characters that unpack to any size.</summary>
    public static string Bomb(int bytes)
    {
        var packed = new MemoryStream();
        using (var d = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) d.Write(new byte[bytes]);
        return Convert.ToBase64String(packed.ToArray());
    }

    public static byte[] WithSize(uint width, uint height)
    {
        var file = Good();
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(20), height);
        Recrc(file, 8);
        return file;
    }

    public static byte[] Flipped(int at)
    {
        var file = Good();
        file[at] ^= 0x55;
        return file;
    }

    /// <summary>The position of the first byte of the image data.</summary>
    public static int ImageData(byte[] file) => IndexOf(file, "IDAT") + 4;

    private static byte[] Chunk(string type, byte[] data)
    {
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        Recrc(chunk, 0);
        return chunk;
    }

    private static void Recrc(byte[] file, int chunk)
    {
        var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(chunk));
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(chunk + 8 + length), PngReader.Crc(file.AsSpan(chunk + 4, length + 4)));
    }

    private static byte[] Spliced(byte[] file, int at, byte[] part) => [.. file[..at], .. part, .. file[at..]];

    private static int IndexOf(byte[] file, string type) => file.AsSpan().IndexOf(Encoding.ASCII.GetBytes(type));
}
