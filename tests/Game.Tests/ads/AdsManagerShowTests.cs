/*
 * Follows interstitial and rewarded requests from the call to their end, under the different ways
 * the house network can answer. The network is configured before StartAds where the first load
 * must feel the setting; then the ad is requested, engine time is run past the notice or the
 * video, and the overlay, the answer to the requester and the load counters are checked.
 * GameController.RewardedAdFor names the requester that a rewarded result belongs to, so it is set
 * before the show call.
 */
using Furrowline.Game.Ads;
using Furrowline.Game.Automation;
using Furrowline.Game.State;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Ads;

public sealed class AdsManagerShowTests : IDisposable
{
    private readonly AdsTestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    public enum Supply
    {
        Filled,
        NoFill,
        SlowerThanTheNotice,
        FailsToShow,
        CappedForANewPlayer,
        ForcedPastTheCap,
    }

    [Theory]
    [InlineData(Supply.Filled, true)]
    [InlineData(Supply.NoFill, false)]
    [InlineData(Supply.SlowerThanTheNotice, false)]
    [InlineData(Supply.FailsToShow, false)]
    [InlineData(Supply.CappedForANewPlayer, false)]
    [InlineData(Supply.ForcedPastTheCap, true)]
    public void An_interstitial_episode_always_ends(Supply supply, bool adShown)
    {
        var settings = _rig.Network.Settings;
        settings.Fill = supply != Supply.NoFill;
        // A 3 s load cannot answer within the 1.1 s run below, so the notice ends with no ad
        // ready.
        settings.LoadLatencySeconds = supply == Supply.SlowerThanTheNotice ? 3f : 0f;
        settings.FailToShow = supply == Supply.FailsToShow;
        // Both capped cases use the same network setting; the automation's forced fill is what
        // separates them.
        settings.FrequencyCapped = supply is Supply.CappedForANewPlayer or Supply.ForcedPastTheCap;
        if (supply == Supply.ForcedPastTheCap)
        {
            new GameAutomation().SetAdsFill(true);
        }
        _rig.StartAds();
        // At a time scale of zero the notice must still run out, so its timing may not depend on
        // scaled time.
        Time.TimeScale = 0f;
        // Read after StartAds, so the first load is left out and the final comparison sees just
        // what this episode adds.
        var loads = _rig.Network.InterstitialLoads;

        _rig.Manager.ShowInterstitial();
        _rig.Frames();
        Assert.True(_rig.Shown("AdMayAppearPanel"));
        // While the notice is up the game has to wait, even if no ad is going to come.
        Assert.False(_rig.Manager.MoveOnAfterAd());
        _rig.Host.RunSeconds(1.1);

        Assert.Equal(adShown, _rig.Shown(InterstitialAd.OverlayName));
        Assert.Equal(!adShown, _rig.Manager.MoveOnAfterAd());
        if (adShown)
        {
            _rig.Host.Click(InterstitialAd.CloseButtonName);
            _rig.Frames();
            Assert.True(_rig.Manager.MoveOnAfterAd());
        }
        Assert.False(_rig.Shown("AdMayAppearPanel"));
        // The episode leads to exactly one further load in all six cases, whether or not an ad was
        // seen.
        Assert.Equal(loads + 1, _rig.Network.InterstitialLoads);
    }

    [Fact]
    public void Before_any_set_up_an_interstitial_ends_after_the_notice_and_its_refused_load_retries_from_the_frame_thread()
    {
        Assert.True(AdSdk.RaiseAdEventsOnMainThread);

        // StartAds is left out on purpose: the load is refused, which counts one attempt and
        // leaves a delayed LoadInterstitialAd pending.
        _rig.Manager.ShowInterstitial();
        _rig.Host.RunSeconds(1.1);

        Assert.True(_rig.Manager.MoveOnAfterAd());
        Assert.Equal(1, _rig.Manager.ReloadInterstitialAdAttempts);
        Assert.True(_rig.Manager.IsInvoking(nameof(AdsManager.LoadInterstitialAd)));
    }

    public enum Viewing
    {
        WatchedToTheEnd,
        Skipped,
        NothingLoaded,
        AskedForByNobodyHere,
    }

    /// <summary>
    /// A skipped video adds no result at all, while a missing one answers false. A key that matches
    /// neither stub leaves both without an answer.
    /// </summary>
    [Theory]
    [InlineData(Viewing.WatchedToTheEnd, new[] { true })]
    [InlineData(Viewing.Skipped, new bool[0])]
    [InlineData(Viewing.NothingLoaded, new[] { false })]
    [InlineData(Viewing.AskedForByNobodyHere, new bool[0])]
    public void A_rewarded_video_answers_its_requester_once_and_a_new_one_loads(Viewing viewing, bool[] results)
    {
        _rig.Network.Settings.Fill = viewing != Viewing.NothingLoaded;
        // The video lasts 3 s: the first 1 s run leaves time to skip it, and the 3 s run after
        // that brings the total to 4 s, past its end.
        _rig.Network.Settings.RewardedSeconds = 3f;
        _rig.StartAds();
        var menu = new GameObject("Menu").AddComponent<RewardedRequesterStub>();
        var drive = new GameObject("Drive").AddComponent<RewardedRequesterStub>();
        // A second requester with another key shows that a result goes by key and not to whichever
        // requester is present.
        drive.RewardedAdKey = AdsManager.PlayFreeCash;
        GameController.RewardedAdFor = viewing == Viewing.AskedForByNobodyHere ? "Elsewhere" : AdsManager.MainFreeCash;
        var loads = _rig.Network.RewardedLoads;

        _rig.Manager.ShowRewardedVideoAd();
        _rig.Host.RunSeconds(1);
        if (viewing == Viewing.Skipped)
        {
            _rig.Host.Click(RewardedAd.SkipButtonName);
        }
        _rig.Host.RunSeconds(3);

        Assert.Equal(results, menu.Results);
        Assert.Empty(drive.Results);
        Assert.False(_rig.Shown(RewardedAd.OverlayName));
        Assert.Equal(loads + 1, _rig.Network.RewardedLoads);
    }

    [Fact]
    public void The_driving_scene_gets_its_own_rewarded_result()
    {
        _rig.StartAds();
        _rig.Network.Settings.RewardedSeconds = 1f;
        var drive = new GameObject("Drive").AddComponent<RewardedRequesterStub>();
        drive.RewardedAdKey = AdsManager.PlayFreeCash;
        GameController.RewardedAdFor = AdsManager.PlayFreeCash;

        _rig.Manager.ShowRewardedVideoAd();
        // Running 1.5 s outlasts the 1 s video, so the reward is due without a click.
        _rig.Host.RunSeconds(1.5);

        Assert.Equal([true], drive.Results);
    }
}
