namespace BrideStudio.Game.Capture;

/// <summary>Where a photo was saved, as the player is told it: its folder, the home folder written "~", long ones cut at the front.</summary>
public static class PhotoPlace
{
    /// <summary>As many characters as the note's strip shows.</summary>
    public const int MaxLength = 56;

    public static string Folder(string savedPath, string? home = null)
    {
        var folder = Path.GetDirectoryName(savedPath) ?? savedPath;
        home ??= Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 1 && (folder == home || folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            folder = "~" + folder[home.Length..];
        if (folder.Length <= MaxLength) return folder;
        // Cut at a folder's start, so no name shows half.
        var tail = folder[^(MaxLength - 1)..];
        var cut = tail.IndexOf(Path.DirectorySeparatorChar);
        return "…" + (cut >= 0 ? tail[cut..] : tail);
    }
}
