using System.Numerics;

namespace Furrowline.Platform.Vehicle;

/// <summary>
/// Tells when a left or right indicator has done its job: the heading has swung at least <see cref="TurnDegrees"/>
/// the indicated way since it went on, and the steering is back near straight. A lane change swings the heading far
/// less, so its indicator stays on; hazard lights are never cancelled.
/// </summary>
public sealed class IndicatorSelfCancel
{
    private IndicatorState _watched;
    private float _lastHeading;
    private float _turned;

    public float TurnDegrees { get; set; } = 50f;

    /// <summary>Steering input (0 to 1 either way) that counts as straight again.</summary>
    public float StraightSteer { get; set; } = 0.15f;

    /// <summary>Degrees turned the indicated way since the indicator went on.</summary>
    public float Turned => _turned;

    /// <summary>Called every frame with the indicator, the vehicle's forward direction and its steering; true when the indicator should go off now.</summary>
    public bool Step(IndicatorState state, Vector3 forward, float steerInput)
    {
        float heading = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
        if (state != _watched)
        {
            _watched = state;
            _turned = 0f;
            _lastHeading = heading;
            return false;
        }
        if (state is not (IndicatorState.Left or IndicatorState.Right))
            return false;
        float delta = heading - _lastHeading;
        delta -= 360f * MathF.Round(delta / 360f);
        _lastHeading = heading;
        // Right turns raise the heading (+Z forward, +X right); a swing the other way first does not count against the turn.
        _turned = MathF.Max(0f, _turned + (state == IndicatorState.Right ? delta : -delta));
        return _turned >= TurnDegrees && MathF.Abs(steerInput) <= StraightSteer;
    }
}
