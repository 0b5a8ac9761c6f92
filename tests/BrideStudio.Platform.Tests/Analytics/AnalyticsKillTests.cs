using BrideStudio.KillWriter;
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Tests.Storage;

namespace BrideStudio.Platform.Tests.Analytics;

public sealed class AnalyticsKillTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_writer_killed_at_random_moments_leaves_a_readable_log_with_every_acknowledged_event_once()
    {
        var random = new Random(99);
        var acknowledged = new HashSet<string>();
        var path = _dir.File("analytics/events.jsonl");
        for (var round = 0; round < KillWriterRun.Rounds(30); round++)
        {
            foreach (var line in KillWriterRun.WriteThenKill("analytics", _dir.Path, random.Next(1, 80)))
                if (line.StartsWith("ack ")) acknowledged.UnionWith(line[4..].Split(' '));

            var contents = AnalyticsEventLog.Read(path);

            Assert.True(contents.IsReadable, $"round {round}: damaged lines {string.Join(",", contents.DamagedLines)}");
            var ids = contents.Events.Select(e => e.Id).ToList();
            Assert.Equal(ids.Count, ids.Distinct().Count());
            Assert.Empty(acknowledged.Except(ids));
            Assert.Empty(Directory.GetFiles(_dir.File("analytics"), "*.damaged-*"));
        }
    }
}
