using System.Globalization;
using System.Text;

namespace BrideStudio.Platform.Analytics;

/// <summary>The lines of an append-only text file; a last line without its newline is an unfinished write.</summary>
internal sealed record LineFileContents(IReadOnlyList<string> Lines, long CompleteLength, bool HasTornTail);

/// <summary>Append-only line files written so that a crash leaves at most a torn last line.</summary>
internal static class DurableLineFile
{
    public static LineFileContents Read(string path)
    {
        byte[] bytes;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        var end = Array.LastIndexOf(bytes, (byte)'\n') + 1;
        var lines = new List<string>();
        var start = 0;
        for (var i = 0; i < end; i++)
        {
            if (bytes[i] != '\n') continue;
            lines.Add(Encoding.UTF8.GetString(bytes, start, i - start));
            start = i + 1;
        }
        return new LineFileContents(lines, end, end < bytes.Length);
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

    /// <summary>Replaces the file as a whole: temp file, flushed to disk, atomic rename.</summary>
    public static void Replace(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Moves a damaged file aside under a time-stamped name; returns the new name, or null when it could not be moved.</summary>
    public static string? MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
