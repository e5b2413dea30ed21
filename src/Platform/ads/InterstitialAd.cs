/*
 * Loads and shows a single-use interstitial. Load asks the network, which settles fill or error at
 * request time but answers after its latency; only an answer without error creates an ad. Show
 * goes through the base class, which calls BuildOverlay if the ad can open, and the overlay's
 * buttons lead back to the base class's events.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Ads;

/// <summary>A full-screen ad between screens: a house card with a close button.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public const string OverlayName = "HouseInterstitial";
    public const string CloseButtonName = "CloseAdButton";

    private InterstitialAd(string adUnitId) : base(adUnitId)
    {
    }

    /// <summary>Asks for an interstitial; the callback gets the ad, or null and the error.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> done)
    {
        ArgumentNullException.ThrowIfNull(request);
        var network = HouseAdNetwork.Current;
        network.Load(AdKind.Interstitial, error =>
        {
            // Created before Raise, so the base constructor reads HouseAdNetwork.Current on the
            // frame thread even when done runs on a worker.
            var ad = error is null ? new InterstitialAd(adUnitId) : null;
            network.Raise(() => done(ad, error));
        });
    }

    /// <summary>Covers the screen with the ad until the player closes it.</summary>
    public void Show() => TryOpen(BuildOverlay);

    /// <summary>
    /// The returned root is what the base class later destroys, so everything drawn must hang under
    /// it.
    /// </summary>
    private GameObject BuildOverlay()
    {
        var canvas = AdOverlay.FullScreenRoot(OverlayName, AdOverlay.FullScreenOrder);
        var (title, body) = AdOverlay.NextCreative();
        var card = AdOverlay.Style.Card("AdCard", canvas.Transform, new Vector2(1300, 760));
        var cardButton = card.GameObject.AddComponent<Button>();
        cardButton.SkipsTab = true;
        cardButton.Clicked += RaiseClicked;
        AdOverlay.Style.Label("AdBadge", card.Transform, "AD", 30f, default, new Vector2(100, 50), AdOverlay.AccentColor).At(AnchorPreset.TopLeft, new Vector2(20, -20));
        AdOverlay.Style.Label("AdTitle", card.Transform, title, 72f, new Vector2(0, 180), new Vector2(1200, 120), AdOverlay.AccentColor);
        AdOverlay.Style.Label("AdBody", card.Transform, body, 44f, new Vector2(0, 0), new Vector2(1200, 200));
        var close = AdOverlay.Style.Button(CloseButtonName, card.Transform, "CLOSE", AdOverlay.StopColor, new Vector2(0, -260));
        close.Clicked += Close;
        // Enter and Esc both close, since no reward is lost here.
        Modal.On(canvas.GameObject, close, close);
        return canvas.GameObject;
    }
}
