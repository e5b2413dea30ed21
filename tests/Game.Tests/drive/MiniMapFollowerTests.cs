/*
 * Puts the truck on the lowest and then the highest road point of the real world and checks, one
 * frame later, that the minimap camera has followed it in X and in height.
 */
using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;

namespace Furrowline.Game.Tests.Drive;

public sealed class MiniMapFollowerTests
{
    [Fact]
    public void The_minimap_camera_keeps_its_height_over_the_truck_from_the_valley_to_the_highest_road()
    {
        using var rig = new DriveRig(realWorld: true).Driving();
        var follower = rig.Game.Find<MiniMapFollower>();
        var points = WorldTemplates.Roads.Edges.SelectMany(e => e.Points).ToArray();
        var lowest = points.MinBy(p => p.Y);
        var highest = points.MaxBy(p => p.Y);
        Assert.True(highest.Y - lowest.Y > 10f, "the world should have hills for this to show anything");

        foreach (var place in new[] { lowest, highest })
        {
            rig.Truck.Transform.Position = place + Vector3.UnitY;
            rig.Host.RunFrame();
            // Read again after the frame, because physics may have shifted the truck from where it
            // was put.
            var truck = rig.Truck.Transform.Position;
            Assert.Equal(truck.Y + follower.FollowerHeight, follower.Transform.Position.Y, 1);
            Assert.Equal(truck.X, follower.Transform.Position.X, 1);
        }
    }
}
