using System.Diagnostics;
using System.Numerics;
using Furrowline.Game;
using Furrowline.Game.Drive;
using Furrowline.Game.Flow;
using Furrowline.Game.State;
using Furrowline.Game.Traffic;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Bench;

/// <summary>
/// The driving scene in the game's own world, headless on one core: how long it takes to load beyond its own
/// waits, and what one frame of a moving truck with its coupled trailer and loose cargo costs and allocates.
/// </summary>
public static class DriveBench
{
    private const int TimedFrames = 1_500;
    private const int SteadyFrames = 600;

    public static void Run(Action<string, double> report)
    {
        Measure(report, null, null);
        // Traffic: the same drive with none, then with the most the highest profile allows at "Busy". The road users'
        // own update is timed alone (the bench calls it in place of the frame loop); the frame difference adds their bodies.
        var none = Measure(null, "Off", null);
        var busy = Measure(null, "Busy", "Special");
        report("drive.traffic_us", busy.TrafficUs);
        report("drive.traffic_frame_delta_us", busy.FrameUs - none.FrameUs);
        report("drive.traffic_alloc_bytes", busy.AllocBytes);
        report("drive.no_traffic_alloc_bytes", none.AllocBytes);
        report("drive.traffic_vehicles", busy.Vehicles);
    }

    private readonly record struct Figures(double FrameUs, double AllocBytes, double TrafficUs, int Vehicles);

    private static Figures Measure(Action<string, double>? report, string? traffic, string? graphics)
    {
        var folder = Path.Combine(Path.GetTempPath(), "furrowline-bench", Guid.NewGuid().ToString("N"));
        try
        {
            Log.EchoToStderr = false;
            using var host = new HeadlessHost(folder, new FurrowlineGame(), new HostOptions { StartScene = SceneNames.Drive });
            host.Engine.Settings.SetString("IsTruckTutorial", "No");
            host.Engine.Settings.SetFloat("Didedod0CurrentFuel", 300f);
            if (traffic != null)
                host.Engine.Settings.SetString(SettingsKeys.Traffic.Name, traffic);
            if (graphics != null)
                host.Engine.Settings.SetString(SettingsKeys.Graphics.Name, graphics);
            GameController.ToughOrEasyMode = "Tough";
            var loading = Stopwatch.StartNew();
            host.LoadFirstScene();
            host.RunUntil(() => host.Find("JobCargoSelectionPanel") is { ActiveInHierarchy: true }, 10);
            report?.Invoke("drive.load_cold_ms", loading.Elapsed.TotalMilliseconds);
            StartDriving(host);
            var input = host.Engine.Input;
            var play = host.Engine.FindObjectOfType<PlayController>()!;
            var roads = host.Engine.FindObjectOfType<TrafficSystem>()!;
            var timeTraffic = traffic == "Busy";
            roads.Enabled = !timeTraffic;
            var trafficTicks = 0L;
            // Follow the job's road at a steady speed, so truck, trailer and cargo keep moving through the same kind of
            // country however many frames the two seconds of warm-up take.
            var route = Game.Content.World.WorldTemplates.Roads.Route(Game.Content.Catalog.Locations[0].Name, Game.Content.Catalog.Locations[1].Name);
            var truck = PlayerVehicle.Active!;
            var next = 0;
            void Step()
            {
                var at = truck.Transform.Position;
                while (next < route.Count - 1 && Flat(route[next] - at).Length() < 18f)
                    next++;
                var target = Flat(route[next] - at);
                var angle = MathF.Atan2(Vector3.Dot(target, Flat(truck.Transform.Right)), Vector3.Dot(target, Flat(truck.Transform.Forward)));
                var steer = Math.Clamp(angle * 2.5f, -1f, 1f);
                var zone = DrivingFeel.Of(host.Engine).StickDeadZone;
                input.SetAxis(PadAxis.LeftX, MathF.Abs(steer) < 0.02f ? 0f : MathF.Sign(steer) * (zone + MathF.Abs(steer) * (1f - zone)));
                input.SetAxis(PadAxis.RightTrigger, truck.Speed > 50f ? 0f : 0.6f);
                host.RunFrame();
                if (timeTraffic)
                {
                    long start = Stopwatch.GetTimestamp();
                    roads.Update();
                    trafficTicks += Stopwatch.GetTimestamp() - start;
                }
            }
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < 2.5)
                Step();
            var samples = new double[TimedFrames];
            trafficTicks = 0L;
            for (int i = 0; i < TimedFrames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                Step();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            var trafficUs = trafficTicks * 1e6 / Stopwatch.Frequency / TimedFrames;
            Array.Sort(samples);
            report?.Invoke("drive.frame_us", samples[TimedFrames / 2]);
            report?.Invoke("drive.frame_p95_us", samples[TimedFrames * 95 / 100]);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < SteadyFrames; i++)
                Step();
            var alloc = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)SteadyFrames;
            var figures = new Figures(samples[TimedFrames / 2], alloc, trafficUs, roads.ActiveCount);
            if (report == null)
                return figures;
            report("drive.alloc_bytes", alloc);
            report("drive.speed_kmh", PlayerVehicle.Active?.Speed ?? 0f);
            report("drive.coupled", play.Trailer?.GetComponent<Game.Trailer.TrailerScriptUpdated>()?.IsTrailerAttached == true ? 1 : 0);
            // A second load in the warm process, as a restart does: the load a player waits for after the first.
            var reloading = Stopwatch.StartNew();
            play.IsRestarting();
            host.RunFrame();
            host.RunUntil(() => host.Engine.FindObjectOfType<PlayController>() is { PlayPanel.ActiveInHierarchy: true }, 10);
            report("drive.load_ms", reloading.Elapsed.TotalMilliseconds);
            return figures;
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    // A job, Tough mode, the trailer coupled, the engine running and the pedal half down.
    private static void StartDriving(HeadlessHost host)
    {
        host.Click("JobCard1");
        host.Click("LetsPlay");
        host.Click("ToughMode");
        var trailer = host.Engine.FindObjectOfType<Game.Trailer.TrailerScriptUpdated>()!;
        trailer.AttachTrailer(PlayerVehicle.Active!);
        host.RunSeconds(1);
        host.Click("EngineStartOrStop");
        host.RunSeconds(1.5);
        host.Engine.Input.SetAxis(PadAxis.RightTrigger, 0.5f);
        host.RunSeconds(5);
    }
}
