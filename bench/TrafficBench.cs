using System.Diagnostics;
using Furrowline.Game;
using Furrowline.Game.Flow;
using Furrowline.Game.State;
using Furrowline.Game.Traffic;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Bench;

/// <summary>
/// The road users of a drive, once with no traffic and once with the most the highest profile allows at "Busy", the
/// coupled truck idling at the port where they come up to it and turn. Their own update is timed alone (the benchmark
/// calls it in place of the frame loop); the frame difference adds their bodies in the physics world. The truck does
/// not drive: standing at the port, every run meets the same stream of road users.
/// </summary>
public static class TrafficBench
{
    private const int TimedFrames = 1_500;
    private const int SteadyFrames = 600;

    public static void Run(Action<string, double> report)
    {
        var none = Measure("Off");
        var busy = Measure("Busy");
        report("drive.traffic_us", busy.TrafficUs);
        report("drive.traffic_frame_delta_us", busy.FrameUs - none.FrameUs);
        report("drive.traffic_alloc_bytes", busy.AllocBytes);
        report("drive.traffic_alloc_frames", SteadyFrames);
        report("drive.no_traffic_alloc_bytes", none.AllocBytes);
        report("drive.traffic_vehicles", busy.Vehicles);
    }

    private readonly record struct Figures(double FrameUs, double AllocBytes, double TrafficUs, int Vehicles);

    private static Figures Measure(string traffic)
    {
        var folder = Path.Combine(Path.GetTempPath(), "furrowline-bench", Guid.NewGuid().ToString("N"));
        try
        {
            Log.EchoToStderr = false;
            using var host = new HeadlessHost(folder, new FurrowlineGame(), new HostOptions { StartScene = SceneNames.Drive });
            host.Engine.Settings.SetString("IsTruckTutorial", "No");
            host.Engine.Settings.SetString(SettingsKeys.OneTimeDWPopUp.Name, SettingsKeys.No);
            host.Engine.Settings.SetFloat("Didedod0CurrentFuel", 300f);
            host.Engine.Settings.SetString(SettingsKeys.Traffic.Name, traffic);
            host.Engine.Settings.SetString(SettingsKeys.Graphics.Name, "Special");
            GameController.ToughOrEasyMode = "Tough";
            DriveStart.PickJob(host);
            DriveStart.CoupleAndStart(host);
            var roads = host.Engine.FindObjectOfType<TrafficSystem>()!;
            var alone = traffic != "Off";
            roads.Enabled = !alone;
            var trafficTicks = 0L;
            void Step()
            {
                host.RunFrame();
                if (!alone)
                    return;
                long start = Stopwatch.GetTimestamp();
                roads.Update();
                trafficTicks += Stopwatch.GetTimestamp() - start;
            }
            // Long enough for the pool to fill and the first of them to reach the port.
            WarmUp.Run(Step, times: 2400);
            trafficTicks = 0L;
            var samples = new double[TimedFrames];
            for (int i = 0; i < TimedFrames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                Step();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            var trafficUs = trafficTicks * 1e6 / Stopwatch.Frequency / TimedFrames;
            Array.Sort(samples);
            long before = WarmUp.AllocatedBytes();
            for (int i = 0; i < SteadyFrames; i++)
                Step();
            var alloc = (WarmUp.AllocatedBytes() - before) / (double)SteadyFrames;
            return new Figures(samples[TimedFrames / 2], alloc, trafficUs, roads.ActiveCount);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
