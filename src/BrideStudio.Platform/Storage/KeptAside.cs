using System.Globalization;

namespace BrideStudio.Platform.Storage;

/// <summary>
/// Keeps a damaged file, or whatever stands in its place (a folder, a broken link), aside under a
/// time-stamped name beside it, so a damaged file is never deleted and can still be looked at.
/// </summary>
internal static class KeptAside
{
    /// <summary>Moves <paramref name="path"/> aside; the log's wording of the outcome.</summary>
    public static string Move(string path) =>
        TryMove(path, out var target, out var error) ? $"kept aside as '{target}'" : $"it could not be moved aside ({error})";

    /// <summary>Moves <paramref name="path"/> to a free <c>PATH.damaged-TIME</c> name.</summary>
    public static bool TryMove(string path, out string target, out string error)
    {
        target = FreeName(path);
        error = "";
        try
        {
            // Both moves rename the entry itself, so a link is moved as the link and what it points to stays.
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>Copies the file at <paramref name="path"/> aside (see <see cref="TryCopy"/>); the log's wording of the outcome.</summary>
    public static string Copy(string path, Action<string>? step = null) =>
        TryCopy(path, out var target, out var error, step) ? $"kept aside as '{target}'" : $"it could not be kept aside ({error})";

    /// <summary>
    /// Copies the file at <paramref name="path"/> to a free <c>PATH.damaged-TIME</c> name and leaves
    /// it in place, so that it is only replaced once what was read from it is safely written: the
    /// copy goes to <see cref="PartialPath"/> first and is renamed when whole.
    /// </summary>
    public static bool TryCopy(string path, out string target, out string error, Action<string>? step = null)
    {
        target = FreeName(path);
        error = "";
        var partial = PartialPath(path);
        try
        {
            using (var from = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            using (var to = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                from.CopyTo(to);
                to.Flush(flushToDisk: true);
            }
            step?.Invoke("copy written");
            File.Move(partial, target);
            step?.Invoke("kept aside");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            try { File.Delete(partial); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>Where a copy is made before it gets its kept-aside name; a leftover is an unfinished copy of a file still in place.</summary>
    public static string PartialPath(string path) => path + ".aside.tmp";

    private static string FreeName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 1; Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        return target;
    }

    internal static bool Exists(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
