using System.Collections;
using Furrowline.Game.State;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

public sealed partial class ConsentGate
{
    public const int NextSceneBuildIndex = 1;

    /// <summary>Decides from the stored keys: ask for consent the first time, else start ads from the stored region.</summary>
    public void StartGame()
    {
        var settings = Engine.Current.Settings;
        if (!SettingsKeys.IsConsentChecked.Is(settings, SettingsKeys.Yes))
        {
            CheckForConsent();
            return;
        }
        switch (SettingsKeys.PlayerRegion.Read(settings))
        {
            case NonEeaRegion:
                InitializeAdsAndProceed(AdsManager.ConsentNotRequired);
                break;
            case EeaRegion:
                InitializeAdsAndProceed(AdsManager.ConsentObtained);
                break;
            default:
                // A region nothing writes would leave the game stuck here; ask again instead.
                CheckForConsent();
                break;
        }
    }

    /// <summary>Asks the consent module where the player stands and shows the matching notice, or goes on.</summary>
    public void CheckForConsent() => ConsentModule.RequestUpdate(AdsManager.ConsentUpdateParameters, error =>
    {
        if (error is not null)
        {
            InitializeAdsAndProceed(AdsManager.ConsentNotRequired);
            return;
        }
        switch (ConsentModule.Status)
        {
            case ConsentStatus.NotRequired:
                Non_EEA_And_Unknown_RegionPrivacyHolder?.SetActive(true);
                break;
            case ConsentStatus.Required:
                EEA_Region_AskingForConsentHolder?.SetActive(true);
                break;
            case ConsentStatus.Obtained:
                InitializeAdsAndProceed(AdsManager.ConsentObtained);
                break;
            default:
                InitializeAdsAndProceed(AdsManager.ConsentNotRequired);
                break;
        }
    });

    /// <summary>The accept control of the notice outside the consent region: settles the keys and goes on.</summary>
    public void Non_EEA_AgreedAndProceed()
    {
        var settings = Engine.Current.Settings;
        SettingsKeys.IsConsentChecked.Write(settings, SettingsKeys.Yes);
        SettingsKeys.PlayerRegion.Write(settings, NonEeaRegion);
        InitializeAdsAndProceed(AdsManager.ConsentNotRequired);
    }

    /// <summary>The continue control of the consent-region notice: the ads manager asks for consent; it stores the keys.</summary>
    public void EEA_AgreedAndProceed() => InitializeAdsAndProceed(AdsManager.ConsentRequired);

    /// <summary>Starts the loading sequence, then the ad SDK with the consent state.</summary>
    public void InitializeAdsAndProceed(int consentState)
    {
        StartCoroutine(LoadNextSceneCo);
        AdsManager.Instance.SetupAndInitializeAds(consentState);
    }

    private IEnumerator LoadNextSceneCo()
    {
        PrivacyPanel?.SetActive(false);
        LoadingPanel?.SetActive(true);
        AnalyticsManager.Instance.InitializeAnalytics();
        CPManager.Instance.InitializeCrossPromotion();
        StartAS?.Play();
        yield return new WaitForSeconds(TimeToLoadNextScene);
        Engine.Current.Scenes.LoadScene(NextSceneBuildIndex);
    }
}
