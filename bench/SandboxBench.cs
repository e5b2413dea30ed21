using System.Diagnostics;
using Furrowline.Game;
using Furrowline.Game.Flow;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Bench;

/// <summary>
/// A whole headless frame of the Sandbox while the truck drives round with its lights on: physics, the truck
/// controller, lights, sounds, sky and interface, as the frame loop runs them.
/// </summary>
public static class SandboxBench
{
    private const int TimedFrames = 1500;

    public static double MedianFrameMicroseconds()
    {
        return FrameBench.WithHost(host => Measure(host));
    }

    private static double Measure(HeadlessHost host)
    {
        new FurrowlineGame().Install(host.Engine, host.Options);
        host.Engine.Scenes.LoadScene(SceneNames.Sandbox);
        host.RunFrame();
        var truck = PlayerVehicle.Active ?? throw new InvalidOperationException("The Sandbox has no player truck.");
        truck.StartEngineInstant();
        Tap(host, Key.L);
        // Full throttle at full lock: a tight circle that never meets the yard's walls.
        host.Engine.Input.SetKey(Key.W, true);
        host.Engine.Input.SetKey(Key.D, true);
        WarmUp.Run(host.RunFrame, times: 300);
        var samples = new double[TimedFrames];
        for (var i = 0; i < TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        if (truck.Speed < 5f || truck.Transform.Up.Y < 0.8f)
        {
            throw new InvalidOperationException($"The truck stopped driving upright (speed {truck.Speed:0.#} km/h).");
        }
        Array.Sort(samples);
        return samples[TimedFrames / 2];
    }

    private static void Tap(HeadlessHost host, Key key)
    {
        host.Engine.Input.SetKey(key, true);
        host.RunFrame();
        host.Engine.Input.SetKey(key, false);
        host.RunFrame();
    }
}
