using Furrowline.Game.State;
using Furrowline.Platform.Analytics;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

/// <summary>Starts analytics once consent is settled; persistent for the run like the ads manager.</summary>
public sealed class AnalyticsManager : PersistentSingleton<AnalyticsManager>
{
    private AnalyticsApp? _app;

    /// <summary>The SDK's app handle, set off the frame thread once the dependencies are available.</summary>
    public AnalyticsApp? App => Volatile.Read(ref _app);

    /// <summary>The running or finished dependency check; null until analytics has been asked to start.</summary>
    internal Task? DependencyCheck { get; private set; }

    /// <summary>Runs when the manager goes away, for the live one at the end of the run: the last events reach the file.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        DependencyCheck?.Wait(TimeSpan.FromSeconds(2));
        AnalyticsSdk.Current.Flush();
    }

    /// <summary>
    /// Checks the SDK's dependencies in the background and, when they are available, turns collection and fatal
    /// crash reports on. The continuation runs on a worker and touches only this handle and the SDK's switches.
    /// </summary>
    public void InitializeAnalytics()
    {
        if (DependencyCheck is not null)
        {
            return;
        }
        var sdk = AnalyticsSdk.Current;
        DependencyCheck = sdk.CheckAndFixDependenciesAsync().ContinueWith(check =>
        {
            if (!check.IsCompletedSuccessfully || check.Result != DependencyStatus.Available)
            {
                return;
            }
            Volatile.Write(ref _app, sdk.DefaultApp);
            sdk.SetCollectionEnabled(true);
            sdk.CrashReporting.ReportUncaughtExceptionsAsFatal = true;
        }, TaskScheduler.Default);
    }
}
