namespace BrideStudio.Platform.Analytics;

/// <summary>Keeps events in memory: what was logged, what was flushed, and how often (tests, automation).</summary>
public sealed class InMemoryAnalytics : IAnalyticsService
{
    private readonly List<AnalyticsEvent> _events = new();
    private readonly List<AnalyticsEvent> _flushed = new();
    private readonly TimeProvider _time;

    public InMemoryAnalytics(bool startsWithApp = true, TimeProvider? time = null)
    {
        StartsWithApp = startsWithApp;
        _time = time ?? TimeProvider.System;
    }

    /// <inheritdoc/>
    public bool StartsWithApp { get; }

    /// <inheritdoc/>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>The events handed on by a flush, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Flushed => _flushed;

    /// <summary>Events logged but not flushed yet.</summary>
    public int QueuedCount => _events.Count - _flushed.Count;

    /// <summary>How many times <see cref="Flush"/> was called.</summary>
    public int FlushCount { get; private set; }

    /// <inheritdoc/>
    public void LogEvent(string name, string key, string value) =>
        _events.Add(AnalyticsEvent.Create(_time.GetUtcNow(), name, [new(key, value)]));

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        _events.Add(AnalyticsEvent.Create(_time.GetUtcNow(), name, parameters));

    /// <inheritdoc/>
    public void Flush()
    {
        FlushCount++;
        for (var i = _flushed.Count; i < _events.Count; i++) _flushed.Add(_events[i]);
    }
}
