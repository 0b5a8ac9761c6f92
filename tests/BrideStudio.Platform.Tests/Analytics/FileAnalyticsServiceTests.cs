/*
 * Checks the local side of analytics: queued events become JSON lines on Flush or Dispose, and a
 * new FileAnalyticsService repairs what it finds on disk when it starts. The usual pattern is to
 * write with one service, dispose it, alter the files by hand, open another and read the log back
 * with AnalyticsEventLog.Read. An unfinished last line is simply dropped, while a damaged whole
 * line causes the log to be set aside and its readable events carried into a new one. All services
 * in a test report to the same GameLog, so its lines cover every start.
 */
using System.Text.Json;
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Tests.Storage;

namespace BrideStudio.Platform.Tests.Analytics;

public sealed class FileAnalyticsServiceTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly GameLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string EventsFile => _dir.File("analytics/events.jsonl");

    private FileAnalyticsService Service() => new(new AnalyticsSettings(_dir.Path), _log);

    [Fact]
    public void Events_wait_for_a_flush_then_become_one_json_object_per_line()
    {
        using var analytics = Service();
        analytics.LogEvent("MainMenu", "FirstTimePlay", "First Time And New User");
        analytics.LogEvent("GamePlay", "RewardGiven", " Rewarded Given");
        // Logging alone must not touch the disk: the file does not exist yet and both events are
        // still counted as queued.
        Assert.False(File.Exists(EventsFile));
        Assert.Equal(2, analytics.QueuedCount);

        analytics.Flush();

        var lines = File.ReadAllLines(EventsFile);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        // EnumerateObject yields properties in document order, so this fixes their order in the
        // line as well as their names.
        Assert.Equal(["time", "id", "name", "key", "value"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("MainMenu", root.GetProperty("name").GetString());
        Assert.Equal("FirstTimePlay", root.GetProperty("key").GetString());
        Assert.Equal("First Time And New User", root.GetProperty("value").GetString());
        // The time is written in UTC with exactly three digits of milliseconds and a closing Z.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z$", root.GetProperty("time").GetString());
        // The leading space has to survive, since values are stored untrimmed.
        Assert.Equal(" Rewarded Given", JsonDocument.Parse(lines[1]).RootElement.GetProperty("value").GetString());
        Assert.Equal(2, analytics.Events.Select(e => e.Id).Distinct().Count());
        Assert.Equal(0, analytics.QueuedCount);
    }

    [Fact]
    public void The_log_reads_back_whole_events_across_restarts_including_parameter_tables()
    {
        using (var analytics = Service())
        {
            analytics.LogEvent("GamePlay", "PauseClicked", "4.DressUp Scene 1 Paused");
            analytics.Flush();
        }
        using (var analytics = Service())
        {
            analytics.LogEvent("GamePlay", new Dictionary<string, string> { ["a"] = "1", ["b"] = "two \"quoted\" ✿" });
            analytics.LogEvent("Loading", new Dictionary<string, string>());
            // Dispose writes what is still queued.
        }

        var contents = AnalyticsEventLog.Read(EventsFile);

        Assert.True(contents.IsReadable);
        Assert.False(contents.HasTornTail);
        Assert.Equal(3, contents.Events.Count);
        Assert.True(contents.Events[0].HasParameter("PauseClicked", "4.DressUp Scene 1 Paused"));
        Assert.Equal([new("a", "1"), new("b", "two \"quoted\" ✿")], contents.Events[1].Parameters);
        // An event logged with a table has no single key, so Key is null and its data is found in
        // Parameters; an empty table is valid too.
        Assert.Null(contents.Events[1].Key);
        Assert.Empty(contents.Events[2].Parameters);
        // Ordinary restarts must log nothing, so that any line in the game log points to a real
        // problem.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_torn_last_line_is_skipped_on_read_and_dropped_before_the_next_append()
    {
        using (var analytics = Service())
        {
            analytics.LogEvent("GamePlay", "LevelCompleted", "1");
            analytics.Flush();
        }
        // The missing newline is what makes this an unfinished write and not damage. Reading skips
        // it and leaves the file alone; the next service removes it, or its first append would be
        // glued to the fragment.
        File.AppendAllText(EventsFile, "{\"time\":\"2024-01-01T00:00:00.000Z\",\"id\":\"abc\",\"na");
        Assert.True(AnalyticsEventLog.Read(EventsFile).HasTornTail);
        Assert.Single(AnalyticsEventLog.Read(EventsFile).Events);

        using (var analytics = Service())
        {
            analytics.LogEvent("GamePlay", "LevelCompleted", "2");
            analytics.Flush();
        }

        var contents = AnalyticsEventLog.Read(EventsFile);
        Assert.True(contents.IsReadable);
        Assert.False(contents.HasTornTail);
        Assert.Equal(["1", "2"], contents.Events.Select(e => e.Value));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warn && l.Text.Contains("unfinished"));
    }

    /// <summary>
    /// Each case breaks a different rule: not JSON, no id, a time that cannot be parsed, a number
    /// where the value should be text, and an array instead of an object. The test ends each with a
    /// newline, so it counts as a whole damaged line.
    /// </summary>
    [Theory]
    [InlineData("garbage that is not json")]
    [InlineData("{\"time\":\"2024-01-01T00:00:00.000Z\",\"name\":\"GamePlay\",\"key\":\"k\",\"value\":\"v\"}")]
    [InlineData("{\"time\":\"yesterday\",\"id\":\"x1\",\"name\":\"GamePlay\",\"key\":\"k\",\"value\":\"v\"}")]
    [InlineData("{\"time\":\"2024-01-01T00:00:00.000Z\",\"id\":\"x1\",\"name\":\"GamePlay\",\"key\":\"k\",\"value\":5}")]
    [InlineData("[1,2,3]")]
    public void A_damaged_log_is_set_aside_and_its_readable_events_carried_into_a_new_one(string badLine)
    {
        using (var analytics = Service())
        {
            analytics.LogEvent("GamePlay", "LevelCompleted", "before");
            analytics.Flush();
        }
        File.AppendAllText(EventsFile, badLine + "\n");
        using (var analytics = Service())
        {
            analytics.LogEvent("GamePlay", "LevelCompleted", "after");
            analytics.Flush();
        }
        // Read after the second service has closed, so this is the new log, in which the bad line
        // must not appear.
        var original = File.ReadAllText(EventsFile);

        var aside = Assert.Single(Directory.GetFiles(_dir.File("analytics"), "events.jsonl.damaged-*"));
        // The copy set aside still ends with the bad line, so nothing of the damaged log is lost.
        Assert.EndsWith(badLine + "\n", File.ReadAllText(aside));
        var error = Assert.Single(_log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(EventsFile, error.Text);
        Assert.Contains("line 2", error.Text);
        var contents = AnalyticsEventLog.Read(EventsFile);
        Assert.True(contents.IsReadable);
        Assert.Equal(["before", "after"], contents.Events.Select(e => e.Value));
        Assert.DoesNotContain(badLine, original);
    }

    [Fact]
    public void A_line_that_is_not_utf8_is_damage_and_is_not_carried_as_an_altered_event()
    {
        using (var analytics = Service())
        {
            analytics.LogEvent("GamePlay", "LevelCompleted", "before");
            analytics.Flush();
        }
        // The bytes 0xFF and 0xFE never occur in UTF-8, and the JSON around them is well formed. A
        // lenient decoder would replace them and yield an event with a changed value, which must
        // not be carried over.
        var bad = "{\"time\":\"2024-01-01T00:00:00.000Z\",\"id\":\"x1\",\"name\":\"GamePlay\",\"key\":\"k\",\"value\":\""u8.ToArray()
            .Concat(new byte[] { 0xFF, 0xFE }).Concat("\"}\n"u8.ToArray()).ToArray();
        using (var file = new FileStream(EventsFile, FileMode.Append)) file.Write(bad);
        // Kept as bytes because reading the file as text would already replace the invalid ones
        // and hide a difference in the copy.
        var damaged = File.ReadAllBytes(EventsFile);

        using (Service()) { }

        var error = Assert.Single(_log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("line 2", error.Text);
        var aside = Assert.Single(Directory.GetFiles(_dir.File("analytics"), "events.jsonl.damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal(["before"], AnalyticsEventLog.Read(EventsFile).Events.Select(e => e.Value));
    }

    /// <summary>
    /// The first case puts a folder where the log file belongs; the second puts a file where the
    /// analytics folder belongs, so the folder itself has to be created anew after the move.
    /// </summary>
    [Theory]
    [InlineData("analytics/events.jsonl", "a folder, not a file")]
    [InlineData("analytics", "a file, not a folder")]
    public void Something_else_in_place_of_the_log_or_its_folder_is_set_aside_whole_and_the_runs_events_reach_a_new_log(string taken, string reason)
    {
        var path = _dir.File(taken);
        if (taken == "analytics") File.WriteAllText(path, "kept");
        else
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
        }

        using (var analytics = Service())
        {
            analytics.LogEvent("GamePlay", "LevelCompleted", "1");
            analytics.Flush();
        }

        var error = Assert.Single(_log.Lines);
        Assert.Contains($"'{path}'", error.Text);
        Assert.Contains(reason, error.Text);
        // GetFileSystemEntries is used because the item set aside is a file in one case and a
        // folder in the other.
        var aside = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*"));
        Assert.Contains(aside, error.Text);
        Assert.Equal("kept", File.ReadAllText(taken == "analytics" ? aside : Path.Combine(aside, "inside.txt")));
        Assert.Equal(["1"], AnalyticsEventLog.Read(EventsFile).Events.Select(e => e.Value));
    }

    [Fact]
    public void A_failing_write_logs_one_error_keeps_the_events_and_writes_them_on_a_later_flush()
    {
        using var analytics = Service();
        // A folder made after the start stands in for a disk that refuses writes (one found at start is set aside).
        Directory.CreateDirectory(EventsFile);

        analytics.LogEvent("GamePlay", "LevelCompleted", "1");
        analytics.Flush();
        analytics.LogEvent("GamePlay", "LevelCompleted", "2");
        analytics.Flush();

        // The second failed flush must not add another error, or a full disk would fill the game
        // log.
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(2, analytics.QueuedCount);

        // This delete is not recursive and succeeds only on an empty folder, so the failed flushes
        // must have left nothing inside.
        Directory.Delete(EventsFile);
        analytics.Flush();

        // Both events come out in the order logged, so the failed ones stayed ahead of later ones
        // in the queue.
        Assert.Equal(["1", "2"], AnalyticsEventLog.Read(EventsFile).Events.Select(e => e.Value));
        Assert.Equal(0, analytics.QueuedCount);
    }

    [Fact]
    public void Starting_with_the_app_is_a_setting()
    {
        // Service() passes no value for this setting, so the first assertion pins its default.
        Assert.True(Service().StartsWithApp);
        Assert.False(new FileAnalyticsService(new AnalyticsSettings(_dir.Path, StartsWithApp: false), _log).StartsWithApp);
    }

    [Fact]
    public void A_damaged_log_whose_events_cannot_be_carried_says_so_and_keeps_them_for_the_next_start()
    {
        string[] ids;
        using (var analytics = Service())
        {
            for (var i = 0; i < 3; i++) analytics.LogEvent("GamePlay", "LevelCompleted", $"event {i}");
            analytics.Flush();
            ids = analytics.Events.Select(e => e.Id).ToArray();
        }
        File.AppendAllText(EventsFile, "{garbage}\n");
        var damaged = File.ReadAllBytes(EventsFile);

        // Once the damaged log is copied aside, a folder takes the place the new log is written to.
        var blocked = false;
        // The last argument is called with the name of each recovery step while the constructor is
        // still running. That lets the test block the new log's temporary path after the copy is
        // made and before the new log is written.
        using (new FileAnalyticsService(new AnalyticsSettings(_dir.Path), _log, null, step =>
        {
            if (step != "kept aside" || blocked) return;
            Directory.CreateDirectory(EventsFile + ".tmp");
            blocked = true;
        })) { }

        var error = Assert.Single(_log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("could not be carried", error.Text);
        Assert.DoesNotContain("were carried", error.Text);
        // When the new log cannot be written, the damaged one must stay in place byte for byte, so
        // the next start can try again; the copy beside it is whole too.
        Assert.Equal(damaged, File.ReadAllBytes(EventsFile));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_dir.File("analytics"), "events.jsonl.damaged-*"))));

        // This start has no step callback. It has to deal with the folder still occupying the
        // temporary path and then carry the three events over.
        using (Service()) { }

        Assert.Equal(ids, AnalyticsEventLog.Read(EventsFile).Events.Select(e => e.Id));
        Assert.Contains(_log.Lines, l => l.Text.Contains("events.jsonl.tmp") && l.Text.Contains("is a folder"));
        Assert.Contains(_log.Lines, l => l.Text.Contains("its 3 readable events were carried into a new log"));
    }

    [Fact]
    public void A_whole_new_log_left_with_no_log_beside_it_is_taken_in()
    {
        string[] ids;
        using (var analytics = Service())
        {
            analytics.LogEvent("GamePlay", "LevelCompleted", "kept");
            analytics.Flush();
            ids = analytics.Events.Select(e => e.Id).ToArray();
        }
        // Recreates the state between two steps of a replacement: the old log is gone and the
        // complete new one has not yet been given its final name.
        File.Move(EventsFile, EventsFile + ".tmp");

        using (Service()) { }

        Assert.Equal(ids, AnalyticsEventLog.Read(EventsFile).Events.Select(e => e.Id));
        // Single also checks that nothing else was reported, so the file was accepted as whole and
        // not treated as damage.
        Assert.Contains("taken in", Assert.Single(_log.Lines).Text);
    }
}
