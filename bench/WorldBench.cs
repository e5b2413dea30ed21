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

    public static void Run(Action<string, double> report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "furrowline-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost(folder, new FurrowlineGame(), new HostOptions { StartScene = "World" });
            report("drive.world_build_ms", BuildMilliseconds(host));
            var driver = new Driver(PlayerVehicle.Active!, WorldTemplates.Roads.Route(Catalog.Locations[0].Name, Catalog.Locations[1].Name));
            PlayerVehicle.Active!.StartEngineInstant();
            // The loads above warmed the code for 2 s; these frames bring the truck up to speed.
            for (var i = 0; i < 600; i++)
            {
                driver.Steer();
                host.RunFrame();
            }
            var samples = new double[TimedFrames];
            for (var i = 0; i < TimedFrames; i++)
            {
                driver.Steer();
                var start = Stopwatch.GetTimestamp();
                host.RunFrame();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            Array.Sort(samples);
            report("drive.frame_us", samples[TimedFrames / 2]);
            // The scene's speed readout formats a new string whenever the shown number changes; the world and the truck are measured without it.
            host.Engine.FindObjectOfType<Furrowline.Game.Scenes.Sandbox.SandboxDashboard>()!.Enabled = false;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < SteadyFrames; i++)
            {
                driver.Steer();
                host.RunFrame();
            }
            report("drive.alloc_bytes", GC.GetAllocatedBytesForCurrentThread() - before);
            report("drive.speed_kmh", PlayerVehicle.Active!.Speed);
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

    /// <summary>Steers towards a point a little ahead on the route at a steady 60 km/h, as a player would.</summary>
    private sealed class Driver(TruckController truck, List<Vector3> route)
    {
        private int _next;

        public void Steer()
        {
            var position = truck.Transform.Position;
            while (_next < route.Count - 1 && Flat(route[_next] - position).Length() < 18f)
            {
                _next++;
            }
            var target = Flat(route[_next] - position);
            var angle = MathF.Atan2(Vector3.Dot(target, Flat(truck.Transform.Right)), Vector3.Dot(target, Flat(truck.Transform.Forward)));
            truck.SteerInput = Math.Clamp(angle * 2.5f, -1f, 1f);
            truck.ThrottleInput = truck.Speed > 60f ? 0f : 0.7f;
        }

        private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
    }
}
