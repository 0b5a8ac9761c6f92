namespace BrideStudio.Platform.Analytics;

/// <summary>The analytics service: custom events with text parameters, and flush.</summary>
public interface IAnalyticsService
{
}

/// <summary>Keeps events in memory.</summary>
public sealed class InMemoryAnalytics : IAnalyticsService
{
}
