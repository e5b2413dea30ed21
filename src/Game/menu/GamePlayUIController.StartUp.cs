using System.Collections;
using Furrowline.Game.Ads;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Menu;

// The loading sequence of every arrival, the intro of the first arrival of a run, and the interstitial after it.
public sealed partial class GamePlayUIController
{
    public const string FirstArrivalCaption = "LOADING HOME";
    public const string LaterArrivalCaption = "LOADING GAME ASSETS";

    private static readonly WaitForSecondsRealtime _barStep = new(0.1f);
    private static readonly WaitForSecondsRealtime _barFull = new(0.5f);
    private static readonly WaitForSecondsRealtime _skipDelay = new(8f);

    public GameObject? FrontCanvas { get; set; }
    public GameObject? FadeCanvas { get; set; }

    /// <summary>The intro sequence; showing it starts the intro.</summary>
    public GameObject? TimeLineObj { get; set; }
    public GameObject? IntroTruck { get; set; }
    public GameObject? SkipIntroBtn { get; set; }
    public GameObject? FreeLookCameraObj { get; set; }
    public GameObject? RotateCamera { get; set; }
    public GameObject? Camera1 { get; set; }
    public GameObject? Camera2 { get; set; }
#pragma warning disable IDE1006 // named as the game's data names it
    public CPInterstitialAd? cpInterstitialAd { get; set; }
#pragma warning restore IDE1006

    /// <summary>The loading bar from 20 to 100, then the menu at once or, on the run's first arrival, the intro.</summary>
    private IEnumerator LoadGameAssets()
    {
        FrontCanvas?.SetActive(true);
        LoadingPanel?.SetActive(true);
        SetText(LoadingPanelText, GameController.IsFirstTime ? FirstArrivalCaption : LaterArrivalCaption);
        for (var bar = 20f; bar < 100f; bar += 20f)
        {
            LoadingSlider?.SetValueWithoutNotify(bar);
            yield return _barStep;
        }
        LoadingSlider?.SetValueWithoutNotify(100f);
        yield return _barFull;
        LoadingPanel?.SetActive(false);
        FrontCanvas?.SetActive(false);
        LoadingSlider?.SetValueWithoutNotify(0f);
        SetGraphicsProfile();
        if (!GameController.IsFirstTime)
        {
            ShowMenuAfterReturn();
            yield break;
        }
        var firstStart = SettingsKeys.IsOneTime.Is(Settings, SettingsKeys.Yes);
        if (firstStart)
        {
            // The very first intro shows the game at its best, whatever the profile.
            QualitySettings.Shadows = ShadowMode.All;
            QualitySettings.ShadowResolution = ShadowResolution.High;
            FadeCanvas?.SetActive(true);
            IntroTruck?.SetActive(true);
        }
        else
        {
            Trucks[TruckShowing].SetActive(true);
            SetGraphicsProfile();
            ReapplyDetails();
            SetSettings();
        }
        GameController.IsFirstTime = false;
        TimeLineObj?.SetActive(true);
        if (firstStart)
        {
            SettingsKeys.IsOneTime.Write(Settings, SettingsKeys.No);
            yield break;
        }
        yield return _skipDelay;
        // The intro may have ended or been cut short meanwhile.
        if (TimeLineObj is { ActiveSelf: true })
        {
            SkipIntroBtn?.SetActive(true);
        }
    }

    private void ShowMenuAfterReturn()
    {
        TimeLineObj?.SetActive(false);
        FrontCanvas?.SetActive(true);
        FadeCanvas?.SetActive(false);
        FreeLookCameraObj?.SetActive(true);
        Trucks[TruckShowing].SetActive(true);
        SkipIntroBtn?.SetActive(false);
        if (cpInterstitialAd is { } promotion && promotion.CanShowAd())
        {
            promotion.ShowAd();
        }
        AdsManager.Instance.CheckInternetStatus();
    }

    /// <summary>Runs when the intro sequence reaches its end: the menu comes up over the current truck.</summary>
    public void TimeLineOnFrontCanvas()
    {
        FrontCanvas?.SetActive(true);
        TimeLineObj?.SetActive(false);
        IntroTruck?.SetActive(false);
        Trucks[TruckShowing].SetActive(true);
        SkipIntroBtn?.SetActive(false);
        SetGraphicsProfile();
        SetSettings();
        StartCoroutine(ShowInterCo);
    }

    /// <summary>Cuts the intro short: the menu with the turning garage camera.</summary>
    public void SkipIntro()
    {
        Click();
        FrontCanvas?.SetActive(true);
        TimeLineObj?.SetActive(false);
        Camera1?.SetActive(false);
        Camera2?.SetActive(false);
        RotateCamera?.SetActive(true);
        IntroTruck?.SetActive(false);
        Trucks[TruckShowing].SetActive(true);
        SkipIntroBtn?.SetActive(false);
        StartCoroutine(ShowInterCo);
    }

    private IEnumerator ShowInterCo()
    {
        var ads = AdsManager.Instance;
        ads.ShowInterstitial();
        yield return new WaitUntil(ads.MoveOnAfterAd);
        ads.CheckInternetStatus();
    }
}
