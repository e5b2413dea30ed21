/*
 * Checks where a banner is placed, when it is visible, how a failed load is reported and how an
 * adaptive size is chosen. Each test gets its own HouseAdsRig, whose network answers without delay
 * unless the test changes its settings. A load is answered while frames run, so the tests call
 * LoadAd, run frames and then look at the view.
 */
using System.Numerics;
using Furrowline.Platform.Ads;

namespace Furrowline.Platform.Tests.Ads;

public sealed class BannerViewTests : IDisposable
{
    private readonly HouseAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(AdPosition.Top, 960f, 1080f)]
    [InlineData(AdPosition.TopLeft, 0f, 1080f)]
    [InlineData(AdPosition.BottomRight, 1920f, 0f)]
    [InlineData(AdPosition.Bottom, 960f, 0f)]
    [InlineData(AdPosition.Center, 960f, 540f)]
    public void A_banner_sits_against_its_edge_or_corner(AdPosition position, float x, float y)
    {
        var view = new BannerView("unit", AdSize.Standard, position);
        view.LoadAd(new AdRequest());
        _rig.Frames();

        var rect = view.Rect.CanvasRect;
        Assert.Equal(new Vector2(640, 100), rect.Size);
        // The pivot is a fraction of the banner's size, so this is the point that should touch the
        // screen's edge or corner. For BottomRight, Min (1280, 0) and pivot (1, 0) give (1920, 0).
        var edgePoint = rect.Min + rect.Size * BannerView.Anchor(position).Pivot;
        Assert.Equal(x, edgePoint.X, 0.01f);
        Assert.Equal(y, edgePoint.Y, 0.01f);
    }

    [Fact]
    public void A_banner_is_drawn_only_once_loaded_and_while_shown()
    {
        _rig.Network.Settings.LoadLatencySeconds = 1f;
        var view = new BannerView("unit", AdSize.MediumRectangle, AdPosition.Bottom);
        view.Hide();
        view.LoadAd(new AdRequest());
        view.Show();
        _rig.Frames();
        // Show has been called, but the one-second load is still pending after two frames.
        Assert.False(view.IsVisible);

        _rig.Host.RunSeconds(1.1);
        Assert.True(view.IsVisible);
        view.Hide();
        Assert.False(view.IsVisible);
        view.Show();
        view.Destroy();
        _rig.Frames();
        Assert.False(_rig.Shown(BannerView.OverlayName));
    }

    [Fact]
    public void A_banner_without_fill_stays_invisible_and_reports_the_failure()
    {
        _rig.Network.Settings.Fill = false;
        var view = new BannerView("unit", AdSize.Standard, AdPosition.Top);
        AdError? failure = null;
        view.BannerLoadFailed += e => failure = e;

        view.LoadAd(new AdRequest());
        _rig.Frames();

        Assert.Equal(AdError.NoFill, failure);
        Assert.False(view.IsVisible);
    }

    /// <summary>
    /// The cases fit an eighth of the width, held between 50 and 90: 640 gives 80, while 320 would
    /// give 40 but takes 50, and 960 would give 120 but takes 90.
    /// </summary>
    [Theory]
    [InlineData(320, 50)]
    [InlineData(400, 50)]
    [InlineData(640, 80)]
    [InlineData(960, 90)]
    public void An_adaptive_banner_takes_a_height_from_its_width(int width, int height) =>
        Assert.Equal(new AdSize(width, height), AdSize.AnchoredAdaptive(width));
}
