using Furrowline.Game.State;
using Furrowline.Platform.Ads;
using Furrowline.Platform.App;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

/// <summary>
/// The one persistent way to advertising: banners in fixed slots, interstitials with a move-on protocol,
/// rewarded videos for free gold, the privacy link, the consent error panel and the no-internet pop-up.
/// </summary>
public sealed partial class AdsManager : PersistentSingleton<AdsManager>
{
#pragma warning disable IDE1006 // named as the game's data names them
    /// <summary>The banner slots: index 0 is the menu's banner, index 1 the exit panel's.</summary>
    public List<BannerAd> bannerAd { get; set; } = [];

    public InterstitialAd? interstitialAd { get; private set; }
    public RewardedAd? rewardedAd { get; private set; }
#pragma warning restore IDE1006

    public string InterstitialAdId { get; set; } = "";
    public string RewardedAdId { get; set; } = "";

    /// <summary>The notice shown during the second before an interstitial.</summary>
    public GameObject? AdMayAppearPanel { get; set; }

    public string PrivacyPolicyLink { get; set; } = "";

    /// <summary>Shown when a consent form fails.</summary>
    public GameObject? UpdateGdprConsentError { get; set; }

    /// <summary>Shown while the device has no internet connection.</summary>
    public GameObject? NoInternetPopup { get; set; }

    public bool IsAdSdkInitialized { get; private set; }
    public int ReloadInterstitialAdAttempts { get; private set; }
    public bool IsMoveOn { get; private set; }
    public int ReloadRewardedAdAttempts { get; private set; }

    /// <summary>Runs once, on creation of the live manager: the screen stays awake and ad events come on the frame thread.</summary>
    protected override void OnCreated()
    {
        Application.ScreenSleepAllowed = false;
        // A scene started directly (no consent gate) still loads ads; their answers must not arrive on a worker.
        AdSdk.RaiseAdEventsOnMainThread = true;
    }
}
