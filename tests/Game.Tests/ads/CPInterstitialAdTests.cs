/*
 * Takes the full-screen promotional ad through loading, showing, count-down, closing and tapping.
 * LoadedView builds a view and waits until its picture is ready; ShowAd then uses that picture and
 * starts the count-down, which holds back closing but not a tap on the picture. Once the ad is
 * closed or tapped, the view prepares the next picture without showing it.
 */
using Furrowline.Game.Ads;
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Tests;

namespace Furrowline.Game.Tests.Ads;

public sealed class CPInterstitialAdTests
{
    private const string Store = "https://store.example/x";

    /// <summary>
    /// The text drops by 1 from the starting value while it stays above zero, so 2.5 gives 2.5, 1.5
    /// and 0.5. A zero time or a switched-off count-down shows no number and allows closing at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, new[] { "3", "2", "1" })]
    [InlineData(true, 2.5f, new[] { "2.5", "1.5", "0.5" })]
    [InlineData(true, 0f, new string[0])]
    [InlineData(false, 3f, new string[0])]
    public void Closing_waits_for_the_count_down_in_real_time(bool useCountdown, float seconds, string[] shown)
    {
        using var rig = new CPRig();
        var view = LoadedView(rig, v => (v.UseCountdownToCloseAd, v.CountdownTime) = (useCountdown, seconds));
        // The game's clock is stopped, so the count-down can finish only if it runs on unscaled
        // time.
        Time.TimeScale = 0f;
        view.ShowAd();
        Assert.True(view.AdHolder!.ActiveSelf);
        Assert.True(view.BgImage!.Enabled);
        Assert.False(view.CanShowAd());
        Assert.Equal(shown.Length == 0, view.IsAdCloseableNow);

        var seen = new List<string>();
        Assert.True(rig.RunUntil(() =>
        {
            // The condition runs repeatedly, so a value is noted just when it differs from the
            // last one; on the empty list LastOrDefault gives null and the first number is taken.
            if (view.CountdownText!.GameObject.ActiveSelf && seen.LastOrDefault() != view.CountdownText.Value)
            {
                seen.Add(view.CountdownText.Value);
            }
            return view.IsAdCloseableNow;
        }));
        Assert.Equal(shown, seen);
        Assert.True(view.CloseIcon!.ActiveSelf);
        Assert.False(view.CountdownText!.GameObject.ActiveSelf);
        Assert.Null(view.CountdownCoObj);

        rig.Host.Click("AdCloseBtn");
        Assert.False(view.AdHolder.ActiveSelf);
        Assert.False(view.BgImage.Enabled);
        Assert.Empty(LinkOpener.Recorded);
    }

    [Fact]
    public void Close_does_nothing_during_the_count_down_and_hides_the_ad_after_it()
    {
        using var rig = new CPRig();
        var view = LoadedView(rig);
        view.ShowAd();
        rig.Host.Click("AdCloseBtn");
        // The clicks at 0 s and 2.9 s fall inside the count-down and must be ignored; the further
        // 0.2 s brings the total to 3.1 s, past its end.
        rig.Host.RunSeconds(2.9);
        rig.Host.Click("AdCloseBtn");
        Assert.True(view.AdHolder!.ActiveSelf);
        Assert.False(view.CloseIcon!.ActiveSelf);

        rig.Host.RunSeconds(0.2);
        Assert.True(view.CloseIcon.ActiveSelf);
        rig.Host.Click("AdCloseBtn");
        Assert.False(view.AdHolder.ActiveSelf);

        // The next picture is prepared for the next visit, not shown by itself.
        Assert.True(rig.RunUntil(view.CanShowAd));
        Assert.False(view.AdHolder.ActiveSelf);
        // One request for the picture shown and one for the next: the feed has a single entry, so
        // the same picture is fetched again.
        Assert.Equal(2, rig.Server.CountRequests("/img/"));
    }

    [Fact]
    public void Tapping_the_picture_during_the_count_down_opens_the_store_and_prepares_the_next_ad()
    {
        using var rig = new CPRig();
        var view = LoadedView(rig);
        view.ShowAd();
        rig.Host.RunSeconds(1.1);
        // Confirms that the count-down is still running, so the tap below really interrupts it.
        Assert.NotNull(view.CountdownCoObj);
        rig.Host.Click("AdImage");

        Assert.Equal([Store], LinkOpener.Recorded);
        Assert.Null(view.CountdownCoObj);
        Assert.False(view.AdHolder!.ActiveSelf);
        Assert.False(view.CountdownText!.GameObject.ActiveSelf);
        // The tap uses up the prepared ad at once, so nothing is ready until the next picture has
        // loaded.
        Assert.False(CPManager.Instance.IsInterstitialAdReady());
        Assert.True(rig.RunUntil(view.CanShowAd));
        // The permission to close belongs to one showing, so the newly prepared ad starts without
        // it.
        Assert.False(view.IsAdCloseableNow);
        Assert.Equal(2, rig.Server.CountRequests("/img/"));
    }

    [Fact]
    public void Without_a_prepared_picture_the_menu_has_nothing_to_show()
    {
        using var rig = new CPRig();
        rig.StartFeed(CPFeed.Document(interstitials: CPFeed.Ad(Store, "{host}/img/missing.png")));
        var view = CPInterstitialAd.Create(rig.Canvas().Transform);
        Assert.True(rig.RunUntil(() => rig.Server.CountRequests("/img/") == 1));
        // The condition is never true, so this just runs the engine for 0.3 s of wall time,
        // letting the failed answer arrive after its request was counted.
        rig.RunUntil(() => false, wallSeconds: 0.3);

        Assert.False(view.CanShowAd());
        Assert.False(view.AdHolder!.ActiveSelf);
        Assert.False(view.BgImage!.Enabled);
    }

    private static CPInterstitialAd LoadedView(CPRig rig, Action<CPInterstitialAd>? configure = null)
    {
        rig.Server.Serve("/img/x.png", PngWriter.Solid(16, 9, 30, 60, 90));
        rig.StartFeed(CPFeed.Document(interstitials: CPFeed.Ad(Store, "{host}/img/x.png")));
        var view = CPInterstitialAd.Create(rig.Canvas().Transform);
        // Settings are applied before ShowAd, so the count-down starts with the values the test
        // chose.
        configure?.Invoke(view);
        Assert.True(rig.RunUntil(view.CanShowAd));
        Assert.Equal((16, 9), (view.AdImage!.Texture!.Width, view.AdImage.Texture.Height));
        Assert.False(view.AdHolder!.ActiveSelf);
        return view;
    }
}
