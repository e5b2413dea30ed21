/*
 * Takes a promotional banner from feed entry to picture to tap. NewRig serves the pictures,
 * StartFeed supplies the feed and NewBanner builds the banner; the engine is then run until the
 * button appears or loading settles. A click goes through the scene path Banner/AdBtn, and
 * LinkOpener's record shows which store link was opened, if one was.
 */
using System.Numerics;
using Furrowline.Game.Ads;
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Platform.Ui;
using Furrowline.Tests;

namespace Furrowline.Game.Tests.Ads;

public sealed class CPBannerAdTests
{
    /// <summary>
    /// The sections differ in both store link and picture, so a banner reading the wrong one fails
    /// on the link as well as the size.
    /// </summary>
    private static readonly string _feed = CPFeed.Document(
        icons: CPFeed.Ad("https://store.example/icon", "{host}/img/icon.png"),
        rects: CPFeed.Ad("https://store.example/rect", "{host}/img/rect.png"));

    [Theory]
    [InlineData(BannerAdType.Icon, "https://store.example/icon", 2, 2)]
    [InlineData(BannerAdType.Rect, "https://store.example/rect", 6, 1)]
    public void A_banner_shows_its_section_s_picture_and_a_tap_opens_the_store_and_removes_it(BannerAdType type, string store, int width, int height)
    {
        using var rig = NewRig();
        rig.StartFeed(_feed);
        var banner = NewBanner(rig, type);
        rig.Host.RunFrame();
        // The button stays hidden until its picture has loaded, so the player never sees an empty
        // frame.
        Assert.False(banner.AdBtnObj!.ActiveSelf);

        Assert.True(rig.RunUntil(() => banner.AdBtnObj.ActiveSelf));
        Assert.Equal((width, height), (banner.AdImage!.Texture!.Width, banner.AdImage.Texture.Height));
        rig.Host.Click("Banner/AdBtn");

        Assert.Equal([store], LinkOpener.Recorded);
        Assert.False(banner.AdBtnObj.ActiveSelf);
        Assert.False(banner.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_banner_whose_picture_fails_stays_hidden()
    {
        using var rig = NewRig();
        // This replaces the good icon from NewRig. The request itself succeeds, but the bytes are
        // no PNG, so the failure comes at decoding.
        rig.Server.Serve("/img/icon.png", "GIF89a not a png"u8.ToArray());
        rig.StartFeed(_feed);
        var banner = NewBanner(rig, BannerAdType.Icon);
        Assert.True(rig.RunUntilSettled());

        Assert.False(banner.AdBtnObj!.ActiveSelf);
        Assert.Null(banner.AdImage!.Texture);
    }

    [Fact]
    public void A_banner_without_a_button_image_does_nothing()
    {
        using var rig = NewRig();
        rig.StartFeed(_feed);
        var slot = Widgets.Element("Bare", rig.Canvas().Transform);
        var banner = slot.GameObject.AddComponent<CPBannerAd>();
        // The button object carries no image component, so the banner has nowhere to put a
        // picture: it leaves AdBtnObj null, leaves the button alone and requests no picture.
        banner.MyAdBtn = new GameObject("Plain", slot, new RectTransform()).AddComponent<Button>();
        Assert.True(rig.RunUntilSettled());

        Assert.Null(banner.AdBtnObj);
        Assert.True(banner.MyAdBtn.GameObject.ActiveSelf);
        Assert.Equal(0, rig.Server.CountRequests("/img/"));
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("market://details?id=com.other.game")]
    [InlineData("not a link")]
    public void A_store_link_that_is_not_a_web_address_is_not_opened(string link)
    {
        using var rig = NewRig();
        // Escaping keeps the link valid as XML text, so the feed is still read and the banner
        // still appears; the refusal happens at the tap.
        rig.StartFeed(CPFeed.Document(icons: CPFeed.Ad(System.Security.SecurityElement.Escape(link), "{host}/img/icon.png")));
        var banner = NewBanner(rig, BannerAdType.Icon);
        Assert.True(rig.RunUntil(() => banner.AdBtnObj is { ActiveSelf: true }));
        rig.Host.Click("Banner/AdBtn");

        Assert.Empty(LinkOpener.Recorded);
        // The tap removes the banner even though no link was opened.
        Assert.False(banner.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tapped_banner_comes_back_when_its_scene_is_loaded_again()
    {
        using var rig = NewRig();
        // The scene's builder makes a new banner on each load, so the removal of the tapped one
        // does not carry over.
        rig.Host.Engine.Scenes.Add("Promo", () => NewBanner(rig, BannerAdType.Rect));
        rig.StartFeed(_feed);
        rig.Host.Engine.Scenes.LoadScene("Promo");
        Assert.True(rig.RunUntil(() => rig.Host.Find("Banner/AdBtn") is not null));
        rig.Host.Click("Banner/AdBtn");
        Assert.Null(rig.Host.Find("Banner/AdBtn"));
        Assert.Null(rig.Host.Find("BannerView"));

        rig.Host.Engine.Scenes.LoadScene("Promo");
        Assert.True(rig.RunUntil(() => rig.Host.Find("Banner/AdBtn") is not null));
        rig.Host.Click("Banner/AdBtn");
        Assert.Equal(["https://store.example/rect", "https://store.example/rect"], LinkOpener.Recorded);
        // Both visits are served by one feed request: the second banner reads the feed already
        // held.
        Assert.Equal(1, rig.Server.CountRequests(CPRig.FeedPath));
    }

    private static CPRig NewRig()
    {
        var rig = new CPRig();
        // The sizes, 2 by 2 and 6 by 1, tell the pictures apart and must match the inline data of
        // the first test.
        rig.Server.Serve("/img/icon.png", PngWriter.Solid(2, 2, 255, 0, 0));
        rig.Server.Serve("/img/rect.png", PngWriter.Solid(6, 1, 0, 0, 255));
        return rig;
    }

    /// <summary>
    /// The name given here is the first part of the Banner/AdBtn path that the tests click, so the
    /// two must change together.
    /// </summary>
    private static CPBannerAd NewBanner(CPRig rig, BannerAdType type) =>
        CPBannerAd.Create("Banner", rig.Canvas().Transform, type, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
}
