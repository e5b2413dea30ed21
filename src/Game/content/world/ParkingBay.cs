using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Content.World;

/// <summary>
/// A finish bay's size and when a trailer counts as backed into it: its middle near the bay's centre line and on the
/// slab, its nose pointing out of the bay's open end (the end away from the light column), in line with the bay.
/// </summary>
public static class ParkingBay
{
    public const float Width = 5f;
    public const float Length = 20f;

    /// <summary>How far the trailer's middle may stand to the side of the bay's centre line.</summary>
    public const float AsideTolerance = 1.5f;

    /// <summary>How far the trailer's middle may stand along the line from the bay's middle: a 12 m trailer stays on the slab.</summary>
    public const float AlongTolerance = 4f;

    /// <summary>How far, in degrees, the trailer may point away from the bay's line.</summary>
    public const float AngleTolerance = 10f;

    /// <summary>True when the trailer stands backed into the bay within the tolerances.</summary>
    public static bool Holds(Transform bay, Transform trailer)
    {
        var local = bay.InverseTransformPoint(trailer.Position);
        if (MathF.Abs(local.X) > AsideTolerance || MathF.Abs(local.Z) > AlongTolerance)
            return false;
        // Backed in: the trailer's nose points the way the bay opens, against the bay's own forward.
        var nose = Flat(trailer.Forward);
        var open = -Flat(bay.Forward);
        return Vector2.Dot(nose, open) >= MathF.Cos(AngleTolerance * MathF.PI / 180f);
    }

    private static Vector2 Flat(Vector3 v) => Vector2.Normalize(new Vector2(v.X, v.Z));
}
