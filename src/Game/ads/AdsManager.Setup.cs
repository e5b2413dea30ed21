using Furrowline.Platform.Ads;

namespace Furrowline.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>Consent states of the consent module, as the consent gate passes them.</summary>
    public const int ConsentUnknown = 0;
    public const int ConsentNotRequired = 1;
    public const int ConsentRequired = 2;
    public const int ConsentObtained = 3;

    /// <summary>Starts the ad SDK for a consent state, once per run; called by the consent gate.</summary>
    public void SetupAndInitializeAds(int consentState)
    {
        if (IsAdSdkInitialized)
        {
            return;
        }
        AdSdk.RaiseAdEventsOnMainThread = true;
        switch (consentState)
        {
            case ConsentUnknown or ConsentNotRequired:
                TellMediationNetworksConsentGiven();
                InitializeAds(BuildRequestConfiguration());
                break;
            case ConsentRequired:
                GetPlayerConsent();
                break;
            case ConsentObtained:
                InitializeAdsWith_EEA();
                break;
        }
    }

    /// <summary>Starts the SDK for a player whose consent the consent module holds; no mediation consent calls.</summary>
    public void InitializeAdsWith_EEA() => InitializeAds(BuildRequestConfiguration());

    /// <summary>Hands the configuration to the SDK and starts it; once started, every slot loads.</summary>
    public void InitializeAds(RequestConfiguration configuration)
    {
        AdSdk.SetRequestConfiguration(configuration);
        AdSdk.Initialize(OnAdSdkStarted);
    }

    private void OnAdSdkStarted()
    {
        IsAdSdkInitialized = true;
        foreach (var slot in bannerAd)
        {
            slot.LoadBannerAd();
        }
        LoadInterstitialAd();
        LoadRewardedAd();
    }

    private static RequestConfiguration BuildRequestConfiguration() => new()
    {
        MaxAdContentRating = MaxAdContentRating.MatureAudience,
        TagForChildDirectedTreatment = false,
        TagForUnderAgeOfConsent = false,
    };

    private static void TellMediationNetworksConsentGiven()
    {
        var primary = MediationAdapters.Primary;
        primary.SetHasUserConsent(true);
        primary.SetDoNotSell(false);
        primary.SetIsAgeRestrictedUser(false);
        var secondary = MediationAdapters.Secondary;
        secondary.SetConsentStatus(OptInStatus.OptedIn, "1.0.0");
        secondary.SetCcpaStatus(OptInStatus.OptedIn);
    }
}
