/*
 * Checks when the house ad network fills an interstitial request, measured in seconds of play that
 * the tests move by hand. PlayUntil jumps the simulated clock, and AskForInterstitial goes through
 * one load, show and close and returns whether the ad appeared. The constructor switches on the
 * cap that HouseAdsRig leaves off. A further rig on the same folder stands for a restart and needs
 * the cap switched on again.
 */
using Furrowline.Platform.Ads;

namespace Furrowline.Platform.Tests.Ads;

/// <summary>The house network's interstitial frequency cap, on the engine's simulated clock.</summary>
public sealed class FrequencyCapTests : IDisposable
{
    private readonly HouseAdsRig _rig = new();

    public FrequencyCapTests() => _rig.Network.Settings.FrequencyCapped = true;

    public void Dispose() => _rig.Dispose();

    /// <summary>Plays until the network has counted this many seconds, in one long frame.</summary>
    private static void PlayUntil(HouseAdsRig rig, double playSeconds)
    {
        // The frames run by earlier asks add a little play time, so a target already passed is
        // clamped to an advance of zero.
        rig.Host.Clock.Advance(Math.Max(0, playSeconds - rig.Network.PlaySeconds));
        rig.Host.RunFrame();
    }

    /// <summary>Asks for an interstitial as the game does (load, then show what came) and closes it again.</summary>
    private static bool AskForInterstitial(HouseAdsRig rig)
    {
        InterstitialAd? loaded = null;
        InterstitialAd.Load("unit", new AdRequest(), (ad, _) => loaded = ad);
        rig.Frames();
        if (loaded is null)
        {
            return false;
        }
        loaded.Show();
        rig.Frames();
        // Read while the ad is still open, before the click below closes it.
        var shown = rig.Shown(InterstitialAd.OverlayName);
        rig.Host.Click(InterstitialAd.CloseButtonName);
        rig.Frames();
        return shown;
    }

    // Each row asks at these play times (seconds) and expects a fill only at the marked ones.
    [Theory]
    [InlineData(new[] { 5.0, 120, 300, 599 }, new[] { false, false, false, false })]
    [InlineData(new[] { 601.0, 700, 780, 782, 900, 963 }, new[] { true, false, false, true, false, true })]
    [InlineData(new[] { 30.0, 650, 651, 1000 }, new[] { false, true, false, true })]
    public void No_fill_in_the_first_ten_minutes_then_at_most_one_per_three_minutes(double[] askAt, bool[] filled)
    {
        var got = new List<bool>();
        // In the second row 780 is 179 s after the fill at 601 and gets nothing, while 782 is 181
        // s after it and gets one.
        foreach (var seconds in askAt)
        {
            PlayUntil(_rig, seconds);
            got.Add(AskForInterstitial(_rig));
        }
        Assert.Equal(filled, got);
    }

    [Fact]
    public void A_forced_fill_and_rewarded_videos_pass_the_cap()
    {
        PlayUntil(_rig, 30);
        RewardedAd? rewarded = null;
        RewardedAd.Load("unit", new AdRequest(), (ad, _) => rewarded = ad);
        _rig.Frames();
        Assert.NotNull(rewarded);

        _rig.Network.Settings.FrequencyCapped = false;
        Assert.True(AskForInterstitial(_rig));
        Assert.True(AskForInterstitial(_rig));
    }

    [Fact]
    public void Time_without_the_window_focus_is_not_play()
    {
        PlayUntil(_rig, 100);
        _rig.Host.Engine.SetFocused(false);
        // Were this hour counted, play would stand near 3700 s and the ask below would be filled.
        _rig.Host.Clock.Advance(3600);
        _rig.Frames();
        _rig.Host.Engine.SetFocused(true);
        _rig.Frames();

        Assert.InRange(_rig.Network.PlaySeconds, 100, 101);
        Assert.False(AskForInterstitial(_rig));
    }

    [Fact]
    public void A_restart_keeps_the_time_played_and_the_last_ad()
    {
        PlayUntil(_rig, 400);
        _rig.EndRun();

        using (var second = new HouseAdsRig(_rig.Folder))
        {
            second.Network.Settings.FrequencyCapped = true;
            Assert.InRange(second.Network.PlaySeconds, 400, 401);
            // The 400 s of the first run count, so 610 is reached after about 210 s of this one.
            PlayUntil(second, 590);
            Assert.False(AskForInterstitial(second));
            PlayUntil(second, 610);
            Assert.True(AskForInterstitial(second));
            second.EndRun();
        }

        using var third = new HouseAdsRig(_rig.Folder);
        third.Network.Settings.FrequencyCapped = true;
        // The last ad came at about 610 s, in the second run: 700 is 90 s after it and 800 is 190
        // s.
        PlayUntil(third, 700);
        Assert.False(AskForInterstitial(third));
        PlayUntil(third, 800);
        Assert.True(AskForInterstitial(third));
    }
}
