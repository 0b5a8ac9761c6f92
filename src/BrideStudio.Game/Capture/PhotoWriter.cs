using System.Globalization;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;

namespace BrideStudio.Game.Capture;

/// <summary>
/// Saves prepared photo bytes under their prepared name on a background task, so no frame waits on
/// the disk; the outcome is posted to the main thread. A photo is written to a temporary file and
/// renamed into place without replacing anything: an existing photo is never overwritten (a taken
/// name moves on to the next free number) and a failed write leaves earlier photos as they were.
/// Only paths inside the data folder are written.
/// </summary>
public sealed class PhotoWriter(World world)
{
    // Far more photos than a player takes; bounds the search for a free name.
    private const int MaxNameTries = 10_000;

    /// <summary>Starts the write; <paramref name="done"/> runs on the main thread when it has ended.</summary>
    public Task Save(string path, byte[] bytes, Action<PhotoSaveResult> done)
    {
        var root = world.Device.DataPath;
        var mainThread = world.MainThread;
        return world.Background.Track(Task.Run(() =>
        {
            var result = Write(root, path, bytes);
            mainThread.Post(() => done(result));
        }));
    }

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> inside <paramref name="dataRoot"/>; never throws.</summary>
    internal static PhotoSaveResult Write(string dataRoot, string path, byte[] bytes)
    {
        if (!TryResolve(dataRoot, path, out var full, out var refusal))
            return PhotoSaveResult.Failed($"the photo name is refused: {refusal}");
        var folder = Path.GetDirectoryName(full)!;
        var temp = Path.Combine(folder, $".photo-{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            return PhotoSaveResult.Written(MoveToFreeName(temp, full));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return PhotoSaveResult.Failed($"{PhotoSaveResult.Describe(e)} ({e.Message})");
        }
        finally
        {
            TryDelete(temp);
        }
    }

    private static bool TryResolve(string dataRoot, string path, out string full, out string refusal)
    {
        try
        {
            return new DataFolder(dataRoot).TryResolve(path, out full, out refusal);
        }
        catch (ArgumentException e)
        {
            // Characters no file name may hold.
            full = "";
            refusal = e.Message;
            return false;
        }
    }

    private static string MoveToFreeName(string temp, string wanted)
    {
        var target = wanted;
        for (var i = 0; i < MaxNameTries; i++)
        {
            if (!File.Exists(target))
            {
                try
                {
                    File.Move(temp, target, overwrite: false);
                    return target;
                }
                catch (IOException) when (File.Exists(target))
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

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file matches no photo name and harms nothing.
        }
    }
}
