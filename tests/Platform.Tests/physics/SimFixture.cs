/*
 * Builds bodies straight in a PhysicsWorld and steps it, for tests that need no engine or game
 * objects. Box is the general builder, Ground a static use of it, and Run advances the world by
 * hand.
 */
using System.Numerics;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Tests.Physics;

/// <summary>Bodies for tests of the world below the components.</summary>
internal static class SimFixture
{
    public static BodySim Box(PhysicsWorld world, Vector3 position, Vector3 size, float mass = 1f, bool isStatic = false,
        bool trigger = false, int layer = 0)
    {
        var body = new BodySim(world, null, isStatic);
        var collider = new ColliderSim(body) { IsTrigger = trigger, Layer = layer };
        ShapeFactory.Box(collider, size, Vector3.Zero, Matrix4x4.Identity);
        body.SetColliders([collider]);
        // A static body gets no mass, so the mass argument has no effect together with isStatic.
        if (!isStatic)
            body.Mass = mass;
        body.Teleport(position, Quaternion.Identity);
        return body;
    }

    public static BodySim Ground(PhysicsWorld world, float size = 200f) =>
        Box(world, new Vector3(0, -0.5f, 0), new Vector3(size, 1, size), isStatic: true);

    public static void Run(PhysicsWorld world, float seconds)
    {
        // Rounded, because a float quotient just under a whole number would lose a step if cut
        // off.
        int steps = (int)MathF.Round(seconds / 0.02f);
        for (int i = 0; i < steps; i++)
            world.Step(0.02f);
    }
}
