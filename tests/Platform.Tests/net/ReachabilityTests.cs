/*
 * Checks where Reachability takes its answer from: Override when set, otherwise the probe given to
 * UseProbe, whose result is kept for later reads. Each test counts probe calls, and since these
 * members are static, it sets the ones it relies on.
 */
using Furrowline.Platform.Net;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Net;

public sealed class ReachabilityTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_host_override_decides_and_clearing_it_asks_the_system_again()
    {
        var asked = 0;
        Reachability.UseProbe(() =>
        {
            asked++;
            return true;
        });

        Reachability.Override = false;
        Assert.False(Reachability.IsInternetReachable);
        Reachability.Override = true;
        Assert.True(Reachability.IsInternetReachable);
        // Both override values were answered without the probe.
        Assert.Equal(0, asked);
        Reachability.Override = null;
        Assert.True(Reachability.IsInternetReachable);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void The_system_is_asked_on_the_first_read_and_its_answer_kept_for_a_while()
    {
        var asked = 0;
        // Cleared first, as a set override would hide the probe.
        Reachability.Override = null;
        Reachability.UseProbe(() =>
        {
            asked++;
            return true;
        });

        Assert.True(Reachability.IsInternetReachable);
        Assert.True(Reachability.IsInternetReachable);
        Assert.Equal(1, asked);
    }
}
