using System.Diagnostics;
using System.Numerics;
using Furrowline.Game;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Platform.Host;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Bench;

/// <summary>The driving world: how long building it takes, and the cost and garbage of a headless frame with the truck driving a route.</summary>
public static class WorldBench
{
    private const int TimedFrames = 2_000;
    private const int SteadyFrames = 1_000;
    private const float Speed = 60f;

    public static void Run(Action<string, double> report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "furrowline-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost(folder, new FurrowlineGame(), new HostOptions { StartScene = "World" });
            host.Engine.Settings.SetString(Game.State.SettingsKeys.Traffic.Name, "Off");
            report("world.build_ms", BuildMilliseconds(host));
            var truck = PlayerVehicle.Active!;
            var driver = new RouteDriver(truck, WorldTemplates.Roads.Route(Catalog.Locations[0].Name, Catalog.Locations[1].Name), Speed);
            truck.StartEngineInstant();
            void Step()
            {
                (truck.SteerInput, truck.ThrottleInput) = driver.Next(host.Engine.Clock.FrameDelta);
                host.RunFrame();
            }
            // The loads above warmed the code for 2 s; these frames bring the truck up to speed.
            for (var i = 0; i < 600; i++)
            {
                Step();
            }
            var samples = new double[TimedFrames];
            for (var i = 0; i < TimedFrames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Step();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            Array.Sort(samples);
            report("world.frame_us", samples[TimedFrames / 2]);
            // The scene's speed readout formats a new string whenever the shown number changes; the world and the truck are measured without it.
            host.Engine.FindObjectOfType<Furrowline.Game.Scenes.Sandbox.SandboxDashboard>()!.Enabled = false;
            var before = WarmUp.AllocatedBytes();
            for (var i = 0; i < SteadyFrames; i++)
            {
                Step();
            }
            report("world.alloc_bytes", (WarmUp.AllocatedBytes() - before) / (double)SteadyFrames);
            report("world.alloc_frames", SteadyFrames);
            report("world.route_points", driver.PointsPassed);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Loads the scene again and again for at least 2 s, then reports the median of five more loads: world, truck and first steps.
    private static double BuildMilliseconds(HeadlessHost host)
    {
        host.LoadFirstScene();
        host.RunFrame();
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 2.0)
        {
            Reload(host);
        }
        var samples = new double[5];
        for (var i = 0; i < samples.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Reload(host);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples[samples.Length / 2];
    }

    private static void Reload(HeadlessHost host)
    {
        host.Engine.Scenes.LoadScene("World");
        host.RunFrames(2);
    }
}
