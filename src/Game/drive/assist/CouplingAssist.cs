using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive.Assist;

/// <summary>
/// While the player truck backs towards the parked trailer, a cockpit gauge shows the distance, the angle and the
/// sideways offset between the fifth wheel and the kingpin, and a label over the trailer's marker says what is
/// wrong while the hitch is not where it couples. It only reads: coupling is the trailer's own trigger's business.
/// </summary>
public sealed class CouplingAssist : Behaviour, ILateUpdate
{
    /// <summary>Within this ground distance of the kingpin the gauge and the label show, metres.</summary>
    public const float Range = 25f;
    public const float RefreshEvery = 0.1f;

    // The label floats this far over the kingpin, above the marker's arrow.
    private const float LabelHeight = 3.3f;

    private static readonly Color Good = new(0.35f, 0.85f, 0.45f, 1f);
    private static readonly Color Wrong = new(1f, 0.62f, 0.2f, 1f);

    private float _sinceRefresh = RefreshEvery;
    private int _shownDistance = int.MinValue, _shownAngle = int.MinValue, _shownSide = int.MinValue;
    private CouplingFault _shownFault = (CouplingFault)(-1);
    private int _shownGap = int.MinValue;
    private Vector3 _labelAt;

    public PlayController? Play { get; set; }
    public Camera? View { get; set; }
    public GameObject? Gauge { get; set; }
    public Text? DistanceText { get; set; }
    public Text? AngleText { get; set; }
    public Text? SideText { get; set; }
    public RectTransform? Label { get; set; }
    public Text? LabelText { get; set; }
    public Image? LabelBack { get; set; }

    /// <summary>The figures last read, while the gauge shows.</summary>
    public CouplingReading? Reading { get; private set; }

    /// <summary>Runs every frame after the other updates: reads a few times a second, keeps the label over the trailer.</summary>
    public void LateUpdate()
    {
        _sinceRefresh += Time.DeltaTime;
        if (_sinceRefresh >= RefreshEvery)
        {
            _sinceRefresh = 0f;
            Refresh();
        }
        PlaceLabel();
    }

    private void Refresh()
    {
        Reading = Read(PlayerVehicle.Active, Play?.TrailerScript, out _labelAt);
        bool shown = Reading is { } r && r.Distance <= Range && !SettingsKeys.ReverseAssist.Is(Engine.Current.Settings, SettingsKeys.No);
        Gauge?.SetActive(shown);
        Label?.GameObject.SetActive(shown);
        if (shown)
            Show(Reading!.Value);
    }

    /// <summary>The truck's hitch against the trailer's coupling box, or null once coupled or without either.</summary>
    public static CouplingReading? Read(TruckController? truck, TrailerScriptUpdated? trailer, out Vector3 kingpin)
    {
        kingpin = default;
        if (truck == null || trailer == null || trailer.carController != null)
            return null;
        var anchor = truck.Transform.Find(TruckParts.AnchorTag);
        var trigger = trailer.Transform.Find(TrailerParts.TrailerAttach);
        if (anchor == null || trigger == null || anchor.GameObject.GetComponent<BoxCollider>() is not { } hitchBox
            || trigger.GameObject.GetComponent<BoxCollider>() is not { } triggerBox || !triggerBox.Enabled)
            return null;
        kingpin = trailer.Transform.TransformPoint(RigGeometry.Kingpin(trailer));
        return CouplingReading.Of(anchor.Position, kingpin, Box(anchor, hitchBox), Box(trigger, triggerBox));
    }

    private static CouplingBox Box(Transform t, BoxCollider box) => new(t.TransformPoint(box.Center), t.Rotation, box.Size * t.LossyScale);

    // Texts change only when a shown figure does, so steady readings make no new strings.
    private void Show(in CouplingReading reading)
    {
        int distance = (int)MathF.Round(reading.Distance * 10f);
        if (distance != _shownDistance && DistanceText != null)
            DistanceText.Value = AssistText.Metres(distance / 10f);
        _shownDistance = distance;
        int angle = (int)MathF.Round(reading.Angle);
        if (angle != _shownAngle && AngleText != null)
            AngleText.Value = AssistText.Degrees(angle);
        _shownAngle = angle;
        int side = (int)MathF.Round(reading.Side * 10f);
        if (side != _shownSide && SideText != null)
            SideText.Value = AssistText.Side(side / 10f);
        _shownSide = side;
        int gap = reading.Fault == CouplingFault.TooFar ? distance : (int)MathF.Round(reading.Gap * 10f);
        if ((gap != _shownGap || reading.Fault != _shownFault) && LabelText != null)
        {
            LabelText.Value = AssistText.Fault(reading);
            LabelText.Color = reading.Fault == CouplingFault.None ? Good : Wrong;
        }
        _shownGap = gap;
        _shownFault = reading.Fault;
    }

    // The label sits where the point over the kingpin falls in the view, kept under the cockpit's top row; behind the camera it hides.
    private void PlaceLabel()
    {
        if (Label == null || View == null || !Label.GameObject.ActiveSelf)
            return;
        var root = Canvas.RootSize;
        var at = View.WorldToViewportPoint(_labelAt + Vector3.UnitY * LabelHeight, root.X / MathF.Max(1f, root.Y));
        bool inView = at.Z > 0.5f && at.X is > -0.1f and < 1.1f && at.Y is > -0.1f and < 1.1f;
        if (LabelText != null)
            LabelText.Enabled = inView;
        if (LabelBack != null)
            LabelBack.Enabled = inView;
        var anchor = new Vector2(Math.Clamp(at.X, 0.12f, 0.88f), Math.Clamp(at.Y, 0.15f, 0.74f));
        Label.AnchorMin = anchor;
        Label.AnchorMax = anchor;
    }
}
