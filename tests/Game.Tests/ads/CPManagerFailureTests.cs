/*
 * Checks that CPManager stays unprepared, and does not ask again, when its feed or its
 * interstitial picture cannot be used. Each test builds a CPRig first, because its constructor
 * installs the downloader and writes the test server's address into the settings, and sets up the
 * server's answers before the manager sends its request. Frames then run until the engine has no
 * running sequence left, after which the manager's flags and the server's request log are
 * compared.
 */
using Furrowline.Game.Ads;
using Furrowline.Tests;

namespace Furrowline.Game.Tests.Ads;

public sealed class CPManagerFailureTests
{
    /// <summary>
    /// All three sections hold an ad for another app, so the 500 and 404 rows can be turned down
    /// for their status alone.
    /// </summary>
    private static readonly string _usableFeed = CPFeed.Document(CPFeed.Ad("i"), CPFeed.Ad("r"), CPFeed.Ad("x"));

    public static TheoryData<string, string, int> Bodies => new()
    {
        { "an HTML error page", "<html><body><p>Something went wrong<br></p></body></html>", 200 },
        { "an HTML page with its doctype", "<!DOCTYPE html><html><body>Moved</body></html>", 200 },
        { "a well-formed page without sections", "<html><head><title>Oops</title></head><body><div>Oops</div></body></html>", 200 },
        { "an internal entity", "<!DOCTYPE cpads [<!ENTITY e \"x\">]>" + CPFeed.Document(CPFeed.Ad("&e;")), 200 },
        { "an external entity", "<!DOCTYPE cpads [<!ENTITY ext SYSTEM \"{host}/secret\">]>" + CPFeed.Document(CPFeed.Ad("&ext;")), 200 },
        { "a growing entity", "<!DOCTYPE cpads [<!ENTITY a \"aaaa\"><!ENTITY b \"&a;&a;&a;&a;\">]><cpads>&b;</cpads>", 200 },
        { "an empty body", "", 200 },
        { "a usable feed with an error status", _usableFeed, 500 },
        { "a usable feed that is not found", _usableFeed, 404 },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_feed_that_is_no_usable_document_leaves_every_flag_false(string why, string body, int status)
    {
        using var rig = new CPRig();
        // The external entity's address contains {host} too, so it points at the /secret path
        // served next: fetching it would succeed and show in the request log.
        rig.Server.Serve(CPRig.FeedPath, body.Replace("{host}", rig.Server.BaseAddress, StringComparison.Ordinal), "text/html", status);
        rig.Server.Serve("/secret", "<s>leaked</s>");
        var manager = CPManager.Instance;
        manager.InitializeCrossPromotion();
        Assert.True(rig.RunUntilSettled(), why);

        AssertNothingReady(manager);
        // One request in all means that no entity was fetched, no picture was downloaded and the
        // feed was not requested twice.
        Assert.Equal([CPRig.FeedPath], rig.Server.Requests);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_and_is_not_asked_again()
    {
        using var rig = new CPRig(timeoutSeconds: 0.5);
        rig.Server.Hang(CPRig.FeedPath);
        var manager = CPManager.Instance;
        manager.InitializeCrossPromotion();
        Assert.True(rig.RunUntilSettled());

        // The condition never holds, so frames run for another half second of wall time, in which
        // a repeated request would reach the server.
        rig.RunUntil(() => false, wallSeconds: 0.5);
        AssertNothingReady(manager);
        Assert.Equal([CPRig.FeedPath], rig.Server.Requests);
    }

    [Theory]
    [InlineData("not a picture")]
    [InlineData("truncated picture")]
    [InlineData("missing picture")]
    [InlineData("picture too large")]
    public void An_interstitial_picture_that_fails_leaves_the_interstitial_unprepared(string picture)
    {
        using var rig = new CPRig();
        var png = PngWriter.Solid(4, 4, 1, 2, 3);
        // "missing picture" matches no case, so nothing is registered for its path.
        switch (picture)
        {
            case "not a picture":
                rig.Server.Serve("/img/a.png", "<html>404</html>"u8.ToArray());
                break;
            case "truncated picture":
                // A PNG ends with a 12-byte IEND chunk, so cutting 20 bytes also takes the last 8
                // bytes of the chunk before it.
                rig.Server.Serve("/img/a.png", png[..(png.Length - 20)]);
                break;
            case "picture too large":
                rig.Server.Serve("/img/a.png", PngWriter.Solid(2049, 1, 1, 2, 3));
                break;
        }
        var manager = rig.StartFeed(CPFeed.Document(interstitials: CPFeed.Ad("x")));
        Assert.True(rig.RunUntilSettled());

        // The section flag depends on the feed alone and stays true; the failed picture shows in
        // the two checks that follow.
        Assert.True(manager.IsInterstitialAdsNodeReady);
        Assert.False(manager.IsInterstitialAdReady());
        Assert.Null(manager.GetInterstitialAdImage());
        Assert.Equal(1, rig.Server.CountRequests("/img/a.png"));
    }

    private static void AssertNothingReady(CPManager manager)
    {
        Assert.False(manager.BannerIconAdNodeStatus());
        Assert.False(manager.BannerRectAdNodeStatus());
        Assert.False(manager.IsInterstitialAdsNodeReady);
        Assert.False(manager.IsInterstitialAdReady());
    }
}
