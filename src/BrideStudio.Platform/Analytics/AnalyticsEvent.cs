namespace BrideStudio.Platform.Analytics;

/// <summary>One custom event: a unique id, when it happened (UTC), its name and its text parameters.</summary>
public sealed record AnalyticsEvent(string Id, DateTimeOffset Time, string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters)
{
    /// <summary>A new event with a fresh, time-ordered id.</summary>
    public static AnalyticsEvent Create(DateTimeOffset time, string name, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        var list = parameters.Select(p => new KeyValuePair<string, string>(p.Key ?? "", p.Value ?? "")).ToArray();
        return new AnalyticsEvent(Guid.CreateVersion7(time).ToString("N"), time.ToUniversalTime(), name, list);
    }

    /// <summary>The key of the single parameter, or null when the event has none or several.</summary>
    public string? Key => Parameters.Count == 1 ? Parameters[0].Key : null;

    /// <summary>The value of the single parameter, or null when the event has none or several.</summary>
    public string? Value => Parameters.Count == 1 ? Parameters[0].Value : null;

    /// <summary>Whether the event carries the parameter <paramref name="key"/> = <paramref name="value"/>.</summary>
    public bool HasParameter(string key, string value) =>
        Parameters.Any(p => p.Key == key && p.Value == value);
}
