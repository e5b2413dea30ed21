using System.Numerics;

namespace Furrowline.Game.Content;

/// <summary>
/// One start point of a location and the spot where the trailer waits for a truck starting there, in the yard's own
/// axes (x metres to the gate's right, y metres towards the gate). The trailer's nose faces the gate turned by
/// <paramref name="TrailerYaw"/> degrees to the right; the truck stands on the trailer's line facing away from it,
/// its fifth wheel <paramref name="Straight"/> metres ahead of the kingpin, so that it couples backing straight.
/// </summary>
public sealed record StartPair(float TrailerAside, float TrailerAhead, float TrailerYaw, float Straight)
{
    /// <summary>The trailer's spot in the yard's axes.</summary>
    public Vector2 TrailerAt => new(TrailerAside, TrailerAhead);

    /// <summary>
    /// Where the truck's origin stands and how far it is turned to the right of the gate's direction, in degrees,
    /// for a trailer whose kingpin sits <paramref name="kingpinAhead"/> metres ahead of its origin and a truck whose
    /// fifth wheel sits <paramref name="fifthWheelZ"/> metres ahead of its own (negative: behind it).
    /// </summary>
    public (Vector2 At, float Yaw) Truck(float kingpinAhead, float fifthWheelZ)
    {
        float a = TrailerYaw * MathF.PI / 180f;
        var forward = new Vector2(MathF.Sin(a), MathF.Cos(a));
        var fifthWheel = TrailerAt + forward * (kingpinAhead + Straight);
        return (fifthWheel - forward * fifthWheelZ, TrailerYaw);
    }
}
