/*
 * Checks when AdsManager asks for ads: how failed loads are spaced, which start requests are
 * honoured, and what each consent state passes to the mediation adapters. The tests switch the
 * network's Fill setting, advance the host and compare the network's load counters before and
 * after. Reload waits follow game time, so Time.TimeScale decides whether they advance.
 */
using Furrowline.Game.Ads;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Ads;

public sealed class AdsManagerLoadingTests : IDisposable
{
    private readonly AdsTestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The wait is 2 to the power of the attempts, capped at 64 s: 5 attempts give 32, 6 give 64,
    /// and 7 or 20 still give 64.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(4, 16f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    [InlineData(20, 64f)]
    public void Failed_loads_back_off_up_to_a_minute(int attempts, float seconds) =>
        Assert.Equal(seconds, AdsManager.BackOffSeconds(attempts));

    [Fact]
    public void Failed_loads_retry_after_2_4_and_8_s_and_a_success_resets_the_wait()
    {
        _rig.Network.Settings.Fill = false;
        _rig.StartAds();
        Assert.Equal(1, _rig.Manager.ReloadInterstitialAdAttempts);

        // The first entry is the present moment, a few frames after the first load failed, not the
        // time of a load. Rounding the waits to whole seconds absorbs that difference.
        var loadTimes = new List<double> { _rig.Host.Clock.Seconds };
        while (loadTimes.Count < 4)
        {
            var before = _rig.Network.InterstitialLoads;
            _rig.Host.RunFrame();
            if (_rig.Network.InterstitialLoads > before)
            {
                loadTimes.Add(_rig.Host.Clock.Seconds);
            }
        }
        var waits = loadTimes.Zip(loadTimes.Skip(1), (a, b) => b - a).ToList();
        Assert.Equal([2.0, 4.0, 8.0], waits.Select(w => Math.Round(w)).ToList());
        // These frames let the fourth load, the first plus three retries, fail as well. The next
        // wait is therefore 16 s, which the 16.1 s run below just covers.
        _rig.Frames();
        Assert.Equal(4, _rig.Manager.ReloadInterstitialAdAttempts);

        _rig.Network.Settings.Fill = true;
        _rig.Host.RunSeconds(16.1);
        Assert.Equal(0, _rig.Manager.ReloadInterstitialAdAttempts);
        Assert.NotNull(_rig.Manager.interstitialAd);

        // After the success this counts as a first failure and retries after 2 s; without the
        // reset it would be the fifth and wait 32 s.
        _rig.Network.Settings.Fill = false;
        _rig.Manager.LoadInterstitialAd();
        _rig.Frames();
        var loads = _rig.Network.InterstitialLoads;
        _rig.Host.RunSeconds(2.1);
        Assert.Equal(loads + 1, _rig.Network.InterstitialLoads);
    }

    [Fact]
    public void A_pending_reload_waits_while_the_game_clock_is_stopped()
    {
        _rig.Network.Settings.Fill = false;
        _rig.StartAds();
        var loads = _rig.Network.InterstitialLoads;

        // Five seconds is well past the 2 s wait of a first failure, so an unchanged counter shows
        // that the stopped clock holds the reload back.
        Time.TimeScale = 0f;
        _rig.Host.RunSeconds(5);
        Assert.Equal(loads, _rig.Network.InterstitialLoads);

        Time.TimeScale = 1f;
        _rig.Host.RunSeconds(2.1);
        Assert.Equal(loads + 1, _rig.Network.InterstitialLoads);
    }

    [Fact]
    public void A_start_after_the_sdk_has_started_does_nothing()
    {
        _rig.StartAds(AdsManager.ConsentObtained);
        Assert.True(_rig.Manager.IsAdSdkInitialized);

        _rig.Manager.SetupAndInitializeAds(AdsManager.ConsentNotRequired);
        _rig.Frames();

        Assert.Equal(1, _rig.Network.StartRequests);
        Assert.Equal(1, _rig.Network.InterstitialLoads);
        // ConsentNotRequired would have set this to true, so null shows that the second call
        // stopped before it reached the adapters.
        Assert.Null(MediationAdapters.Primary.HasUserConsent);
    }

    [Theory]
    [InlineData(AdsManager.ConsentUnknown, true)]
    [InlineData(AdsManager.ConsentNotRequired, true)]
    [InlineData(AdsManager.ConsentObtained, false)]
    public void Consent_outside_the_consent_region_reaches_both_mediation_networks(int state, bool told)
    {
        _rig.StartAds(state);

        Assert.True(AdSdk.RaiseAdEventsOnMainThread);
        Assert.Equal(new RequestConfiguration { MaxAdContentRating = MaxAdContentRating.MatureAudience }, AdSdk.RequestConfiguration);
        // Null means that the adapter was told nothing, which differs from being told false; after
        // ConsentObtained all of these values stay null.
        Assert.Equal(told ? true : null, MediationAdapters.Primary.HasUserConsent);
        Assert.Equal(told ? false : null, MediationAdapters.Primary.DoNotSell);
        Assert.Equal(told ? false : null, MediationAdapters.Primary.IsAgeRestrictedUser);
        Assert.Equal(told ? OptInStatus.OptedIn : null, MediationAdapters.Secondary.ConsentStatus);
        Assert.Equal(told ? "1.0.0" : null, MediationAdapters.Secondary.ConsentVersion);
        Assert.Equal(told ? OptInStatus.OptedIn : null, MediationAdapters.Secondary.CcpaStatus);
        Assert.Equal((1, 1, 2), (_rig.Network.InterstitialLoads, _rig.Network.RewardedLoads, _rig.Network.BannerLoads));
    }

    [Fact]
    public void An_unknown_consent_state_starts_nothing()
    {
        // This differs from ConsentUnknown, which does start ads in the theory above: a number
        // that is no known state must not even send a start request.
        _rig.StartAds(7);

        Assert.Equal(0, _rig.Network.StartRequests);
    }
}
