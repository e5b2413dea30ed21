using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Ads;

/// <summary>A rewarded "video": a count-down with a progress bar; the reward comes only when it runs out, a skip earns nothing.</summary>
public sealed class RewardedAd : FullScreenAd
{
    public const string OverlayName = "HouseRewardedVideo";
    public const string SkipButtonName = "SkipAdButton";
    public const string ProgressName = "AdProgressFill";
    public const string CountdownName = "AdCountdownText";

    public static readonly Reward HouseReward = new("Gold", 50);

    private Action<Reward>? _onReward;

    private RewardedAd(string adUnitId) : base(adUnitId)
    {
    }

    /// <summary>Asks for a rewarded video; the callback gets the ad, or null and the error.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> done)
    {
        ArgumentNullException.ThrowIfNull(request);
        var network = HouseAdNetwork.Current;
        network.Load(AdKind.Rewarded, error =>
        {
            // Built only when the answer arrives, which is on the frame thread; done may still run
            // on a worker, depending on RaiseEventsOnFrameThread.
            var ad = error is null ? new RewardedAd(adUnitId) : null;
            network.Raise(() => done(ad, error));
        });
    }

    /// <summary>Plays the video; <paramref name="onUserEarnedReward"/> runs once, when the count-down has run out.</summary>
    public void Show(Action<Reward> onUserEarnedReward)
    {
        _onReward = onUserEarnedReward;
        TryOpen(BuildOverlay);
    }

    private void Completed()
    {
        var reward = _onReward;
        _onReward = null;
        if (reward is not null)
        {
            // Scheduled before Close schedules FullScreenClosed, so with events on the frame
            // thread the reward arrives first; on workers that order is not guaranteed.
            Raise(() => reward(HouseReward));
        }
        Close();
    }

    private void Skipped()
    {
        // Dropping the callback before closing means a skip raises only the closed event.
        _onReward = null;
        Close();
    }

    private GameObject BuildOverlay()
    {
        var canvas = AdOverlay.FullScreenRoot(OverlayName, AdOverlay.FullScreenOrder);
        var (title, body) = AdOverlay.NextCreative();
        var card = AdOverlay.Style.Card("AdCard", canvas.Transform, new Vector2(1300, 760));
        var cardButton = card.GameObject.AddComponent<Button>();
        cardButton.SkipsTab = true;
        cardButton.Clicked += RaiseClicked;
        card.AddStack(LayoutAxis.Vertical, spacing: 30f).Align = LayoutAlign.Center;
        var style = AdOverlay.Style;
        style.Label("AdTitle", card.Transform, title, 72f, default, new Vector2(1200, 120), AdOverlay.AccentColor);
        style.Label("AdBody", card.Transform, body, 44f, default, new Vector2(1200, 200));
        var countdown = style.Label(CountdownName, card.Transform, "", 36f, default, new Vector2(1000, 60));
        var bar = Widgets.Image("AdProgressBar", card.Transform, new Color(0.25f, 0.27f, 0.3f)).At(AnchorPreset.Center, default, new Vector2(1000, 36));
        var fill = Widgets.Image(ProgressName, bar.Transform, AdOverlay.AccentColor).At(AnchorPreset.Stretch);
        fill.Filled = true;
        fill.FillAmount = 0f;
        var skip = style.Button(SkipButtonName, card.Transform, "SKIP", AdOverlay.StopColor);
        skip.Clicked += Skipped;
        // Enter must not throw the reward away: only Esc or a deliberate press skips.
        Modal.On(canvas.GameObject, null, skip);
        var timer = canvas.GameObject.AddComponent<RewardedCountdown>();
        timer.Begin(Network.Settings.RewardedSeconds, fill, countdown, Completed);
        return canvas.GameObject;
    }
}
