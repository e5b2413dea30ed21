namespace Furrowline.Platform.Sky;

/// <summary>Picks a new weather fitting the season each time a set span of sky hours has passed.</summary>
public sealed class WeatherAutomation
{
    private static readonly WeatherPreset[] _warm =
    [
        WeatherPresets.ClearSky, WeatherPresets.Cloudy1, WeatherPresets.Cloudy2, WeatherPresets.Cloudy3,
        WeatherPresets.LightRain, WeatherPresets.Storm,
    ];

    private static readonly WeatherPreset[] _mild =
    [
        WeatherPresets.ClearSky, WeatherPresets.Cloudy1, WeatherPresets.Cloudy2, WeatherPresets.Cloudy3, WeatherPresets.Cloudy4,
        WeatherPresets.Foggy1, WeatherPresets.LightRain, WeatherPresets.HeavyRain, WeatherPresets.Storm,
    ];

    private static readonly WeatherPreset[] _cold =
    [
        WeatherPresets.ClearSky, WeatherPresets.Cloudy2, WeatherPresets.Cloudy3, WeatherPresets.Cloudy4,
        WeatherPresets.Foggy1, WeatherPresets.LightSnow, WeatherPresets.HeavySnow,
    ];

    private readonly Random _random;
    private double _hoursSinceChange;

    public WeatherAutomation(int seed)
    {
        _random = new Random(seed);
    }

    /// <summary>Sky hours between automatic changes.</summary>
    public double IntervalHours { get; set; } = 3.0;

    public static IReadOnlyList<WeatherPreset> ChoicesFor(Season season) => season switch
    {
        Season.Summer => _warm,
        Season.Winter => _cold,
        _ => _mild,
    };

    /// <summary>Counts sky hours; when a change is due, returns a preset of the season other than the current one.</summary>
    public WeatherPreset? Elapse(double hours, Season season, WeatherPreset current)
    {
        _hoursSinceChange += Math.Max(0.0, hours);
        if (_hoursSinceChange < IntervalHours)
        {
            return null;
        }
        _hoursSinceChange = 0.0;
        var choices = ChoicesFor(season);
        var pick = choices[_random.Next(choices.Count)];
        return ReferenceEquals(pick, current) ? choices[(IndexOf(choices, pick) + 1) % choices.Count] : pick;
    }

    /// <summary>Starts the count again, as after a change asked for by hand.</summary>
    public void Reset() => _hoursSinceChange = 0.0;

    private static int IndexOf(IReadOnlyList<WeatherPreset> list, WeatherPreset item)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                return i;
            }
        }
        return 0;
    }
}
