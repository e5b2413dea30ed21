using System.Diagnostics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Bench;

/// <summary>
/// One physics step of a driving scene: the game's truck with its trailer coupled and 12 loose boxes on the
/// deck, driven round a circle by its controller over a rolling terrain mesh of 51,200 triangles.
/// </summary>
/// <remarks>
/// The host runs frames of exactly one fixed step each. <c>physics.step_us</c> is the time from the first
/// FixedUpdate of a step to the end of the physics step, as the frame loop runs them: the truck controller's
/// FixedUpdate (engine, clutch, wheels, anti-roll) and the physics world's sync, step and events.
/// <c>physics.realtime_factor</c> and <c>physics.alloc_bytes</c> (per frame, on every thread, over
/// <c>physics.alloc_frames</c>) cover the whole measured frames, so the controller's and driver's Update and
/// the rest of the headless frame count against them too.
/// </remarks>
public static partial class PhysicsBench
{
    private const int SettleFrames = 100;
    // More than one lap of the circle, so every triangle on the way has been met once.
    private const int WarmUpFrames = 3000;
    private const int MeasuredFrames = 1500;

    public static void Run(Action<string, double> report)
    {
        string folder = Path.Combine(Path.GetTempPath(), "furrowline-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost(folder, options: new HostOptions { FrameDelta = GameClock.FixedStep });
            host.Engine.Scenes.Add("PhysicsBench", BuildScene);
            host.Engine.Scenes.LoadScene("PhysicsBench");
            host.RunFrames(SettleFrames);
            var timer = host.Get("StepTimer").GetComponent<StepTimer>()!;
            host.Get("Driver").GetComponent<CircleDriver>()!.Driving = true;
            WarmUp.Run(host.RunFrame, times: WarmUpFrames);

            timer.Measuring = true;
            long allocated = WarmUp.AllocatedBytes();
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(MeasuredFrames);
            var wall = Stopwatch.GetElapsedTime(start);
            allocated = WarmUp.AllocatedBytes() - allocated;
            timer.Measuring = false;

            CheckStillCircling(host, timer);
            report("physics.step_us", timer.Elapsed.TotalMicroseconds / timer.Steps);
            report("physics.alloc_bytes", (double)allocated / MeasuredFrames);
            report("physics.alloc_frames", MeasuredFrames);
            report("physics.realtime_factor", MeasuredFrames * GameClock.FixedStep / wall.TotalSeconds);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    // A figure from a truck that stalled, rolled over or shed its load would not be the scene named above.
    private static void CheckStillCircling(HeadlessHost host, StepTimer timer)
    {
        if (timer.Steps != MeasuredFrames)
            throw new InvalidOperationException($"Expected {MeasuredFrames} timed steps, found {timer.Steps}.");
        var truck = host.Get("Truck").GetComponent<TruckController>()!;
        if (truck.Speed < CruiseKmh / 2f || truck.Transform.Up.Y < 0.9f)
            throw new InvalidOperationException("The truck stopped circling upright.");
        var deck = host.Get("Trailer").Transform;
        for (int i = 0; i < LooseBoxes; i++)
        {
            var onDeck = deck.InverseTransformPoint(host.Get($"Box{i}").Transform.Position);
            if (onDeck.Y < 0f)
                throw new InvalidOperationException($"Box{i} fell off the deck.");
        }
    }
}
