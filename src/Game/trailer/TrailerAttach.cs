using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Trailer;

/// <summary>
/// The trailer's coupling trigger: the truck's "Anchor" collider inside it couples the trailer, once. The box is the
/// fifth wheel's catch window round the kingpin; the two bodies must also stand within <see cref="MaxAngle"/> of one
/// line, so a hitch that swept in at a slant couples as soon as the truck straightens up inside the box.
/// </summary>
public sealed class TrailerAttach : Behaviour, ITriggerHandler
{
    /// <summary>The widest angle between truck and trailer at which the jaws close on the kingpin, degrees.</summary>
    public const float MaxAngle = 15f;

    private bool _closed;

    /// <summary>Runs when a collider enters the trigger: couples when it is the truck's anchor, in line.</summary>
    public void OnTriggerEnter(Collider other) => TryCouple(other);

    /// <summary>Runs every step a collider stays inside: the anchor couples once the bodies come in line.</summary>
    public void OnTriggerStay(Collider other) => TryCouple(other);

    public void OnTriggerExit(Collider other)
    {
    }

    /// <summary>The angle between the headings of the anchor's truck and this trailer, degrees from 0 to 180.</summary>
    public float AngleTo(Transform anchor) => Angle(anchor.Forward, Transform.Forward);

    /// <summary>The angle between two headings seen from above, degrees from 0 to 180.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float turn = MathF.Atan2(a.X * b.Z - a.Z * b.X, a.X * b.X + a.Z * b.Z);
        return MathF.Abs(turn) * 180f / MathF.PI;
    }

    private void TryCouple(Collider other)
    {
        if (_closed || !other.CompareTag(TruckParts.AnchorTag) || AngleTo(other.Transform) > MaxAngle)
            return;
        _closed = true;
        var truck = GameObject.FindObjectOfType<TruckController>();
        var trailer = GetComponentInParent<TrailerScriptUpdated>();
        if (truck != null && trailer != null)
            trailer.AttachTrailer(truck);
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        if (GetComponent<MeshRenderer>() is { } marker)
            marker.Enabled = false;
        if (other.GetComponent<MeshRenderer>() is { } anchorMarker)
            anchorMarker.Enabled = false;
        GameObject.Destroy(other.GameObject);
        GameObject.Destroy(GameObject);
    }
}
