using Furrowline.Platform.Core;

namespace Furrowline.Platform.Vehicle;

public sealed partial class TruckController
{
    private IndicatorState _indicators;

    public GameObject? LowBeamLights { get; set; }
    public GameObject? HighBeamLights { get; set; }
    public GameObject? BrakeLights { get; set; }
    public GameObject? ReverseLights { get; set; }
    public GameObject? LeftIndicatorLights { get; set; }
    public GameObject? RightIndicatorLights { get; set; }

    /// <summary>Show the brake group while braking and the reverse group while reversing; off when the game switches them.</summary>
    public bool DrivesBrakeAndReverseLights { get; set; }

    public IndicatorState Indicators
    {
        get => _indicators;
        set
        {
            if (_indicators != value)
                IndicatorTimer = 0f;
            _indicators = value;
        }
    }

    /// <summary>Seconds into the current blink period; grows every frame while an indicator is on, back to 0 each period.</summary>
    public float IndicatorTimer { get; set; }

    private void AdvanceIndicatorTimer(float dt)
    {
        if (_indicators == IndicatorState.Off)
        {
            IndicatorTimer = 0f;
            return;
        }
        IndicatorTimer += dt;
        if (IndicatorTimer >= IndicatorBlink.Period)
            IndicatorTimer = 0f;
    }

    private void UpdateLights()
    {
        if (!DrivesBrakeAndReverseLights)
            return;
        Show(BrakeLights, _brake > 0.05f || _handbrake > 0.05f);
        Show(ReverseLights, IsReversing);
    }

    private static void Show(GameObject? group, bool shown)
    {
        if (group != null && group.ActiveSelf != shown)
            group.SetActive(shown);
    }
}
