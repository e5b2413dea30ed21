/*
 * Builds the canvas that carries the ads manager, sets its ad units, banner slots and privacy
 * link, and adds its notice panels beneath it. Create configures the manager first, then builds
 * the panels, and fills the scene references last, when the panels exist. The ad notice and the
 * consent error start hidden; the manager switches them on and off during interstitials and failed
 * consent requests.
 */
using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ads;

/// <summary>The configured ads manager a scene carries: ad units, banner slots, privacy link and its panels.</summary>
public static class AdsManagerBuilder
{
    public const int CanvasOrder = 900;
    /// <summary>
    /// Must stay an absolute http or https address, because AdsManager.OpenWebPage refuses anything
    /// else and returns false.
    /// </summary>
    public const string DefaultPrivacyPolicyLink = "https://furrowline.example/privacy";

    /// <summary>Builds the manager's object; when a manager already lives, this one removes itself on creation.</summary>
    public static AdsManager Create()
    {
        var canvas = Widgets.CreateCanvas("AdsManager", CanvasOrder);
        var manager = canvas.GameObject.AddComponent<AdsManager>();
        manager.InterstitialAdId = "house-interstitial";
        manager.RewardedAdId = "house-rewarded";
        manager.PrivacyPolicyLink = DefaultPrivacyPolicyLink;
        // List position is the slot number that ShowBanner, HideBanner and DestroyBanner take, so
        // reordering these entries changes which banner a caller gets.
        manager.bannerAd =
        [
            new BannerAd { BannerAdId = "house-banner-menu", Banner_Position = BannerPositions.TopCentre, BannerSize = BannerSizes.Standard_320x50 },
            new BannerAd { BannerAdId = "house-banner-exit", Banner_Position = BannerPositions.BottomCentre, BannerSize = BannerSizes.Adaptive_AutoWidthHeight },
        ];
        BuildAdNotice(canvas.Transform);
        BuildConsentError(canvas.Transform, manager);
        NoInternetPopupView.Build(canvas.Transform);
        // Runs after the panels are built. Nothing here assigns them to the manager directly,
        // though their object names match its properties, so keep both in step.
        SceneReferences.Fill(manager, canvas.GameObject);
        return manager;
    }

    private static void BuildAdNotice(Transform parent)
    {
        var panel = Widgets.Image("AdMayAppearPanel", parent, Theme.Dim).At(AnchorPreset.Stretch);
        // On an opaque card wider and taller than any caption the notice can come over, so no two texts ever mix.
        var card = Theme.Style.Card("AdMayAppearCard", panel.Transform, new Vector2(1400, 260));
        card.Color = Theme.Card with { A = 1f };
        Theme.Style.Label("AdMayAppearText", card.Transform, "AN AD MAY APPEAR", Theme.HeadingSize, Vector2.Zero, new Vector2(1200, 120), Theme.Accent);
        // InterstitialHandler activates the panel for its one-second wait, and AfterAd hides it
        // again when the episode ends.
        panel.GameObject.SetActive(false);
    }

    private static void BuildConsentError(Transform parent, AdsManager manager)
    {
        var style = Theme.Style;
        var panel = style.Card("UpdateGdprConsentError", parent, new Vector2(1100, 520));
        panel.AddStack(LayoutAxis.Vertical, spacing: 40f).Align = LayoutAlign.Center;
        style.Label("ConsentErrorTitle", panel.Transform, "CONSENT ERROR", 56f, default, new Vector2(1000, 90), Theme.Danger);
        style.Label("ConsentErrorText", panel.Transform,
            "Your consent choice could not be saved.\nAds stay off for now; you will be asked again next time.", Theme.NoteSize,
            default, new Vector2(1000, 140));
        // Closing only deactivates the panel, so a later consent error can show the same one
        // again.
        GameButtons.Bind(style.Button("ConsentErrorOkButton", panel.Transform, "OK", Theme.Go), manager.CloseConsentError);
        panel.GameObject.SetActive(false);
    }
}
