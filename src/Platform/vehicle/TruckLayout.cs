using System.Numerics;

namespace Furrowline.Platform.Vehicle;

/// <summary>Measures of a two-axle tractor unit, in metres and kilograms, in the truck's own space (+Z forward).</summary>
public sealed record TruckLayout
{
    public float Mass { get; init; } = 6000f;
    public Vector3 CenterOfMass { get; init; } = new(0f, 0.85f, 0.5f);
    public float FrontAxleZ { get; init; } = 2.6f;
    public float RearAxleZ { get; init; } = -1.4f;
    public float Track { get; init; } = 2.0f;

    /// <summary>Height of the strut tops above the truck's origin.</summary>
    public float StrutTop { get; init; } = 0.9f;
    public float WheelRadius { get; init; } = 0.5f;
    public float Suspension { get; init; } = 0.35f;
    public float Spring { get; init; } = 220000f;
    public float Damper { get; init; } = 16000f;

    /// <summary>The coupling point on the frame that a trailer's kingpin sits on.</summary>
    public Vector3 FifthWheel { get; init; } = new(0f, 1.375f, -1.1f);
}

/// <summary>Measures of a flat-bed semi-trailer on two axles, in its own space (+Z towards the truck).</summary>
public sealed record TrailerLayout
{
    public float Mass { get; init; } = 3000f;
    public Vector3 CenterOfMass { get; init; } = new(0f, 1.1f, -0.5f);
    public Vector3 DeckSize { get; init; } = new(2.5f, 0.35f, 10f);
    public float DeckBottom { get; init; } = 1.525f;

    /// <summary>The kingpin under the deck's front, where the joint holds the trailer to the truck.</summary>
    public float KingpinZ { get; init; } = 4f;
    public float[] AxlesZ { get; init; } = [-3.0f, -4.2f];
    public float Track { get; init; } = 2.0f;
    public float StrutTop { get; init; } = 1.05f;
    public float WheelRadius { get; init; } = 0.5f;
    public float Suspension { get; init; } = 0.35f;
    public float Spring { get; init; } = 120000f;
    public float Damper { get; init; } = 9000f;
    public float AntiRoll { get; init; } = 20000f;

    public Vector3 Kingpin => new(0f, DeckBottom, KingpinZ);

    /// <summary>Height of the deck's top surface above the trailer's origin.</summary>
    public float DeckTop => DeckBottom + DeckSize.Y;
}
