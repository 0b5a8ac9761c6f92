using System.Text;
namespace BrideStudio.Platform.Storage;

/// <summary>
/// A log file sink. A write that fails (a full disk, a device that refuses) throws to the log,
/// which says so once; closing never throws, so a full disk cannot end the run with an error.
/// With a size limit the file is rotated: past the limit it becomes <c>FILE.1</c> (one older
/// copy kept) and a new file starts.
/// </summary>
public sealed class LogFile : TextWriter
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly long? _rotateAt;
    private FileStream? _stream;
    private long _length;

    private LogFile(string path, long? rotateAt)
    {
        Path = path;
        _rotateAt = rotateAt;
    }

    /// <summary>The file written.</summary>
    public string Path { get; }

    public override Encoding Encoding => Utf8;

    /// <summary>The file at <paramref name="path"/> opened for appending, or null with the reason it cannot be.</summary>
    /// <param name="rotateAt">The size in bytes past which the file is rotated; null never rotates (a device, a user's own file).</param>
    public static LogFile? TryOpen(string path, long? rotateAt, out string error)
    {
        error = "";
        var kind = FileKind.Of(path);
        if (kind == FileKindName.NamedPipe)
            return NamedPipe.OpenForWriting(path, out error) is { } pipe ? new LogFile(path, null) { _stream = pipe } : null;
        if (kind is FileKindName.Folder or FileKindName.Socket or FileKindName.Other)
        {
            error = $"it is {FileKind.Describe(kind)}";
            return null;
        }
        var file = new LogFile(path, kind == FileKindName.Device ? null : rotateAt);
        try
        {
            if (System.IO.Path.GetDirectoryName(path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            if (file._rotateAt is { } limit && kind == FileKindName.RegularFile && new FileInfo(path).Length > limit) file.Rotate();
            else file.OpenStream();
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            file.Dispose();
            return null;
        }
    }

    public override void Write(char value) => WriteBytes(Utf8.GetBytes([value]));

    public override void Write(string? value)
    {
        if (!string.IsNullOrEmpty(value)) WriteBytes(Utf8.GetBytes(value));
    }

    public override void WriteLine(string? value) => WriteBytes(Utf8.GetBytes((value ?? "") + "\n"));

    public override void Flush() => _stream?.Flush();

    private void WriteBytes(byte[] bytes)
    {
        if (_stream is null) OpenStream();
        if (_rotateAt is { } limit && _length + bytes.Length > limit && _length > 0) Rotate();
        _stream!.Write(bytes);
        _length += bytes.Length;
    }

    private void OpenStream()
    {
        _stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1);
        _length = _stream.CanSeek ? _stream.Length : 0;
    }

    private void Rotate()
    {
        CloseStream();
        File.Move(Path, Path + ".1", overwrite: true);
        OpenStream();
    }

    private void CloseStream()
    {
        var stream = _stream;
        _stream = null;
        try { stream?.Dispose(); }
        catch (IOException) { /* what a full disk would not take is lost; the run goes on */ }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) CloseStream();
        base.Dispose(disposing);
    }
}
