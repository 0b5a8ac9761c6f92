using BrideStudio.Platform.Device;

namespace BrideStudio.Game.Capture;

/// <summary>
/// The temporary files photos are written to before they are renamed into place. A run killed
/// mid-write leaves one behind; they match no photo name, and the stale ones are removed.
/// </summary>
internal static class PhotoTemporaries
{
    public const string Pattern = ".photo-*.tmp";

    /// <summary>
    /// A write takes well under a second, so a temporary file older than this was left by a run that
    /// ended mid-write; a younger one may still belong to another copy of the game writing right now.
    /// </summary>
    public static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    public static string NewPath(string folder) => Path.Combine(folder, $".photo-{Guid.NewGuid():N}.tmp");

    /// <summary>Deletes the stale temporary files directly inside <paramref name="folder"/>; returns how many went. Never throws.</summary>
    public static int RemoveStale(DataFolder data, string folder, DateTime nowUtc)
    {
        var removed = 0;
        try
        {
            foreach (var file in data.ListFiles(folder, Pattern))
            {
                if (nowUtc - data.LastWriteTimeUtc(file) < StaleAfter) continue;
                try
                {
                    data.DeleteFile(file);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Left for a later run; it matches no photo name.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed makes the write itself fail with a clear message.
        }
        return removed;
    }
}
