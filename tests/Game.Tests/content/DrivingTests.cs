/*
 * Spawns trucks and trailers through ContentRig, which advances one physics step per frame, and
 * checks where they end up. Each test lets the vehicle settle, drives it with the rig's simple
 * driver, then checks distance and tilt. Row numbers are 1-based and come from the Catalog counts,
 * so new entries are covered without an edit here.
 */
using System.Numerics;
using Furrowline.Game.Content.Rigs;
using Furrowline.Game.Content;

namespace Furrowline.Game.Tests.Content;

/// <summary>Every truck and trailer template stands on the ground and drives off on the real physics.</summary>
public class DrivingTests
{
    public static TheoryData<int> TruckNumbers => [.. Enumerable.Range(1, Catalog.Trucks.Count)];
    public static TheoryData<int> TrailerNumbers => [.. Enumerable.Range(1, Catalog.Trailers.Count)];

    [Theory]
    [MemberData(nameof(TruckNumbers))]
    public void A_truck_settles_on_its_wheels_and_drives_off(int number)
    {
        using var rig = new ContentRig();
        var truck = rig.SpawnTruck(number, Vector3.Zero);
        rig.Run(2f);
        Assert.True(truck.Rigidbody!.Velocity.Length() < 0.2f, "came to rest");
        Assert.InRange(truck.Transform.Position.Y, -0.4f, 0.1f);
        // Drive only sets pedals and steering, so the engine must be running and the tank full
        // before it is called.
        truck.StartEngineInstant();
        truck.FuelLevel = truck.FuelCapacity;

        rig.Drive(15f, 40f);

        // At 40 km/h, about 11.1 m/s, 15 s would cover some 167 m, so 60 m leaves room for pulling
        // away.
        Assert.True(truck.Transform.Position.Z > 60f, $"only {truck.Transform.Position.Z:F1} m");
        Assert.True(Vector3.Dot(truck.Transform.Up, Vector3.UnitY) > 0.98f, "upright");
    }

    [Theory]
    [MemberData(nameof(TruckNumbers))]
    public void A_truck_placed_on_a_start_point_of_the_world_stands_on_its_wheels_and_drives_off(int number)
    {
        using var rig = new ContentRig(world: true);
        var location = Catalog.Locations[number % Catalog.Locations.Count].Name;
        // Spreads the trucks over Start1 to Start3: truck 3 gets Start1 (3 % 3 + 1) and truck 4
        // gets Start2.
        var point = rig.Engine.Find($"StartingPoint/{location}/Start{number % 3 + 1}", includeHidden: true)!.Transform;
        var truck = rig.SpawnTruck(number, point.Position, point.Rotation);
        rig.Run(3f);
        Assert.True(truck.Rigidbody!.Velocity.Length() < 0.2f, "came to rest");
        Assert.All(truck.Wheels, w => Assert.True(w.Collider.IsGrounded));
        truck.StartEngineInstant();
        truck.FuelLevel = truck.FuelCapacity;
        var from = truck.Transform.Position;

        // Without a steer function Drive steers for the line x = 0 heading +Z, which would turn a
        // truck that starts elsewhere or faces another way.
        rig.Drive(6f, 20f, steer: _ => 0f);

        Assert.True(Vector3.Distance(from, truck.Transform.Position) > 15f, "drove off");
        Assert.True(Vector3.Dot(truck.Transform.Up, Vector3.UnitY) > 0.95f, "upright");
    }

    [Theory]
    [MemberData(nameof(TrailerNumbers))]
    public void A_coupled_trailer_sits_its_parking_clearance_below_its_parked_height_and_rolls_behind_the_truck(int number)
    {
        using var rig = new ContentRig();
        rig.Rig(1, number);
        var trailer = rig.Trailer!;
        Assert.True(trailer.IsTrailerAttached);
        Assert.False(trailer.rigid!.IsKinematic);
        rig.Run(2f);
        Assert.InRange(trailer.Transform.Position.Y - (Catalog.Trailers[number - 1].YDiff - TrailerShape.ParkingClearance), -0.03f, 0.03f);
        // Taken after coupling and settling, so the last check measures only the height change
        // over the drive.
        float parkedY = trailer.Transform.Position.Y;

        rig.Drive(15f, 40f);

        Assert.True(trailer.Transform.Position.Z > 50f, $"trailer only at {trailer.Transform.Position.Z:F1} m");
        Assert.True(Vector3.Dot(trailer.Transform.Up, Vector3.UnitY) > 0.98f, "upright");
        Assert.InRange(trailer.Transform.Position.Y - parkedY, -0.08f, 0.08f);
    }
}
