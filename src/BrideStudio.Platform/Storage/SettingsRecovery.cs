using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Storage;

/// <summary>
/// Reads the stored settings at start. A damaged file (the settings file or its backup) is set
/// aside, never deleted, and reported in one log line; the store starts from every entry that can
/// still be read, the newer file winning.
/// </summary>
/// <remarks>
/// Every step leaves a folder that the next start recovers from in full: a damaged file that was
/// read is copied aside and stays in place until the recovered values are written over it, and
/// only then is a damaged backup removed. Only what could not be read at all is moved aside at
/// once, since nothing of it is in the recovered values.
/// </remarks>
internal static class SettingsRecovery
{
    /// <summary>The values to start from, and whether they are not on disk yet.</summary>
    /// <param name="notWritten">Why nothing may be written in the data folder (damaged files then stay where they are), or null.</param>
    public static (Dictionary<string, int> Values, bool Unsaved) Load(PrefsFile file, GameLog log, string? notWritten = null)
    {
        var canWrite = notWritten is null;
        var main = PrefsFile.Read(file.MainPath);
        if (main.IsGood) return (main.Values, false);

        var backup = PrefsFile.Read(file.BackupPath);
        if (main.Status == PrefsReadStatus.Missing && backup.Status == PrefsReadStatus.Missing) return (main.Values, false);
        if (main.Status == PrefsReadStatus.Missing && backup.IsGood)
        {
            var failed = canWrite ? WriteRecovered(file, backup.Values, removeBackup: false) : null;
            log.Warn($"Stored settings file '{file.MainPath}' is missing; starting from its backup '{file.BackupPath}' ({Count(backup.Values.Count)}).{NotWritten(failed)}");
            return (backup.Values, failed is not null);
        }

        var values = new Dictionary<string, int>(backup.Values, StringComparer.Ordinal);
        // What the damaged file still holds is newer than the backup, so it wins.
        foreach (var (key, value) in main.Values) values[key] = value;
        var (_, mainAside) = IsDamaged(main) ? KeepAside(file.MainPath, main, notWritten, file.Step) : (false, "");
        var (backupCopied, backupAside) = IsDamaged(backup) ? KeepAside(file.BackupPath, backup, notWritten, file.Step) : (false, "");
        var written = canWrite ? WriteRecovered(file, values, removeBackup: backupCopied) : null;

        var text = main.Status == PrefsReadStatus.Missing
            ? $"Stored settings file '{file.MainPath}' is missing and its backup '{file.BackupPath}' is {State(backup)}; {backupAside}; starting from {Count(values.Count)} read from the damaged backup."
            : $"Stored settings file '{file.MainPath}' is {State(main)}; {mainAside}; " + backup.Status switch
            {
                PrefsReadStatus.Good => $"starting from the backup '{file.BackupPath}' ({Count(backup.Values.Count)}) and {Count(main.Values.Count)} read from the damaged file.",
                PrefsReadStatus.Missing => $"starting from {Count(main.Values.Count)} read from the damaged file.",
                _ => $"its backup '{file.BackupPath}' is {State(backup, "too")}, {backupAside}; starting from {Count(values.Count)} read from the two damaged files.",
            };
        log.Error(text + NotWritten(written));
        return (values, written is not null);
    }

    private static bool IsDamaged(PrefsReadResult read) => read.Status is PrefsReadStatus.Damaged or PrefsReadStatus.Unreadable;

    /// <summary>
    /// A file that was read is copied aside (true: a copy exists and the file may go once the
    /// recovered values are written); one that could not be read is moved aside whole.
    /// </summary>
    private static (bool Copied, string Text) KeepAside(string path, PrefsReadResult read, string? notWritten, Action<string>? step)
    {
        if (notWritten is not null) return (false, $"left as it is, since {notWritten}");
        if (read.Status == PrefsReadStatus.Unreadable || !File.Exists(path))
        {
            var moved = KeptAside.Move(path);
            step?.Invoke("moved aside");
            return (false, moved);
        }
        return KeptAside.TryCopy(path, out var target, out var error, step)
            ? (true, $"kept aside as '{target}'")
            : (false, $"it could not be kept aside ({error})");
    }

    /// <summary>Writes the recovered values over the damaged file; null when done, else why it failed.</summary>
    private static string? WriteRecovered(PrefsFile file, Dictionary<string, int> values, bool removeBackup)
    {
        try
        {
            file.WriteOverDamaged(values);
            file.Step?.Invoke("recovered written");
            // Its copy is aside, and the written file holds all that could be read from it.
            if (removeBackup)
            {
                File.Delete(file.BackupPath);
                file.Step?.Invoke("damaged backup removed");
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static string NotWritten(string? failure) =>
        failure is null ? "" : $" They could not be written yet ({failure}); they are kept in memory and written on the next change.";

    private static string State(PrefsReadResult read, string? also = null) =>
        $"{(read.Status == PrefsReadStatus.Unreadable ? "unreadable" : "damaged")}{(also is null ? "" : " " + also)} ({read.Reason})";

    private static string Count(int n) => n == 1 ? "1 value" : $"{n} values";
}
