/*
 * Prints how the truck rig behaves in the ten steps after it has settled for two seconds and is
 * given drive torque, for reading in the test output.
 */
using System.Numerics;
using Xunit.Abstractions;

namespace Furrowline.Platform.Tests.Physics;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        using var scene = new PhysicsScene();
        var rig = new TruckRig(scene);
        scene.Run(2f);
        rig.Drive(3000f, 0f);
        for (int i = 0; i < 10; i++)
        {
            scene.Run(0.02f);
            // One digit per wheel, the six truck wheels first and then the four of the trailer.
            var grounded = string.Concat(rig.AllWheels.Select(w => w.IsGrounded ? "1" : "0"));
            output.WriteLine($"i={i} g={grounded} steps={scene.System.World.StepCount} v={rig.Truck.Velocity}");
        }
    }
}
