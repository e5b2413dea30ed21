/*
 * Backs a truck onto a parked trailer in simulated physics and checks when the two couple, what
 * changes on both when they do, and what must not couple them. Most tests start from Parked, which
 * sets up trailer, cargo and truck in a fixed order, and then call BackUp, which drives in reverse
 * until the trailer reports itself attached or time runs out. The slant test moves the truck by
 * hand instead, and the clearance test compares collider heights without any coupling. Every rig
 * belongs to the test that asked for it and is disposed there.
 */
using System.Numerics;
using Furrowline.Game.Content.Rigs;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.State;
using Furrowline.Game.Tests.Content;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Tests.Trailer;

/// <summary>Coupling a parked trailer by backing the truck's anchor into its trigger, on the real physics.</summary>
public class CouplingTests
{
    // The truck parked ahead of the trailer, its anchor this far in front of the kingpin.
    private const float Lead = 4f;

    /// <summary>
    /// Puts the trailer at the origin and the truck ahead of it on the same line, with the engine
    /// running and the tank full. Trailer numbers start at 1 while the catalog list starts at 0,
    /// hence the minus one. The caller must dispose the rig.
    /// </summary>
    private static ContentRig Parked(int trailer)
    {
        var rig = new ContentRig();
        rig.SpawnTrailer(trailer, Vector3.Zero);
        rig.Run(0.1f);
        rig.Trailer!.GetComponentInChildren<VehicleCargoSetup>()!.SetupCargo(nameof(JobDetail.CargoItems.SquareBale));
        var kingpin = rig.Trailer!.Transform.TransformPoint(TrailerShapes.For(Catalog.Trailers[trailer - 1].Kind).Kingpin);
        var layout = TruckTemplate.LayoutFor(Catalog.Trucks[0]);
        // Solves for the truck's origin so that its fifth wheel, not its centre, stands Lead ahead
        // of the kingpin: with the kingpin at Z = 5 and the fifth wheel at -2 in the truck, the
        // origin goes to 5 + 4 + 2 = 11, and the fifth wheel to 9.
        rig.SpawnTruck(1, new Vector3(0f, 0f, kingpin.Z + Lead - layout.FifthWheel.Z));
        rig.Run(1f);
        rig.Truck!.StartEngineInstant();
        rig.Truck.FuelLevel = rig.Truck.FuelCapacity;
        return rig;
    }

    /// <summary>
    /// Holds a slow reverse by giving throttle only while the speed is above -5, and letting the
    /// truck roll once it is faster than that. Returns true as soon as the trailer is attached and
    /// false if that has not happened within the given seconds.
    /// </summary>
    private static bool BackUp(ContentRig rig, float seconds)
    {
        rig.Truck!.Direction = -1;
        rig.Truck.CanGoReverseNow = true;
        return rig.Host.RunUntil(() =>
        {
            rig.Truck.ThrottleInput = rig.ForwardSpeed > -5f ? 0.4f : 0f;
            return rig.Trailer!.IsTrailerAttached;
        }, seconds);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Backing_the_anchor_into_the_trigger_couples_the_trailer_on_its_own_mounting_point(int trailer)
    {
        using var rig = Parked(trailer);

        Assert.True(BackUp(rig, 20f), "never coupled");

        var script = rig.Trailer!;
        Assert.Same(rig.Truck!.Transform, script.Transform.Parent);
        Assert.Same(rig.Truck, script.carController);
        Assert.False(script.rigid!.IsKinematic);
        // The truck's anchor and the trailer's trigger must both be gone after coupling, so the
        // pair cannot set it off a second time.
        Assert.Null(rig.Truck.Transform.Find(TruckParts.AnchorTag));
        Assert.Null(script.Transform.Find(TrailerParts.TrailerAttach));
        Assert.False(script.Transform.Find(TrailerParts.PointerArrowAndLines)!.GameObject.ActiveSelf);
        Assert.Equal(Layers.Vehicles, script.Transform.Find(TrailerParts.Cargo)!.GameObject.Layer);
        var mount = TruckParts.TrailerMount(rig.Truck.Transform, trailer)!;
        Assert.True(Vector3.Distance(mount.Position, script.Transform.Position) < 0.3f, "on its mounting point");

        // Pulled away, it follows with its loose cargo.
        rig.Truck.Direction = 1;
        // Both stand along Z with the truck in front, so pulling away must raise the trailer's Z
        // from about 0 to beyond 20.
        rig.Drive(10f, 30f);
        Assert.True(script.Transform.Position.Z > 20f);
        Assert.Equal(12, rig.CargoPieces().Count);
        Assert.Equal(0, rig.PiecesOff());
    }

    [Fact]
    public void The_truck_is_held_still_while_the_joint_settles()
    {
        using var rig = Parked(1);
        Assert.True(BackUp(rig, 20f));
        // BackUp returns at the moment of coupling, so this reads the truck while it is still
        // held; the run below goes just past the settle time to see it released.
        Assert.True(rig.Truck!.Rigidbody!.IsKinematic);

        rig.Run(TrailerSettle + 0.1f);

        Assert.False(rig.Truck.Rigidbody.IsKinematic);
    }

    private const float TrailerSettle = Game.Trailer.TrailerScriptUpdated.SettleTime;

    /// <summary>
    /// Pairs only the first and the last truck of the catalog with every trailer, which keeps the
    /// number of simulated runs at twice the trailer count.
    /// </summary>
    public static TheoryData<int, int> TrucksAndTrailers()
    {
        var data = new TheoryData<int, int>();
        foreach (int truck in new[] { 1, Catalog.Trucks.Count })
            for (int trailer = 1; trailer <= Catalog.Trailers.Count; trailer++)
                data.Add(truck, trailer);
        return data;
    }

    [Theory]
    [MemberData(nameof(TrucksAndTrailers))]
    public void A_parked_trailers_underside_clears_a_resting_trucks_frame_so_backing_in_never_jams_short(int truckNumber, int trailerNumber)
    {
        using var rig = new ContentRig();
        var trailer = rig.SpawnTrailer(trailerNumber, Vector3.Zero);
        // Parked 40 ahead, the truck comes to rest on its own wheels without touching the trailer,
        // so both heights are measured undisturbed.
        var truck = rig.SpawnTruck(truckNumber, new Vector3(0f, 0f, 40f));
        rig.Run(2f);
        var frame = truck.Transform.Find("Frame")!;
        var box = frame.GameObject.GetComponent<BoxCollider>()!;
        float frameTop = frame.TransformPoint(box.Center + Vector3.UnitY * box.Size.Y / 2f).Y;

        // Every solid box of the trailer over the part of the frame that slides under it: from its nose back to
        // where the frame's tail reaches once the kingpin sits on the fifth wheel.
        var kingpinZ = TrailerShapes.For(Catalog.Trailers[trailerNumber - 1].Kind).Kingpin.Z;
        var fifthWheelZ = TruckTemplate.LayoutFor(Catalog.Trucks[truckNumber - 1]).FifthWheel.Z;
        // Distance from the fifth wheel back to the frame's rear end. With the fifth wheel at -2
        // and the tail at -3.5 it is 1.5, so once coupled the tail lies 1.5 behind the kingpin.
        float reach = fifthWheelZ - (frame.LocalPosition.Z + box.Center.Z - box.Size.Z / 2f);
        float lowest = float.PositiveInfinity;
        var solids = new List<BoxCollider>();
        trailer.GameObject.GetComponents(solids);
        foreach (var solid in solids)
        {
            // A box counts when its front end lies ahead of the point the tail reaches; triggers
            // are left out because they block nothing.
            if (!solid.IsTrigger && solid.Center.Z + solid.Size.Z / 2f > kingpinZ - reach)
                lowest = MathF.Min(lowest, trailer.Transform.TransformPoint(solid.Center - Vector3.UnitY * solid.Size.Y / 2f).Y);
        }

        // The lower bound keeps the frame from catching on the trailer. The upper bound also fails
        // the test when no box was counted, since lowest is then still infinite.
        Assert.InRange(lowest - frameTop, 0.05f, 0.3f);
    }

    [Fact]
    public void Inside_the_catch_window_at_a_slant_the_jaws_wait_until_the_truck_is_in_line()
    {
        using var rig = Parked(1);
        var truck = rig.Truck!;
        var trigger = rig.Trailer!.Transform.Find(TrailerParts.TrailerAttach)!;
        var anchor = truck.Transform.Find(TruckParts.AnchorTag)!;
        // Turn first, then shift: turning the truck swings its anchor to a new place, and the next
        // line moves the truck by whatever gap is left, so the anchor lands exactly on the
        // trigger. At 25 degrees this must not couple, at 10 degrees it must, so the permitted
        // angle lies between the two.
        truck.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 25f * MathF.PI / 180f);
        truck.Transform.Position += trigger.Position - anchor.Position;
        rig.Run(0.5f);
        Assert.Null(rig.Trailer.carController);

        truck.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 10f * MathF.PI / 180f);
        truck.Transform.Position += trigger.Position - anchor.Position;
        rig.Run(0.1f);

        Assert.Same(truck, rig.Trailer.carController);
    }

    [Fact]
    public void Nothing_but_the_anchor_couples_neither_the_truck_body_nor_a_loose_box()
    {
        using var rig = Parked(1);
        var trigger = rig.Trailer!.Transform.Find(TrailerParts.TrailerAttach)!;
        var box = new GameObject("LooseBox");
        box.Transform.Position = trigger.Position + new Vector3(0f, 2f, 0f);
        box.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        box.AddComponent<Rigidbody>().Mass = 50f;
        // With the anchor gone before the truck moves, its body still backs towards the trigger
        // and the box drops from 2 above it, so both get their chance to set it off.
        GameObject.DestroyImmediate(rig.Truck!.Transform.Find(TruckParts.AnchorTag)!.GameObject);

        bool coupled = BackUp(rig, 8f);

        Assert.False(coupled);
        Assert.Null(rig.Trailer.carController);
        Assert.True(rig.Trailer.rigid!.IsKinematic);
        Assert.NotNull(rig.Trailer.Transform.Find(TrailerParts.TrailerAttach));
        Assert.Equal(1, GameController.CurrentTrailer);
    }
}
