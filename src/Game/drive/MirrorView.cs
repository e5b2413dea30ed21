using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>
/// One on-screen side mirror: while its view is shown, its camera sits at the truck's mirror of the same side and
/// looks back along the truck, slightly outwards; hidden, the camera draws nothing.
/// </summary>
public sealed class MirrorView : Behaviour, ILateUpdate
{
    /// <summary>The camera that draws into the view's picture.</summary>
    public Camera? Camera { get; set; }

    /// <summary>-1 for the left mirror, 1 for the right.</summary>
    public float Side { get; set; } = -1f;

    // The mirror's mount on the truck, found once per truck rather than every frame.
    private TruckController? _mountedOn;
    private Transform? _mount;

    /// <summary>Runs each time the view is shown: its camera starts drawing, as often as the quality level allows.</summary>
    protected override void OnEnable()
    {
        if (Camera != null)
        {
            Camera.RedrawEvery = State.ViewQuality.Mirror;
            Camera.Enabled = true;
        }
    }

    /// <summary>Runs each time the view is hidden: its camera stops drawing.</summary>
    protected override void OnDisable()
    {
        if (Camera != null)
            Camera.Enabled = false;
    }

    /// <summary>Runs every frame after the truck moved: the camera follows the truck's mirror.</summary>
    public void LateUpdate()
    {
        if (Camera == null || PlayerVehicle.Active is not { } truck)
            return;
        if (_mountedOn != truck || _mount == null)
        {
            var player = truck.GetComponent<TruckPlayer>();
            (_mountedOn, _mount) = (truck, (Side < 0f ? player?.SideMirrorLeft : player?.SideMirrorRight)?.Transform);
        }
        var mount = _mount;
        var body = truck.Transform;
        var at = mount?.Position ?? body.TransformPoint(new Vector3(Side * 1.5f, 2.7f, 2.5f));
        var back = body.TransformDirection(new Vector3(Side * 0.12f, -0.05f, -1f));
        Camera.Transform.SetPositionAndRotation(at + body.Right * (Side * 0.3f), Euler.LookRotation(back));
    }
}
