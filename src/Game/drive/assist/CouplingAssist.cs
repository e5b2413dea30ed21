using Furrowline.Game.Content;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive.Assist;

/// <summary>
/// While the player truck backs towards the parked trailer, one read-out shows the distance, the angle and the
/// sideways offset between the fifth wheel and the kingpin, with a verdict line above them that names the first of
/// those figures keeping the hitch out of the catch window, quoting it as the gauge shows it. It only reads:
/// coupling is the trailer's own trigger's business.
/// </summary>
public sealed class CouplingAssist : Behaviour, ILateUpdate
{
    /// <summary>Within this ground distance of the kingpin the read-out shows, metres.</summary>
    public const float Range = 25f;
    public const float RefreshEvery = 0.1f;

    private static readonly Color Good = new(0.35f, 0.85f, 0.45f, 1f);
    private static readonly Color Wrong = new(1f, 0.62f, 0.2f, 1f);

    private float _sinceRefresh = RefreshEvery;
    private CouplingReading _shown = new(float.NaN, float.NaN, float.NaN, (CouplingFault)(-1));

    /// <summary>The drive's controller, whose parked trailer is read when no <see cref="Trailer"/> is given.</summary>
    public PlayController? Play { get; set; }

    /// <summary>The trailer to read; the tutorial's own parked one.</summary>
    public TrailerScriptUpdated? Trailer { get; set; }

    public GameObject? Gauge { get; set; }
    public Text? DistanceText { get; set; }
    public Text? AngleText { get; set; }
    public Text? SideText { get; set; }
    public Text? VerdictText { get; set; }

    /// <summary>The figures last shown, rounded as the read-out shows them, while it shows.</summary>
    public CouplingReading? Reading { get; private set; }

    /// <summary>Runs every frame after the other updates: reads a few times a second.</summary>
    public void LateUpdate()
    {
        _sinceRefresh += Time.DeltaTime;
        if (_sinceRefresh < RefreshEvery)
            return;
        _sinceRefresh = 0f;
        Reading = Read(PlayerVehicle.Active, Trailer ?? Play?.TrailerScript, out _, out _)?.Rounded();
        bool shown = Reading is { } r && r.Distance <= Range && !SettingsKeys.ReverseAssist.Is(Engine.Current.Settings, SettingsKeys.No);
        Gauge?.SetActive(shown);
        if (shown)
            Show(Reading!.Value);
    }

    /// <summary>The truck's fifth wheel (where it stands too) against the trailer's catch window, or null once coupled or without either.</summary>
    public static CouplingReading? Read(TruckController? truck, TrailerScriptUpdated? trailer, out System.Numerics.Vector3 kingpin,
        out System.Numerics.Vector3 fifthWheel)
    {
        (kingpin, fifthWheel) = (default, default);
        if (truck == null || trailer == null || trailer.carController != null)
            return null;
        var anchor = truck.Transform.Find(TruckParts.AnchorTag);
        var trigger = trailer.Transform.Find(TrailerParts.TrailerAttach);
        if (anchor == null || trigger == null || trigger.GameObject.GetComponent<BoxCollider>() is not { Enabled: true } window)
            return null;
        kingpin = trailer.Transform.TransformPoint(RigGeometry.Kingpin(trailer));
        fifthWheel = anchor.Position;
        var box = new CouplingBox(trigger.TransformPoint(window.Center), trigger.Rotation, window.Size * trigger.LossyScale);
        return CouplingReading.Of(anchor.Position, truck.Transform.Rotation, kingpin, box);
    }

    // Texts change only when a shown figure does, so steady readings make no new strings.
    private void Show(in CouplingReading reading)
    {
        if (reading.Distance != _shown.Distance && DistanceText != null)
            DistanceText.Value = AssistText.Metres(reading.Distance);
        if (reading.Angle != _shown.Angle && AngleText != null)
            AngleText.Value = AssistText.Degrees(reading.Angle);
        if (reading.Side != _shown.Side && SideText != null)
            SideText.Value = AssistText.Side(reading.Side);
        if (VerdictText != null && (reading.Fault != _shown.Fault || reading.MustPullForward != _shown.MustPullForward || Quoted(reading) != Quoted(_shown)))
        {
            VerdictText.Value = AssistText.Fault(reading);
            VerdictText.Color = reading.Fault == CouplingFault.None ? Good : Wrong;
        }
        _shown = reading;
    }

    // The figure the verdict quotes, so its text changes only with that figure.
    private static float Quoted(in CouplingReading reading) => reading.Fault switch
    {
        CouplingFault.TooFar => reading.Distance,
        CouplingFault.Angled => reading.Angle,
        CouplingFault.Misaligned => reading.Side,
        _ => 0f,
    };
}
