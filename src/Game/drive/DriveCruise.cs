using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>
/// The cockpit's cruise control: set at the present speed, resume the last set speed, plus and minus in steps of
/// the shown unit; any brake cancels it. Apart from the top-speed adjuster, which only caps the truck. The readout
/// says "CRUISE 60" while it holds a speed and "CRUISE OFF" otherwise, rewritten only when that changes; a press
/// the truck cannot take (reverse selected while rolling on, the engine off, too slow) says why for a moment
/// with the error sound, so it never seems to do nothing.
/// </summary>
public sealed class DriveCruise : Behaviour, IUpdate
{

    /// <summary>Plus and minus move the set speed by this much of the shown unit.</summary>
    public const int Step = 5;

    public const string Off = "CRUISE OFF";
    public const string NeedsDrive = "SELECT DRIVE FIRST";
    public const string NeedsEngine = "START THE ENGINE";
    public const string NotSet = "NO SPEED SET YET";

    /// <summary>Seconds a refusal stays on the readout.</summary>
    public const float ReasonSeconds = 2.5f;

    private float _reasonLeft;

    private bool _imperial;
    private int _shown = -1;

    public Text? Readout { get; set; }

    /// <summary>Runs on the first frame: the unit is read once, as the speedometer does.</summary>
    protected override void Start()
    {
        _imperial = DisplayUnits.Imperial();
        _tooSlow = "FROM " + DisplayUnits.WholeSpeed(Platform.Vehicle.CruiseControl.MinimumKmh, _imperial) + " " + DisplayUnits.SpeedUnit(_imperial);
    }

    private string _tooSlow = "";

    /// <summary>Engages at the present speed, rounded to the shown unit; an error sound when the truck cannot cruise now.</summary>
    public void Set()
    {
        if (PlayerVehicle.Active is not { } truck)
            return;
        float shown = MathF.Round(DisplayUnits.Speed(truck.Speed, _imperial));
        float kmh = DisplayUnits.ToKmh(shown, _imperial);
        Answer(truck.SetCruise(kmh), Refusal(truck) ?? (kmh < Platform.Vehicle.CruiseControl.MinimumKmh ? _tooSlow : null));
    }

    public void Resume()
    {
        if (PlayerVehicle.Active is { } truck)
            Answer(truck.ResumeCruise(), Refusal(truck) ?? NotSet);
    }

    public void Plus() => Nudge(Step);

    public void Minus() => Nudge(-Step);

    /// <summary>Runs every frame: the readout follows the cruise.</summary>
    public void Update()
    {
        if (_reasonLeft > 0f && (_reasonLeft -= Time.UnscaledDeltaTime) > 0f)
            return;
        var truck = PlayerVehicle.Active;
        int shown = truck is { Cruise.IsEngaged: true } ? (int)MathF.Round(DisplayUnits.Speed(truck.Cruise.TargetKmh, _imperial)) : 0;
        if (shown == _shown || Readout == null)
            return;
        _shown = shown;
        Readout.Value = shown == 0 ? Off : "CRUISE " + DisplayUnits.Number(shown);
    }

    // The set speed moves to the next whole step of the shown unit.
    private void Nudge(int step)
    {
        if (PlayerVehicle.Active is not { Cruise.IsEngaged: true } truck)
        {
            Answer(false, Off);
            return;
        }
        float shown = MathF.Round(DisplayUnits.Speed(truck.Cruise.TargetKmh, _imperial));
        truck.AdjustCruise(DisplayUnits.ToKmh(shown + step, _imperial) - truck.Cruise.TargetKmh);
        Answer(true);
    }

    // Why the truck cannot cruise now, when the reason is the truck's state; null when it could.
    private static string? Refusal(Platform.Vehicle.TruckController truck) =>
        !truck.EngineRunning ? NeedsEngine : truck.Direction < 0 ? NeedsDrive : null;

    private void Answer(bool done, string? reason = null)
    {
        AudioController.Instance.PlaySFX(done ? "BtnClick" : "Error");
        if (done || reason == null || Readout == null)
            return;
        Readout.Value = reason;
        _reasonLeft = ReasonSeconds;
        _shown = -1;
    }
}
