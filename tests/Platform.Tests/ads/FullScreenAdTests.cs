/*
 * Checks loading, showing and closing of interstitials and rewarded videos, and what happens to
 * loads before and during the SDK's start. The load helpers pass a callback, run frames on the rig
 * and return what the callback received. Timed tests set a latency or video length on the house
 * network and then step the host's clock past it. AdSdkStartTests uses a rig that has not started
 * the SDK, so it can control that step itself.
 */
using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Ads;

public sealed class FullScreenAdTests : IDisposable
{
    private readonly HouseAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Works only while the latency is short enough for two frames; otherwise both the ad and the
    /// error come back null.
    /// </summary>
    private InterstitialAd? LoadInterstitial(out AdError? error)
    {
        InterstitialAd? loaded = null;
        AdError? failed = null;
        InterstitialAd.Load("unit", new AdRequest(), (ad, e) => (loaded, failed) = (ad, e));
        _rig.Frames();
        error = failed;
        return loaded;
    }

    private RewardedAd LoadRewarded()
    {
        RewardedAd? loaded = null;
        RewardedAd.Load("unit", new AdRequest(), (ad, _) => loaded = ad);
        _rig.Frames();
        return loaded ?? throw new InvalidOperationException("no rewarded video loaded");
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 1.5f)]
    [InlineData(false, 0f)]
    [InlineData(false, 1.5f)]
    public void A_load_answers_after_its_latency_with_an_ad_or_no_fill(bool fill, float latency)
    {
        _rig.Network.Settings.Fill = fill;
        _rig.Network.Settings.LoadLatencySeconds = latency;
        var answered = false;
        InterstitialAd? loaded = null;
        AdError? error = null;
        InterstitialAd.Load("unit", new AdRequest(), (ad, e) => (answered, loaded, error) = (true, ad, e));

        if (latency > 0f)
        {
            // With a latency of 1.5, this stops at 1.4 s with no answer, and the 0.2 s that follow
            // take the clock to 1.6 s.
            _rig.Host.RunSeconds(latency - 0.1f);
            Assert.False(answered);
        }
        _rig.Host.RunSeconds(0.2);

        Assert.True(answered);
        Assert.Equal(fill, loaded is not null);
        Assert.Equal(fill ? null : AdError.NoFill, error);
        // A load without fill is counted too.
        Assert.Equal(1, _rig.Network.InterstitialLoads);
    }

    [Fact]
    public void Events_come_on_the_frame_thread_only_when_asked_to()
    {
        var frameThread = Environment.CurrentManagedThreadId;
        int? onMain = null;
        InterstitialAd.Load("unit", new AdRequest(), (_, _) => onMain = Environment.CurrentManagedThreadId);
        _rig.Frames();
        Assert.Equal(frameThread, onMain);

        // With this off, the callback must arrive on a thread other than the one running frames.
        AdSdk.RaiseAdEventsOnMainThread = false;
        using var done = new ManualResetEventSlim();
        var elsewhere = 0;
        InterstitialAd.Load("unit", new AdRequest(), (_, _) =>
        {
            elsewhere = Environment.CurrentManagedThreadId;
            // Set last, so the thread id is already written when the waiting thread goes on.
            done.Set();
        });
        _rig.Frames();
        // The wait is limited to five seconds, so a callback that never comes fails the test
        // instead of hanging it.
        Assert.True(done.Wait(TimeSpan.FromSeconds(5)));
        Assert.NotEqual(frameThread, elsewhere);
    }

    [Fact]
    public void An_interstitial_shows_once_and_closes_with_its_button()
    {
        var ad = LoadInterstitial(out _)!;
        var events = new List<string>();
        ad.FullScreenOpened += () => events.Add("opened");
        ad.ImpressionRecorded += () => events.Add("impression");
        ad.FullScreenClosed += () => events.Add("closed");
        ad.FullScreenFailed += _ => events.Add("failed");

        ad.Show();
        _rig.Frames();
        Assert.True(_rig.Shown(InterstitialAd.OverlayName));
        // The ad is used up as soon as it is shown, before it is closed.
        Assert.False(ad.CanShowAd());

        _rig.Host.Click(InterstitialAd.CloseButtonName);
        _rig.Frames();
        Assert.False(_rig.Shown(InterstitialAd.OverlayName));

        ad.Show();
        _rig.Frames();
        // The second Show adds only "failed", with no second opening or impression.
        Assert.Equal(["opened", "impression", "closed", "failed"], events);
    }

    [Fact]
    public void A_show_failure_raises_failed_and_draws_nothing()
    {
        var ad = LoadInterstitial(out _)!;
        // Set after the load, so that only the showing fails.
        _rig.Network.Settings.FailToShow = true;
        AdError? failure = null;
        ad.FullScreenFailed += e => failure = e;

        ad.Show();
        _rig.Frames();

        Assert.Equal(AdError.ShowFailed, failure);
        Assert.False(_rig.Shown(InterstitialAd.OverlayName));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_rewarded_video_rewards_only_when_its_count_down_runs_out(bool watchToTheEnd, int expectedRewards)
    {
        _rig.Network.Settings.RewardedSeconds = 5f;
        var ad = LoadRewarded();
        var rewards = 0;
        var closed = 0;
        ad.FullScreenClosed += () => closed++;
        // Game time is stopped, as in a paused game, so the count-down has to run on time that
        // ignores the scale.
        Time.TimeScale = 0f;

        ad.Show(_ => rewards++);
        _rig.Host.RunSeconds(2);
        Assert.True(_rig.Shown(RewardedAd.OverlayName));
        Assert.Equal(0, rewards);
        if (watchToTheEnd)
        {
            // Together with the 2 s already run this makes 5.2 s, just past the 5 s video.
            _rig.Host.RunSeconds(3.2);
        }
        else
        {
            _rig.Host.Click(RewardedAd.SkipButtonName);
        }
        // Longer than the whole video, so a late reward after a skip, or a second close, would
        // show up in the counts.
        _rig.Host.RunSeconds(6);

        Assert.Equal(expectedRewards, rewards);
        Assert.Equal(1, closed);
        Assert.False(_rig.Shown(RewardedAd.OverlayName));
    }

    [Fact]
    public void The_progress_bar_follows_the_count_down()
    {
        _rig.Network.Settings.RewardedSeconds = 4f;
        LoadRewarded().Show(_ => { });
        _rig.Host.RunSeconds(1.1);

        var fill = _rig.Host.Get(RewardedAd.ProgressName).GetComponent<Furrowline.Platform.Ui.Image>()!;
        // 1.1 s of 4 s is 0.275. The 2.9 s that remain are shown rounded up, as 3.
        Assert.InRange(fill.FillAmount, 0.25f, 0.3f);
        Assert.Contains("Reward in 3 s", _rig.Host.ShownTexts());
    }
}

/// <summary>
/// Covers the SDK's start. The rig leaves Initialize to the test, so loads can be tried before it,
/// and again while the start is still pending.
/// </summary>
public sealed class AdSdkStartTests : IDisposable
{
    private readonly HouseAdsRig _rig = new(startSdk: false);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Adds one entry per answer, with null for success. A load that gets no answer leaves the list
    /// short, so comparing it with three entries also proves that each kind replied.
    /// </summary>
    private List<AdError?> LoadEveryKind()
    {
        var errors = new List<AdError?>();
        InterstitialAd.Load("unit", new AdRequest(), (_, e) => errors.Add(e));
        RewardedAd.Load("unit", new AdRequest(), (_, e) => errors.Add(e));
        var banner = new BannerView("unit", AdSize.Standard, AdPosition.Top);
        banner.BannerLoaded += () => errors.Add(null);
        banner.BannerLoadFailed += errors.Add;
        banner.LoadAd(new AdRequest());
        _rig.Frames();
        return errors;
    }

    [Fact]
    public void Nothing_loads_until_the_sdk_is_asked_to_start_and_loads_work_while_it_is_starting()
    {
        Assert.Equal([AdError.NotStarted, AdError.NotStarted, AdError.NotStarted], LoadEveryKind());

        _rig.Network.Settings.StartLatencySeconds = 5f;
        var started = false;
        AdSdk.Initialize(() => started = true);

        // The start takes 5 s and this runs only two frames, so the loads succeed while IsStarted
        // is still false.
        Assert.Equal([null, null, null], LoadEveryKind());
        Assert.False(_rig.Network.IsStarted);
        _rig.Host.RunSeconds(5.1);
        Assert.True(started && _rig.Network.IsStarted);
    }
}
