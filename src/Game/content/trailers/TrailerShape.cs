using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Content;

/// <summary>One box of a trailer's body, in the trailer's space; solid boxes are colliders too.</summary>
public readonly record struct TrailerBox(Vector3 Size, Vector3 Centre, Color Paint, bool Solid = true);

/// <summary>
/// The build of one trailer in its own space (+Z towards the truck): its boxes, where the kingpin sits, its axles
/// and wheels, the cargo bay and the centre of mass.
/// </summary>
public sealed record TrailerShape(
    IReadOnlyList<TrailerBox> Boxes,
    Vector3 Kingpin,
    float[] AxlesZ,
    CargoBay Bay,
    Vector3 CenterOfMass)
{
    public const float Track = 2.0f;
    public const float StrutTop = 1.05f;
    public const float WheelRadius = 0.5f;
    public const float Suspension = 0.35f;
    public const float Spring = 140000f;
    public const float Damper = 10000f;

    /// <summary>How far above a resting truck's fifth wheel a parked trailer's kingpin waits, metres: enough for the truck's frame to slide under its nose.</summary>
    public const float ParkingClearance = 0.1f;
}
