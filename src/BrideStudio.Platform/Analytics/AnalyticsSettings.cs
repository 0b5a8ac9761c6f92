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
    int BatchSize = 100);
