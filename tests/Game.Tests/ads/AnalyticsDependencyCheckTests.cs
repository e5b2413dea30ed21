/*
 * Awaits the analytics manager's dependency check, once passing and once failing, and checks
 * whether collection was switched on. The tests await, so they belong to the serial collection and
 * fetch the manager and SDK before waiting.
 */
using Furrowline.Game.Ads;
using Furrowline.Platform.Analytics;

namespace Furrowline.Game.Tests.Ads;

[Collection(SerialCollection.Name)]
public sealed class AnalyticsDependencyCheckTests : IDisposable
{
    private readonly AdsTestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public async Task Analytics_starts_once_the_dependencies_check_out_off_the_frame_thread()
    {
        var analytics = AnalyticsManager.Instance;
        var sdk = AnalyticsSdk.Current;
        analytics.InitializeAnalytics();
        var check = analytics.DependencyCheck!;
        // A second call must reuse the check already begun, not start another.
        analytics.InitializeAnalytics();
        Assert.Same(check, analytics.DependencyCheck);

        // The test may go on on another thread, where no engine runs: only what was taken before the wait is used.
        await check;

        Assert.True(sdk.CollectionEnabled);
        Assert.True(sdk.CrashReporting.ReportUncaughtExceptionsAsFatal);
        Assert.Equal(sdk.DefaultApp, analytics.App);
    }

    [Fact]
    public async Task Analytics_stays_off_when_its_dependencies_are_missing()
    {
        var sdk = AnalyticsSdk.Current;
        // A directory standing where the events file belongs cannot be opened as a file, which
        // makes the dependency check fail.
        Directory.CreateDirectory(sdk.EventsFile);
        var analytics = AnalyticsManager.Instance;

        analytics.InitializeAnalytics();
        await analytics.DependencyCheck!;

        Assert.False(sdk.CollectionEnabled);
        Assert.Null(analytics.App);
    }
}
