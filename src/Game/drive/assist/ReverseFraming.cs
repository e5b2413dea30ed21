using System.Numerics;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive.Assist;

/// <summary>
/// While the player backs up with a trailer in the chase view, the camera rises and looks at the middle of the rig
/// from above, so truck, trailer and the ground behind the trailer's tail are in view together; backing towards the
/// parked trailer, it looks down on the hitch from over the truck, the fifth wheel and the kingpin in view together.
/// It eases back after.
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

    // Looking down on the hitch: at least this high over the fifth wheel, higher the further the kingpin, and
    // ahead of the point between them by a share of the height, so the view looks back along the truck.
    private const float HitchLowest = 7f;
    private const float HitchUpPerMetre = 0.9f;
    private const float HitchAheadPerUp = 0.3f;

    private float _blend;
    private float _hitchBlend;
    private TrailerScriptUpdated? _measured;
    private float _tailZ;

    public PlayController? Play { get; set; }

    /// <summary>The trailer to frame; the drive's own when none is given.</summary>
    public TrailerScriptUpdated? Trailer { get; set; }
    public CameraRig? Rig { get; set; }

    /// <summary>How far the view has moved to the reversing framing, 0 to 1.</summary>
    public float Blend => _blend;

    /// <summary>How far the view has moved to look down on the hitch, 0 to 1.</summary>
    public float HitchBlend => _hitchBlend;

    /// <summary>Runs every frame after the other updates, before the rig places its camera.</summary>
    public void LateUpdate()
    {
        if (Rig == null)
            return;
        var truck = PlayerVehicle.Active;
        var trailer = Trailer ?? Play?.TrailerScript;
        bool backing = truck != null && trailer != null && truck.Direction < 0 && Rig.Mode == CameraMode.ThirdPerson
            && !SettingsKeys.ReverseAssist.Is(Engine.Current.Settings, SettingsKeys.No);
        bool wanted = backing && trailer!.IsTrailerAttached && trailer.carController == truck;
        var (kingpin, fifthWheel) = (Vector3.Zero, Vector3.Zero);
        var hitch = backing && trailer!.carController == null ? CouplingAssist.Read(truck, trailer, out kingpin, out fifthWheel) : null;
        bool hitchWanted = hitch is { Distance: <= CouplingAssist.Range };
        // The last hitch seen stays framed while the view eases away from it, also after the trailer coupled.
        if (hitch is { } seen)
        {
            _hitchFrom = fifthWheel;
            _hitchTo = kingpin;
            _hitchDistance = seen.Distance;
        }
        float step = Math.Clamp(Time.UnscaledDeltaTime * BlendRate, 0f, 1f);
        _blend = Math.Clamp(_blend + (wanted ? step : -step), 0f, 1f);
        _hitchBlend = Math.Clamp(_hitchBlend + (hitchWanted ? step : -step), 0f, 1f);
        if ((_blend <= 0f && _hitchBlend <= 0f) || truck == null || trailer == null)
        {
            Rig.PivotShift = Vector3.Zero;
            Rig.ExtraDistance = 0f;
            Rig.ExtraHeight = 0f;
            return;
        }
        var truckAt = truck.Transform.Position;
        var back = -truck.Transform.Forward with { Y = 0f };
        back = back.LengthSquared() < 1e-6f ? -Vector3.UnitZ : Vector3.Normalize(back);
        var shift = Vector3.Zero;
        float distance = 0f, height = 0f;
        if (_blend > 0f && trailer.carController == truck)
        {
            float ease = Ease(_blend);
            var tail = trailer.Transform.TransformPoint(new Vector3(0f, 0f, TailZ(truck, trailer)));
            float rear = Vector3.Dot(tail - truckAt, back) + BehindTail;
            float span = rear + AheadOfCab;
            shift += back * ((rear - span * LookFromBack) * ease);
            distance += (span * BackPerMetre - Rig.Distance) * ease;
            height += (span * UpPerMetre - Rig.Height * 1.5f) * ease;
        }
        if (_hitchBlend > 0f)
        {
            float ease = Ease(_hitchBlend);
            float up = MathF.Max(HitchLowest, _hitchDistance * HitchUpPerMetre + 3f);
            var middle = (_hitchFrom + _hitchTo) / 2f;
            // The look point sits at the middle; the eye over it, a little towards the truck's front.
            shift += (middle - truckAt - Vector3.UnitY * Rig.Height) * ease;
            distance += (-up * HitchAheadPerUp - Rig.Distance) * ease;
            height += (up - Rig.Height * 0.5f) * ease;
        }
        Rig.PivotShift = shift;
        Rig.ExtraDistance = distance;
        Rig.ExtraHeight = height;
    }

    private Vector3 _hitchFrom, _hitchTo;
    private float _hitchDistance;

    private static float Ease(float blend) => blend * blend * (3f - 2f * blend);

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
