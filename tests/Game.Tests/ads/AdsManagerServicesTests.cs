/*
 * Drives the ads manager through consent, the privacy policy link, the no-internet pop-up and its
 * single-instance rule on a headless engine. A test first sets the switches it needs, such as the
 * consent region, a failing form or the reachability override, then calls the manager and, where
 * the answer takes time, advances frames or engine seconds. Outcomes are read from named scene
 * objects, recorded links, stored settings and the network's counters.
 */
using Furrowline.Game.Ads;
using Furrowline.Game.State;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Analytics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Ads;

public sealed class AdsManagerServicesTests : IDisposable
{
    private readonly AdsTestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_failed_consent_form_shows_the_error_panel_and_no_ad_is_ever_loaded()
    {
        ConsentModule.Region = ConsentRegion.Eea;
        ConsentModule.Settings.FailForm = true;
        // The stub's key defaults to MainFreeCash, so this hand-over value routes the rewarded
        // answers to the menu below.
        GameController.RewardedAdFor = AdsManager.MainFreeCash;
        var menu = new GameObject("Menu").AddComponent<RewardedRequesterStub>();

        _rig.StartAds(AdsManager.ConsentRequired);
        Assert.True(_rig.Shown("UpdateGdprConsentError"));
        _rig.Manager.ShowBanner(0);
        // Two rounds show that the refusal repeats: each interstitial ends once its notice has run
        // out, and each rewarded request adds one false to the menu's results.
        for (var episode = 0; episode < 2; episode++)
        {
            _rig.Manager.ShowInterstitial();
            _rig.Host.RunSeconds(1.1);
            Assert.True(_rig.Manager.MoveOnAfterAd());
            Assert.False(_rig.Shown(InterstitialAd.OverlayName));
            _rig.Manager.ShowRewardedVideoAd();
            _rig.Frames();
        }

        Assert.Equal([false, false], menu.Results);
        // The SDK was never asked to start, so neither full-screen ad object may exist.
        Assert.Equal(0, _rig.Network.StartRequests);
        Assert.Null(_rig.Manager.interstitialAd);
        Assert.Null(_rig.Manager.rewardedAd);
        Assert.False(_rig.Manager.bannerAd[0].BannerAdView!.IsVisible);
        // The fallback passed here is No, so a missing key and a stored No both pass; only a
        // settled consent would fail.
        Assert.Equal(SettingsKeys.No, Engine.Current.Settings.GetString("IsConsentChecked", SettingsKeys.No));
        _rig.Host.Click("ConsentErrorOkButton");
        Assert.False(_rig.Shown("UpdateGdprConsentError"));
    }

    [Fact]
    public void A_consent_form_answered_without_error_settles_the_keys_and_starts_ads()
    {
        ConsentModule.Region = ConsentRegion.Eea;

        _rig.StartAds(AdsManager.ConsentRequired);
        // Declining is an answer too: it settles the consent keys and lets the SDK start, just
        // without a consent value for the primary adapter.
        _rig.Host.Click("ConsentFormDeclineButton");
        _rig.Frames();

        var settings = Engine.Current.Settings;
        Assert.Equal(("Yes", "EEA"), (settings.GetString("IsConsentChecked"), settings.GetString("PlayerRegion")));
        Assert.True(_rig.Manager.IsAdSdkInitialized);
        Assert.Null(MediationAdapters.Primary.HasUserConsent);
    }

    [Fact]
    public void A_failing_privacy_options_form_shows_the_error_panel()
    {
        ConsentModule.Settings.FailForm = true;

        _rig.Manager.UpdateGdprConset();
        _rig.Frames();

        Assert.True(_rig.Shown("UpdateGdprConsentError"));
    }

    [Theory]
    [InlineData("https://furrowline.example/privacy", true)]
    [InlineData("http://furrowline.example/privacy?lang=en", true)]
    [InlineData("mailto:privacy@furrowline.example", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("furrowline.example/privacy", false)]
    [InlineData("", false)]
    public void The_privacy_policy_opens_only_web_addresses(string link, bool opened)
    {
        // Emptied so that the count below covers this one call.
        LinkOpener.ClearRecorded();
        _rig.Manager.PrivacyPolicyLink = link;

        _rig.Manager.ShowPrivacyPolicy();

        Assert.Equal(opened ? 1 : 0, LinkOpener.Recorded.Count);
    }

    [Fact]
    public void The_no_internet_pop_up_draws_above_the_banners_and_below_full_screen_ads()
    {
        Reachability.Override = false;
        _rig.Manager.CheckInternetStatus();
        _rig.Manager.CheckInternetStatus();
        _rig.Host.RunFrame();

        var popup = _rig.Host.Get("AdsManager/NoInternetPopup").GetComponent<Canvas>();
        Assert.NotNull(popup);
        // Being in the sorted list shows that the canvas really takes part in drawing, so its
        // order is worth comparing.
        Assert.Contains(popup, Canvas.Sorted());
        // Banners draw at 990, full-screen ads at 1000.
        Assert.InRange(popup.SortingOrder, 991, 999);
    }

    [Fact]
    public void The_no_internet_pop_up_goes_within_4_s_of_the_connection_returning()
    {
        Reachability.Override = false;
        _rig.Manager.CheckInternetStatus();
        // Asking twice also covers a repeated request: one pop-up must go and no WaitForInternet
        // call may stay pending at the end.
        _rig.Manager.CheckInternetStatus();
        Assert.True(_rig.Shown("AdsManager/NoInternetPopup"));

        // The connection is tested at 1 s and 5 s, so at 6 s the next test is due at 9 s, 3 s
        // after the return and inside the 4.05 s allowed.
        _rig.Host.RunSeconds(6);
        Assert.True(_rig.Shown("AdsManager/NoInternetPopup"));
        Reachability.Override = true;
        var gone = _rig.Host.RunUntil(() => !_rig.Shown("AdsManager/NoInternetPopup"), 4.05);

        Assert.True(gone);
        Assert.False(_rig.Manager.IsInvoking(nameof(AdsManager.WaitForInternet)));
    }

    /// <summary>
    /// Tests fall 1, 5 and 9 s after the pop-up: a connection back at 0.5 s is noticed at 1 s, one
    /// back at 1.5 s at 5 s, and one back at 5.5 s at 9 s.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1.0)]
    [InlineData(1.5, 5.0)]
    [InlineData(5.5, 9.0)]
    public void The_connection_is_tested_1_s_after_the_pop_up_and_then_every_4_s(double onlineAfter, double goneAfter)
    {
        Reachability.Override = false;
        var shownAt = _rig.Host.Clock.Seconds;
        _rig.Manager.CheckInternetStatus();
        _rig.Host.RunSeconds(onlineAfter);
        Reachability.Override = true;

        Assert.True(_rig.Host.RunUntil(() => !_rig.Shown("AdsManager/NoInternetPopup"), 5));
        // The tolerance of 0.05 s leaves room for the frame on which the pop-up goes.
        Assert.Equal(goneAfter, _rig.Host.Clock.Seconds - shownAt, 0.05);
    }

    [Fact]
    public void Online_the_no_internet_check_shows_nothing()
    {
        _rig.Manager.CheckInternetStatus();

        Assert.False(_rig.Shown("AdsManager/NoInternetPopup"));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_accessor_keeps_the_first()
    {
        // The rig already holds the first manager, so this one must be destroyed by the time
        // Create returns, with no frame run in between.
        var second = AdsManagerBuilder.Create();

        Assert.True(second.IsDestroyed);
        Assert.Same(_rig.Manager, AdsManager.Instance);
        Assert.Equal("DontDestroyOnLoad", _rig.Manager.GameObject.Scene.Name);
    }
}
