namespace Furrowline.Platform.Sky;

/// <summary>Blends from whatever the weather looked like when a change was asked for to the new preset.</summary>
public sealed class WeatherTransition
{
    private WeatherMix _from;
    private float _duration;
    private float _elapsed;

    public WeatherTransition(WeatherPreset initial)
    {
        Target = initial;
        _from = initial.Mix;
        Current = initial.Mix;
    }

    /// <summary>The preset being changed to; it counts as the current preset from the moment it is asked for.</summary>
    public WeatherPreset Target { get; private set; }

    /// <summary>The blended weather of this moment.</summary>
    public WeatherMix Current { get; private set; }

    public bool InProgress => _elapsed < _duration;

    /// <summary>Starts a change from the present blend; a duration of 0 or less switches at once.</summary>
    public void Begin(WeatherPreset target, float seconds)
    {
        _from = Current;
        Target = target;
        _duration = Math.Max(0f, seconds);
        _elapsed = 0f;
        if (_duration == 0f)
        {
            Current = target.Mix;
        }
    }

    /// <summary>Moves the blend on by game seconds; eased so that it neither starts nor stops abruptly.</summary>
    public void Advance(float seconds)
    {
        if (!InProgress)
        {
            return;
        }
        _elapsed = Math.Min(_duration, _elapsed + Math.Max(0f, seconds));
        var t = _elapsed / _duration;
        Current = t >= 1f ? Target.Mix : WeatherMix.Lerp(_from, Target.Mix, t * t * (3f - 2f * t));
    }
}
