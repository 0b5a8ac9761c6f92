using System.Globalization;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Storage;

/// <summary>Reads the stored settings at start, setting a damaged file aside and saving what can be saved.</summary>
internal static class SettingsRecovery
{
    /// <summary>The values to start from, and whether they must be written out at once.</summary>
    public static (Dictionary<string, int> Values, bool MustRewrite) Load(PrefsFile file, GameLog log)
    {
        var main = PrefsFile.Read(file.MainPath);
        if (main.IsGood) return (main.Values, false);

        var backup = PrefsFile.Read(file.BackupPath);
        if (main.Status == PrefsReadStatus.Missing)
        {
            if (!backup.IsGood) return (main.Values, false);
            log.Warn($"Stored settings file '{file.MainPath}' is missing; starting from its backup '{file.BackupPath}' ({Count(backup.Values.Count)}).");
            return (backup.Values, true);
        }

        var aside = MoveAside(file.MainPath);
        var values = backup.IsGood ? backup.Values : new Dictionary<string, int>(StringComparer.Ordinal);
        // What the damaged file still holds is newer than the backup, so it wins.
        foreach (var (key, value) in main.Values) values[key] = value;

        var source = backup.IsGood
            ? $"the backup '{file.BackupPath}' ({Count(backup.Values.Count)}) and {Count(main.Values.Count)} read from the damaged file"
            : $"{Count(main.Values.Count)} read from the damaged file";
        log.Error($"Stored settings file '{file.MainPath}' is damaged ({main.Reason}); {aside}; starting from {source}.");
        return (values, true);
    }

    private static string Count(int n) => n == 1 ? "1 value" : $"{n} values";

    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return $"kept aside as '{target}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message})";
        }
    }
}
