namespace Furrowline.Platform.Sky;

/// <summary>Flashes of a thunderstorm at irregular intervals, each a bright strike and a weaker after-flash.</summary>
public sealed class Lightning
{
    private const float StrikeSeconds = 0.35f;

    private readonly Random _random;
    private float _untilNext;
    private float _age = StrikeSeconds;

    public Lightning(int seed = 13)
    {
        _random = new Random(seed);
        _untilNext = NextWait();
    }

    /// <summary>Moves on by <paramref name="seconds"/>; returns the flash's brightness, 0 to 1, for a storm of the given strength.</summary>
    public float Advance(float seconds, float storminess)
    {
        if (storminess <= 0f)
        {
            _age = StrikeSeconds;
            return 0f;
        }
        _age += seconds;
        _untilNext -= seconds * storminess;
        if (_untilNext <= 0f)
        {
            _untilNext = NextWait();
            _age = 0f;
        }
        if (_age >= StrikeSeconds)
        {
            return 0f;
        }
        // A strike, a short gap, then a dimmer flicker.
        var t = _age / StrikeSeconds;
        var strike = t < 0.25f ? 1f - t * 4f : 0f;
        var after = t is > 0.45f and < 0.8f ? 0.5f * (1f - (t - 0.45f) / 0.35f) : 0f;
        return MathF.Max(strike, after) * storminess;
    }

    private float NextWait() => 3f + _random.NextSingle() * 6f;
}
