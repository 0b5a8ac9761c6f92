using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Storage;

/// <summary>Files replaced as a whole through a temp file beside them, and the leftovers of such writes.</summary>
internal static class WholeFile
{
    /// <summary>The temp file a whole write of <paramref name="path"/> goes through.</summary>
    public static string TempPath(string path) => path + ".tmp";

    /// <summary>Replaces the file as a whole: temp file, flushed to disk, atomic rename; throws on failure.</summary>
    public static void Replace(string path, byte[] bytes, Action<string>? step = null)
    {
        WriteTemp(path, bytes);
        step?.Invoke("temp written");
        File.Move(TempPath(path), path, overwrite: true);
    }

    /// <summary>Writes <paramref name="bytes"/> to the temp file of <paramref name="path"/> and flushes them to disk.</summary>
    public static void WriteTemp(string path, byte[] bytes)
    {
        using var stream = new FileStream(TempPath(path), FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // The rename that follows must never expose a file whose bytes are not on disk yet.
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Whether a regular file of our own stands at <paramref name="tempPath"/> (not a link, a folder,
    /// a pipe or a device): one worth reading before it is cleared.
    /// </summary>
    public static bool HoldsLeftoverContent(string tempPath) =>
        FileKind.Of(tempPath) == FileKindName.RegularFile && new FileInfo(tempPath).LinkTarget is null;

    /// <summary>Clears the leftovers of an interrupted whole write and of an interrupted copy aside of <paramref name="path"/>.</summary>
    public static void ClearLeftoversOf(string path, GameLog log)
    {
        ClearLeftover(TempPath(path), log);
        ClearLeftover(KeptAside.PartialPath(path), log);
    }

    /// <summary>
    /// Clears the leftover at <paramref name="tempPath"/> of a write that did not finish: a folder or
    /// a link standing there (every later write would fail on it, or write through it) is kept
    /// aside and reported; anything else, an unfinished copy of data still in place, is deleted.
    /// </summary>
    public static void ClearLeftover(string tempPath, GameLog log)
    {
        if (Directory.Exists(tempPath) || new FileInfo(tempPath).LinkTarget is not null)
        {
            var what = new FileInfo(tempPath).LinkTarget is not null ? "a link" : "a folder";
            log.Error($"'{tempPath}', where files of the data folder are written before they are renamed into place, is {what}; {KeptAside.Move(tempPath)}.");
            return;
        }
        try { File.Delete(tempPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
