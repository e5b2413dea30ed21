using Furrowline.Platform.Net;

namespace Furrowline.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>Shows the no-internet pop-up while offline and tests the connection 1 s later, then every 4 s.</summary>
    public void CheckInternetStatus()
    {
        if (Reachability.IsInternetReachable)
        {
            return;
        }
        NoInternetPopup?.SetActive(true);
        // Callers check on every menu interstitial; one timer is enough.
        if (!IsInvoking(nameof(WaitForInternet)))
        {
            InvokeRepeating(WaitForInternet, 1f, 4f);
        }
    }

    /// <summary>Runs on the repeating timer while offline: once online, the pop-up goes and the timer stops.</summary>
    public void WaitForInternet()
    {
        if (!Reachability.IsInternetReachable)
        {
            return;
        }
        CancelInvoke(nameof(WaitForInternet));
        NoInternetPopup?.SetActive(false);
    }
}
