/*
 * Exercises the file-backed analytics service against a loopback collector that answers badly: a
 * body without end, a redirect, or headers sent a byte at a time. A test sets the collector's
 * Answer before it logs anything, queues events through LogEvents, then polls with WaitUntil
 * because an upload ends some time after Flush returns. The ids from LogEvents are compared with
 * the collector's Accepted list, so a lost, repeated or reordered event fails the test.
 */
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Tests.Storage;

namespace BrideStudio.Platform.Tests.Analytics;

public sealed class HostileCollectorTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly HostileCollector _collector = new();
    private readonly GameLog _log = new();

    public void Dispose()
    {
        _collector.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// The delay and its cap get the same value, so retries stay evenly spaced. A batch of 10 holds
    /// the two to four events of a test in one upload.
    /// </summary>
    private FileAnalyticsService Service(double retryDelay = 0.05, double timeout = 2) => new(
        new AnalyticsSettings(_dir.Path, _collector.Address, RetryDelay: retryDelay, MaxRetryDelay: retryDelay, RequestTimeout: timeout, BatchSize: 10),
        _log);

    /// <summary>
    /// Returns the ids of all events the service holds, not just the new ones, so it suits one call
    /// per service.
    /// </summary>
    private static string[] LogEvents(FileAnalyticsService analytics, int count)
    {
        for (var i = 0; i < count; i++) analytics.LogEvent("GamePlay", "LevelCompleted", $"event {i}");
        analytics.Flush();
        return analytics.Events.Select(e => e.Id).ToArray();
    }

    [Fact]
    public void A_collector_that_answers_2xx_with_an_endless_body_takes_the_batch_once_and_is_hung_up_on()
    {
        _collector.Answer = Hostility.EndlessBody;
        using var analytics = Service();

        var ids = LogEvents(analytics, 3);

        // An empty queue alone would not show that the connection was dropped, and BodyBytesSent
        // could still be growing.
        Assert.True(LoopbackCollector.WaitUntil(() => analytics.PendingUploadCount == 0 && _collector.AnswersEnded == 1));
        Assert.Equal(ids, _collector.Accepted);
        Assert.Equal(ids, File.ReadAllLines(analytics.SentMarkerPath));
        // What the loopback socket buffers took before the hang-up; reading the body would be gigabytes.
        Assert.True(_collector.BodyBytesSent < 64L << 20, $"{_collector.BodyBytesSent} bytes of body were sent");
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(Hostility.RedirectToItself, "/events")]
    [InlineData(Hostility.RedirectElsewhere, "/events/elsewhere")]
    public void A_redirect_is_not_followed_and_counts_as_a_refusal_that_keeps_the_events_queued(Hostility redirect, string target)
    {
        _collector.Answer = redirect;
        string[] ids;
        // A retry delay of 60 seconds keeps a second attempt out of the test, so exactly one
        // warning and one requested path can be expected.
        using (var analytics = Service(retryDelay: 60))
        {
            ids = LogEvents(analytics, 4);

            Assert.True(LoopbackCollector.WaitUntil(() => _log.Lines.Any(l => l.Level == LogLevel.Warn)));
            var warning = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warn);
            Assert.Contains("HTTP 307", warning.Text);
            Assert.Contains(target, warning.Text);
            Assert.Contains("not followed", warning.Text);
            Assert.Equal(["/events"], _collector.Paths);
            Assert.Equal(4, analytics.PendingUploadCount);
        }
        Assert.False(File.Exists(_dir.File("analytics/sent-ids.txt")));

        // The next start sends the batch once to a collector that takes it.
        _collector.Answer = Hostility.Fair;
        // This service logs nothing itself; the four events come from the folder the disposed one
        // left behind.
        using (var next = Service()) Assert.True(LoopbackCollector.WaitUntil(() => next.PendingUploadCount == 0));
        Assert.Equal(ids, _collector.Accepted);
    }

    [Fact]
    public void A_collector_that_trickles_its_answer_times_out_on_the_whole_exchange_and_the_events_wait_for_a_fair_one()
    {
        _collector.Answer = Hostility.TrickledHeaders;
        // At a byte every 50 ms, about ten bytes arrive within this half second, so the connection
        // is never idle for long.
        using var analytics = Service(timeout: 0.5);
        var clock = System.Diagnostics.Stopwatch.StartNew();

        var ids = LogEvents(analytics, 2);

        Assert.True(LoopbackCollector.WaitUntil(() => _log.Lines.Any(l => l.Level == LogLevel.Warn), seconds: 10));
        // Headers keep arriving, a byte every 50 ms, so only a limit on the whole exchange ends it.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"the first refusal took {clock.Elapsed}");
        Assert.Contains("no answer in time", _log.Lines.Single(l => l.Level == LogLevel.Warn).Text);
        Assert.Equal(2, analytics.PendingUploadCount);

        // Changed while the service is running: a later retry meets the fair answer without a
        // restart.
        _collector.Answer = Hostility.Fair;

        Assert.True(LoopbackCollector.WaitUntil(() => analytics.PendingUploadCount == 0));
        Assert.Equal(ids, _collector.Accepted);
    }
}
