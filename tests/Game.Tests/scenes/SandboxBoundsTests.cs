/*
 * Puts the sandbox's active truck in two extreme places, near the edge at speed and far below the
 * ground, and checks where it is after some simulated seconds.
 */
using System.Numerics;
using Furrowline.Game.Flow;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Scenes;

public sealed class SandboxBoundsTests
{
    [Fact]
    public void A_truck_driven_hard_at_the_edge_of_the_yard_stays_in_it()
    {
        using var game = new GameHost(SceneNames.Sandbox);
        var truck = PlayerVehicle.Active!;
        truck.Transform.Position = new Vector3(480f, 1f, 0f);
        // A quarter turn about Y carries local +Z onto world +X, the direction of the velocity set
        // below.
        truck.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        game.Host.RunFrame();
        // From 480 at 25 units a second, four unhindered seconds would reach 580, well past 500.
        truck.Rigidbody!.Velocity = new Vector3(25f, 0f, 0f);

        game.Host.RunSeconds(4);

        Assert.InRange(truck.Transform.Position.X, -500f, 500f);
        Assert.True(truck.Transform.Position.Y > -2f, $"the truck fell to {truck.Transform.Position.Y}");
    }

    [Fact]
    public void A_truck_below_the_world_is_put_back_on_the_yard()
    {
        using var game = new GameHost(SceneNames.Sandbox);
        var truck = PlayerVehicle.Active!;
        truck.Transform.Position = new Vector3(100f, -300f, 50f);

        game.Host.RunSeconds(3);

        var at = truck.Transform.Position;
        Assert.InRange(at.Y, -0.5f, 4f);
        // Only the height is corrected: X stays within 5 of where the truck was.
        Assert.InRange(at.X, 95f, 105f);
    }
}
