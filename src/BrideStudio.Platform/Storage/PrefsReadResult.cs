namespace BrideStudio.Platform.Storage;

/// <summary>How reading a stored-settings file went.</summary>
internal enum PrefsReadStatus
{
    /// <summary>No such file.</summary>
    Missing,

    /// <summary>Every entry was read.</summary>
    Good,

    /// <summary>The file could be opened but not every entry was readable.</summary>
    Damaged,

    /// <summary>The file could not be read at all.</summary>
    Unreadable,
}

/// <summary>The entries read from a stored-settings file and, when it was not good, why.</summary>
internal sealed record PrefsReadResult(PrefsReadStatus Status, Dictionary<string, int> Values, string? Reason)
{
    public bool IsGood => Status == PrefsReadStatus.Good;
}
