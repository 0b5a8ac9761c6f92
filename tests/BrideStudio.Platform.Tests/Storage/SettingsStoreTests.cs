/*
 * Checks the everyday behaviour of SettingsStore: defaults, reopening, the backup and temp file
 * around each write, and failures. SetInt changes the value in memory and writes the whole set to
 * prefs.json at once, with no separate save call, so the tests can read the file or reopen the
 * store right after it. When a write fails the values stay in memory, HasUnsavedChanges turns
 * true, and a later SetInt writes them all.
 */
using System.Text.Json;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly GameLog _log = new();

    public void Dispose() => _dir.Dispose();

    private static Dictionary<string, int> ReadJson(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path))!;

    [Fact]
    public void A_key_never_written_reads_as_the_default_and_is_absent()
    {
        var store = SettingsStore.InMemory(_log);
        Assert.Equal(0, store.GetInt("Consent"));
        Assert.Equal(7, store.GetInt("Consent", 7));
        Assert.False(store.HasKey("Consent"));

        // A stored 0 is not the same as no entry: from here on the default 7 is no longer
        // returned.
        store.SetInt("Consent", 0);
        Assert.True(store.HasKey("Consent"));
        Assert.Equal(0, store.GetInt("Consent", 7));
    }

    [Fact]
    public void Values_survive_reopening_and_the_file_is_a_json_object_of_integers()
    {
        var store = SettingsStore.Open(_dir.Path, _log);
        store.SetInt("ConsentSet", 1);
        store.SetInt("IsWeRated", 1);
        store.SetInt("ConsentSet", 0);
        // Quotes and a non-ASCII sign in the key, with the lowest int as value, must come through
        // the JSON unchanged.
        store.SetInt("lock \"pink\" ✿", int.MinValue);

        var again = SettingsStore.Open(_dir.Path, _log);
        // The default 5 tells a stored 0 from a missing key.
        Assert.Equal(0, again.GetInt("ConsentSet", 5));
        Assert.Equal(1, again.GetInt("IsWeRated"));
        Assert.Equal(int.MinValue, again.GetInt("lock \"pink\" ✿"));
        Assert.Equal(new Dictionary<string, int> { ["ConsentSet"] = 0, ["IsWeRated"] = 1, ["lock \"pink\" ✿"] = int.MinValue }, ReadJson(_dir.File("prefs.json")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Each_write_keeps_the_previous_file_as_backup_and_leaves_no_temp_file()
    {
        var store = SettingsStore.Open(_dir.Path, _log);
        store.SetInt("a", 1);
        store.SetInt("a", 2);
        store.SetInt("b", 3);

        Assert.Equal(new Dictionary<string, int> { ["a"] = 2, ["b"] = 3 }, ReadJson(_dir.File("prefs.json")));
        // The backup is one write behind: it holds the state after a = 2, before b was added.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 2 }, ReadJson(_dir.File("prefs.json.bak")));
        Assert.False(File.Exists(_dir.File("prefs.json.tmp")));
    }

    [Fact]
    public void A_leftover_temp_file_from_a_crash_is_ignored_and_removed()
    {
        SettingsStore.Open(_dir.Path, _log).SetInt("a", 1);
        // Cut off after a newer value for 'a'; with a settings file in place, that 2 must not be
        // taken.
        File.WriteAllText(_dir.File("prefs.json.tmp"), "{ \"a\": 2, \"b\"");

        var store = SettingsStore.Open(_dir.Path, _log);

        Assert.Equal(1, store.GetInt("a"));
        Assert.False(File.Exists(_dir.File("prefs.json.tmp")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_failing_write_logs_one_error_keeps_the_values_and_is_retried_on_the_next_change()
    {
        var store = SettingsStore.Open(_dir.Path, _log);
        store.SetInt("a", 1);
        // A directory where the temp file must go makes every write fail, even for root.
        Directory.CreateDirectory(_dir.File("prefs.json.tmp"));

        // The folder was made after Open, which would have set it aside. Both writes fail, yet
        // only one error is logged.
        store.SetInt("b", 2);
        store.SetInt("c", 3);

        Assert.Equal(2, store.GetInt("b"));
        Assert.Equal(3, store.GetInt("c"));
        Assert.True(store.HasUnsavedChanges);
        var error = Assert.Single(_log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(_dir.File("prefs.json"), error.Text);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1 }, ReadJson(_dir.File("prefs.json")));

        Directory.Delete(_dir.File("prefs.json.tmp"));
        // 'c' already holds 3, but a write is still owed, so setting the same value is enough to
        // trigger it, and 'b' is saved along with it.
        store.SetInt("c", 3);

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 }, ReadJson(_dir.File("prefs.json")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_never_throws_into_the_game()
    {
        var blocker = _dir.File("not-a-folder");
        File.WriteAllText(blocker, "");

        // A file stands where the parent folder should be, so the data folder cannot be created.
        // The store then works from memory and logs the error.
        var store = SettingsStore.Open(Path.Combine(blocker, "data"), _log);
        store.SetInt("a", 1);

        Assert.Equal(1, store.GetInt("a"));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error);
    }
}
