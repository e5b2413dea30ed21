using Furrowline.Platform.Core;

namespace Furrowline.Platform.Analytics;

/// <summary>Result of the analytics SDK's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>The analytics SDK of the running engine; a new engine gets a fresh one bound to its data folder.</summary>
public static class AnalyticsSdk
{
    private static AnalyticsService? _current;

    /// <summary>Frame thread only; hand the service itself to work that runs elsewhere.</summary>
    public static AnalyticsService Current =>
        _current is { } live && live.Owner == Engine.Current ? live : _current = new AnalyticsService(Engine.Current, Engine.Current.DataFolder);
}
