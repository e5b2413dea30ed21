using System.Numerics;

namespace Furrowline.Game.Drive.Assist;

/// <summary>What keeps the truck's hitch from coupling; near the trailer, the faults that backing further will not mend come first.</summary>
public enum CouplingFault
{
    None,
    TooHigh,
    TooLow,
    Misaligned,
    TooFar,
}

/// <summary>One box of the coupling: its centre, its turn and its full size, in the world.</summary>
public readonly record struct CouplingBox(Vector3 Centre, Quaternion Rotation, Vector3 Size);

/// <summary>
/// The truck's fifth wheel against a parked trailer's kingpin: the ground distance between them, the angle between
/// the two bodies' headings, the kingpin's sideways offset from the truck's centre line, and why the hitch's box is
/// not yet inside the trailer's coupling box, if it is not.
/// </summary>
public readonly record struct CouplingReading(float Distance, float Angle, float Side, float Gap, CouplingFault Fault)
{
    /// <summary>How far short of the coupling box along the trailer the hitch may be for its height and side to be judged, metres.</summary>
    public const float JudgedWithin = 3.5f;

    /// <summary>
    /// Reads the two boxes. <paramref name="fifthWheel"/> and <paramref name="kingpin"/> are the points the gauge
    /// measures between; <paramref name="hitch"/> and <paramref name="trigger"/> are the boxes whose overlap couples.
    /// </summary>
    /// <returns>
    /// Angle in degrees, positive when the trailer points to the truck's right; side in metres, positive when the
    /// kingpin lies to the truck's right; gap in metres, how far the hitch box is outside the coupling box on the
    /// axis of the fault.
    /// </returns>
    public static CouplingReading Of(Vector3 fifthWheel, Vector3 kingpin, in CouplingBox hitch, in CouplingBox trigger)
    {
        var truckForward = Flat(Vector3.Transform(Vector3.UnitZ, hitch.Rotation));
        var trailerForward = Flat(Vector3.Transform(Vector3.UnitZ, trigger.Rotation));
        var truckRight = new Vector2(truckForward.Y, -truckForward.X);
        var apart = Flat(kingpin - fifthWheel);
        float angle = MathF.Atan2(Vector2.Dot(trailerForward, truckRight), Vector2.Dot(trailerForward, truckForward)) * 180f / MathF.PI;
        var (fault, gap) = Overlap(hitch, trigger);
        return new CouplingReading(apart.Length(), angle, Vector2.Dot(apart, truckRight), gap, fault);
    }

    // The hitch box as seen from the coupling box: its centre there and the half extents of its turned corners.
    private static (CouplingFault, float) Overlap(in CouplingBox hitch, in CouplingBox trigger)
    {
        var toTrigger = Quaternion.Inverse(trigger.Rotation);
        var centre = Vector3.Transform(hitch.Centre - trigger.Centre, toTrigger);
        var turn = Matrix4x4.CreateFromQuaternion(toTrigger * hitch.Rotation);
        var half = hitch.Size / 2f;
        var reach = new Vector3(
            MathF.Abs(turn.M11) * half.X + MathF.Abs(turn.M21) * half.Y + MathF.Abs(turn.M31) * half.Z,
            MathF.Abs(turn.M12) * half.X + MathF.Abs(turn.M22) * half.Y + MathF.Abs(turn.M32) * half.Z,
            MathF.Abs(turn.M13) * half.X + MathF.Abs(turn.M23) * half.Y + MathF.Abs(turn.M33) * half.Z);
        var room = trigger.Size / 2f + reach;
        // Further off than this along the trailer, height and side are not judged yet: backing closes the gap first.
        float ahead = MathF.Abs(centre.Z) - room.Z;
        if (ahead > JudgedWithin)
            return (CouplingFault.TooFar, ahead);
        if (centre.Y > room.Y)
            return (CouplingFault.TooHigh, centre.Y - room.Y);
        if (centre.Y < -room.Y)
            return (CouplingFault.TooLow, -room.Y - centre.Y);
        if (MathF.Abs(centre.X) > room.X)
            return (CouplingFault.Misaligned, MathF.Abs(centre.X) - room.X);
        if (ahead > 0f)
            return (CouplingFault.TooFar, ahead);
        return (CouplingFault.None, 0f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
