using BrideStudio.Game.Flow;

namespace BrideStudio.Game.Analytics;

/// <summary>
/// Turns a scene, an event kind and a short text into one custom event, sends it and flushes at once.
/// Reports go to the running world's analytics service (see <see cref="GameContext"/>), so game code can report from anywhere.
/// </summary>
public static class AnalyticsManager
{
    public static void EventReport(analyticsScenes scene, analyticsGameEvents eventType, string parametersRequired) =>
        Send(scene.ToString(), eventType.ToString(), parametersRequired, withLogLine: true);

    public static void EventReportAds(analyticsScenes scene, analyticsAdsEvents eventType, string parametersRequired) =>
        Send(scene.ToString(), eventType.ToString(), parametersRequired, withLogLine: true);

    public static void EventReport(analyticsScenes scene, analyticsGameEvents eventType) =>
        Send(scene.ToString(), eventType.ToString(), "None", withLogLine: false);

    private static void Send(string name, string key, string value, bool withLogLine)
    {
        if (!GameContext.IsBound) return;
        var world = GameContext.World;
        var service = world.Analytics;
        if (withLogLine) world.Log.Info(service.StartsWithApp ? "Initialize on Startup" : "Not Initialize on Startup");
        try
        {
            service.LogEvent(name, key, value);
            service.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // A failed send is the service's affair; the game goes on.
            world.Log.Warn($"Analytics event {name} not sent: {e.Message}");
        }
    }
}
