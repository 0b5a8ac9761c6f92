using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Storage;

/// <summary>
/// Reads the stored settings at start. A damaged file (the settings file or its backup) is set
/// aside, never deleted, and reported in one log line; the store starts from every entry that can
/// still be read, the newer file winning.
/// </summary>
internal static class SettingsRecovery
{
    /// <summary>The values to start from, and whether they must be written out at once.</summary>
    /// <param name="canWrite">False when the data folder cannot be written: damaged files stay where they are.</param>
    public static (Dictionary<string, int> Values, bool MustRewrite) Load(PrefsFile file, GameLog log, bool canWrite = true)
    {
        var main = PrefsFile.Read(file.MainPath);
        if (main.IsGood) return (main.Values, false);

        var backup = PrefsFile.Read(file.BackupPath);
        if (main.Status == PrefsReadStatus.Missing)
        {
            if (backup.Status == PrefsReadStatus.Missing) return (main.Values, false);
            if (backup.IsGood)
            {
                log.Warn($"Stored settings file '{file.MainPath}' is missing; starting from its backup '{file.BackupPath}' ({Count(backup.Values.Count)}).");
                return (backup.Values, canWrite);
            }
            // Left in place, the damaged backup would be overwritten by the second write.
            log.Error($"Stored settings file '{file.MainPath}' is missing and its backup '{file.BackupPath}' is {State(backup)}; "
                + $"{Aside(file.BackupPath, canWrite)}; starting from {Count(backup.Values.Count)} read from the damaged backup.");
            return (backup.Values, canWrite);
        }

        var values = new Dictionary<string, int>(backup.Values, StringComparer.Ordinal);
        // What the damaged file still holds is newer than the backup, so it wins.
        foreach (var (key, value) in main.Values) values[key] = value;

        var text = $"Stored settings file '{file.MainPath}' is {State(main)}; {Aside(file.MainPath, canWrite)}; ";
        text += backup.Status switch
        {
            PrefsReadStatus.Good => $"starting from the backup '{file.BackupPath}' ({Count(backup.Values.Count)}) and {Count(main.Values.Count)} read from the damaged file.",
            PrefsReadStatus.Missing => $"starting from {Count(main.Values.Count)} read from the damaged file.",
            _ => $"its backup '{file.BackupPath}' is {State(backup, "too")}, {Aside(file.BackupPath, canWrite)}; starting from {Count(values.Count)} read from the two damaged files.",
        };
        log.Error(text);
        return (values, canWrite);
    }

    private static string State(PrefsReadResult read, string? also = null) =>
        $"{(read.Status == PrefsReadStatus.Unreadable ? "unreadable" : "damaged")}{(also is null ? "" : " " + also)} ({read.Reason})";

    private static string Aside(string path, bool canWrite) =>
        canWrite ? KeptAside.Move(path) : "left as it is, since the data folder cannot be written";

    private static string Count(int n) => n == 1 ? "1 value" : $"{n} values";
}
