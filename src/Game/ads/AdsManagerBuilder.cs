using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ads;

/// <summary>The configured ads manager a scene carries: ad units, banner slots, privacy link and its panels.</summary>
public static class AdsManagerBuilder
{
    public const int CanvasOrder = 900;
    public const string DefaultPrivacyPolicyLink = "https://furrowline.example/privacy";

    /// <summary>Builds the manager's object; when a manager already lives, this one removes itself on creation.</summary>
    public static AdsManager Create()
    {
        var canvas = Widgets.CreateCanvas("AdsManager", CanvasOrder);
        var manager = canvas.GameObject.AddComponent<AdsManager>();
        manager.InterstitialAdId = "house-interstitial";
        manager.RewardedAdId = "house-rewarded";
        manager.PrivacyPolicyLink = DefaultPrivacyPolicyLink;
        manager.bannerAd =
        [
            new BannerAd { BannerAdId = "house-banner-menu", Banner_Position = BannerPositions.TopCentre, BannerSize = BannerSizes.Standard_320x50 },
            new BannerAd { BannerAdId = "house-banner-exit", Banner_Position = BannerPositions.BottomCentre, BannerSize = BannerSizes.Adaptive_AutoWidthHeight },
        ];
        manager.AdMayAppearPanel = BuildAdNotice(canvas.Transform);
        manager.UpdateGdprConsentError = BuildConsentError(canvas.Transform, manager);
        manager.NoInternetPopup = NoInternetPopupView.Build(canvas.Transform);
        return manager;
    }

    private static GameObject BuildAdNotice(Transform parent)
    {
        var panel = Widgets.Image("AdMayAppearPanel", parent, new Color(0f, 0f, 0f, 0.6f));
        panel.RectTransform.Stretch();
        var text = Widgets.Text("AdMayAppearText", panel.Transform, "AN AD MAY APPEAR", 60f, new Color(1f, 0.78f, 0.25f));
        ((RectTransform)text.Transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 120));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject BuildConsentError(Transform parent, AdsManager manager)
    {
        var panel = Widgets.Image("UpdateGdprConsentError", parent, new Color(0.12f, 0.14f, 0.18f, 0.97f));
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 520));
        panel.CornerRadius = 24f;
        var title = Widgets.Text("ConsentErrorTitle", panel.Transform, "CONSENT ERROR", 56f, new Color(1f, 0.45f, 0.35f));
        ((RectTransform)title.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(1000, 90));
        var body = Widgets.Text("ConsentErrorText", panel.Transform,
            "Your consent choice could not be saved.\nAds stay off for now; you will be asked again next time.", 34f);
        ((RectTransform)body.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(1000, 140));
        var ok = Widgets.Button("ConsentErrorOkButton", panel.Transform, new Color(0.2f, 0.62f, 0.3f), "OK", 40f);
        ((RectTransform)ok.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -160), new Vector2(300, 100));
        ok.Clicked += () =>
        {
            AudioController.Instance.PlayButtonClick();
            manager.CloseConsentError();
        };
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
