/*
 * Checks how SettingsStore recovers when prefs.json, its backup prefs.json.bak or its temp file
 * prefs.json.tmp is damaged, missing or not a regular file. The tests lay those files into a temp
 * folder, open the store, then look at the values held, the log, and the folder, where a damaged
 * item is kept under its old name plus '.damaged-' and a suffix. Values start from the backup,
 * with the readable entries of the main file on top. OpenReadOnly does the same in memory and
 * leaves the folder alone.
 */
using System.Text;
using System.Text.Json;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Tests.Storage;

public sealed class SettingsRecoveryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so folder and log start empty every time.
    /// </summary>
    private readonly TempFolder _dir = new();
    private readonly GameLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string Prefs => _dir.File("prefs.json");

    /// <summary>
    /// The content is written as it stands. An entry with a bad value costs only itself: with 'b'
    /// holding a string, 'a' and the later 'c' are still read. The last row is over 2 MiB, so the 1
    /// MiB limit falls inside 'pad', after 'a' has been read whole.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        // content, what the reason says, the entries that can still be read
        { "{ \"a\": 1, \"b\": 2, \"c\"", "not valid JSON", "a=1,b=2" },
        { "\u0000\u0000\u0000\u0000", "not valid JSON", "" },
        { "{\"a\": 1, \"b\": \"yes\", \"c\": 3}", "'b' is not a 32-bit integer", "a=1,c=3" },
        { "{\"a\": 1.5, \"c\": 3}", "'a' is not a 32-bit integer", "c=3" },
        { "{\"a\": 99999999999}", "'a' is not a 32-bit integer", "" },
        { "[1, 2]", "not a JSON object", "" },
        { "", "empty", "" },
        // Far larger than settings ever are: only the start is read, and what it holds is kept.
        { "{\"a\": 1, \"pad\": \"" + new string('x', 2 * PrefsFileLimit) + "\"}", $"only its first {PrefsFileLimit} bytes were read", "a=1" },
    };

    /// <summary>
    /// 1,048,576 bytes. It must equal the store's own limit, because the expected reason quotes the
    /// number.
    /// </summary>
    private const int PrefsFileLimit = 1 << 20;

    /// <summary>
    /// Turns 'a=1,b=2' into a dictionary. An empty list gives an empty dictionary, as
    /// RemoveEmptyEntries drops the one empty part that would have no value to parse.
    /// </summary>
    private static Dictionary<string, int> Entries(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('='))
            .ToDictionary(p => p[0], p => int.Parse(p[1]));

    /// <summary>
    /// Throws on broken JSON and on values that are not 32-bit integers, so a successful read also
    /// shows that the file is whole.
    /// </summary>
    private static Dictionary<string, int> ReadJson(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path))!;

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_reported_once_and_what_can_be_read_is_kept(string content, string reason, string readable)
    {
        File.WriteAllText(Prefs, content);

        var store = SettingsStore.Open(_dir.Path, _log);

        var expected = Entries(readable);
        // The key sets are compared as well, since GetInt alone would not reveal an extra entry.
        Assert.Equal(expected.Keys.Order(), store.Keys.Order());
        foreach (var (key, value) in expected) Assert.Equal(value, store.GetInt(key));

        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.json.damaged-*"));
        // WriteAllText adds no byte-order mark, so the bytes of the string are exactly the bytes
        // that were on disk.
        Assert.Equal(Encoding.UTF8.GetBytes(content), File.ReadAllBytes(aside));

        var error = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(Prefs, error.Text);
        Assert.Contains(reason, error.Text);
        Assert.Contains(aside, error.Text);

        // The recovered values are on disk at once, in a good file.
        Assert.Equal(expected, ReadJson(Prefs));
    }

    [Fact]
    public void A_damaged_file_starts_from_the_backup_with_the_newer_readable_entries_on_top()
    {
        File.WriteAllText(_dir.File("prefs.json.bak"), "{\"a\": 1, \"b\": 1, \"old\": 4}");
        File.WriteAllText(Prefs, "{\"a\": 2, \"b\": \"x\", \"new\": 5, \"c\"");

        var store = SettingsStore.Open(_dir.Path, _log);

        // 'a' is in both files and the main one wins; 'b' is unreadable there, so the backup's 1
        // stays; 'c' breaks off before its value and is dropped.
        Assert.Equal(2, store.GetInt("a"));
        Assert.Equal(1, store.GetInt("b"));
        Assert.Equal(4, store.GetInt("old"));
        Assert.Equal(5, store.GetInt("new"));
        Assert.Contains("backup", Assert.Single(_log.Lines).Text);
    }

    [Theory]
    [InlineData("folder", "it is a folder, not a file")]
    [InlineData("broken link", "which does not exist")]
    [InlineData("link to a folder", "it is a folder, not a file")]
    [InlineData("link to a device", "it is a device, not a regular file")]
    public void Something_unreadable_in_the_files_place_is_set_aside_whole_and_the_store_works_again(string kind, string reason)
    {
        File.WriteAllText(_dir.File("prefs.json.bak"), "{\"Consent\": 1}");
        if (kind == "folder")
        {
            Directory.CreateDirectory(Prefs);
            File.WriteAllText(Path.Combine(Prefs, "inside.txt"), "kept");
        }
        else if (kind == "broken link") File.CreateSymbolicLink(Prefs, _dir.File("nowhere"));
        else if (kind == "link to a device") File.CreateSymbolicLink(Prefs, "/dev/zero");
        else
        {
            Directory.CreateDirectory(_dir.File("elsewhere"));
            Directory.CreateSymbolicLink(Prefs, _dir.File("elsewhere"));
        }

        var store = SettingsStore.Open(_dir.Path, _log);
        // Writing one more value shows that the path is free again for a regular file.
        store.SetInt("IsWeRated", 1);

        var error = Assert.Single(_log.Lines);
        Assert.Contains(Prefs, error.Text);
        Assert.Contains(reason, error.Text);
        // GetFileSystemEntries is needed here, as GetFiles would leave out a folder.
        var aside = Assert.Single(Directory.GetFileSystemEntries(_dir.Path, "prefs.json.damaged-*"));
        Assert.Contains($"kept aside as '{aside}'", error.Text);
        if (kind == "folder") Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        else if (kind == "broken link") Assert.Equal(_dir.File("nowhere"), new FileInfo(aside).LinkTarget);
        else if (kind == "link to a device") Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget);
        else
        {
            // The link was moved, not the folder it points to.
            Assert.Equal(_dir.File("elsewhere"), new DirectoryInfo(aside).LinkTarget);
            Assert.True(Directory.Exists(_dir.File("elsewhere")));
        }
        // Consent came from the backup, IsWeRated from the write after the recovery.
        Assert.Equal(new Dictionary<string, int> { ["Consent"] = 1, ["IsWeRated"] = 1 }, ReadJson(Prefs));
    }

    [Fact]
    public void A_settings_file_that_starts_with_a_byte_order_mark_is_read_whole()
    {
        File.WriteAllBytes(Prefs, [0xEF, 0xBB, 0xBF, .. "{\"Consent\": 1, \"lock_dress_3\": 1}"u8.ToArray()]);

        var store = SettingsStore.Open(_dir.Path, _log);

        Assert.Empty(_log.Lines);
        // The last entry is the one checked, since a reader that dropped three bytes at the wrong
        // end would lose this one first.
        Assert.Equal(1, store.GetInt("lock_dress_3"));
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path, "prefs.json.damaged-*"));
    }

    [Theory]
    [InlineData("{\"a\": 2, \"b\"", "{\"a\": 1, \"old\": 4, \"c\"", "a=2,old=4", "two damaged files")]
    [InlineData(null, "{\"a\": 1, \"old\": 4, \"c\"", "a=1,old=4", "damaged backup")]
    public void A_damaged_backup_is_set_aside_too_and_what_it_still_holds_is_kept(string? main, string backup, string readable, string source)
    {
        if (main is not null) File.WriteAllText(Prefs, main);
        File.WriteAllText(_dir.File("prefs.json.bak"), backup);

        var store = SettingsStore.Open(_dir.Path, _log);
        // Each write turns the previous settings file into prefs.json.bak, so a damaged backup
        // left in that place would be gone after these two.
        store.SetInt("later", 1);
        store.SetInt("later", 2);

        var expected = Entries(readable);
        foreach (var (key, value) in expected) Assert.Equal(value, store.GetInt(key));
        var error = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(source, error.Text);
        // Two writes later the backup slot has been reused, yet the damaged backup is still there, untouched.
        var backupAside = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.json.bak.damaged-*"));
        Assert.Equal(backup, File.ReadAllText(backupAside));
        Assert.Contains(backupAside, error.Text);
        // With no main file at the start there is nothing of that name to set aside; the pattern
        // does not match the backup's 'prefs.json.bak.damaged-' name.
        Assert.Equal(main is null ? 0 : 1, Directory.GetFiles(_dir.Path, "prefs.json.damaged-*").Length);
    }

    [Fact]
    public void A_read_only_store_reads_what_it_can_leaves_the_files_as_they_are_and_writes_nothing()
    {
        File.WriteAllText(_dir.File("prefs.json.bak"), "{\"Consent\": 1}");
        File.WriteAllText(Prefs, "{\"ConsentSet\": 1, ");

        var store = SettingsStore.OpenReadOnly(_dir.Path, _log);
        // The value is held in memory only; the folder listing below shows that no file was added.
        store.SetInt("IsWeRated", 1);

        Assert.Equal(1, store.GetInt("Consent"));
        Assert.Equal(1, store.GetInt("ConsentSet"));
        Assert.Equal(1, store.GetInt("IsWeRated"));
        Assert.Contains("left as it is", Assert.Single(_log.Lines).Text);
        Assert.Equal(["prefs.json", "prefs.json.bak"], Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName).Order());
        Assert.Equal("{\"ConsentSet\": 1, ", File.ReadAllText(Prefs));
    }

    [Fact]
    public void A_damaged_backup_is_not_used()
    {
        File.WriteAllText(_dir.File("prefs.json.bak"), "{\"a\": ");
        File.WriteAllText(Prefs, "{\"b\": 2, ");

        var store = SettingsStore.Open(_dir.Path, _log);

        // The backup ends before its only value, so it has nothing to give. A damaged backup with
        // whole entries does count, as
        // A_damaged_backup_is_set_aside_too_and_what_it_still_holds_is_kept shows.
        Assert.Equal(["b"], store.Keys);
    }

    [Fact]
    public void A_missing_file_with_a_good_backup_starts_from_the_backup()
    {
        File.WriteAllText(_dir.File("prefs.json.bak"), "{\"Consent\": 1}");

        var store = SettingsStore.Open(_dir.Path, _log);

        Assert.Equal(1, store.GetInt("Consent"));
        // Logged as a warning, where a damaged file gives an error. The settings file is written
        // again at once, without waiting for a change.
        Assert.Equal(LogLevel.Warn, Assert.Single(_log.Lines).Level);
        Assert.Equal(1, ReadJson(Prefs)["Consent"]);
    }

    [Fact]
    public void A_first_start_with_no_files_is_silent_and_writes_nothing()
    {
        var store = SettingsStore.Open(_dir.Path, _log);

        Assert.Empty(store.Keys);
        Assert.Empty(_log.Lines);
        // The settings file appears with the first SetInt, not with Open.
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link")]
    public void Something_in_place_of_the_temp_file_is_set_aside_and_every_later_write_lands(string kind)
    {
        var temp = _dir.File("prefs.json.tmp");
        var outside = _dir.File("outside.txt");
        if (kind == "folder") Directory.CreateDirectory(temp);
        else
        {
            File.WriteAllText(outside, "not ours");
            File.CreateSymbolicLink(temp, outside);
        }

        var store = SettingsStore.Open(_dir.Path, _log);
        store.SetInt("Consent", 1);
        // The second write matters: it has to use the temp name again, this time with a settings
        // file already in place.
        store.SetInt("IsWeRated", 1);

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(new Dictionary<string, int> { ["Consent"] = 1, ["IsWeRated"] = 1 }, ReadJson(Prefs));
        var error = Assert.Single(_log.Lines);
        Assert.Contains($"is a {kind}", error.Text);
        var aside = Assert.Single(Directory.GetFileSystemEntries(_dir.Path, "prefs.json.tmp.damaged-*"));
        Assert.Contains(aside, error.Text);
        // A write through the link would have landed outside.
        if (kind == "link") Assert.Equal("not ours", File.ReadAllText(outside));
    }

    [Fact]
    public void A_whole_temp_file_with_no_settings_file_beside_it_is_taken_in_not_deleted()
    {
        // What an interrupted recovery of an earlier version left: the damaged file moved aside,
        // the recovered values written but not yet renamed into place.
        File.WriteAllText(_dir.File("prefs.json.damaged-20250101T000000Z"), "{\"unlock1\": 1, \"unlock2\": 1, \"c");
        File.WriteAllText(_dir.File("prefs.json.bak"), "{\"Consent\": 1}");
        // Only the temp file holds everything: Consent from the backup and both unlocks from the
        // damaged file. Starting from the backup alone would lose the unlocks.
        File.WriteAllText(_dir.File("prefs.json.tmp"), "{\"Consent\": 1, \"unlock1\": 1, \"unlock2\": 1}");

        var store = SettingsStore.Open(_dir.Path, _log);

        Assert.Equal(new Dictionary<string, int> { ["Consent"] = 1, ["unlock1"] = 1, ["unlock2"] = 1 }, ReadJson(Prefs));
        Assert.Equal(1, store.GetInt("unlock2"));
        Assert.Contains("taken in", Assert.Single(_log.Lines).Text);
        Assert.False(File.Exists(_dir.File("prefs.json.tmp")));
    }

    [Theory]
    [InlineData("{\"Consent\": 1, \"unl")]
    [InlineData("{\"Consent\": 1}")]
    public void A_temp_file_beside_the_settings_file_is_an_unacknowledged_write_and_is_dropped(string temp)
    {
        // With the settings file still in place, the temp file is a write that never finished, so
        // no caller was told that its value was saved. Even the second case, a whole temp file
        // with Consent 1, gives way to the 0 in the settings file.
        File.WriteAllText(Prefs, "{\"Consent\": 0}");
        File.WriteAllText(_dir.File("prefs.json.tmp"), temp);

        var store = SettingsStore.Open(_dir.Path, _log);

        Assert.Equal(0, store.GetInt("Consent"));
        Assert.Empty(_log.Lines);
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_temp_file_neither_blocks_the_start_nor_stays()
    {
        // Windows has no mkfifo command, so the test ends there without checking anything.
        if (OperatingSystem.IsWindows()) return;
        var temp = _dir.File("prefs.json.tmp");
        await System.Diagnostics.Process.Start("mkfifo", [temp])!.WaitForExitAsync();

        // Reading a pipe with no writer would wait for good.
        var start = Task.Run(() => SettingsStore.Open(_dir.Path, _log));
        // Throws a TimeoutException after 20 seconds, so a blocked start fails the test instead of
        // hanging it.
        var store = await start.WaitAsync(TimeSpan.FromSeconds(20));
        store.SetInt("Consent", 1);

        Assert.False(File.Exists(temp));
        Assert.Equal(1, ReadJson(Prefs)["Consent"]);
    }
}
