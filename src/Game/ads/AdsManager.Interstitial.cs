using System.Collections;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

public sealed partial class AdsManager
{
    private static readonly WaitForSecondsRealtime _noticeWait = new(1f);

    /// <summary>Seconds before the next try after this many failed loads in a row: 2, 4, 8, 16, 32, then 64.</summary>
    public static float BackOffSeconds(int failedAttempts) => MathF.Pow(2f, Math.Min(6, failedAttempts));

    /// <summary>Drops the loaded interstitial and asks for a new one; called at start-up, by retry timers and after each episode.</summary>
    public void LoadInterstitialAd()
    {
        if (interstitialAd is not null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }
        InterstitialAd.Load(InterstitialAdId, new AdRequest(), OnInterstitialLoaded);
    }

    private void OnInterstitialLoaded(InterstitialAd? ad, AdError? error)
    {
        CancelInvoke(nameof(LoadInterstitialAd));
        if (ad is null || error is not null)
        {
            ReloadInterstitialAdAttempts++;
            Invoke(LoadInterstitialAd, BackOffSeconds(ReloadInterstitialAdAttempts));
            return;
        }
        ReloadInterstitialAdAttempts = 0;
        interstitialAd = ad;
        ad.FullScreenClosed += () =>
        {
            AfterAd();
            LoadInterstitialAd();
        };
        ad.FullScreenFailed += _ =>
        {
            AfterAd();
            LoadInterstitialAd();
        };
    }

    /// <summary>Starts an interstitial episode; the caller then polls <see cref="MoveOnAfterAd"/> once per frame.</summary>
    public void ShowInterstitial() => StartCoroutine(InterstitialHandler);

    /// <summary>True once the latest interstitial episode has ended.</summary>
    public bool MoveOnAfterAd() => IsMoveOn;

    private IEnumerator InterstitialHandler()
    {
        IsMoveOn = false;
        AdMayAppearPanel?.SetActive(true);
        yield return _noticeWait;
        if (interstitialAd is { } ad && ad.CanShowAd())
        {
            ad.Show();
        }
        else
        {
            AfterAd();
            LoadInterstitialAd();
        }
    }

    private void AfterAd()
    {
        AdMayAppearPanel?.SetActive(false);
        IsMoveOn = true;
    }
}
