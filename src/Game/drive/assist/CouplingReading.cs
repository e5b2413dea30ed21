using System.Numerics;
using Furrowline.Game.Trailer;

namespace Furrowline.Game.Drive.Assist;

/// <summary>What keeps the truck's hitch from coupling; near the trailer, the faults that backing further will not mend come first.</summary>
public enum CouplingFault
{
    None,
    Angled,
    Misaligned,
    TooHigh,
    TooLow,
    TooFar,
}

/// <summary>One box of the coupling: its centre, its turn and its full size, in the world.</summary>
public readonly record struct CouplingBox(Vector3 Centre, Quaternion Rotation, Vector3 Size);

/// <summary>
/// The truck's fifth wheel against a parked trailer's kingpin: the ground distance between them, the angle between
/// the two bodies' headings, how far the trailer's centre line passes to the side of the fifth wheel (what backing
/// has to bring to nothing, whatever the truck's angle), and the first of these that
/// keeps the fifth wheel out of the trailer's catch window. The fault is judged from the very figures the gauge
/// shows, so its words never tell another story than the gauge.
/// </summary>
/// <param name="Along">How far the fifth wheel is from the middle of the catch window along the trailer, metres; not shown.</param>
public readonly record struct CouplingReading(float Distance, float Angle, float Side, CouplingFault Fault, float Along = float.PositiveInfinity)
{
    /// <summary>How far short of the catch window along the trailer the hitch may be for its angle, side and height to be judged, metres.</summary>
    public const float JudgedWithin = 3.5f;

    /// <summary>
    /// Within this far along, a cab-over truck's cab meets the parked trailer's nose, metres: off the line or at a
    /// slant there, backing on cannot mend it and the truck has to pull forward first.
    /// </summary>
    public const float BodiesMeet = 1.3f;

    /// <summary>Off the line or at a slant so close that only pulling forward mends it.</summary>
    public bool MustPullForward => Fault is CouplingFault.Misaligned or CouplingFault.Angled && Along <= BodiesMeet;

    /// <summary>Reads the fifth wheel of a truck turned by <paramref name="truck"/> against the kingpin and the trailer's catch window.</summary>
    /// <returns>
    /// Angle in degrees, positive when the trailer points to the truck's right; side in metres, across the trailer,
    /// positive when its centre line lies to the right of the fifth wheel.
    /// </returns>
    public static CouplingReading Of(Vector3 fifthWheel, Quaternion truck, Vector3 kingpin, in CouplingBox window)
    {
        var truckForward = Flat(Vector3.Transform(Vector3.UnitZ, truck));
        var trailerForward = Flat(Vector3.Transform(Vector3.UnitZ, window.Rotation));
        var truckRight = new Vector2(truckForward.Y, -truckForward.X);
        var trailerRight = new Vector2(trailerForward.Y, -trailerForward.X);
        var apart = Flat(kingpin - fifthWheel);
        float angle = MathF.Atan2(Vector2.Dot(trailerForward, truckRight), Vector2.Dot(trailerForward, truckForward)) * 180f / MathF.PI;
        float side = Vector2.Dot(apart, trailerRight);
        var inWindow = Vector3.Transform(fifthWheel - window.Centre, Quaternion.Inverse(window.Rotation));
        var half = window.Size / 2f;
        float shortBy = MathF.Abs(inWindow.Z) - half.Z;
        var fault = shortBy > JudgedWithin ? CouplingFault.TooFar
            : MathF.Abs(angle) > TrailerAttach.MaxAngle ? CouplingFault.Angled
            : MathF.Abs(side) > half.X ? CouplingFault.Misaligned
            : inWindow.Y > half.Y ? CouplingFault.TooHigh
            : inWindow.Y < -half.Y ? CouplingFault.TooLow
            : shortBy > 0f ? CouplingFault.TooFar
            : CouplingFault.None;
        return new CouplingReading(apart.Length(), angle, side, fault, MathF.Abs(inWindow.Z));
    }

    /// <summary>The figures as the read-out shows them: tenths of a metre and whole degrees.</summary>
    public CouplingReading Rounded() =>
        this with { Distance = MathF.Round(Distance * 10f) / 10f, Angle = MathF.Round(Angle), Side = MathF.Round(Side * 10f) / 10f };

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
