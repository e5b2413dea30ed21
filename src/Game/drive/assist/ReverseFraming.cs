using System.Numerics;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive.Assist;

/// <summary>
/// While the player backs up with a trailer in the chase view, the camera rises and looks at the middle of the rig
/// from above, so truck, trailer and the ground behind the trailer's tail are in view together; it eases back after.
/// </summary>
public sealed class ReverseFraming : Behaviour, ILateUpdate
{
    /// <summary>How fast the view moves between the two framings, share per second.</summary>
    public const float BlendRate = 1.5f;

    // The view takes in the rig from a little ahead of the cab to this far behind the trailer's tail, metres. It
    // looks steeply down at a point that share of the span ahead of its back end, from this far back and this high
    // per metre of span, so the tail and its path stand clear of the dashboard at the foot of the screen.
    private const float AheadOfCab = 4f;
    private const float BehindTail = 11f;
    private const float LookFromBack = 0.43f;
    private const float BackPerMetre = 0.5f;
    private const float UpPerMetre = 1.3f;

    private float _blend;
    private TrailerScriptUpdated? _measured;
    private float _tailZ;

    public PlayController? Play { get; set; }
    public CameraRig? Rig { get; set; }

    /// <summary>How far the view has moved to the reversing framing, 0 to 1.</summary>
    public float Blend => _blend;

    /// <summary>Runs every frame after the other updates, before the rig places its camera.</summary>
    public void LateUpdate()
    {
        if (Rig == null)
            return;
        var truck = PlayerVehicle.Active;
        var trailer = Play?.TrailerScript;
        bool wanted = truck != null && trailer != null && trailer.IsTrailerAttached && trailer.carController == truck
            && truck.Direction < 0 && Rig.Mode == CameraMode.ThirdPerson
            && !SettingsKeys.ReverseAssist.Is(Engine.Current.Settings, SettingsKeys.No);
        float step = Math.Clamp(Time.UnscaledDeltaTime * BlendRate, 0f, 1f);
        _blend = Math.Clamp(_blend + (wanted ? step : -step), 0f, 1f);
        if (_blend <= 0f || truck == null || trailer == null)
        {
            Rig.PivotShift = Vector3.Zero;
            Rig.ExtraDistance = 0f;
            Rig.ExtraHeight = 0f;
            return;
        }
        float ease = _blend * _blend * (3f - 2f * _blend);
        var truckAt = truck.Transform.Position;
        var back = -truck.Transform.Forward with { Y = 0f };
        back = back.LengthSquared() < 1e-6f ? -Vector3.UnitZ : Vector3.Normalize(back);
        var tail = trailer.Transform.TransformPoint(new Vector3(0f, 0f, TailZ(truck, trailer)));
        float rear = Vector3.Dot(tail - truckAt, back) + BehindTail;
        float span = rear + AheadOfCab;
        Rig.PivotShift = back * ((rear - span * LookFromBack) * ease);
        Rig.ExtraDistance = (span * BackPerMetre - Rig.Distance) * ease;
        Rig.ExtraHeight = (span * UpPerMetre - Rig.Height * 1.5f) * ease;
    }

    private float TailZ(TruckController truck, TrailerScriptUpdated trailer)
    {
        if (_measured != trailer)
        {
            var geometry = RigGeometry.Measure(truck, trailer);
            _tailZ = geometry.TrailerAxleZ - geometry.RearOverhang;
            _measured = trailer;
        }
        return _tailZ;
    }
}
