namespace BrideStudio.Platform.Device;

/// <summary>
/// The file operations on the data folder. Each takes a path inside the folder (relative to it, or
/// absolute inside it), refuses any other with an <see cref="ArgumentException"/>, and lets the
/// disk's own errors (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>) through
/// for the caller to report.
/// </summary>
public sealed partial class DataFolder
{
    /// <summary>Whether <paramref name="path"/> is a file (a link to a file counts).</summary>
    public bool FileExists(string path) => File.Exists(Resolve(path));

    /// <summary>Whether <paramref name="path"/> is a folder (a link to a folder counts).</summary>
    public bool DirectoryExists(string path) => Directory.Exists(Resolve(path));

    /// <summary>Whether anything holds the name: a file, a folder, or a link, even one that leads nowhere.</summary>
    public bool IsTaken(string path) => Path.Exists(Resolve(path));

    /// <summary>Creates a folder and its parents.</summary>
    public void CreateDirectory(string path) => Directory.CreateDirectory(Resolve(path));

    /// <summary>A new file, open for writing; refused with an <see cref="IOException"/> when the name is taken.</summary>
    public Stream CreateNewFile(string path) => new FileStream(Resolve(path), FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <summary>Renames a file; refused with an <see cref="IOException"/> when the new name is taken.</summary>
    public void MoveFile(string from, string to) => File.Move(Resolve(from), Resolve(to), overwrite: false);

    /// <summary>Deletes a file; one that is not there is no error.</summary>
    public void DeleteFile(string path) => File.Delete(Resolve(path));

    /// <summary>When a file was last written, in UTC.</summary>
    public DateTime LastWriteTimeUtc(string path) => File.GetLastWriteTimeUtc(Resolve(path));

    /// <summary>
    /// The full paths of the files directly inside <paramref name="directory"/> whose names match
    /// <paramref name="pattern"/> (see <see cref="FileNamePattern"/>), in ordinal order; none when the
    /// folder is not there.
    /// </summary>
    public IReadOnlyList<string> ListFiles(string directory, string pattern)
    {
        if (pattern.IndexOfAny(['/', '\\']) >= 0) throw new ArgumentException($"the pattern '{pattern}' names a folder", nameof(pattern));
        var full = Resolve(directory);
        if (!Directory.Exists(full)) return Array.Empty<string>();
        return Directory.EnumerateFiles(full)
            .Where(f => FileNamePattern.IsMatch(Path.GetFileName(f), pattern))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }
}
