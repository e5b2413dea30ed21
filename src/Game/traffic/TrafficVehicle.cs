using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Traffic;

/// <summary>One pooled road user: its body and lamps, built once, and where it is on its lane.</summary>
public sealed class TrafficVehicle
{
    internal TrafficVehicle(TrafficKind kind, GameObject body, Rigidbody rigidbody, MeshRenderer[] indicators, MeshRenderer[] renderers)
    {
        Renderers = renderers;
        Kind = kind;
        Body = body;
        Rigidbody = rigidbody;
        Indicators = indicators;
    }

    public TrafficKind Kind { get; }
    public GameObject Body { get; }
    internal Rigidbody Rigidbody { get; }

    /// <summary>Body and lamps, shown while on the road; the indicators blink apart.</summary>
    internal MeshRenderer[] Renderers { get; }

    /// <summary>Left, then right.</summary>
    internal MeshRenderer[] Indicators { get; }

    /// <summary>On the road now; a pooled vehicle waits parked out of the world.</summary>
    public bool Active { get; internal set; }

    /// <summary>Struck: it stands where it was hit, free for the rig to shove, until it drives on from its lane or is gone.</summary>
    public bool Hit { get; internal set; }

    /// <summary>Struck, seconds it has stood at rest with the rig clear of it.</summary>
    internal float Calm { get; set; }

    /// <summary>Struck and left off its lane or turned across it: it goes once out of the player's sight.</summary>
    internal bool Stranded { get; set; }

    public TrafficLane Lane { get; internal set; } = null!;

    /// <summary>Metres along <see cref="Lane"/>.</summary>
    public float Along { get; internal set; }

    /// <summary>Metres a second along the lane.</summary>
    public float Speed { get; internal set; }

    /// <summary>Metres right of the road's centre line: the lane's middle, or the other lane's while passing.</summary>
    public float Lateral { get; internal set; } = TrafficLane.Offset;

    /// <summary>The lane it takes at the end of this one.</summary>
    internal TrafficLane NextLane { get; set; } = null!;

    internal int Segment { get; set; }
    internal bool Passing { get; set; }
    internal float PassUntil { get; set; }
    internal float Waited { get; set; }

    /// <summary>-1 left, 1 right, 0 off.</summary>
    public int Indicating { get; internal set; }

    /// <summary>The junction it holds (its index), or -1.</summary>
    internal int HeldJunction { get; set; } = -1;

    /// <summary>Eases the jump where one lane's line meets the next.</summary>
    internal Vector3 Correction { get; set; }

    public Vector3 Position => Body.Transform.Position;
}
