/*
 * Gives the feed reader documents that are too deep, too long or oddly padded, and checks what it
 * keeps. Each test serves its feed through the rig, waits for loading to settle or an ad to be
 * ready, then reads the manager's lists and status.
 */
using System.Text;
using Furrowline.Game.Ads;
using Furrowline.Tests;

namespace Furrowline.Game.Tests.Ads;

public sealed class CPHostileFeedTests
{
    private const string Own = Furrowline.Platform.App.Application.DefaultPackageIdentifier;

    [Fact]
    public void A_feed_nested_far_too_deep_is_refused_and_the_game_goes_on()
    {
        using var rig = new CPRig();
        rig.Server.Serve("/img/a.png", PngWriter.Solid(2, 2, 1, 2, 3));
        const int depth = 320_000;
        var feed = new StringBuilder("<cpads><interstitialads><ad><identifier/><imagelink>{host}/img/a.png</imagelink><storelink>");
        // Insert at the end with a count appends the tag that many times: 320,000 opening tags of
        // 3 characters and as many closing tags of 4 make 2,240,000 characters.
        feed.Insert(feed.Length, "<a>", depth).Append('x').Insert(feed.Length, "</a>", depth);
        feed.Append("</storelink></ad></interstitialads><bannericonads>").Append(CPFeed.Ad("i")).Append("</bannericonads></cpads>");

        var manager = rig.StartFeed(feed.ToString());
        Assert.True(rig.RunUntilSettled());

        Assert.False(manager.IsInterstitialAdsNodeReady);
        // The icon section is ordinary in itself, so its absence shows that the feed is refused as
        // a whole.
        Assert.False(manager.BannerIconAdNodeStatus());
        rig.Host.RunFrames(3);
    }

    [Fact]
    public void A_feed_of_many_entries_keeps_a_bounded_number_in_feed_order()
    {
        using var rig = new CPRig();
        rig.Server.Serve("/img/a.png", PngWriter.Solid(2, 2, 1, 2, 3));
        var entries = new StringBuilder();
        for (var i = 0; i < 40_000; i++)
        {
            // Even positions hold empty entries and odd ones s1, s3, s5 and so on, so 20,000 of
            // the 40,000 are usable.
            entries.Append(i % 2 == 0 ? "<ad/>" : CPFeed.Ad("s" + i));
        }
        var manager = rig.StartFeed(CPFeed.Document(icons: entries.ToString(), interstitials: entries.ToString()));
        Assert.True(rig.RunUntil(manager.IsInterstitialAdReady, wallSeconds: 30));

        var icons = manager.GetBannerIconAdsList()!;
        Assert.Equal(CPFeedXml.MaxEntriesPerSection, icons.Count);
        Assert.Equal("s1", CPFeedXml.Field(icons[0]!, "storelink"));
        // Empty entries use up no places: the kept entry at index n is s(2n + 1), so with a limit
        // of 3 the last would be s5, which is 3 * 2 - 1.
        Assert.Equal("s" + (CPFeedXml.MaxEntriesPerSection * 2 - 1), CPFeedXml.Field(icons[CPFeedXml.MaxEntriesPerSection - 1]!, "storelink"));
        Assert.Equal(CPFeedXml.MaxEntriesPerSection, manager.InterstitialAdsList!.Count);
    }

    [Theory]
    [InlineData("\n      " + Own + "\n    ")]
    [InlineData(" " + Own)]
    [InlineData(Own + "\t")]
    public void This_app_s_identifier_padded_with_blanks_is_still_this_app(string identifier)
    {
        using var rig = new CPRig();
        var manager = rig.StartFeed(CPFeed.Document(icons: CPFeed.Ad("self", identifier: identifier) + CPFeed.Ad("other")));
        Assert.True(rig.RunUntilSettled());

        var icons = manager.GetBannerIconAdsList()!;
        // The app's own entry is dropped despite the blanks, and the other one moves up to index
        // 0.
        Assert.Equal(1, icons.Count);
        Assert.Equal("other", CPFeedXml.Field(icons[0]!, "storelink"));
    }
}
