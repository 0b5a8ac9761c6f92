using System.Security.Cryptography;

namespace BrideStudio.Tests.Reliability;

/// <summary>Every file, folder and link under a folder with a hash of its content, to tell what a run created, changed or removed.</summary>
public sealed class FolderSnapshot
{
    private readonly Dictionary<string, string> _entries;

    private FolderSnapshot(Dictionary<string, string> entries) => _entries = entries;

    /// <summary>The relative paths under <paramref name="root"/>, each with what it is.</summary>
    public IReadOnlyDictionary<string, string> Entries => _entries;

    public static FolderSnapshot Take(string root)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Directory.Exists(root))
            foreach (var entry in new DirectoryInfo(root).EnumerateFileSystemInfos("*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }))
                entries[Path.GetRelativePath(root, entry.FullName)] = Describe(entry);
        return new FolderSnapshot(entries);
    }

    /// <summary>The same snapshot without the paths <paramref name="leaveOut"/> picks.</summary>
    public FolderSnapshot Without(Func<string, bool> leaveOut) =>
        new(_entries.Where(e => !leaveOut(e.Key)).ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal));

    /// <summary>The paths created, changed or removed since <paramref name="before"/>, one a line; empty when none.</summary>
    public string ChangesSince(FolderSnapshot before) => string.Join("\n",
        _entries.Keys.Union(before._entries.Keys).Order(StringComparer.Ordinal)
            .Where(p => _entries.GetValueOrDefault(p) != before._entries.GetValueOrDefault(p))
            .Select(p => $"{(before._entries.ContainsKey(p) ? _entries.ContainsKey(p) ? "changed" : "removed" : "created")} {p}"));

    private static string Describe(FileSystemInfo entry) => entry switch
    {
        { LinkTarget: { } target } => "link to " + target,
        DirectoryInfo => "folder",
        FileInfo file => $"file {file.Length} {file.LastWriteTimeUtc.Ticks} {Hash(file.FullName)}",
        _ => "?",
    };

    private static string Hash(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return Convert.ToHexString(SHA256.HashData(stream));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file another process holds open (a socket, a lock) is told by its presence alone.
            return "unreadable";
        }
    }
}
