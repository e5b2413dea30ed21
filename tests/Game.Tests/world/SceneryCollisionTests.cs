/*
 * Drives a truck straight at solid scenery and checks that it comes to rest just short of it.
 * Target gives a start, a heading and the distance to the face, fixed in the port's yard frame for
 * three targets and searched for among the world's solid boxes for the tree. A second test runs
 * the drive world and checks that its static shapes stay asleep.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.Tests.Content;
using Furrowline.Platform.Physics;
using Xunit.Abstractions;

namespace Furrowline.Game.Tests.World;

/// <summary>The world's scenery is solid: a truck driven at it stops at it instead of passing through.</summary>
public sealed class SceneryCollisionTests(ITestOutputHelper output)
{
    private const float RunUp = 22f;

    // Where the truck starts, which way it faces, and how far ahead the face of what it is driven at stands.
    private static (Vector3 Start, Vector3 Heading, float FaceAhead) Target(string target)
    {
        var roads = WorldTemplates.Roads;
        var port = YardFrame.Of(roads.Node("Port"), roads);
        switch (target)
        {
            case "warehouse":
                // The face lies at -30 along the yard's forward axis, so the truck starts at -8
                // and heads backwards along that axis for 22.
                return (port.At(-40f, -30f + RunUp), -port.Forward, RunUp);
            case "containers":
                return (port.At(2f, -50.8f + RunUp), -port.Forward, RunUp);
            case "lamp post":
                // Here the truck heads forward: the post stands at 22 and its face 0.15 nearer, at
                // 21.85, so the start is at -0.15.
                return (port.At(28f, 22f - 0.15f - RunUp), port.Forward, RunUp);
            default:
                return ClearRunAtATree(new WorldSolids());
        }
    }

    // The first trunk on level, dry ground with nothing else near the line the truck takes to it.
    private static (Vector3, Vector3, float) ClearRunAtATree(WorldSolids solids)
    {
        var ground = TerrainBuilder.Surface;
        foreach (var box in solids.Boxes)
        {
            // Trunks are told from other boxes by size alone: exactly 0.6 wide and at least 7
            // high. Changing the trunk's width in the world would leave this search empty.
            if (box.Size.X != 0.6f || box.Size.Y < 7f)
                continue;
            var tree = box.Center;
            foreach (var angle in new[] { 0f, MathF.PI / 2f, MathF.PI, 1.5f * MathF.PI })
            {
                var heading = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                // The extra 0.3 is half the trunk's width, which puts its face, not its centre,
                // RunUp ahead.
                var start = tree - heading * (RunUp + 0.3f);
                start.Y = ground.Height(start.X, start.Z);
                float foot = ground.Height(tree.X, tree.Z);
                // Rejects a run that climbs or drops more than 1.5, or starts near water or a
                // road. The clear strip begins 4 behind the start to leave room for the truck's
                // rear, and the tree itself is exempt.
                if (MathF.Abs(foot - start.Y) > 1.5f || Geography.WaterDistance(start.X, start.Z) < 80f
                    || WorldTemplates.Roads.DistanceToRoad(start.X, start.Z, 30f, out _, out _) < 20f
                    || !solids.Clear(start - heading * 4f, tree, 3f, box))
                    continue;
                return (start, heading, RunUp);
            }
        }
        throw new InvalidOperationException("No tree with a clear run at it.");
    }

    [Theory]
    [InlineData("warehouse")]
    [InlineData("containers")]
    [InlineData("tree")]
    [InlineData("lamp post")]
    public void A_truck_driven_at_the_scenery_stops_at_it(string target)
    {
        using var rig = new ContentRig(world: true);
        // Must follow the rig, because the tree search looks up the Solids object of the world
        // that the rig has built.
        var (start, heading, faceAhead) = Target(target);
        // Atan2 takes X first because a yaw of 0 faces +Z: a heading of +X gives a quarter turn.
        var truck = rig.SpawnTruck(1, start, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z)));
        // A second without the engine lets the truck settle on its wheels before the run.
        rig.Run(1f);
        truck.StartEngineInstant();
        float furthest = 0f;
        rig.Run(10f, () =>
        {
            truck.ThrottleInput = 0.6f;
            truck.SteerInput = 0f;
            // Progress is measured along the heading and its maximum kept, so rolling back after
            // the impact does not hide how far the truck came.
            furthest = MathF.Max(furthest, Vector3.Dot(truck.Transform.Position - start, heading));
        });

        output.WriteLine($"{target}: came {furthest:F2} m of {faceAhead} m, {truck.Speed:F2} km/h at the end");
        Assert.True(truck.Speed < 1.5f, $"still moving at {truck.Speed:F1} km/h");
        // The truck's position must get to between 17 and 21 of the 22. Passing through would make
        // the difference negative, and stopping early would make it more than 5.
        Assert.InRange(faceAhead - furthest, 1f, 5f);
    }

    [Fact]
    public void The_drive_world_with_all_its_solid_scenery_keeps_every_static_shape_asleep_from_its_first_step()
    {
        using var rig = new Drive.DriveRig(realWorld: true);
        for (int frame = 0; frame < 30; frame++)
        {
            rig.Host.RunFrame();
            // Checked after each frame, so a shape that wakes briefly and falls asleep again is
            // caught too.
            Assert.Equal(0, Physics.ActiveStaticShapes);
        }
        // Without this, a world that had no solid scenery would pass the count of 0.
        Assert.NotNull(Platform.Core.GameObject.Find("Solids"));
    }
}
