namespace BrideStudio.Game.Capture;

/// <summary>How saving one photo ended: the file it was written to, or why it was not written.</summary>
public sealed record PhotoSaveResult(string? SavedPath, string? Problem)
{
    public bool Saved => SavedPath is not null;

    /// <summary>Temporary files of an earlier run's unfinished writes removed before this write.</summary>
    public int StaleRemoved { get; init; }

    public static PhotoSaveResult Written(string path) => new(path, null);

    public static PhotoSaveResult Failed(string problem) => new(null, problem);

    // errno ENOSPC and EDQUOT on Linux and macOS; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    private static readonly int[] DiskFullCodes = [28, 122, 69, unchecked((int)0x80070027), unchecked((int)0x80070070)];

    /// <summary>What the player is told about a failed write, in a few plain words.</summary>
    public static string Describe(Exception failure) => failure switch
    {
        UnauthorizedAccessException => "the photo folder cannot be written",
        DirectoryNotFoundException => "the photo folder is missing",
        IOException io when DiskFullCodes.Contains(io.HResult) || DiskFullCodes.Contains(io.HResult & 0xFFFF) =>
            "there is not enough space on the disk",
        IOException => "the photo file could not be written",
        _ => "the photo could not be saved",
    };
}
