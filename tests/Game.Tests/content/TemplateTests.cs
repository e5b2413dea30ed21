/*
 * Spawns each truck and trailer through ContentRig and looks up the components and child objects
 * that driving code finds by type or path, so a renamed or dropped part fails here. The last test
 * needs no rig and checks the catalogue's own tables against one another.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Content;

/// <summary>What the driving scene finds on the truck and trailer templates.</summary>
public class TemplateTests
{
    public static TheoryData<int> TruckNumbers => [.. Enumerable.Range(1, Catalog.Trucks.Count)];
    public static TheoryData<int> TrailerNumbers => [.. Enumerable.Range(1, Catalog.Trailers.Count)];

    [Theory]
    [MemberData(nameof(TruckNumbers))]
    public void A_truck_carries_the_games_components_light_groups_and_named_mounts(int number)
    {
        using var rig = new ContentRig();
        var truck = rig.SpawnTruck(number, Vector3.Zero);
        var root = truck.Transform;

        Assert.Equal($"Vehicle ({number})", truck.GameObject.Name);
        Assert.NotNull(truck.GetComponent<PlayerTruckHooks>());
        Assert.NotNull(truck.GetComponent<TruckPlayer>());
        Assert.NotNull(truck.GetComponent<VehicleExhaust>());
        // The group names come from TruckBuilder, so this shows that each listed group sits under
        // LightsHolder, not that the list is complete.
        foreach (var group in TruckBuilder.LightGroupNames)
            Assert.NotNull(root.Find("LightsHolder/" + group));
        foreach (var name in new[] { TruckParts.OldWheelcamPos, TruckParts.FrontCameraPosition, TruckParts.RightSideCameraPoition,
            TruckParts.LeftSideCameraPosition, TruckParts.TopCameraPosition, TruckParts.WheelCameraMount, TruckParts.SideMirrorLeft, TruckParts.SideMirrorRight })
            Assert.NotNull(root.Find(name));
        // Each truck needs a mount for each trailer number; ContentRig.Rig reads this mount to
        // place the trailer behind the truck.
        for (int trailer = 1; trailer <= Catalog.Trailers.Count; trailer++)
            Assert.NotNull(TruckParts.TrailerMount(root, trailer));
        var anchor = root.Find(TruckParts.AnchorTag)!.GameObject;
        Assert.Equal(TruckParts.AnchorTag, anchor.Tag);
        Assert.True(anchor.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(Catalog.Trucks[number - 1].ExhaustStacks, root.Find(TruckParts.Exhausts)!.ChildCount);
    }

    [Theory]
    [MemberData(nameof(TrailerNumbers))]
    public void A_trailer_has_its_coupling_guide_camera_wheels_joint_and_every_cargo_it_lists(int number)
    {
        using var rig = new ContentRig();
        var trailer = rig.SpawnTrailer(number, Vector3.Zero);
        // Five physics steps of 0.02 s pass before the trailer's fields are read.
        rig.Run(0.1f);
        var root = trailer.Transform;

        Assert.Equal($"Trailer{number}", trailer.GameObject.Name);
        Assert.NotNull(root.Find(TrailerParts.TrailerAttach)!.GameObject.GetComponent<TrailerAttach>());
        Assert.True(root.Find(TrailerParts.TrailerAttach)!.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.NotNull(root.Find(TrailerParts.PointerArrowAndLines));
        Assert.NotNull(root.Find(TrailerParts.TrailerCamera)!.GameObject.GetComponent<Camera>());
        Assert.NotNull(trailer.joint);
        // A parked trailer is kinematic, so forces do not move it; DrivingTests expects the flag
        // to be cleared once the trailer is coupled.
        Assert.True(trailer.rigid!.IsKinematic);
        Assert.Equal(Catalog.Trailers[number - 1].YDiff, trailer.ydiff);
        Assert.NotEmpty(trailer.trailerWheels);
        Assert.All(trailer.trailerWheels, w => Assert.NotNull(w.wheelModel));
        Assert.Equal(trailer.leftWheelColliders.Count, trailer.rightWheelColliders.Count);

        var setup = trailer.GetComponentInChildren<VehicleCargoSetup>()!;
        var listed = Catalog.Trailers[number - 1].Carries.Select(k => k.ToString()).ToList();
        // Compared as sequences, so the cargo objects must follow the order of Carries and bear
        // the enum names, the same strings ContentRig passes to ShowCargo.
        Assert.Equal(listed, setup.MyCargoItems.Select(c => c.Name).ToList());
        Assert.All(setup.MyCargoItems, c => Assert.InRange(c.Transform.ChildCount, 4, 12));
        // Cargo stays hidden until one kind is chosen. ContentRig.CargoPieces skips inactive
        // cargo, so one left active would be counted as part of the load.
        Assert.All(setup.MyCargoItems, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void The_cargo_table_follows_the_cargo_kinds_and_every_job_fits_every_trailer()
    {
        var kinds = Enum.GetValues<JobDetail.CargoItems>();
        // Enum.GetValues returns the values in ascending order, so the cargo table must hold each
        // kind once and in that order.
        Assert.Equal(kinds, Catalog.Cargo.Select(c => c.Kind));
        Assert.True(Catalog.Jobs.Count >= 12);
        Assert.Equal(Catalog.Jobs.Count, Catalog.Jobs.Select(j => j.Load).Distinct().Count());
        // Checks each job against each trailer, so a job whose cargo kind is missing from just one
        // trailer's Carries fails.
        foreach (var job in Catalog.Jobs)
            Assert.All(Catalog.Trailers, t => Assert.Contains(job.Cargo, t.Carries));
        Assert.Equal(0, Catalog.Trucks[0].Price);
        Assert.True(Catalog.Trucks[0].UnlockedByDefault);
        // Prices must rise strictly, so a tie fails too, and with the first truck at 0 no other
        // truck can be free.
        for (int i = 1; i < Catalog.Trucks.Count; i++)
            Assert.True(Catalog.Trucks[i].Price > Catalog.Trucks[i - 1].Price);
    }
}
