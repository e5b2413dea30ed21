using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Vehicle;

/// <summary>One wheel of a truck: its collider, its visible model and what the controller does with it.</summary>
public sealed class TruckWheel
{
    public TruckWheel(WheelCollider collider, bool powered, bool steered, bool handBrake, Transform? model = null)
    {
        Collider = collider;
        Powered = powered;
        Steered = steered;
        HandBrake = handBrake;
        Model = model;
    }

    public WheelCollider Collider { get; }

    /// <summary>The visible wheel, placed on the collider's pose every frame; may be absent.</summary>
    public Transform? Model { get; set; }

    public bool Powered { get; set; }
    public bool Steered { get; set; }

    /// <summary>The hand brake holds this wheel.</summary>
    public bool HandBrake { get; set; }

    /// <summary>Brake share the anti-lock step leaves on this wheel, 0 to 1.</summary>
    internal float BrakeGrip { get; set; } = 1f;

    /// <summary>Drive share the traction step leaves on this wheel, 0 to 1.</summary>
    internal float DriveGrip { get; set; } = 1f;

    /// <summary>Left of the body's centre line, from the collider's position in the truck's space.</summary>
    internal bool IsLeft(Transform truck) => truck.InverseTransformPoint(Collider.Transform.TransformPoint(Collider.Center)).X < 0f;
}
