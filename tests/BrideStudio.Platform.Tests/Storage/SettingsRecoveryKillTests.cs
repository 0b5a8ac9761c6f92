/*
 * Checks that a settings recovery can be killed after any step and still be completed by the next
 * start. Each round picks a kind of damage, builds one Fixture from seeded random values, and lays
 * it into a fresh folder for step 1, 2, 3 and so on; KillWriterRun runs a recovery there and kills
 * it at that step. The test then opens the store itself and compares its values, the files set
 * aside and the log with what the fixture calls for. A round ends when KillAtStep returns false.
 */
using System.Text;
using BrideStudio.KillWriter;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Tests.Storage;

public sealed class SettingsRecoveryKillTests
{
    /// <summary>How the folder is damaged before the recovery that gets killed.</summary>
    public enum Damage { MainDamagedBackupGood, BothDamaged, MainMissingBackupDamaged, MainDamagedNoBackup, MainAFolderBackupGood, MainMissingBackupGood }

    /// <summary>A damaged folder: the files' contents (null: absent) and the values a full recovery starts from.</summary>
    private sealed record Fixture(string? Main, string? Backup, bool MainIsFolder, Dictionary<string, int> Expected);

    private static Fixture Make(Damage damage, Random random)
    {
        var older = Values(random, "old");
        var newer = Values(random, "new");
        // A key in both files: the damaged main's value is the newer one.
        older["shared"] = random.Next(1000);
        // 0 to 999 in the older file and 1000 to 1999 in the newer, so the two are never equal and
        // a merge in the wrong order shows.
        newer["shared"] = 1000 + random.Next(1000);
        // Newer entries overwrite older ones: this is what a recovery must reach when both files
        // can be read at least in part.
        var merged = new Dictionary<string, int>(older);
        foreach (var (k, v) in newer) merged[k] = v;
        string Good(Dictionary<string, int> v) => Encoding.UTF8.GetString(PrefsFile.Serialize(v));
        // Cut in the middle of a key: every whole entry before the cut can still be read.
        string Torn(Dictionary<string, int> v) => Good(v).TrimEnd('\n', '}').TrimEnd() + ",\n  \"cut";
        // The last argument is what can still be read: with no backup only the main file's entries
        // count, and with no main text only the backup's.
        return damage switch
        {
            Damage.MainDamagedBackupGood => new(Torn(newer), Good(older), false, merged),
            Damage.BothDamaged => new(Torn(newer), Torn(older), false, merged),
            Damage.MainMissingBackupDamaged => new(null, Torn(older), false, older),
            Damage.MainDamagedNoBackup => new(Torn(newer), null, false, newer),
            Damage.MainAFolderBackupGood => new(null, Good(older), true, older),
            _ => new(null, Good(older), false, older),
        };
    }

    private static Dictionary<string, int> Values(Random random, string prefix)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        // The limit is drawn again on every pass, so the number of entries lies between 3 and 29.
        for (var i = 0; i < random.Next(3, 30); i++) values[$"{prefix}{i:00}"] = random.Next(int.MinValue, int.MaxValue);
        return values;
    }

    private static void Lay(Fixture fixture, string dir)
    {
        if (fixture.Main is not null) File.WriteAllText(Path.Combine(dir, "prefs.json"), fixture.Main);
        if (fixture.MainIsFolder) Directory.CreateDirectory(Path.Combine(dir, "prefs.json"));
        if (fixture.Backup is not null) File.WriteAllText(Path.Combine(dir, "prefs.json.bak"), fixture.Backup);
    }

    [Fact]
    public void A_recovery_killed_after_any_of_its_steps_loses_no_readable_value_and_no_damaged_file()
    {
        var random = new Random(2005);
        var kinds = Enum.GetValues<Damage>();
        var killed = 0;
        for (var round = 0; round < KillWriterRun.Rounds(kinds.Length); round++)
        {
            var damage = kinds[round % kinds.Length];
            var fixture = Make(damage, random);
            for (var step = 1; ; step++)
            {
                using var dir = new TempFolder();
                // A recovery changes the folder, so every step starts from the same damage laid
                // out anew.
                Lay(fixture, dir.Path);
                if (!KillWriterRun.KillAtStep("prefs-recovery", dir.Path, step, out var steps)) break;
                killed++;
                var where = $"round {round}, {damage}, killed after {string.Join(" > ", steps)}";
                // Every other round, as if the kill had come in the middle of the next step's write.
                if (round % 2 == 1) TearNextWrites(dir.Path);

                var log = new GameLog();
                var store = SettingsStore.Open(dir.Path, log);

                // The key sets must match exactly: a missing key is a lost value, and an extra one
                // such as 'torn' means an unfinished write was taken in.
                Assert.True(fixture.Expected.Keys.Order().SequenceEqual(store.Keys.Order()), $"{where}: keys {string.Join(",", store.Keys.Order())}");
                foreach (var (key, value) in fixture.Expected) Assert.True(value == store.GetInt(key), $"{where}: {key}");
                if (fixture.Main is not null && damage != Damage.MainMissingBackupGood) AssertKept(dir.Path, "prefs.json", fixture.Main, where);
                if (damage is Damage.BothDamaged or Damage.MainMissingBackupDamaged) AssertKept(dir.Path, "prefs.json.bak", fixture.Backup!, where);
                if (fixture.MainIsFolder) Assert.True(Directory.GetDirectories(dir.Path, "prefs.json.damaged-*").Length == 1, where);
                Assert.True(Directory.GetFiles(dir.Path, "*.tmp").Length == 0, $"{where}: a leftover was not cleared");

                var again = new GameLog();
                // A second start that logs nothing shows that the first one left no repair undone.
                SettingsStore.Open(dir.Path, again);
                Assert.True(again.Lines.Count == 0, $"{where}: the start after the recovery said {string.Join(" | ", again.Lines.Select(l => l.Text))}");
            }
        }
        // Guards against passing without testing: with six kinds of damage at least 12 kills must
        // have landed, over all rounds together.
        Assert.True(killed >= 2 * kinds.Length, $"only {killed} kills landed in a recovery");
    }

    private static void TearNextWrites(string dir)
    {
        // A temp file the killed recovery left itself stays as it is; only the missing ones are
        // made up.
        foreach (var name in new[] { "prefs.json.tmp", "prefs.json.aside.tmp", "prefs.json.bak.aside.tmp" })
            if (!File.Exists(Path.Combine(dir, name))) File.WriteAllText(Path.Combine(dir, name), "{\"torn\": 1, \"cut");
    }

    /// <summary>The damaged file's bytes are kept aside, whole, at least once.</summary>
    private static void AssertKept(string dir, string name, string content, string where) =>
        Assert.True(Directory.GetFiles(dir, name + ".damaged-*").Any(f => File.ReadAllText(f) == content),
            $"{where}: the damaged '{name}' is kept nowhere ({string.Join(", ", Directory.GetFileSystemEntries(dir).Select(Path.GetFileName))})");
}
