using Furrowline.Game.Content;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Trailer;

/// <summary>The trailer's coupling trigger: the truck's "Anchor" collider entering it couples the trailer, once.</summary>
public sealed class TrailerAttach : Behaviour, ITriggerHandler
{
    /// <summary>Runs when a collider enters the trigger: couples when it is the truck's anchor.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(TruckParts.AnchorTag))
            return;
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

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
