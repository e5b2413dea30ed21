using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Drive;

/// <summary>
/// The truck's feeler for the minimap's route markers: a small trigger on the map's layer, which a marker takes
/// (and removes) as the truck passes it; the next frame puts out a new one.
/// </summary>
public sealed class MiniMapProbe : Behaviour, IUpdate
{
    public const string ProbeName = "MiniMapProbe";
    private const float Radius = 1.5f;
    private static readonly Vector3 Centre = new(0f, 1.5f, 0f);

    public int Layer { get; set; }

    private GameObject? _probe;

    /// <summary>Runs every frame: a taken probe is replaced.</summary>
    public void Update()
    {
        if (_probe is { IsDestroyed: false })
            return;
        _probe = new GameObject(ProbeName, Transform) { Layer = Layer };
        var trigger = _probe.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = Radius;
        trigger.Center = Centre;
    }
}
