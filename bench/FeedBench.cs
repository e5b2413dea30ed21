/*
 * Measures the longest single frame while the cross-promotion manager loads each of three
 * generated feeds. Run builds the feeds and pictures once and serves them from a loopback HTTP
 * listener on a background task. For each feed, WorstFrame then takes a fresh headless host from
 * FrameBench.WithHost and points it at the listener by a setting, written before
 * InitializeCrossPromotion starts the load.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using Furrowline.Game.Ads;
using Furrowline.Game.State;
using Furrowline.Platform.Host;

namespace Furrowline.Bench;

/// <summary>
/// The worst frame while a hostile promotion feed arrives over HTTP from 127.0.0.1: nested 320,000 deep,
/// 225,000 entries (most of them to be dropped), and a picture of 8192 x 8192. Frames run at wall-clock pace.
/// </summary>
public static class FeedBench
{
    /// <summary>
    /// The timeout message in WorstFrame spells out 20 s, so change the two together.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    public static void Run(Action<string, double> report)
    {
        var port = FreePort();
        // HttpListener prefixes must end in a slash, and the feeds join picture paths straight
        // onto this one; WorstFrame gets the address without the slash.
        var prefix = $"http://127.0.0.1:{port}/";
        using var listener = new HttpListener();
        listener.Prefixes.Add(prefix);
        listener.Start();
        var feeds = new Dictionary<string, byte[]>
        {
            ["deep"] = Encoding.UTF8.GetBytes(HostileFeeds.Deep(prefix)),
            ["many"] = Encoding.UTF8.GetBytes(HostileFeeds.Many(prefix)),
            ["huge"] = Encoding.UTF8.GetBytes(HostileFeeds.HugePicture(prefix)),
        };
        var pictures = new Dictionary<string, byte[]> { ["/img/a.png"] = HostileFeeds.Png(4, 4), ["/img/huge.png"] = HostileFeeds.Png(8192, 8192) };
        foreach (var (name, feed) in feeds)
        {
            var serving = Serve(listener, feed, pictures);
            report($"feed.{name}_worst_frame_ms", WorstFrame(prefix.TrimEnd('/')));
            serving.Cancel();
        }
    }

    private static double WorstFrame(string host)
    {
        return FrameBench.WithHost(h =>
        {
            h.Engine.Settings.SetString(SettingsKeys.CPWebHost.Name, host);
            WarmUp.Run(h.RunFrame, times: 100);
            var manager = CPManager.Instance;
            manager.InitializeCrossPromotion();
            var worst = 0.0;
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < Limit && h.Engine.RunningSequences > 0)
            {
                var start = Stopwatch.GetTimestamp();
                h.RunFrame();
                worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                // Only RunFrame is timed, so this pause stays out of the figure while giving the
                // server task time to run.
                Thread.Sleep(1);
            }
            if (h.Engine.RunningSequences > 0)
            {
                throw new InvalidOperationException("The feed was still loading after 20 s.");
            }
            return worst;
        });
    }

    private static CancellationTokenSource Serve(HttpListener listener, byte[] feed, Dictionary<string, byte[]> pictures)
    {
        var stop = new CancellationTokenSource();
        _ = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                var context = await listener.GetContextAsync();
                var path = context.Request.Url!.AbsolutePath;
                // A path ending in the feed's name gets the feed; other paths must match a picture
                // key exactly, such as /img/a.png, or they get 404.
                var body = path.EndsWith("googlecpads.xml", StringComparison.Ordinal) ? feed : pictures.GetValueOrDefault(path);
                context.Response.StatusCode = body is null ? 404 : 200;
                if (body is not null)
                {
                    context.Response.ContentLength64 = body.Length;
                    await context.Response.OutputStream.WriteAsync(body);
                }
                context.Response.Close();
            }
        });
        return stop;
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose; the number is known only after Start, and the probe must
        // stop before the listener can bind to it.
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
