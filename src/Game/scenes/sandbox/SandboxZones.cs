using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes.Sandbox;

/// <summary>A mud patch of the sandbox: a truck inside has drag 1, and 0.05 again once it leaves.</summary>
public sealed class SandboxMud : Component, ITriggerHandler
{
    /// <summary>Runs after the step in which a collider entered the patch.</summary>
    public void OnTriggerEnter(Collider other) => SetDrag(other, 1f);

    /// <summary>Runs after every step a collider stays in the patch.</summary>
    public void OnTriggerStay(Collider other) => SetDrag(other, 1f);

    /// <summary>Runs after the step in which a collider left the patch.</summary>
    public void OnTriggerExit(Collider other) => SetDrag(other, 0.05f);

    private static void SetDrag(Collider other, float drag)
    {
        if (other.AttachedRigidbody is { } body && body.GetComponent<TruckController>() != null)
            body.Drag = drag;
    }
}

/// <summary>A trigger gate of the sandbox: its marker turns green while a truck is inside, and it counts passes.</summary>
public sealed class SandboxGate : Component, ITriggerHandler
{
    private static readonly Color Idle = new(0.9f, 0.8f, 0.1f, 0.5f);
    private static readonly Color Passing = new(0.1f, 0.9f, 0.2f, 0.5f);

    private int _inside;

    public MeshRenderer? Marker { get; set; }

    public int Passes { get; private set; }

    /// <summary>Runs after the step in which a collider entered the gate.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!IsTruck(other))
            return;
        if (_inside++ == 0)
            Passes++;
        Tint();
    }

    /// <summary>Runs after every step a collider stays in the gate.</summary>
    public void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Runs after the step in which a collider left the gate.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (IsTruck(other))
            _inside = Math.Max(0, _inside - 1);
        Tint();
    }

    private static bool IsTruck(Collider other) => other.AttachedRigidbody?.GetComponent<TruckController>() != null;

    private void Tint()
    {
        if (Marker?.Material is { } material)
            material.Color = _inside > 0 ? Passing : Idle;
    }

    public static Material NewMarkerMaterial() => new("Gate", Idle);
}
