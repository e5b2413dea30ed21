using System.Diagnostics;
using System.Numerics;
using Furrowline.Game;
using Furrowline.Game.Drive;
using Furrowline.Game.Flow;
using Furrowline.Game.State;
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
        var folder = Path.Combine(Path.GetTempPath(), "furrowline-bench", Guid.NewGuid().ToString("N"));
        try
        {
            Log.EchoToStderr = false;
            using var host = new HeadlessHost(folder, new FurrowlineGame(), new HostOptions { StartScene = SceneNames.Drive });
            host.Engine.Settings.SetString("IsTruckTutorial", "No");
            host.Engine.Settings.SetFloat("Didedod0CurrentFuel", 300f);
            GameController.ToughOrEasyMode = "Tough";
            var loading = Stopwatch.StartNew();
            host.LoadFirstScene();
            host.RunUntil(() => host.Find("JobCargoSelectionPanel") is { ActiveInHierarchy: true }, 10);
            report("drive.load_cold_ms", loading.Elapsed.TotalMilliseconds);
            StartDriving(host);
            var input = host.Engine.Input;
            var play = host.Engine.FindObjectOfType<PlayController>()!;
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
            }
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < 2.5)
                Step();
            var samples = new double[TimedFrames];
            for (int i = 0; i < TimedFrames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                Step();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            Array.Sort(samples);
            report("drive.frame_us", samples[TimedFrames / 2]);
            report("drive.frame_p95_us", samples[TimedFrames * 95 / 100]);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < SteadyFrames; i++)
                Step();
            report("drive.alloc_bytes", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)SteadyFrames);
            report("drive.speed_kmh", PlayerVehicle.Active?.Speed ?? 0f);
            report("drive.coupled", play.Trailer?.GetComponent<Game.Trailer.TrailerScriptUpdated>()?.IsTrailerAttached == true ? 1 : 0);
            // A second load in the warm process, as a restart does: the load a player waits for after the first.
            var reloading = Stopwatch.StartNew();
            play.IsRestarting();
            host.RunFrame();
            host.RunUntil(() => host.Engine.FindObjectOfType<PlayController>() is { PlayPanel.ActiveInHierarchy: true }, 10);
            report("drive.load_ms", reloading.Elapsed.TotalMilliseconds);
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
