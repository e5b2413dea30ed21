/*
 * Tests that WorldBounds keeps bodies inside the playable area, first by a wall at the edge and
 * then by putting back a body found below the world. Each test starts an engine, which must exist
 * before Yard and Crate create their objects, and then runs for some seconds and looks at where
 * the crate ended up.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Physics;

public sealed class WorldBoundsTests
{
    private static WorldBounds Yard()
    {
        // The ground's top is at y = 0 and its edges are at 50 either way in X and Z, matching the
        // width of the bounds.
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var bounds = ground.AddComponent<WorldBounds>();
        bounds.Size = new Vector3(100f, 40f, 100f);
        bounds.Center = new Vector3(0f, 0f, 0f);
        return bounds;
    }

    private static Rigidbody Crate(Vector3 at, Vector3 velocity)
    {
        var crate = new GameObject("Crate");
        crate.Transform.Position = at;
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = 200f;
        body.Velocity = velocity;
        return body;
    }

    [Fact]
    public void A_body_sliding_off_the_edge_meets_the_wall_and_stays_in()
    {
        using var engine = new TestEngine();
        Yard();
        var crate = Crate(new Vector3(40f, 0.6f, 0f), new Vector3(30f, 0f, 0f));
        engine.Frame();
        // The speed is given again after the first frame, so the slide starts at 30 m/s whatever
        // that frame did. The edge is 10 m away, a third of a second at this speed.
        crate.Velocity = new Vector3(30f, 0f, 0f);

        engine.Host.RunSeconds(5);

        Assert.InRange(crate.Transform.Position.X, -50f, 50f);
        Assert.True(crate.Transform.Position.Y > -1f, $"fell to {crate.Transform.Position.Y}");
    }

    [Fact]
    public void A_body_that_still_falls_below_the_world_is_put_back_on_the_nearest_ground_at_rest()
    {
        using var engine = new TestEngine();
        Yard();
        // Under the ground already, as a body pushed through it would be.
        var crate = Crate(new Vector3(30f, -30f, 20f), new Vector3(0f, -40f, 0f));

        engine.Host.RunSeconds(3);

        var at = crate.Transform.Position;
        // A crate at rest on the ground has its centre at 0.5. X and Z must stay close to the 30
        // and 20 it fell at, so a return to some fixed spawn point would fail.
        Assert.InRange(at.Y, 0f, 3f);
        Assert.InRange(at.X, 29f, 31f);
        Assert.InRange(at.Z, 19f, 21f);
        Assert.True(crate.Velocity.Length() < 1f);
        Assert.Contains(Log.Captured, line => line.Contains("'Crate'") && line.Contains("put back"));
    }
}
