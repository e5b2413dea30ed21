using System.Numerics;

namespace Furrowline.Platform.Physics;

/// <summary>Where a wheel touches the ground in the latest step, and how hard.</summary>
public struct WheelHit
{
    public Vector3 Point;
    public Vector3 Normal;

    /// <summary>The suspension's push on the body, in newtons (the tyre's load).</summary>
    public float Force;

    /// <summary>The ground's collider.</summary>
    public Collider? Collider;

    /// <summary>The tyre's rolling direction along the ground, and its sideways direction (to the right).</summary>
    public Vector3 ForwardDir;
    public Vector3 SidewaysDir;

    /// <summary>Slip along and across the rolling direction (ratio, and sideways speed per forward speed).</summary>
    public float ForwardSlip;
    public float SidewaysSlip;
}
