using Furrowline.Platform.Core;

namespace Furrowline.Platform.Analytics;

/// <summary>Result of the analytics SDK's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>The analytics SDK of the running engine; each engine has its own, bound to its data folder.</summary>
public static class AnalyticsSdk
{
    /// <summary>Frame thread only; hand the service itself to work that runs elsewhere.</summary>
    public static AnalyticsService Current =>
        Engine.Current.Services.GetOrAdd(static engine => new AnalyticsService(engine.DataFolder));
}
