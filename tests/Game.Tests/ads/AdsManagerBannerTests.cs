/*
 * Checks how AdsManager treats its list of banner slots: which indexes it accepts, when a slot
 * gets or loses its view, and how slot positions and sizes turn into the SDK's values. Each test
 * gets a new AdsTestRig, whose latencies are zero unless the test changes them before ads start.
 * Frames are run after a request, since the network's answers arrive on a later frame.
 */
using Furrowline.Game.Ads;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Ads;

public sealed class AdsManagerBannerTests : IDisposable
{
    private readonly AdsTestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(2, -1, false)]
    [InlineData(0, 0, false)]
    public void Show_banner_acts_only_on_an_existing_slot(int slots, int index, bool shown)
    {
        // The list is cut before ads start, so index 1 in a list of one is just past the end, and
        // index 0 in an empty list has no slot either.
        _rig.Manager.bannerAd = _rig.Manager.bannerAd.Take(slots).ToList();
        _rig.StartAds();

        _rig.Manager.ShowBanner(index);
        _rig.Frames();

        Assert.Equal(shown, _rig.Manager.bannerAd.Any(s => s.BannerAdView is { IsVisible: true }));
        // The same index, in range or not, goes to both calls; nothing is asserted after them, so
        // they only have to return without throwing.
        _rig.Manager.HideBanner(index);
        _rig.Manager.DestroyBanner(index);
    }

    [Fact]
    public void A_banner_shown_before_the_sdk_has_finished_starting_is_created_loaded_and_shown_then_hides_and_comes_back()
    {
        // A 30 s start outlasts the few frames run here, so the banner has to appear while the SDK
        // is still starting.
        _rig.Network.Settings.StartLatencySeconds = 30f;
        _rig.Manager.SetupAndInitializeAds(AdsManager.ConsentNotRequired);
        Assert.False(_rig.Manager.IsAdSdkInitialized);

        _rig.Manager.ShowBanner(0);
        _rig.Frames();
        var menu = _rig.Manager.bannerAd[0].BannerAdView!;
        Assert.True(menu.IsVisible);
        Assert.Equal(AdPosition.Top, menu.Position);
        Assert.Equal(AdSize.Standard, menu.Size);

        _rig.Manager.HideBanner(0);
        Assert.False(menu.IsVisible);
        // Hiding keeps the view, while destroying clears the slot's reference, so the next
        // ShowBanner has to make a new view.
        _rig.Manager.DestroyBanner(0);
        Assert.Null(_rig.Manager.bannerAd[0].BannerAdView);
        _rig.Manager.ShowBanner(0);
        _rig.Frames();
        Assert.True(_rig.Manager.bannerAd[0].BannerAdView!.IsVisible);
    }

    [Fact]
    public void Banners_loaded_at_start_up_stay_hidden_until_shown()
    {
        _rig.StartAds();

        Assert.All(_rig.Manager.bannerAd, s => Assert.False(s.BannerAdView!.IsVisible));
        Assert.True(_rig.Manager.bannerAd[1].BannerAdView!.IsLoaded);
        // Slot 1 must span the root canvas: its width in ad units, converted to interface units,
        // may differ by at most 2.
        Assert.Equal(Canvas.RootSize.X, _rig.Manager.bannerAd[1].BannerAdView!.Size.Width * AdSize.InterfaceUnitsPerAdUnit, 2f);
    }

    [Theory]
    [InlineData(BannerPositions.TopCentre, AdPosition.Top)]
    [InlineData(BannerPositions.TopRight, AdPosition.TopRight)]
    [InlineData(BannerPositions.TopLeft, AdPosition.TopLeft)]
    [InlineData(BannerPositions.BottomCentre, AdPosition.Bottom)]
    [InlineData(BannerPositions.BottomRight, AdPosition.BottomRight)]
    [InlineData(BannerPositions.BottomLeft, AdPosition.BottomLeft)]
    [InlineData(BannerPositions.ScreenCentre, AdPosition.Center)]
    public void Slot_positions_ask_for_their_place(BannerPositions slot, AdPosition sdk) =>
        Assert.Equal(sdk, BannerAd.SdkPosition(slot));

    /// <summary>
    /// C# lets any integer be cast to an enum, so a value such as 9 can reach SdkSize; it gives 320
    /// by 50, the same as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 320, 50)]
    [InlineData(1, 320, 100)]
    [InlineData(2, 300, 250)]
    [InlineData(9, 320, 50)]
    public void Slot_sizes_ask_for_their_size_and_strangers_get_the_standard(int size, int width, int height) =>
        Assert.Equal(new AdSize(width, height), BannerAd.SdkSize((BannerSizes)size));
}
