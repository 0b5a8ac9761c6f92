namespace BrideStudio.Platform.Analytics;

/// <summary>The analytics service: custom events with text parameters, queued until flushed.</summary>
public interface IAnalyticsService
{
    /// <summary>Whether the service is configured to start with the application.</summary>
    bool StartsWithApp { get; }

    /// <summary>Every event logged during this run, in order (flushed or not).</summary>
    IReadOnlyList<AnalyticsEvent> Events { get; }

    /// <summary>Queues an event with one parameter.</summary>
    void LogEvent(string name, string key, string value);

    /// <summary>Queues an event with a table of parameters, in the table's order.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);

    /// <summary>Hands every queued event on (to disk, to a collector); never throws into the game.</summary>
    void Flush();
}
