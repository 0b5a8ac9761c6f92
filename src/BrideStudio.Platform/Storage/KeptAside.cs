using System.Globalization;

namespace BrideStudio.Platform.Storage;

/// <summary>
/// Moves a damaged file, or whatever stands in its place (a folder, a broken link), aside under a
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
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        target = $"{path}.damaged-{stamp}";
        for (var n = 1; Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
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

    private static bool Exists(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
