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

    [Fact]
    public void the_system_is_asked_on_the_first_read_and_its_answer_kept_for_a_while()
    {
        var asked = 0;
        try
        {
            Reachability.UseProbe(() =>
            {
                asked++;
                return true;
            });

            Assert.True(Reachability.IsInternetReachable);
            Assert.True(Reachability.IsInternetReachable);
            Assert.Equal(1, asked);
        }
        finally
        {
            Reachability.UseProbe(null);
        }
    }
}
