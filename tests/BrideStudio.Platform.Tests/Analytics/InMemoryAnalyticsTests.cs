/*
 * Checks that the in-memory analytics keeps events in the order logged, with both the key and
 * value form and the dictionary form readable afterwards, and that Flush moves them from the queue
 * to Flushed.
 */
using BrideStudio.Platform.Analytics;

namespace BrideStudio.Platform.Tests.Analytics;

public sealed class InMemoryAnalyticsTests
{
    [Fact]
    public void Events_are_recorded_as_logged_and_handed_on_by_flush()
    {
        var analytics = new InMemoryAnalytics();

        analytics.LogEvent("MainMenu", "PlayButtonClicked", "None");
        analytics.LogEvent("GamePlay", new Dictionary<string, string> { ["GameScene"] = "2.Selection" });
        Assert.Equal(2, analytics.QueuedCount);
        analytics.Flush();
        // A flush of an empty queue still raises FlushCount to 2 but hands nothing on twice.
        analytics.Flush();

        Assert.Equal(["MainMenu", "GamePlay"], analytics.Events.Select(e => e.Name));
        Assert.Equal(analytics.Events, analytics.Flushed);
        Assert.Equal(2, analytics.FlushCount);
        Assert.Equal(0, analytics.QueuedCount);
        Assert.Equal(("PlayButtonClicked", "None"), (analytics.Events[0].Key, analytics.Events[0].Value));
        Assert.True(analytics.Events[1].HasParameter("GameScene", "2.Selection"));
        Assert.True(analytics.StartsWithApp);
    }
}
