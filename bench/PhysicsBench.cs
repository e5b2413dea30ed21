using System.Diagnostics;
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Physics;

namespace Furrowline.Bench;

/// <summary>
/// One physics step of a driving scene: a six-wheel truck pulling a four-wheel trailer with 12 loose cargo
/// pieces on its bed, over a rolling terrain mesh of 51,200 triangles.
/// </summary>
public static class PhysicsBench
{
    private const int SettleSteps = 100;
    // More than one lap of the circle, so every triangle on the way has been met once.
    private const int WarmUpSteps = 3000;
    private const int MeasuredSteps = 1500;
    private const float CruiseSpeed = 10f;
    private const float Step = 0.02f;

    public static void Run(Action<string, double> report)
    {
        string folder = Path.Combine(Path.GetTempPath(), "furrowline-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost(folder);
            var physics = PhysicsSystem.Current;
            Terrain(160, 2.5f);
            var (truck, wheels) = Rig();
            for (int i = 0; i < SettleSteps; i++)
                physics.Step(Step);
            // Circling at cruise speed keeps the rig on the terrain, rolling onto new triangles all the time.
            foreach (var wheel in wheels)
                wheel.SteerAngle = wheel.Transform.LocalPosition.Z > 2 ? 4f : 0f;
            for (int i = 0; i < WarmUpSteps; i++)
                Drive(physics, truck, wheels);

            var clock = new Stopwatch();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            for (int i = 0; i < MeasuredSteps; i++)
                Drive(physics, truck, wheels);
            clock.Stop();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            double stepMicros = clock.Elapsed.TotalMicroseconds / MeasuredSteps;
            report("physics.step_us", stepMicros);
            report("physics.alloc_bytes", allocated);
            report("physics.realtime_factor", Step * 1e6 / stepMicros);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    private static void Drive(PhysicsSystem physics, Rigidbody truck, List<WheelCollider> wheels)
    {
        float torque = truck.Velocity.Length() < CruiseSpeed ? 2500f : 0f;
        foreach (var wheel in wheels)
            wheel.MotorTorque = wheel.Transform.LocalPosition.Z < 0 && wheel.AttachedRigidbody == truck ? torque : 0f;
        physics.Step(Step);
    }

    private static void Terrain(int cells, float cell)
    {
        int n = cells + 1;
        float half = cells * cell / 2;
        var vertices = new Vector3[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float wx = x * cell - half, wz = z * cell - half;
                vertices[z * n + x] = new Vector3(wx, 0.6f * MathF.Sin(wx * 0.05f) * MathF.Cos(wz * 0.04f), wz);
            }
        var indices = new int[cells * cells * 6];
        int k = 0;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int i = z * n + x;
                indices[k++] = i; indices[k++] = i + n; indices[k++] = i + 1;
                indices[k++] = i + 1; indices[k++] = i + n; indices[k++] = i + n + 1;
            }
        var ground = new GameObject("Terrain") { Layer = 9 };
        ground.AddComponent<MeshCollider>().SetMesh(vertices, indices);
    }

    private static (Rigidbody Truck, List<WheelCollider> Wheels) Rig()
    {
        var wheels = new List<WheelCollider>();
        var truck = Body("Truck", new Vector3(0, 1.2f, 0), 6000f, new Vector3(2.5f, 1.4f, 7f), 1.4f);
        foreach (float z in new[] { 2.6f, -1.4f, -2.7f })
            foreach (float x in new[] { -1.1f, 1.1f })
                wheels.Add(Wheel(truck, new Vector3(x, 0.9f, z)));
        var trailer = Body("Trailer", new Vector3(0, 1.2f, -7.5f), 3000f, new Vector3(2.5f, 0.6f, 9f), 1.6f);
        foreach (float z in new[] { -2.6f, -3.9f })
            foreach (float x in new[] { -1.1f, 1.1f })
                wheels.Add(Wheel(trailer, new Vector3(x, 0.9f, z)));
        var joint = trailer.GameObject.AddComponent<ConfigurableJoint>();
        joint.Anchor = new Vector3(0, 1.3f, 5.5f);
        joint.Axis = Vector3.UnitY;
        joint.SecondaryAxis = Vector3.UnitZ;
        joint.SetMotions(JointMotion.Locked, JointMotion.Locked, JointMotion.Locked,
            JointMotion.Limited, JointMotion.Limited, JointMotion.Limited);
        joint.LowAngularXLimit = -80f;
        joint.HighAngularXLimit = 80f;
        joint.AngularYLimit = 3f;
        joint.AngularZLimit = 15f;
        joint.ConnectedBody = truck;
        for (int i = 0; i < 12; i++)
        {
            var crate = Body("Cargo" + i, new Vector3(i % 2 == 0 ? -0.6f : 0.6f, 3.2f, -10.5f + i / 2 * 1.1f), 150f, new Vector3(1f, 0.8f, 1f), 0f);
            crate.GameObject.Layer = 10;
        }
        return (truck, wheels);
    }

    private static Rigidbody Body(string name, Vector3 position, float mass, Vector3 size, float height)
    {
        var go = new GameObject(name) { Layer = Layers.Vehicles };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, height, 0);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    private static WheelCollider Wheel(Rigidbody body, Vector3 local)
    {
        var go = new GameObject("Wheel", body.Transform) { Layer = Layers.Vehicles };
        go.Transform.LocalPosition = local;
        var wheel = go.AddComponent<WheelCollider>();
        wheel.Radius = 0.5f;
        wheel.SuspensionDistance = 0.4f;
        wheel.Spring = 120000f;
        wheel.Damper = 9000f;
        wheel.TargetPosition = 0.3f;
        wheel.Mass = 60f;
        return wheel;
    }
}
