using System.Text;

namespace BrideStudio.Platform.Storage;

/// <summary>How reading a file the game takes in went.</summary>
public enum InputFileStatus
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>The file is longer than its kind may be; its first bytes up to the limit were read.</summary>
    TooLarge,

    /// <summary>Not read: not a regular file, or the system refused it.</summary>
    Refused,
}

/// <summary>The bytes of a file the game takes in and, when it was not read whole, why.</summary>
public sealed record InputFileRead(InputFileStatus Status, byte[] Bytes, string? Reason)
{
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>The bytes after a UTF-8 byte-order mark, if the file starts with one.</summary>
    public ReadOnlySpan<byte> Body => Bytes.AsSpan(BodyStart);

    /// <summary>Where <see cref="Body"/> starts in <see cref="Bytes"/>: 3 after a byte-order mark, else 0.</summary>
    public int BodyStart => Bytes.AsSpan().StartsWith(Bom) ? Bom.Length : 0;

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>
/// The one way the game reads a file it takes in (scripts, settings, events, optional settings
/// files): only a regular file is opened, so a named pipe or a device never blocks or floods the
/// game, and no more than a limit fit for the file's kind is read.
/// </summary>
public static class InputFile
{
    /// <summary>Reads at most <paramref name="maxBytes"/> bytes of <paramref name="path"/>; never throws for what is at the path.</summary>
    public static InputFileRead Read(string path, int maxBytes)
    {
        try
        {
            var kind = FileKind.Of(path);
            if (kind == FileKindName.Missing)
                return new FileInfo(path).LinkTarget is { } target
                    ? Refused($"it is a link to '{target}', which does not exist")
                    : new(InputFileStatus.Missing, [], null);
            if (kind == FileKindName.Folder) return Refused("it is a folder, not a file");
            if (kind is not (FileKindName.RegularFile or FileKindName.Unknown))
                return Refused($"it is {FileKind.Describe(kind)}, not a regular file");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
            // The length the system reports is not trusted: a file may grow while it is read.
            var buffer = new byte[(int)Math.Min(maxBytes + 1L, Math.Max(stream.Length + 1, 4096))];
            var filled = 0;
            while (filled <= maxBytes)
            {
                if (filled == buffer.Length) Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                var n = stream.Read(buffer, filled, buffer.Length - filled);
                if (n == 0) break;
                filled += n;
            }
            if (filled > maxBytes)
                return new(InputFileStatus.TooLarge, buffer[..maxBytes], $"it is more than {maxBytes} bytes long, far more than such a file takes");
            return new(InputFileStatus.Read, buffer[..filled], null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(InputFileStatus.Missing, [], null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refused(e.Message);
        }
    }

    /// <summary>Like <see cref="Read"/>, for callers that treat every problem alike: the whole file, else an IOException saying why.</summary>
    public static InputFileRead ReadWhole(string path, int maxBytes)
    {
        var read = Read(path, maxBytes);
        return read.Status switch
        {
            InputFileStatus.Read => read,
            InputFileStatus.Missing => throw new FileNotFoundException($"there is no file '{path}'", path),
            _ => throw new IOException(read.Reason),
        };
    }

    private static InputFileRead Refused(string reason) => new(InputFileStatus.Refused, [], reason);
}
