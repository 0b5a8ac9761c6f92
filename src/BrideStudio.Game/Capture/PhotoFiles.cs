using System.Globalization;
using BrideStudio.Platform.Device;

namespace BrideStudio.Game.Capture;

/// <summary>
/// Writes photo files inside the data folder. A photo goes to a temporary file that is renamed into
/// place without replacing anything: an existing photo, or a folder, is never written over (a taken
/// name moves on to the next free number), a failed write leaves no partial photo, and a kill at any
/// moment leaves either the whole photo or none. Before its first write into a folder it removes the
/// stale temporary files an earlier run left there. Safe to call from any thread.
/// </summary>
public sealed class PhotoFiles
{
    // Far more photos than a player takes; bounds the search for a free name.
    private const int MaxNameTries = 10_000;

    private readonly string _dataRoot;
    private readonly PhotoFileOpener _open;
    private readonly TimeProvider _clock;
    private readonly HashSet<string> _swept = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    /// <param name="dataRoot">The data folder; nothing outside it is written.</param>
    /// <param name="open">Opens each temporary file; <see cref="OpenOnDisk"/> for the real disk.</param>
    /// <param name="clock">Tells which temporary files are stale; the system's clock when null.</param>
    public PhotoFiles(string dataRoot, PhotoFileOpener open, TimeProvider? clock = null)
    {
        _dataRoot = dataRoot;
        _open = open;
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>A new file on the disk, refused if the name is taken.</summary>
    /// <remarks>The path was resolved in the data folder already; its own folder is all the opener needs to know.</remarks>
    public static Stream OpenOnDisk(string path) => new DataFolder(Path.GetDirectoryName(path)!).CreateNewFile(path);

    /// <summary>Writes <paramref name="bytes"/> under <paramref name="path"/> or the next free name after it; never throws.</summary>
    public PhotoSaveResult Write(string path, byte[] bytes)
    {
        if (!TryResolve(_dataRoot, path, out var data, out var full, out var refusal))
            return PhotoSaveResult.Failed($"the photo name is refused: {refusal}");
        var folder = Path.GetDirectoryName(full)!;
        // The player's own file where the folder should be is kept as it is.
        if (data.FileExists(folder))
            return PhotoSaveResult.Failed($"the photo folder is a file, not a folder ({folder})");
        var removed = SweepOnce(data, folder);
        var temp = PhotoTemporaries.NewPath(folder);
        try
        {
            data.CreateDirectory(folder);
            using (var file = _open(temp))
            {
                file.Write(bytes);
                file.Flush();
                if (file is FileStream onDisk) onDisk.Flush(flushToDisk: true);
            }
            return PhotoSaveResult.Written(MoveToFreeName(data, temp, full)) with { StaleRemoved = removed };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return PhotoSaveResult.Failed($"{PhotoSaveResult.Describe(e)} ({e.Message})") with { StaleRemoved = removed };
        }
        finally
        {
            TryDelete(data, temp);
        }
    }

    private int SweepOnce(DataFolder data, string folder)
    {
        lock (_gate)
            if (!_swept.Add(folder)) return 0;
        return PhotoTemporaries.RemoveStale(data, folder, _clock.GetUtcNow().UtcDateTime);
    }

    private static bool TryResolve(string dataRoot, string path, out DataFolder data, out string full, out string refusal)
    {
        data = null!;
        try
        {
            data = new DataFolder(dataRoot);
            return data.TryResolve(path, out full, out refusal);
        }
        catch (ArgumentException e)
        {
            // Characters no file name may hold.
            full = "";
            refusal = e.Message;
            return false;
        }
    }

    private static string MoveToFreeName(DataFolder data, string temp, string wanted)
    {
        var target = wanted;
        for (var i = 0; i < MaxNameTries; i++)
        {
            // A folder or a dangling link holds a name as surely as a file does.
            if (!data.IsTaken(target))
            {
                try
                {
                    data.MoveFile(temp, target);
                    return target;
                }
                catch (IOException) when (data.IsTaken(target))
                {
                    // Taken between the test and the move: try the next number.
                }
            }
            target = NextName(target);
        }
        throw new IOException($"no free photo name after {wanted}");
    }

    /// <summary>"screen_1280x720_3.png" becomes "screen_1280x720_4.png"; a name without a number gets "_1".</summary>
    internal static string NextName(string path)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var stem = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path);
        var cut = stem.LastIndexOf('_');
        if (cut >= 0 && int.TryParse(stem.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n < int.MaxValue)
            stem = $"{stem[..cut]}_{(n + 1).ToString(CultureInfo.InvariantCulture)}";
        else stem += "_1";
        return Path.Combine(folder, stem + extension);
    }

    private static void TryDelete(DataFolder data, string path)
    {
        try { data.DeleteFile(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file matches no photo name; a later run removes it.
        }
    }
}
