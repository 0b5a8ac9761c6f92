using System.Text.Json;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Analytics;

/// <summary>Settings of the file-backed analytics service.</summary>
/// <param name="DataDirectory">The data folder; events go to <c>analytics/events.jsonl</c> in it.</param>
/// <param name="CollectorAddress">An http(s) address that receives the events by POST, or null for none.</param>
/// <param name="StartsWithApp">Whether the service counts as started with the application.</param>
/// <param name="RetryDelay">Seconds before the first retry of a failed upload; doubled on each further failure.</param>
/// <param name="MaxRetryDelay">The longest wait between two retries, in seconds.</param>
/// <param name="RequestTimeout">Seconds an upload may take before it counts as failed.</param>
/// <param name="BatchSize">The most events sent in one request.</param>
public sealed record AnalyticsSettings(
    string DataDirectory,
    string? CollectorAddress = null,
    bool StartsWithApp = true,
    double RetryDelay = 1,
    double MaxRetryDelay = 60,
    double RequestTimeout = 10,
    int BatchSize = 100)
{
    /// <summary>The optional file of the data folder that names a collector.</summary>
    public const string FileName = "analytics.json";

    /// <summary>
    /// The settings for <paramref name="dataDirectory"/>: its <c>analytics.json</c>, when there is
    /// one, may give a <c>"collectorAddress"</c>. A damaged file is set aside and reported, and the
    /// events stay in the local log.
    /// </summary>
    public static AnalyticsSettings FromDataFolder(string dataDirectory, GameLog log)
    {
        var settings = new AnalyticsSettings(dataDirectory);
        var path = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        return OptionalSettingsFile.Load(path, "analytics settings", log, settings, root =>
        {
            if (!root.TryGetProperty("collectorAddress", out var address)) return settings;
            if (address.ValueKind != JsonValueKind.String) throw new FormatException("\"collectorAddress\" is not a text");
            return settings with { CollectorAddress = address.GetString() };
        });
    }
}
