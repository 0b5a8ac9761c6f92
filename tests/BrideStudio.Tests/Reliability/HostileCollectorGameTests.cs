using System.Text.Json;
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Tests.Analytics;
using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// The game process against a collector that misbehaves: it plays its script to the end, takes
/// no more of an answer than its headers, posts each attempt once, and every event reaches a
/// fair collector later exactly once.
/// </summary>
public sealed class HostileCollectorGameTests : IDisposable
{
    private readonly TempDataDir _data = new(forgiving: true);
    private readonly HostileCollector _collector = new();

    public HostileCollectorGameTests() =>
        File.WriteAllText(Path.Combine(_data, AnalyticsSettings.FileName), JsonSerializer.Serialize(new { collectorAddress = _collector.Address }));

    public void Dispose()
    {
        _collector.Dispose();
        _data.Dispose();
    }

    [Theory]
    [InlineData(Hostility.EndlessBody)]
    [InlineData(Hostility.RedirectToItself)]
    [InlineData(Hostility.TrickledHeaders)]
    public void The_game_plays_on_and_every_event_reaches_the_collector_once(Hostility hostility)
    {
        _collector.Answer = hostility;

        var first = GameProcess.Play(Path.Combine(GameScript.Folder, "menu_first_launch.txt"), _data, "--online");

        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.True(_collector.BodyBytesSent < 64L << 20, $"{_collector.BodyBytesSent} bytes of an endless answer were sent");
        if (hostility == Hostility.RedirectToItself)
        {
            Assert.Contains(first.Problems, p => p.Contains("HTTP 307") && p.Contains("not followed"));
            // One post per attempt, attempts spaced by the back-off: never a redirect chain.
            Assert.InRange(_collector.Paths.Count, 1, 6);
        }

        _collector.Answer = Hostility.Fair;
        var next = GameProcess.Play(Path.Combine(GameScript.Folder, "menu_second_launch.txt"), _data, "--online");

        Assert.True(next.ExitCode == 0, next.ToString());
        var logged = AnalyticsEventLog.Read(Path.Combine(_data, "analytics", "events.jsonl")).Events.Select(e => e.Id).ToArray();
        Assert.NotEmpty(logged);
        Assert.Equal(logged.Order(), _collector.Accepted.Order());
    }
}
