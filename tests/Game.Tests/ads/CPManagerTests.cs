/*
 * Checks CPManager's lifetime, which feed entries it keeps, and what its prepared interstitial
 * consists of. The tests run against CPRig's local server, whose address the manager reads from
 * the settings, so the rig has to exist before the manager is first used. The feed table gives the
 * expected result of a section as the store links of its kept entries, and Ready turns the
 * manager's flag and node list into the same form for comparison.
 */
using System.Xml;
using Furrowline.Game.Ads;
using Furrowline.Platform.Core;
using Furrowline.Tests;

namespace Furrowline.Game.Tests.Ads;

public sealed class CPManagerTests
{
    /// <summary>
    /// Ads carrying this identifier promote the running app itself, and the feed rows expect them
    /// to be dropped.
    /// </summary>
    private const string Own = Furrowline.Platform.App.Application.DefaultPackageIdentifier;

    [Fact]
    public void One_manager_lives_for_the_run_and_reads_its_feed_address_from_the_settings()
    {
        using var rig = new CPRig();
        var manager = CPManager.Instance;
        Assert.Equal("CPManager", manager.GameObject.Name);
        Assert.Same(manager, CPManager.Instance);
        Assert.Equal(rig.Server.BaseAddress + "/cp/xmls/googlecpads.xml", manager.CpAdsXmlFileLink);

        // A second component is turned away while it is being added: its object is already
        // destroyed when AddComponent returns, with no frame in between, and Instance still gives
        // the first.
        var second = new GameObject("Second").AddComponent<CPManager>();
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(manager, CPManager.Instance);

        rig.Host.Engine.Scenes.Add("Other", () => _ = new GameObject("Scenery"));
        rig.Host.Engine.Scenes.LoadScene("Other");
        // A frame passes before the check, so that whatever goes away with the old scene has had
        // its chance to go.
        rig.Host.RunFrame();
        Assert.False(manager.IsDestroyed);
        Assert.Same(manager, CPManager.Instance);
    }

    /// <summary>
    /// After the description and the feed come the expected icons, rects and interstitials: store
    /// links joined by commas in feed order, or null for a section that must not be ready. For
    /// example, icons a (empty identifier), b (this app's own) and c give "a,c".
    /// </summary>
    public static TheoryData<string, string, string?, string?, string?> Feeds => new()
    {
        { "all three sections usable",
          CPFeed.Document(CPFeed.Ad("i1"), CPFeed.Ad("r1") + CPFeed.Ad("r2"), CPFeed.Ad("x1")), "i1", "r1,r2", "x1" },
        { "the only interstitial promotes this app",
          CPFeed.Document(icons: CPFeed.Ad("i1"), interstitials: CPFeed.Ad("x1", identifier: Own)), "i1", null, null },
        { "an empty identifier stays, this app's own goes",
          CPFeed.Document(icons: CPFeed.Ad("a", identifier: "") + CPFeed.Ad("b", identifier: Own) + CPFeed.Ad("c")), "a,c", null, null },
        { "a comment and an item between two entries",
          CPFeed.Document(rects: CPFeed.Ad("a") + "<!-- note --><item><storelink>z</storelink></item>" + CPFeed.Ad("b")), null, "a,b", null },
        { "an entry without identifier is dropped",
          CPFeed.Document(icons: "<ad><storelink>a</storelink><imagelink>{host}/img/a.png</imagelink></ad>" + CPFeed.Ad("b")), "b", null, null },
        { "entries without children or with text only are dropped",
          CPFeed.Document(icons: "<ad/><ad storelink=\"s\">words</ad>" + CPFeed.Ad("b") + "loose text"), "b", null, null },
        { "a section of dropped entries is not ready",
          CPFeed.Document(icons: "<ad/>", interstitials: "<ad><identifier/></ad>"), null, null, null },
        { "section names are case-sensitive",
          "<cpads><BannerIconAds>" + CPFeed.Ad("a") + "</BannerIconAds><interstitialAds>" + CPFeed.Ad("b") + "</interstitialAds></cpads>", null, null, null },
        { "only the first section of a name counts",
          "<cpads><bannerrectads><ad/></bannerrectads><bannerrectads>" + CPFeed.Ad("r2") + "</bannerrectads></cpads>", null, null, null },
        { "the document element may have any name",
          "<anything><other/>" + "<interstitialads>" + CPFeed.Ad("x1") + "</interstitialads></anything>", null, null, "x1" },
        { "an empty document element", "<cpads>   </cpads>", null, null, null },
        { "an empty section", "<cpads><bannericonads/></cpads>", null, null, null },
    };

    [Theory]
    [MemberData(nameof(Feeds))]
    public void The_feed_keeps_the_usable_entries_that_promote_other_apps(string why, string feed, string? icons, string? rects, string? interstitials)
    {
        using var rig = new CPRig();
        // This is the default image link of CPFeed.Ad, so a ready interstitial gets a picture that
        // can be decoded and the last assertion tests the feed, not the download.
        rig.Server.Serve("/img/a.png", PngWriter.Solid(2, 2, 200, 10, 10));
        var manager = rig.StartFeed(feed);
        Assert.True(rig.RunUntilSettled(), why);

        Assert.Equal(icons, Ready(manager.BannerIconAdNodeStatus(), manager.GetBannerIconAdsList()));
        Assert.Equal(rects, Ready(manager.BannerRectAdNodeStatus(), manager.GetBannerRectAdsList()));
        Assert.Equal(interstitials, Ready(manager.IsInterstitialAdsNodeReady, manager.InterstitialAdsList));
        // Only a ready interstitial section gets a picture downloaded, and exactly one.
        Assert.Equal(interstitials is null ? 0 : 1, rig.Server.CountRequests("/img/"));
        Assert.Equal(interstitials is not null, manager.IsInterstitialAdReady());
    }

    /// <summary>
    /// The entry has an empty identifier, which keeps it usable, and two image links, of which the
    /// first has to win.
    /// </summary>
    [Fact]
    public void The_prepared_interstitial_has_its_entry_s_picture_and_store_link()
    {
        using var rig = new CPRig();
        rig.Server.Serve("/img/x.png", PngWriter.Solid(3, 2, 0, 0, 255));
        rig.Server.Serve("/img/y.png", PngWriter.Solid(5, 5, 0, 255, 0));
        var manager = rig.StartFeed(CPFeed.Document(interstitials:
            "<ad><identifier/><storelink>https://store.example/x</storelink><imagelink>{host}/img/x.png</imagelink><imagelink>{host}/img/y.png</imagelink></ad>"));
        Assert.True(rig.RunUntil(manager.IsInterstitialAdReady));

        var picture = manager.GetInterstitialAdImage()!;
        // The two pictures differ in size and colour, so 3 by 2 and opaque blue, as red, green,
        // blue and alpha bytes, prove that x.png was taken.
        Assert.Equal((3, 2), (picture.Width, picture.Height));
        Assert.Equal([0, 0, 255, 255], picture.Pixels[..4]);
        Assert.Equal("https://store.example/x", manager.GetInterstitialAdStoreLink());
        Assert.DoesNotContain("/img/y.png", rig.Server.Requests);
    }

    /// <summary>
    /// The list is not touched when the flag is false, so it may be null then. A stray node left in
    /// a ready list shows up: an item with store link z between a and b would give "a,z,b", and a
    /// comment, which has no storelink child, would throw.
    /// </summary>
    private static string? Ready(bool ready, XmlNodeList? list) =>
        ready ? string.Join(",", list!.Cast<XmlNode>().Select(ad => ad["storelink"]!.InnerText)) : null;
}
