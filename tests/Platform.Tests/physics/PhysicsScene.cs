/*
 * Runs the component-level physics for tests without a window. A PhysicsScene starts a TestEngine,
 * exposes its host and physics system, and builds ground, dynamic boxes and static boxes as game
 * objects in it. Tests create the scene first, add bodies, call Run to advance time, and dispose
 * the scene to shut the engine down.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Physics;

/// <summary>A headless engine stepping one physics step per frame, with builders for simple bodies.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly TestEngine _test;

    public PhysicsScene()
    {
        // The frame delta equals the 0.02 s that Run divides by; changing one without the other
        // breaks the link between seconds and steps.
        _test = new TestEngine(options: new HostOptions { FrameDelta = 0.02f });
        // Read after the engine is built, so that Current belongs to this engine.
        System = PhysicsSystem.Current;
    }

    public HeadlessHost Host => _test.Host;

    public PhysicsSystem System { get; }

    public GameObject Ground(float size = 200f, int layer = 0)
    {
        // The box is 1 high and centred at -0.5, which puts its top at y = 0.
        var go = new GameObject("Ground") { Layer = layer };
        go.Transform.Position = new Vector3(0, -0.5f, 0);
        go.AddComponent<BoxCollider>().Size = new Vector3(size, 1, size);
        return go;
    }

    public Rigidbody Box(string name, Vector3 position, Vector3 size, float mass = 1f, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public BoxCollider StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>Runs whole physics steps of 0.02 s.</summary>
    public void Run(float seconds) => Host.RunFrames((int)MathF.Round(seconds / 0.02f));

    public void Dispose()
    {
        _test.Dispose();
    }
}
