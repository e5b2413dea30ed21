using System.Diagnostics;
using Furrowline.Game.Ads;
using Furrowline.Platform.Host;
using Furrowline.Platform.Net;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Ads;

/// <summary>
/// A headless engine whose feed host is a local test server. The download time-out is generous, since the tests run
/// side by side on busy cores and a local answer can then take seconds; tests of the time-out pass a short one.
/// </summary>
internal sealed class CPRig : IDisposable
{
    public const string FeedPath = "/cp/xmls/googlecpads.xml";

    private readonly TestHost _test = new();

    public CPRig(double timeoutSeconds = 10)
    {
        Downloader = new Downloader(timeout: TimeSpan.FromSeconds(timeoutSeconds));
        Host.Engine.UseWeb(Downloader);
        Host.Engine.Settings.SetString(Furrowline.Game.State.SettingsKeys.CPWebHost.Name, Server.BaseAddress);
    }

    public CPFeedServer Server { get; } = new();
    public HeadlessHost Host => _test.Host;
    public Downloader Downloader { get; }

    /// <summary>Serves the feed, with "{host}" standing for the server's address, and asks the manager for it.</summary>
    public CPManager StartFeed(string feed)
    {
        Server.Serve(FeedPath, feed.Replace("{host}", Server.BaseAddress, StringComparison.Ordinal));
        var manager = CPManager.Instance;
        manager.InitializeCrossPromotion();
        return manager;
    }

    public Canvas Canvas() => Widgets.CreateCanvas("Canvas");

    /// <summary>Runs frames, giving the downloads wall time, until the condition holds or the wall-clock limit passes.</summary>
    public bool RunUntil(Func<bool> condition, double wallSeconds = 30)
    {
        var watch = Stopwatch.StartNew();
        Host.RunUntil(() => condition() || PausedTooLong(watch, wallSeconds), double.MaxValue);
        return condition();
    }

    /// <summary>Runs until every sequence has ended: downloads delivered and nothing waiting any more.</summary>
    public bool RunUntilSettled(double wallSeconds = 30) => RunUntil(() => Host.Engine.RunningSequences == 0, wallSeconds);

    public void Dispose()
    {
        _test.Dispose();
        Downloader.Dispose();
        Server.Dispose();
    }

    private static bool PausedTooLong(Stopwatch watch, double wallSeconds)
    {
        Thread.Sleep(1);
        return watch.Elapsed.TotalSeconds > wallSeconds;
    }
}

/// <summary>Writes feed documents for the tests.</summary>
internal static class CPFeed
{
    public static string Ad(string storeLink, string imageLink = "{host}/img/a.png", string identifier = "com.other.game") =>
        $"<ad><identifier>{identifier}</identifier><storelink>{storeLink}</storelink><imagelink>{imageLink}</imagelink></ad>";

    public static string Document(string icons = "", string rects = "", string interstitials = "") =>
        "<cpads>" + Section("bannericonads", icons) + Section("bannerrectads", rects) + Section("interstitialads", interstitials) + "</cpads>";

    private static string Section(string name, string entries) => entries.Length == 0 ? "" : $"<{name}>{entries}</{name}>";
}
