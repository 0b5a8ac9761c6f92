/*
 * Checks that the analytics log survives a writer being killed, both while appending and while
 * repairing a damaged log. KillWriterRun runs the writer against the test's temporary folder and
 * ends it, after a random delay or at a numbered recovery step. The test then reads the files left
 * behind, or starts a new FileAnalyticsService on them, and compares event ids with those that
 * must have survived.
 */
using System.Text;
using BrideStudio.KillWriter;
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Tests.Storage;

namespace BrideStudio.Platform.Tests.Analytics;

public sealed class AnalyticsKillTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_writer_killed_at_random_moments_leaves_a_readable_log_with_every_acknowledged_event_once()
    {
        // The fixed seed repeats the same delays on each run, though what the writer is doing when
        // the kill lands still depends on timing.
        var random = new Random(99);
        // Neither this set nor the folder is cleared between rounds, so a later round also catches
        // the loss of an event acknowledged in an earlier one.
        var acknowledged = new HashSet<string>();
        var path = _dir.File("analytics/events.jsonl");
        for (var round = 0; round < KillWriterRun.Rounds(30); round++)
        {
            // A line such as "ack a b" loses its first four characters and splits into the ids a
            // and b.
            foreach (var line in KillWriterRun.WriteThenKill("analytics", _dir.Path, random.Next(1, 80)))
                if (line.StartsWith("ack ")) acknowledged.UnionWith(line[4..].Split(' '));

            var contents = AnalyticsEventLog.Read(path);

            Assert.True(contents.IsReadable, $"round {round}: damaged lines {string.Join(",", contents.DamagedLines)}");
            var ids = contents.Events.Select(e => e.Id).ToList();
            Assert.Equal(ids.Count, ids.Distinct().Count());
            // Checked in one direction only: an event may be on disk although the kill came before
            // its acknowledgement.
            Assert.Empty(acknowledged.Except(ids));
            Assert.Empty(Directory.GetFiles(_dir.File("analytics"), "*.damaged-*"));
        }
    }

    [Fact]
    public void A_recovery_of_a_damaged_log_killed_after_any_of_its_steps_keeps_every_readable_event_once()
    {
        var random = new Random(2055);
        var folder = _dir.File("analytics");
        var killed = 0;
        for (var round = 0; round < KillWriterRun.Rounds(3); round++)
        {
            var events = Enumerable.Range(0, random.Next(2, 40))
                .Select(i => AnalyticsEvent.Create(DateTimeOffset.UtcNow, "GamePlay", [new("LevelCompleted", $"round {round} event {i}")]))
                .ToArray();
            var lines = Encoding.UTF8.GetString(AnalyticsJson.ToLines(events)).Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
            // The upper bound of Count + 1 lets the bad line land first, between events or last.
            // It still gets a newline, so it counts as damage and not as an unfinished tail.
            lines.Insert(random.Next(lines.Count + 1), "{\"damaged\": tr");
            var damaged = string.Join("\n", lines) + "\n";
            // There is no fixed number of steps: the loop ends when KillAtStep reports no kill.
            // The folder is rebuilt each time so that every step starts from the same damaged log.
            for (var step = 1; ; step++)
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
                Directory.CreateDirectory(folder);
                File.WriteAllText(Path.Combine(folder, "events.jsonl"), damaged);
                if (!KillWriterRun.KillAtStep("analytics-recovery", _dir.Path, step, out var steps)) break;
                killed++;
                var where = $"round {round}, killed after {string.Join(" > ", steps)}";
                // Every other round, as if the kill had come in the middle of the next step's write.
                if (round % 2 == 1)
                    foreach (var name in new[] { "events.jsonl.tmp", "events.jsonl.aside.tmp" })
                        if (!File.Exists(Path.Combine(folder, name))) File.WriteAllText(Path.Combine(folder, name), lines[0][..10]);

                var log = new GameLog();
                // Opening and closing the service is enough to run the recovery; no event is
                // logged, so the log should hold just the carried ones.
                using (new FileAnalyticsService(new AnalyticsSettings(_dir.Path), log)) { }

                var contents = AnalyticsEventLog.Read(Path.Combine(folder, "events.jsonl"));
                Assert.True(contents.IsReadable, where);
                // Comparing whole sequences catches lost, repeated and reordered events at once.
                Assert.True(events.Select(e => e.Id).SequenceEqual(contents.Events.Select(e => e.Id)), $"{where}: {contents.Events.Count} of {events.Length} events");
                // Any, not Single, because a recovery that was killed and run again may leave more
                // than one copy.
                Assert.True(Directory.GetFiles(folder, "events.jsonl.damaged-*").Any(f => File.ReadAllText(f) == damaged), $"{where}: the damaged log is kept nowhere");
                Assert.True(Directory.GetFiles(folder, "*.tmp").Length == 0, $"{where}: a leftover was not cleared");
                // A second start with a fresh log must be silent, which shows that the first one
                // finished the repair.
                var again = new GameLog();
                using (new FileAnalyticsService(new AnalyticsSettings(_dir.Path), again)) { }
                Assert.True(again.Lines.Count == 0, $"{where}: the start after the recovery said {string.Join(" | ", again.Lines.Select(l => l.Text))}");
            }
        }
        // Guards against an empty pass: if no kill ever landed, the loop above would break at step
        // 1 and check nothing.
        Assert.True(killed >= 3, $"only {killed} kills landed in a recovery");
    }
}
