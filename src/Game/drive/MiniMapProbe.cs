using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Drive;

/// <summary>
/// The truck's feeler for the minimap's route markers: a small trigger on the map's layer, which a marker takes
/// (and removes) as the truck passes it; the next frame puts out a new one. The feelers are made as the markers show,
/// one for each, and wait deep under the world: each is a body of its own that follows the truck, so passing a marker
/// neither builds anything nor rebuilds the truck's own shapes.
/// </summary>
public sealed class MiniMapProbe : Behaviour, IUpdate, IFixedUpdate
{
    public const string ProbeName = "MiniMapProbe";
    private const float Radius = 1.5f;
    private const float ParkDepth = -2500f;
    private const float ParkSpacing = 10f;
    private static readonly Vector3 Centre = new(0f, 1.5f, 0f);

    public int Layer { get; set; }

    private readonly List<Rigidbody> _waiting = [];
    private Transform? _spares;
    private int _built;
    private Rigidbody? _probe;
    private Rigidbody? _truck;

    /// <summary>Runs every frame: a taken feeler is replaced by the next one waiting, and there is one waiting for every marker shown.</summary>
    public void Update()
    {
        // Markers come with the route when the trailer is coupled, and again when the route is laid anew.
        for (int wanted = ToggleMiniMap.Waiting(Engine) + 1; _waiting.Count < wanted;)
            _waiting.Add(Build(_built++));
        if (_probe is { IsDestroyed: false })
            return;
        _probe = _waiting[^1];
        _waiting.RemoveAt(_waiting.Count - 1);
        // Kinematic while it waits, so the world's safety net leaves it down there; moving, it meets the markers.
        _probe.IsKinematic = false;
        Follow();
    }

    /// <summary>Runs every physics step: the feeler stands where it would on the truck, moving as the truck moves.</summary>
    public void FixedUpdate()
    {
        if (_probe is { IsDestroyed: false })
            Follow();
    }

    private void Follow()
    {
        _probe!.Transform.Position = Transform.TransformPoint(Centre);
        _truck ??= GetComponent<Rigidbody>();
        _probe.Velocity = _truck?.Velocity ?? Vector3.Zero;
    }

    private Rigidbody Build(int slot)
    {
        _spares ??= new GameObject(ProbeName + "s").Transform;
        var probe = new GameObject(ProbeName, _spares) { Layer = Layer };
        probe.Transform.Position = new Vector3(slot * ParkSpacing, ParkDepth, 0f);
        var body = probe.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Mass = 1f;
        var trigger = probe.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = Radius;
        return body;
    }
}
