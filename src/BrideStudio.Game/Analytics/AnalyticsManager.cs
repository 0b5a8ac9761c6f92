using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Analytics;

/// <summary>
/// Turns a scene, an event kind and a short text into one custom event, sends it and flushes at once.
/// Bound to the running world when the game starts, so game code can report from anywhere.
/// </summary>
public static class AnalyticsManager
{
    private static World? _world;

    /// <summary>Reports go to this world's analytics service from now on.</summary>
    public static void Bind(World world) => _world = world;

    internal static void ResetStatics() => _world = null;

    public static void EventReport(analyticsScenes scene, analyticsGameEvents eventType, string parametersRequired) =>
        Send(scene.ToString(), eventType.ToString(), parametersRequired, withLogLine: true);

    public static void EventReportAds(analyticsScenes scene, analyticsAdsEvents eventType, string parametersRequired) =>
        Send(scene.ToString(), eventType.ToString(), parametersRequired, withLogLine: true);

    public static void EventReport(analyticsScenes scene, analyticsGameEvents eventType) =>
        Send(scene.ToString(), eventType.ToString(), "None", withLogLine: false);

    private static void Send(string name, string key, string value, bool withLogLine)
    {
        var world = _world;
        if (world is null) return;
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
