/*
 * Checks how analytics events travel from the local log to a collector over HTTP, and how a file
 * of sent ids stops them from going twice. A LoopbackCollector answers by a script that tests
 * change midway, while FileAnalyticsService uploads in the background; tests therefore wait on
 * conditions before moving on. Restarts are played by disposing one service and opening another on
 * the same folder. The folder, collector and game log are shared within a test, so log lines and
 * accepted ids add up across restarts.
 */
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Tests.Storage;

namespace BrideStudio.Platform.Tests.Analytics;

public sealed class CollectorUploadTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly LoopbackCollector _collector = new();
    private readonly GameLog _log = new();

    public void Dispose()
    {
        _collector.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Short retry delays keep the tests quick, and a batch size of 3 makes even small event counts
    /// span several requests. The timeout is a parameter so that a test can make a slow answer
    /// arrive too late.
    /// </summary>
    private FileAnalyticsService Service(double timeout = 10) => new(
        new AnalyticsSettings(_dir.Path, _collector.Address, RetryDelay: 0.02, MaxRetryDelay: 0.1, RequestTimeout: timeout, BatchSize: 3),
        _log);

    private static void LogEvents(FileAnalyticsService analytics, int count, string prefix)
    {
        for (var i = 0; i < count; i++) analytics.LogEvent("GamePlay", "LevelCompleted", $"{prefix} {i}");
        analytics.Flush();
    }

    [Fact]
    public void A_collector_that_is_down_then_fails_then_is_slow_receives_every_event_once_in_order()
    {
        // The script receives a request number counted from 0: the first two are refused, the
        // third is answered slowly but within the timeout, and the rest succeed.
        _collector.Script = n => n switch { 0 or 1 => Answer.ServerError, 2 => Answer.Slow, _ => Answer.Ok };
        using var analytics = Service();
        LogEvents(analytics, 4, "first");
        LogEvents(analytics, 3, "second");
        // The collector is started only after the warning, which proves that at least one upload
        // failed while nothing was listening.
        Assert.True(LoopbackCollector.WaitUntil(() => _log.Lines.Any(l => l.Level == LogLevel.Warn && l.Text.Contains("did not take"))));

        _collector.Start();

        Assert.True(LoopbackCollector.WaitUntil(() => analytics.PendingUploadCount == 0));
        Assert.Equal(analytics.Events.Select(e => e.Id), _collector.Accepted);
        // Seven events in batches of at most 3 need at least three accepted requests, and the two
        // refusals make five.
        Assert.True(_collector.Requests >= 5);
        // The outage spans a dead address and two server errors, yet it must be reported once and
        // not per attempt.
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warn);
        Assert.Contains(_log.Lines, l => l.Text.Contains("takes events again"));
        Assert.Equal(analytics.Events.Select(e => e.Id), File.ReadAllLines(analytics.SentMarkerPath));
    }

    [Fact]
    public void Events_not_taken_before_shutdown_are_sent_on_the_next_start_and_taken_ones_never_again()
    {
        _collector.Start();
        var ids = new List<string>();
        using (var first = Service())
        {
            LogEvents(first, 2, "taken");
            // This wait must come before the script changes, or the first two events could be
            // refused as well.
            Assert.True(LoopbackCollector.WaitUntil(() => _collector.Accepted.Count == 2));
            _collector.Script = _ => Answer.ServerError;
            LogEvents(first, 3, "refused");
            // The two taken events used at most two requests, so a third shows that a refused
            // upload was really tried before shutdown.
            Assert.True(LoopbackCollector.WaitUntil(() => _collector.Requests >= 3));
            ids.AddRange(first.Events.Select(e => e.Id));
        }
        Assert.Equal(2, _collector.Accepted.Count);

        _collector.Script = _ => Answer.Ok;
        using var second = Service();
        // The backlog of 2 + 3 = 5 must be in before another event is logged; this shows that the
        // restart alone sends it.
        Assert.True(LoopbackCollector.WaitUntil(() => _collector.Accepted.Count == 5));
        LogEvents(second, 1, "later");
        Assert.True(LoopbackCollector.WaitUntil(() => _collector.Accepted.Count >= 6));

        // Events holds what its own service logged, so the second adds one id to the first's five,
        // matching the six accepted.
        ids.AddRange(second.Events.Select(e => e.Id));
        Assert.Equal(ids, _collector.Accepted);
    }

    [Fact]
    public void An_upload_whose_answer_came_too_late_is_sent_again_with_the_same_ids()
    {
        // The collector must drop repeated ids: this is the case that makes it see them.
        _collector.SlowDelay = TimeSpan.FromSeconds(1);
        // The first answer takes 1 s against a timeout of 0.2 s, so the client gives up although
        // the collector has counted the ids. The two events are sent again, giving four accepted
        // ids.
        _collector.Script = n => n == 0 ? Answer.Slow : Answer.Ok;
        _collector.Start();
        using var analytics = Service(timeout: 0.2);

        LogEvents(analytics, 2, "event");

        Assert.True(LoopbackCollector.WaitUntil(() => _collector.Accepted.Count == 4));
        var ids = analytics.Events.Select(e => e.Id).ToArray();
        // Distinct keeps the order of first arrival, so this also checks that the resend did not
        // reorder events.
        Assert.Equal(ids, _collector.Accepted.Distinct());
        Assert.All(_collector.Accepted.GroupBy(id => id), g => Assert.Equal(2, g.Count()));
    }

    [Fact]
    public void A_damaged_sent_marker_is_set_aside_and_its_unlisted_events_are_sent_again()
    {
        _collector.Start();
        string[] ids;
        using (var first = Service())
        {
            LogEvents(first, 3, "event");
            Assert.True(LoopbackCollector.WaitUntil(() => first.PendingUploadCount == 0));
            ids = first.Events.Select(e => e.Id).ToArray();
        }
        // The rewritten marker vouches for the first id alone. The other two look unsent and go
        // again, which makes 3 + 2 = 5 accepted ids.
        File.WriteAllText(_dir.File("analytics/sent-ids.txt"), ids[0] + "\n{not an id}\n");

        using var second = Service();

        Assert.True(LoopbackCollector.WaitUntil(() => second.PendingUploadCount == 0 && _collector.Accepted.Count == 5));
        Assert.Equal([.. ids, ids[1], ids[2]], _collector.Accepted);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("sent-ids.txt") && l.Text.Contains("damaged"));
        Assert.Single(Directory.GetFiles(_dir.File("analytics"), "sent-ids.txt.damaged-*"));
    }

    [Fact]
    public void An_address_that_is_not_http_is_reported_and_events_stay_local()
    {
        using var analytics = new FileAnalyticsService(new AnalyticsSettings(_dir.Path, "ftp://127.0.0.1/x"), _log);

        LogEvents(analytics, 1, "event");

        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("ftp://127.0.0.1/x"));
        // Nothing counts as pending when there is no usable address, although the event is still
        // written to the local log.
        Assert.Equal(0, analytics.PendingUploadCount);
        Assert.Single(AnalyticsEventLog.Read(analytics.EventsPath).Events);
    }

    [Fact]
    public void Events_flushed_just_before_closing_reach_a_collector_that_is_taking_them()
    {
        _collector.Start();
        string[] ids;
        // Nothing waits for the upload inside the block, so Dispose itself has to let it finish
        // before returning.
        using (var analytics = Service())
        {
            LogEvents(analytics, 5, "last");
            ids = analytics.Events.Select(e => e.Id).ToArray();
        }

        Assert.Equal(ids, _collector.Accepted);
        Assert.Equal(ids, File.ReadAllLines(_dir.File("analytics/sent-ids.txt")));
    }

    [Theory]
    [InlineData("garbage line")]
    [InlineData("torn last line")]
    [InlineData("sent-ids torn")]
    public void After_damage_each_readable_event_reaches_the_collector_once_and_sent_ones_never_again(string damage)
    {
        _collector.Start();
        string[] ids;
        using (var first = Service())
        {
            LogEvents(first, 2, "sent");
            ids = first.Events.Select(e => e.Id).ToArray();
        }
        _collector.Script = _ => Answer.ServerError;
        using (var refused = Service())
        {
            LogEvents(refused, 2, "unsent");
            // One request came from the first run, so a second means that the unsent events were
            // offered and refused.
            Assert.True(LoopbackCollector.WaitUntil(() => _collector.Requests >= 2));
            ids = [.. ids, .. refused.Events.Select(e => e.Id)];
        }
        var events = _dir.File("analytics/events.jsonl");
        var lines = File.ReadAllLines(events);
        switch (damage)
        {
            // The garbage is a whole line between good events. The torn case appends 20 characters
            // of an event without a newline, and the last case leaves the first 10 characters of
            // an unsent event's id in the marker, which must not count as sent.
            case "garbage line": File.WriteAllLines(events, [lines[0], lines[1], "\u0001garbage", lines[2], lines[3]]); break;
            case "torn last line": File.AppendAllText(events, lines[3][..20]); break;
            default: File.AppendAllText(_dir.File("analytics/sent-ids.txt"), ids[2][..10]); break;
        }
        _collector.Script = _ => Answer.Ok;

        // The first start repairs the files and sends what is unsent; the second would reveal
        // anything sent twice because the repair or the marker was not saved.
        using (Service()) { }
        using (Service()) { }

        Assert.Equal(ids, _collector.Accepted);
    }

    [Fact]
    public void A_folder_in_place_of_the_sent_marker_is_set_aside_and_later_uploads_are_recorded_again()
    {
        // The folder takes the marker's path before the first start, so the service meets it while
        // opening.
        Directory.CreateDirectory(_dir.File("analytics/sent-ids.txt"));
        _collector.Start();

        using (var analytics = Service()) LogEvents(analytics, 2, "event");

        var error = Assert.Single(_log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("a folder, not a file", error.Text);
        Assert.Single(Directory.GetDirectories(_dir.File("analytics"), "sent-ids.txt.damaged-*"));
        Assert.Equal(2, File.ReadAllLines(_dir.File("analytics/sent-ids.txt")).Length);
    }

    /// <summary>
    /// A missing file and an object without the setting are normal and give no address silently. A
    /// number for the address, an array at the root and JSON cut short each give a warning, and
    /// settings without an address are still returned.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("{\"collectorAddress\": \"http://127.0.0.1:9/events\"}", "http://127.0.0.1:9/events", false)]
    [InlineData("{}", null, false)]
    [InlineData("{\"collectorAddress\": 5}", null, true)]
    [InlineData("[\"http://127.0.0.1:9/events\"]", null, true)]
    [InlineData("{\"collectorAddress\": \"http://127.0.0.1:9/ev", null, true)]
    public void The_data_folder_may_name_a_collector_and_a_file_that_cannot_be_read_is_reported(string? file, string? address, bool warned)
    {
        if (file is not null) File.WriteAllText(_dir.File(AnalyticsSettings.FileName), file);

        var settings = AnalyticsSettings.FromDataFolder(_dir.Path, _log);

        Assert.Equal(address, settings.CollectorAddress);
        Assert.Equal(_dir.Path, settings.DataDirectory);
        Assert.Equal(warned, _log.Lines.Any(l => l.Level == LogLevel.Warn && l.Text.Contains(AnalyticsSettings.FileName)));
    }
}
