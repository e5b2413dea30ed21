/*
 * Checks which analytics events reach the events file and how the dependency check reports a file
 * it cannot write. The first test switches collection on and off around its events, flushes, and
 * then reads the file back.
 */
using Furrowline.Platform.Analytics;
using Furrowline.Platform.Tests.Ads;

namespace Furrowline.Platform.Tests.Analytics;

// These tests wait on a worker and may give their thread to another test meanwhile, whose engine would then meet theirs.
[Collection(SerialCollection.Name)]
public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly HouseAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public async Task Events_are_recorded_only_while_collection_is_on()
    {
        var sdk = AnalyticsSdk.Current;
        Assert.Equal(DependencyStatus.Available, await sdk.CheckAndFixDependenciesAsync());

        sdk.LogEvent("before");
        sdk.SetCollectionEnabled(true);
        // The tab and the line break must become spaces, since tabs separate the fields and each
        // event takes one line.
        sdk.LogEvent("job_done", "gold\t50\nmore");
        sdk.SetCollectionEnabled(false);
        sdk.LogEvent("after");
        sdk.Flush();

        var lines = File.ReadAllLines(sdk.EventsFile);
        // The first line is a session_start that the test did not log itself.
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("\tsession_start\t", lines[0]);
        Assert.EndsWith("\tjob_done\tgold 50 more", lines[1]);
    }

    [Fact]
    public async Task The_dependency_check_fails_when_the_events_file_cannot_be_written()
    {
        var sdk = AnalyticsSdk.Current;
        // A directory at the file's path makes writing the file impossible.
        Directory.CreateDirectory(sdk.EventsFile);

        Assert.Equal(DependencyStatus.UnavailableOther, await sdk.CheckAndFixDependenciesAsync());
    }
}
