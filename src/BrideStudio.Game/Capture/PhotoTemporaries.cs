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
    public static int RemoveStale(string folder, DateTime nowUtc)
    {
        var removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles())
            {
                if (!FileNamePattern.IsMatch(file.Name, Pattern) || nowUtc - file.LastWriteTimeUtc < StaleAfter) continue;
                try
                {
                    file.Delete();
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
