/*
 * Puts loaded and empty rigs on their brakes in the physics simulation and measures drift on a
 * climb, time to stop and peak deceleration. Each test builds its own ContentRig, brings it to the
 * wanted state, sets the brake inputs and samples the body while time runs. The measured figure
 * goes to the test output before the assert, so it can be read even when the test fails.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.Tests.Content;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Xunit.Abstractions;

namespace Furrowline.Game.Tests.Handling;

/// <summary>The real rigs, loaded, on their brakes: holding on a hill, the end of a stop, and the hand brake against the tyres.</summary>
public sealed class BrakingTests(ITestOutputHelper output)
{
    private const int Hauler = 1;
    private const int Titan = 6;
    private const int Flatbed = 1;

    public static TheoryData<int, float, bool> Hills => new()
    {
        { Hauler, 0.07f, false }, { Hauler, 0.07f, true }, { Hauler, 0.20f, false }, { Hauler, 0.20f, true },
        { Titan, 0.07f, false }, { Titan, 0.07f, true }, { Titan, 0.20f, false }, { Titan, 0.20f, true },
    };

    [Theory]
    [MemberData(nameof(Hills))]
    public void A_loaded_rig_on_either_brake_holds_still_on_a_climb(int truck, float grade, bool handBrake)
    {
        using var rig = new ContentRig();
        rig.Rig(truck, Flatbed, JobDetail.CargoItems.Bricks);
        // The brake goes on before the slope, so the rig never stands on the climb unbraked. The
        // half second after Climb lets it settle, and that movement is not counted as drift.
        Brake(rig, handBrake);
        rig.Run(1f);
        rig.Climb(grade);
        rig.Run(0.5f);
        var from = rig.Truck!.Transform.Position;

        rig.Run(30f);

        float drift = Vector3.Distance(from, rig.Truck.Transform.Position);
        output.WriteLine($"truck {truck} grade {grade:P0} hand {handBrake}: drift {drift * 100f:F1} cm");
        Assert.True(drift < 0.05f, $"drifted {drift * 100f:F1} cm");
    }

    public static TheoryData<int, bool> Rigs => new() { { Hauler, false }, { Hauler, true }, { Titan, false }, { Titan, true } };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void From_ten_kmh_a_full_brake_stops_the_rig_within_a_second(int truck, bool loaded)
    {
        using var rig = new ContentRig();
        rig.Rig(truck, Flatbed, loaded ? JobDetail.CargoItems.Bricks : null);
        rig.Drive(8f, 10f);
        // A rig that never reached about 10 km/h would stop quickly and pass for the wrong reason.
        Assert.InRange(rig.ForwardSpeed, 8f, 12f);
        rig.Truck!.ThrottleInput = 0f;
        rig.Truck.BrakeInput = 1f;
        float seconds = 0f;
        // Adds one fixed step for each sample above 0.1 km/h, so any rocking after the first
        // standstill counts too. A rig that does not stop collects about 3 s and fails.
        rig.Run(3f, () =>
        {
            if (rig.Truck.Rigidbody!.Velocity.Length() * 3.6f > 0.1f)
                seconds += GameClock.FixedStep;
        });
        output.WriteLine($"truck {truck} loaded {loaded}: stopped in {seconds:F2} s");
        Assert.True(seconds < 1f, $"took {seconds:F2} s");
    }

    public static TheoryData<int, bool, bool> HandBrakes => new()
    {
        { Hauler, false, false }, { Hauler, true, false }, { Titan, true, false }, { Hauler, false, true }, { Titan, true, true },
    };

    [Theory]
    [MemberData(nameof(HandBrakes))]
    public void The_hand_brake_with_its_drag_never_pulls_harder_than_the_tyres_hold(int truck, bool loaded, bool inMud)
    {
        using var rig = new ContentRig();
        rig.Rig(truck, Flatbed, loaded ? JobDetail.CargoItems.Bricks : null);
        rig.Drive(20f, 60f);
        var body = rig.Truck!.Rigidbody!;
        if (inMud)
        {
            rig.Truck.SurfaceGrip = TruckPlayer.MireGrip;
            body.Drag = 1f;
        }
        rig.Truck.ThrottleInput = 0f;
        rig.Truck.BrakeInput = 0f;
        rig.Truck.HandbrakeInput = 1f;
        body.Drag = 0.55f;
        rig.Run(0.02f);
        // Friction times gravity gives the greatest deceleration the tyres allow: a peak of 0.8
        // would give about 7.8 m/s². It is read after a short run with the surface grip already
        // set.
        float limit = rig.Truck.Wheels[0].Collider.ForwardFriction.Peak * 9.81f;
        body.Drag = 1.05f;
        // Deceleration over a tenth of a second, so one rough step does not count as the brake.
        var speeds = new Queue<float>();
        float peak = 0f;
        // The sixth sample pushes out the oldest, so the two compared lie five steps apart. A fall
        // from 10 to 9.5 m/s over 0.1 s counts as 5 m/s²; gains in speed are ignored because the
        // peak starts at zero.
        rig.Run(5f, () =>
        {
            speeds.Enqueue(rig.ForwardSpeed / 3.6f);
            if (speeds.Count > 5)
                peak = MathF.Max(peak, (speeds.Dequeue() - speeds.Last()) / (5 * GameClock.FixedStep));
        });
        output.WriteLine($"truck {truck} loaded {loaded} mud {inMud}: peak {peak / 9.81f:F2} g, tyre limit {limit / 9.81f:F2} g");
        Assert.True(peak <= limit * 1.1f, $"peak {peak / 9.81f:F2} g over the tyres' {limit / 9.81f:F2} g");
        // The lower bound keeps a hand brake that does nothing from passing the upper one.
        Assert.True(peak > limit * 0.3f, $"the hand brake barely pulls: {peak / 9.81f:F2} g");
    }

    // The hand brake as the cockpit works it: the rear wheels' brake and the truck's drag raised.
    private static void Brake(ContentRig rig, bool handBrake)
    {
        rig.Truck!.ThrottleInput = 0f;
        // The foot brake returns early and leaves the drag alone; only the hand brake raises it.
        if (!handBrake)
        {
            rig.Truck.BrakeInput = 1f;
            return;
        }
        rig.Truck.HandbrakeInput = 1f;
        rig.Truck.Rigidbody!.Drag = 1.05f;
    }
}
