using Furrowline.Platform.Net;

namespace Furrowline.Platform.Tests.Net;

public sealed class ReachabilityTests
{
    [Fact]
    public void the_host_override_decides_and_clearing_it_asks_the_system_again()
    {
        try
        {
            Reachability.Override = false;
            Assert.False(Reachability.IsInternetReachable);
            Reachability.Override = true;
            Assert.True(Reachability.IsInternetReachable);
            Reachability.Override = null;
            _ = Reachability.IsInternetReachable;
        }
        finally
        {
            Reachability.Override = null;
        }
    }
}
