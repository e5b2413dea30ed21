/*
 * Builds an articulated truck and trailer from game objects, wheel colliders and a joint, for
 * driving tests. The constructor lays the ground, places both bodies with their wheels and then
 * joins them; Drive sets the wheel inputs, which take effect as the scene is stepped. HitchGap
 * measures how well the joint holds. The rig faces +Z, and its wheels start clear of the ground,
 * so tests let it settle before they measure.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Tests.Physics;

/// <summary>A six-wheel truck of 6 t with a 3 t trailer on a fifth-wheel joint, on a flat triangle-mesh ground.</summary>
internal sealed class TruckRig
{
    public const float WheelRadius = 0.5f;

    /// <summary>
    /// The scene is not read. Asking for it makes the caller start the engine before the game
    /// objects here are created.
    /// </summary>
    public TruckRig(PhysicsScene scene)
    {
        GroundMesh(500f, 5f);
        Truck = Body("Truck", new Vector3(0, 0.6f, 0), 6000f, new Vector3(2.5f, 1.4f, 7f), new Vector3(0, 1.4f, 0));
        // Lower than the middle of the box, which is at 1.4, so the truck leans less in a turn.
        Truck.CenterOfMass = new Vector3(0, 1.0f, 0);
        foreach (float z in new[] { 2.6f, -1.4f, -2.7f })
            foreach (float x in new[] { -1.1f, 1.1f })
                TruckWheels.Add(Wheel(Truck, new Vector3(x, 0.9f, z), z > 0));
        Trailer = Body("Trailer", new Vector3(0, 0.6f, -7.5f), 3000f, new Vector3(2.5f, 2.4f, 9f), new Vector3(0, 2.2f, 0));
        // With the hitch at z 5.5 and the axles' midpoint at z -3.25, a mass centre at z -0.5 puts
        // about 2.75 / 8.75, or 31 %, of the trailer's weight on the truck.
        Trailer.CenterOfMass = new Vector3(0, 1.6f, -0.5f);
        foreach (float z in new[] { -2.6f, -3.9f })
            foreach (float x in new[] { -1.1f, 1.1f })
                TrailerWheels.Add(Wheel(Trailer, new Vector3(x, 0.9f, z), false));
        Joint = Trailer.GameObject.AddComponent<ConfigurableJoint>();
        // In the world this is (0, 0.6 + 1.3, -7.5 + 5.5) = (0, 1.9, -2), a point between the
        // truck's two rear axles.
        Joint.Anchor = new Vector3(0, 1.3f, 5.5f);
        // The joint's own X axis stands upright, so the angular X limits of 80 degrees bound how
        // far the rig can fold sideways.
        Joint.Axis = Vector3.UnitY;
        Joint.SecondaryAxis = Vector3.UnitZ;
        Joint.SetMotions(JointMotion.Locked, JointMotion.Locked, JointMotion.Locked,
            JointMotion.Limited, JointMotion.Limited, JointMotion.Limited);
        Joint.LowAngularXLimit = -80f;
        Joint.HighAngularXLimit = 80f;
        Joint.AngularYLimit = 3f;
        Joint.AngularZLimit = 15f;
        // Set last, when the anchor, axes and limits already describe the hitch in its starting
        // pose.
        Joint.ConnectedBody = Truck;
        _ = scene;
    }

    public Rigidbody Truck { get; }

    public Rigidbody Trailer { get; }

    public ConfigurableJoint Joint { get; }

    public List<WheelCollider> TruckWheels { get; } = new();

    public List<WheelCollider> TrailerWheels { get; } = new();

    public IEnumerable<WheelCollider> AllWheels => TruckWheels.Concat(TrailerWheels);

    /// <summary>Distance between the joint's two anchor points.</summary>
    public float HitchGap()
    {
        // Both anchors are local to their bodies, so each is turned and moved into the world
        // before they are compared. The linear motions are locked, so the distance should stay
        // near zero.
        var onTrailer = Trailer.Transform.Position + Vector3.Transform(Joint.Anchor, Trailer.Transform.Rotation);
        var onTruck = Truck.Transform.Position + Vector3.Transform(Joint.ConnectedAnchor, Truck.Transform.Rotation);
        return Vector3.Distance(onTrailer, onTruck);
    }

    /// <summary>
    /// Sets inputs that stay in force until the next call. Torque is per wheel and goes to the
    /// truck's four rear wheels; steering goes to the front pair, and the brake to all ten.
    /// </summary>
    public void Drive(float torque, float brake, float steer = 0f)
    {
        foreach (var wheel in TruckWheels)
        {
            // Local Z tells the axles apart: 2.6 is the front one, -1.4 and -2.7 are the rear
            // ones.
            bool front = wheel.Transform.LocalPosition.Z > 0;
            wheel.MotorTorque = front ? 0f : torque;
            wheel.BrakeTorque = brake;
            wheel.SteerAngle = front ? steer : 0f;
        }
        foreach (var wheel in TrailerWheels)
            wheel.BrakeTorque = brake;
    }

    private static Rigidbody Body(string name, Vector3 position, float mass, Vector3 size, Vector3 center)
    {
        var go = new GameObject(name) { Layer = Layers.Vehicles };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        return body;
    }

    private static WheelCollider Wheel(Rigidbody body, Vector3 local, bool front)
    {
        // Parented to the body, so the position set next is relative to it and the wheel moves
        // along with it. The front flag changes nothing but the name.
        var go = new GameObject(front ? "FrontWheel" : "Wheel", body.Transform) { Layer = Layers.Vehicles };
        go.Transform.LocalPosition = local;
        var wheel = go.AddComponent<WheelCollider>();
        wheel.Radius = WheelRadius;
        wheel.SuspensionDistance = 0.4f;
        wheel.Spring = 120000f;
        wheel.Damper = 9000f;
        wheel.TargetPosition = 0.3f;
        wheel.Mass = 60f;
        return wheel;
    }

    /// <summary>
    /// Lays a flat square grid at y = 0, centred on the origin. A size of 500 with cells of 5 gives
    /// n = 100, thus 101 * 101 vertices and 20000 triangles.
    /// </summary>
    private static void GroundMesh(float size, float cell)
    {
        int n = (int)(size / cell);
        var vertices = new Vector3[(n + 1) * (n + 1)];
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
                vertices[z * (n + 1) + x] = new Vector3(x * cell - size / 2, 0, z * cell - size / 2);
        var indices = new List<int>();
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                // The index of the cell's corner with the lowest x and z; adding n + 1 moves one
                // row along Z. With n = 100 the first cell gives 0, 101, 1 and 1, 101, 102, and
                // both triangles face up.
                int i = z * (n + 1) + x;
                indices.AddRange([i, i + n + 1, i + 1, i + 1, i + n + 1, i + n + 2]);
            }
        var ground = new GameObject("Ground") { Layer = 9 };
        ground.AddComponent<MeshCollider>().SetMesh(vertices, indices.ToArray());
    }
}
