using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace BrideStudio.Platform.Rendering.ImageEncoding;

/// <summary>What a strict read of a PNG file's text found.</summary>
public enum PngTextStatus
{
    /// <summary>The file is a whole PNG and carries the text.</summary>
    Found,

    /// <summary>The file is a whole PNG without the text.</summary>
    Missing,

    /// <summary>The file does not start with the PNG signature.</summary>
    NotPng,

    /// <summary>The file ends inside a chunk or before its end chunk.</summary>
    Truncated,

    /// <summary>A chunk's check sum does not match its bytes.</summary>
    BadCrc,

    /// <summary>The chunks are not laid out as a PNG's are (no header first, a length no PNG has).</summary>
    Malformed,

    /// <summary>The header claims a size larger than the reader accepts.</summary>
    HugeDimensions,

    /// <summary>The text is longer than the reader accepts.</summary>
    TextTooLarge,

    /// <summary>The text chunk cannot be read (bad layout, bad compression, not UTF-8).</summary>
    BadText,
}

/// <summary>The outcome of <see cref="PngTextChunk.Read"/>: the image size from its header and the text when found.</summary>
public readonly record struct PngTextRead(PngTextStatus Status, int Width, int Height, string? Text, string Detail);

/// <summary>
/// The international text chunk (iTXt) of a PNG: added to encoded bytes under a keyword, and read
/// back by a strict walk over every chunk that checks the signature, each length against the bytes
/// left, each check sum and the header's size before anything is taken from the file. Nothing is
/// allocated from a length or a size the file claims.
/// </summary>
public static class PngTextChunk
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private const int HeaderLength = 13;
    private const int MaxKeywordBytes = 79;

    /// <summary>
    /// A copy of <paramref name="png"/> with an uncompressed iTXt chunk right after the header, where a
    /// reader meets it before the image data.
    /// </summary>
    /// <exception cref="ArgumentException">The bytes do not start with a PNG signature and header, or the keyword is not 1 to 79 Latin-1 letters.</exception>
    public static byte[] Insert(ReadOnlySpan<byte> png, string keyword, string text)
    {
        var key = KeywordBytes(keyword);
        const int afterHeader = 8 + 8 + HeaderLength + 4;
        if (png.Length < afterHeader || !png[..8].SequenceEqual(Signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8))
            throw new ArgumentException("not a PNG with its header first", nameof(png));
        var body = Encoding.UTF8.GetBytes(text);
        // keyword, NUL, compression flag 0, method 0, empty language tag NUL, empty translated keyword NUL
        var data = new byte[key.Length + 5 + body.Length];
        key.CopyTo(data, 0);
        body.CopyTo(data, key.Length + 5);
        var file = new byte[png.Length + 12 + data.Length];
        png[..afterHeader].CopyTo(file);
        WriteChunk(file.AsSpan(afterHeader), "iTXt"u8, data);
        png[afterHeader..].CopyTo(file.AsSpan(afterHeader + 12 + data.Length));
        return file;
    }

    /// <summary>
    /// Walks every chunk of <paramref name="file"/> and returns the text of the iTXt chunk under
    /// <paramref name="keyword"/>, or why there is none (two such chunks are refused). A header wider or taller than
    /// <paramref name="maxSide"/> pixels is refused at once; a text of more than
    /// <paramref name="maxTextBytes"/> bytes (once decompressed) is refused without reading it further.
    /// </summary>
    public static PngTextRead Read(ReadOnlySpan<byte> file, string keyword, int maxTextBytes, int maxSide)
    {
        var key = KeywordBytes(keyword);
        if (file.Length < 8 || !file[..8].SequenceEqual(Signature)) return Fail(PngTextStatus.NotPng, "it does not start as a PNG file does");
        var pos = 8;
        int width = 0, height = 0;
        string? text = null;
        var textStatus = PngTextStatus.Missing;
        var textDetail = "";
        for (var index = 0; ; index++)
        {
            if (file.Length - pos < 12) return Fail(PngTextStatus.Truncated, "it ends before its last chunk", width, height);
            var length = BinaryPrimitives.ReadUInt32BigEndian(file[pos..]);
            if (length > int.MaxValue) return Fail(PngTextStatus.Malformed, $"a chunk claims {length} bytes, more than a PNG chunk may hold", width, height);
            if (length > file.Length - pos - 12) return Fail(PngTextStatus.Truncated, "it ends inside a chunk", width, height);
            var type = file.Slice(pos + 4, 4);
            var data = file.Slice(pos + 8, (int)length);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(file[(pos + 8 + (int)length)..]);
            if (Crc32.Update(Crc32.Update(0, type), data) != stored)
                return Fail(PngTextStatus.BadCrc, $"the check sum of its {Encoding.ASCII.GetString(type)} chunk is wrong", width, height);
            pos += 12 + (int)length;
            if (index == 0)
            {
                if (!type.SequenceEqual("IHDR"u8) || length != HeaderLength) return Fail(PngTextStatus.Malformed, "it has no PNG header first");
                var w = BinaryPrimitives.ReadUInt32BigEndian(data);
                var h = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                if (w == 0 || h == 0) return Fail(PngTextStatus.Malformed, "its header gives no size");
                if (w > maxSide || h > maxSide) return Fail(PngTextStatus.HugeDimensions, $"its header claims {w} x {h} pixels");
                (width, height) = ((int)w, (int)h);
                continue;
            }
            if (type.SequenceEqual("IEND"u8))
                return new PngTextRead(text is null ? textStatus : PngTextStatus.Found, width, height, text, textDetail);
            if (!type.SequenceEqual("iTXt"u8) || !HasKeyword(data, key)) continue;
            // Two texts under one keyword: which one counts would be a reader's guess.
            if (text is not null || textStatus != PngTextStatus.Missing) return Fail(PngTextStatus.BadText, "it carries two text chunks under its keyword", width, height);
            (textStatus, text, textDetail) = ReadText(data[(key.Length + 1)..], maxTextBytes);
        }
    }

    private static (PngTextStatus, string?, string) ReadText(ReadOnlySpan<byte> rest, int maxTextBytes)
    {
        if (rest.Length < 2) return (PngTextStatus.BadText, null, "its text chunk is cut short");
        var compressed = rest[0] == 1;
        if (rest[0] > 1 || rest[1] != 0) return (PngTextStatus.BadText, null, "its text chunk has an unknown compression");
        rest = rest[2..];
        for (var skip = 0; skip < 2; skip++)
        {
            // The language tag and the translated keyword, each ended by a NUL.
            var end = rest.IndexOf((byte)0);
            if (end < 0) return (PngTextStatus.BadText, null, "its text chunk is cut short");
            rest = rest[(end + 1)..];
        }
        byte[] body;
        if (!compressed)
        {
            if (rest.Length > maxTextBytes) return (PngTextStatus.TextTooLarge, null, $"its text is {rest.Length} bytes long");
            body = rest.ToArray();
        }
        else if (!TryInflate(rest, maxTextBytes, out body, out var problem))
            return (problem == PngTextStatus.TextTooLarge ? PngTextStatus.TextTooLarge : PngTextStatus.BadText, null,
                problem == PngTextStatus.TextTooLarge ? $"its text unpacks to more than {maxTextBytes} bytes" : "its text does not unpack");
        try
        {
            return (PngTextStatus.Found, new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(body), "");
        }
        catch (DecoderFallbackException)
        {
            return (PngTextStatus.BadText, null, "its text is not UTF-8");
        }
    }

    private static bool TryInflate(ReadOnlySpan<byte> packed, int maxBytes, out byte[] body, out PngTextStatus problem)
    {
        body = [];
        problem = PngTextStatus.BadText;
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress);
            // One byte past the limit tells a text that is too long from one that fits exactly.
            var buffer = new byte[maxBytes + 1];
            var filled = 0;
            int n;
            while (filled < buffer.Length && (n = zlib.Read(buffer, filled, buffer.Length - filled)) > 0) filled += n;
            if (filled > maxBytes)
            {
                problem = PngTextStatus.TextTooLarge;
                return false;
            }
            body = buffer[..filled];
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private static bool HasKeyword(ReadOnlySpan<byte> data, byte[] key) =>
        data.Length > key.Length && data[..key.Length].SequenceEqual(key) && data[key.Length] == 0;

    private static byte[] KeywordBytes(string keyword)
    {
        if (keyword.Length is 0 or > MaxKeywordBytes || keyword.Any(c => c < 32 || c > 255 || (c > 126 && c < 161)))
            throw new ArgumentException($"'{keyword}' is not a PNG keyword", nameof(keyword));
        return Encoding.Latin1.GetBytes(keyword);
    }

    private static void WriteChunk(Span<byte> to, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        BinaryPrimitives.WriteInt32BigEndian(to, data.Length);
        type.CopyTo(to[4..]);
        data.CopyTo(to[8..]);
        BinaryPrimitives.WriteUInt32BigEndian(to[(8 + data.Length)..], Crc32.Update(Crc32.Update(0, type), data));
    }

    private static PngTextRead Fail(PngTextStatus status, string detail, int width = 0, int height = 0) => new(status, width, height, null, detail);
}
