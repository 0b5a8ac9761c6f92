using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using BrideStudio.Game.Capture;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.KillWriter;

/// <summary>
/// Takes photos one after another as the game saves them: numbered as the game numbers them, of
/// the game's photo size, written through the game's own photo files, each acknowledged with its
/// file name and the SHA-256 of its bytes once the write has returned.
/// </summary>
internal static class PhotoRounds
{
    public const int Width = 1280;
    public const int Height = 720;

    // A photo reaches the disk in pieces, so a kill can cut a write in the middle.
    private const int PieceBytes = 64 * 1024;

    public static void Run(string dataDir)
    {
        var folder = Path.Combine(Path.GetFullPath(dataDir), "screenshots");
        Directory.CreateDirectory(folder);
        // Counted once at start, as the game's first photo of a scene counts them.
        var pattern = $"screen_{Width}x{Height}*.png";
        var counter = Directory.EnumerateFiles(folder).Count(f => FileNamePattern.IsMatch(Path.GetFileName(f), pattern));
        var files = new PhotoFiles(dataDir, path => new PiecewiseStream(PhotoFiles.OpenOnDisk(path)));
        // Encoded once: the rounds are about writing, and a fresh encoding each time would leave few kills mid-write.
        var picture = new ManagedPngEncoder().EncodePng(new RawImage(Picture(), Width, Height, PixelChannels.Rgb, RowOrder.TopDown));
        Console.Out.WriteLine("ready");
        for (var n = counter; ; n++)
        {
            var bytes = Numbered(picture, n);
            var result = files.Write(Path.Combine(folder, $"screen_{Width}x{Height}_{n}.png"), bytes);
            if (!result.Saved) throw new IOException($"photo not saved: {result.Problem}");
            Console.Out.WriteLine($"ack {Path.GetFileName(result.SavedPath)} {Convert.ToHexString(SHA256.HashData(bytes))}");
        }
    }

    /// <summary>Soft gradients with fine grain: it packs to about the size of a photo of the studio.</summary>
    private static byte[] Picture()
    {
        var pixels = new byte[Width * Height * 3];
        var grain = new Random(1280720);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 3;
                var speck = grain.Next(12);
                pixels[i] = (byte)(120 + x / 12 + speck);
                pixels[i + 1] = (byte)(40 + y / 8 + speck / 2);
                pixels[i + 2] = (byte)(90 + (x + y) / 20 + speck);
            }
        return pixels;
    }

    /// <summary>The picture with a text chunk naming photo <paramref name="n"/> after its header, so no two photos have the same bytes.</summary>
    private static byte[] Numbered(byte[] png, int n)
    {
        const int headerEnd = 8 + 25;
        var text = Encoding.Latin1.GetBytes($"tEXtComment\0photo {n}");
        var chunk = new byte[12 + text.Length - 4];
        BinaryPrimitives.WriteInt32BigEndian(chunk, text.Length - 4);
        text.CopyTo(chunk, 4);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(chunk.Length - 4), Crc(text));
        return [.. png.AsSpan(0, headerEnd), .. chunk, .. png.AsSpan(headerEnd)];
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c ^= b;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }

    /// <summary>Hands the bytes to the file a piece at a time, and flushes them to the disk as the game does.</summary>
    private sealed class PiecewiseStream(Stream file) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => file.Length;
        public override long Position { get => file.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Flush()
        {
            if (file is FileStream onDisk) onDisk.Flush(flushToDisk: true);
            else file.Flush();
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            for (var at = 0; at < count; at += PieceBytes)
            {
                file.Write(buffer, offset + at, Math.Min(PieceBytes, count - at));
                file.Flush();
            }
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) file.Dispose();
            base.Dispose(disposing);
        }
    }
}
