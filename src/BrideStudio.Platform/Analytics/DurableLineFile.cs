using System.Text;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Analytics;

/// <summary>
/// The lines of an append-only text file; a last line without its newline is an unfinished write.
/// A line that is not UTF-8 is null: decoding it would change its bytes without a trace.
/// </summary>
internal sealed record LineFileContents(IReadOnlyList<string?> Lines, long CompleteLength, bool HasTornTail);

/// <summary>Append-only line files written so that a crash leaves at most a torn last line.</summary>
internal static class DurableLineFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The most bytes read: years of play log a few megabytes of events.</summary>
    public const int MaxReadBytes = 256 << 20;

    /// <summary>The file's lines; throws IOException when it cannot be read, is not a regular file or is too long.</summary>
    public static LineFileContents Read(string path)
    {
        var read = InputFile.ReadWhole(path, MaxReadBytes);
        var bytes = read.Bytes;
        var end = Array.LastIndexOf(bytes, (byte)'\n') + 1;
        var lines = new List<string?>();
        // A byte-order mark some editors put first is not part of the first line.
        var start = read.BodyStart;
        for (var i = 0; i < end; i++)
        {
            if (bytes[i] != '\n') continue;
            lines.Add(Decode(bytes.AsSpan(start, i - start)));
            start = i + 1;
        }
        return new LineFileContents(lines, end, end < bytes.Length);
    }

    private static string? Decode(ReadOnlySpan<byte> line)
    {
        try { return StrictUtf8.GetString(line); }
        catch (DecoderFallbackException) { return null; }
    }

    /// <summary>Appends whole lines and flushes them to disk; on failure the file is cut back to its old length.</summary>
    public static void Append(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        var length = stream.Seek(0, SeekOrigin.End);
        try
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            // A half-written line would glue itself to the next append.
            try { stream.SetLength(length); } catch (IOException) { }
            throw;
        }
    }

    /// <summary>Cuts the file back to <paramref name="length"/> bytes (drops a torn last line).</summary>
    public static void Truncate(string path, long length)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read);
        stream.SetLength(length);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Moves a damaged file (or a folder in its place) aside under a time-stamped name; the log's wording of the outcome.</summary>
    public static string MoveAside(string path) => Storage.KeptAside.Move(path);

    /// <summary>Copies a damaged file aside and leaves it in place until it is replaced; the log's wording of the outcome.</summary>
    public static string CopyAside(string path, Action<string>? step = null) => Storage.KeptAside.Copy(path, step);
}
