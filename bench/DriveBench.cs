using System.Diagnostics;
using Furrowline.Game;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.Flow;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Bench;

/// <summary>
/// The driving scene in the game's own world, headless: how long it takes to load beyond its own waits (cold in a
/// fresh process, and as a restart), and what one frame of a truck with its coupled trailer and loose cargo costs and
/// allocates while it follows the job's road. The frames are timed on the same stretch of road on every machine: the
/// warm-up drives first, then the drive restarts and the measured frames start at the start point.
/// </summary>
public static class DriveBench
{
    public const string ColdLoadArgument = "--drive-cold-load";
    private const int TimedFrames = 1_500;
    private const int SteadyFrames = 600;
    private const float Speed = 50f;

    public static void Run(Action<string, double> report)
    {
        var (built, cards) = ColdLoadInFreshProcess();
        report("drive.load_cold_ms", built);
        report("drive.load_cold_cards_ms", cards);
        var folder = Path.Combine(Path.GetTempPath(), "furrowline-bench", Guid.NewGuid().ToString("N"));
        try
        {
            using var host = NewHost(folder);
            DriveStart.PickJob(host);
            var warm = StartDriving(host);
            WarmUp.Run(() => Step(host, warm), times: 600);

            // A restart, as a player's: the load a player waits for after the first.
            var reloading = Stopwatch.StartNew();
            host.Engine.FindObjectOfType<PlayController>()!.IsRestarting();
            host.RunFrame();
            host.RunUntil(() => host.Engine.FindObjectOfType<PlayController>() is { PlayPanel.ActiveInHierarchy: true }, 10);
            report("drive.load_ms", reloading.Elapsed.TotalMilliseconds);

            var driver = StartDriving(host);
            var samples = new double[TimedFrames];
            for (int i = 0; i < TimedFrames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                Step(host, driver);
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            Array.Sort(samples);
            report("drive.frame_us", samples[TimedFrames / 2]);
            report("drive.frame_p95_us", samples[TimedFrames * 95 / 100]);
            long before = WarmUp.AllocatedBytes();
            for (int i = 0; i < SteadyFrames; i++)
                Step(host, driver);
            report("drive.alloc_bytes", (WarmUp.AllocatedBytes() - before) / (double)SteadyFrames);
            report("drive.alloc_frames", SteadyFrames);
            report("drive.route_points", driver.PointsPassed);
            if (host.Engine.FindObjectOfType<PlayController>()!.Trailer?.GetComponent<TrailerScriptUpdated>()?.IsTrailerAttached != true)
                throw new InvalidOperationException("The trailer came off during the measured drive.");
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        TrafficBench.Run(report);
    }

    /// <summary>The child process's part: one load of the driving scene, printed in milliseconds to its first frame and to its job cards.</summary>
    public static int ColdLoad()
    {
        var folder = Path.Combine(Path.GetTempPath(), "furrowline-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var loading = Stopwatch.StartNew();
            using var host = NewHost(folder);
            host.LoadFirstScene();
            host.RunFrame();
            var built = loading.Elapsed.TotalMilliseconds;
            host.RunUntil(() => host.Find("JobCargoSelectionPanel") is { ActiveInHierarchy: true }, 10);
            Console.WriteLine(FormattableString.Invariant($"{built:R} {loading.Elapsed.TotalMilliseconds:R}"));
            return 0;
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    // Medians of five fresh processes, each loading the scene once with nothing warmed before it: to the scene's first
    // frame (its own load), and on through the scene's own loading wait to the job cards.
    private static (double Built, double Cards) ColdLoadInFreshProcess()
    {
        var built = new double[5];
        var cards = new double[5];
        for (int i = 0; i < built.Length; i++)
        {
            var info = new ProcessStartInfo(Environment.ProcessPath!, ColdLoadArgument) { RedirectStandardOutput = true, RedirectStandardError = true };
            using var child = Process.Start(info)!;
            var output = child.StandardOutput.ReadToEnd();
            child.StandardError.ReadToEnd();
            child.WaitForExit();
            var parts = output.Split(' ', StringSplitOptions.TrimEntries);
            if (child.ExitCode != 0 || parts.Length != 2
                || !double.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out built[i])
                || !double.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out cards[i]))
                throw new InvalidOperationException($"The cold load's process failed with {child.ExitCode}: {output}");
        }
        Array.Sort(built);
        Array.Sort(cards);
        return (built[2], cards[2]);
    }

    private static HeadlessHost NewHost(string folder)
    {
        Log.EchoToStderr = false;
        var host = new HeadlessHost(folder, new FurrowlineGame(), new HostOptions { StartScene = SceneNames.Drive });
        host.Engine.Settings.SetString("IsTruckTutorial", "No");
        // Not a first run: the time-of-day picker that opens once by itself would cover the cockpit.
        host.Engine.Settings.SetString(SettingsKeys.OneTimeDWPopUp.Name, SettingsKeys.No);
        // The road users have their own figures (TrafficBench): these frames stay the truck's alone, comparable with earlier ones.
        host.Engine.Settings.SetString(SettingsKeys.Traffic.Name, "Off");
        host.Engine.Settings.SetFloat("Didedod0CurrentFuel", 300f);
        GameController.ToughOrEasyMode = "Tough";
        return host;
    }

    // The trailer coupled, the engine running, and a driver on the job's road from where the truck stands.
    private static RouteDriver StartDriving(HeadlessHost host)
    {
        DriveStart.CoupleAndStart(host);
        var route = WorldTemplates.Roads.Route(Catalog.Locations[0].Name, Catalog.Locations[1].Name);
        return new RouteDriver(PlayerVehicle.Active!, route, Speed);
    }

    private static void Step(HeadlessHost host, RouteDriver driver)
    {
        driver.DriveByPad(host.Engine);
        host.RunFrame();
    }
}
