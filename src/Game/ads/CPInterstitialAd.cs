using System.Collections;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ads;

/// <summary>
/// The promotion overlay: takes the manager's prepared picture, shows it when the menu asks, lets the
/// player close it after a count-down and opens the store page when the picture is tapped.
/// </summary>
public sealed partial class CPInterstitialAd : Behaviour
{
    public bool UseCountdownToCloseAd { get; set; } = true;
    public float CountdownTime { get; set; } = 3f;
    public Image? BgImage { get; set; }
    public GameObject? AdHolder { get; set; }
    public Image? AdImage { get; set; }
    public Button? AdBtn { get; set; }
    public Button? AdCloseBtn { get; set; }
    public GameObject? CloseIcon { get; set; }
    public Text? CountdownText { get; set; }
    public string AdStoreLink { get; private set; } = "";
    public bool IsAdCloseableNow { get; private set; }
    public bool IsAdLoaded { get; private set; }
    public Coroutine? CountdownCoObj { get; private set; }

    /// <summary>Runs on the first frame: binds the buttons, hides the overlay and waits for a prepared picture.</summary>
    protected override void Start()
    {
        if (AdCloseBtn is not null)
        {
            AdCloseBtn.Clicked += OnAdClose;
        }
        if (AdBtn is not null)
        {
            AdBtn.Clicked += OnAdClick;
        }
        BeforeAdLoadSetup();
        StartCoroutine(CheckForInterstitialAdCo);
    }

    private IEnumerator CheckForInterstitialAdCo()
    {
        yield return new WaitUntil(static () => CPManager.Instance.IsInterstitialAdReady());
        var manager = CPManager.Instance;
        AdStoreLink = manager.GetInterstitialAdStoreLink();
        if (manager.GetInterstitialAdImage() is not { } picture)
        {
            yield break;
        }
        if (AdImage is not null)
        {
            AdImage.Texture = picture;
        }
        IsAdLoaded = true;
    }

    /// <summary>Whether a picture is in place that has not been shown yet.</summary>
    public bool CanShowAd() => IsAdLoaded;

    /// <summary>Puts the overlay up; closing waits for the count-down unless that is switched off.</summary>
    public void ShowAd()
    {
        if (UseCountdownToCloseAd)
        {
            CountdownCoObj = null;
            var countdown = StartCoroutine(CountdownCo);
            // A count-down of 0 s is already over here and has cleared its handle.
            CountdownCoObj = countdown.IsDone ? null : countdown;
        }
        else
        {
            IsAdCloseableNow = true;
            CloseIcon?.SetActive(true);
        }
        if (BgImage is not null)
        {
            BgImage.Enabled = true;
        }
        AdHolder?.SetActive(true);
        IsAdLoaded = false;
    }

    /// <summary>Runs when the picture is tapped, at any moment of the showing: opens the store page and prepares the next one.</summary>
    public void OnAdClick()
    {
        AudioController.Instance.PlayButtonClick();
        if (CountdownCoObj is not null)
        {
            StopCoroutine(CountdownCoObj);
            CountdownCoObj = null;
        }
        BeforeAdLoadSetup();
        CPFeedAddress.OpenStoreLink(AdStoreLink);
        CPManager.Instance.LoadInterstitialAd();
        StartCoroutine(CheckForInterstitialAdCo);
    }

    /// <summary>Runs when the close button is tapped; it works only once the count-down is over.</summary>
    public void OnAdClose()
    {
        AudioController.Instance.PlayButtonClick();
        if (!IsAdCloseableNow)
        {
            return;
        }
        BeforeAdLoadSetup();
        CPManager.Instance.LoadInterstitialAd();
        StartCoroutine(CheckForInterstitialAdCo);
    }

    /// <summary>Hides the overlay and forgets the picture until the next one is prepared.</summary>
    public void BeforeAdLoadSetup()
    {
        if (BgImage is not null)
        {
            BgImage.Enabled = false;
        }
        AdHolder?.SetActive(false);
        CloseIcon?.SetActive(false);
        CountdownText?.GameObject.SetActive(false);
        IsAdCloseableNow = false;
        IsAdLoaded = false;
    }
}
