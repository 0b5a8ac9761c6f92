using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Storage;

/// <summary>
/// Stored settings: 32-bit integers by text key, kept across launches in <c>prefs.json</c> of the
/// data folder. Every change is written at once, crash-safely; a write that fails is logged,
/// kept in memory and tried again on the next change, and never throws into the game.
/// Used from the main thread.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> _values;
    private readonly GameLog _log;
    private readonly PrefsFile? _file;
    private bool _writeFailing;

    private SettingsStore(GameLog log, PrefsFile? file, Dictionary<string, int> values)
    {
        _log = log;
        _file = file;
        _values = values;
    }

    /// <summary>A store that keeps its values in memory only (tests, automation without a data folder).</summary>
    public static SettingsStore InMemory(GameLog log) => new(log, null, new(StringComparer.Ordinal));

    /// <summary>
    /// Opens the store in <paramref name="dataDirectory"/>, creating the folder if needed. A damaged
    /// file is moved aside and reported; the store then starts from the backup and whatever entries
    /// could still be read.
    /// </summary>
    public static SettingsStore Open(string dataDirectory, GameLog log) => Open(dataDirectory, log, step: null);

    /// <param name="step">Called after each step of a write or a recovery (kill tests stop the process there).</param>
    internal static SettingsStore Open(string dataDirectory, GameLog log, Action<string>? step)
    {
        var file = new PrefsFile(Path.GetFullPath(dataDirectory), step);
        try { Directory.CreateDirectory(file.Directory); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not create the data folder '{file.Directory}' for stored settings: {e.Message}");
        }
        file.ClearLeftovers(log);
        var (values, unsaved) = SettingsRecovery.Load(file, log);
        // A recovery that could not write has said so; the next change tries again.
        return new SettingsStore(log, file, values) { HasUnsavedChanges = unsaved, _writeFailing = unsaved };
    }

    /// <summary>
    /// Reads the stored settings of <paramref name="dataDirectory"/> without ever writing there (a
    /// data folder that cannot be written): changes are kept in memory for this run, and a damaged
    /// file is reported but left where it is.
    /// </summary>
    /// <param name="why">Why the folder is not written, as the log line about a damaged file says it.</param>
    public static SettingsStore OpenReadOnly(string dataDirectory, GameLog log, string why = "the data folder cannot be written")
    {
        var file = new PrefsFile(Path.GetFullPath(dataDirectory));
        var (values, _) = SettingsRecovery.Load(file, log, notWritten: why);
        return new SettingsStore(log, null, values);
    }

    /// <summary>The settings file, or null for a store kept in memory.</summary>
    public string? FilePath => _file?.MainPath;

    /// <summary>True while a change could not be written yet.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>The keys stored so far.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>The value under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key was never written.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> and writes the file.</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value && !HasUnsavedChanges) return;
        _values[key] = value;
        HasUnsavedChanges = true;
        Save();
    }

    /// <summary>Whether a value was ever stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    private void Save()
    {
        if (_file is null)
        {
            HasUnsavedChanges = false;
            return;
        }
        try
        {
            _file.Write(_values);
            HasUnsavedChanges = false;
            if (_writeFailing) _log.Info($"Stored settings written to '{_file.MainPath}' again.");
            _writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            HasUnsavedChanges = true;
            // One line per run of failures: a full disk must not flood the log on every change.
            if (!_writeFailing)
                _log.Error($"Could not write stored settings to '{_file.MainPath}': {e.Message} The values are kept in memory and written again on the next change.");
            _writeFailing = true;
        }
    }
}
