namespace Furrowline.Platform.Sky;

/// <summary>
/// The whole sky without the engine: clock, season, weather with its transition and automation,
/// temperature and the render state. <see cref="SkyController"/> drives one of these each frame.
/// </summary>
public sealed partial class SkyModel
{
    private readonly WeatherTransition _weather = new(WeatherPresets.ClearSky);
    private readonly WeatherAutomation _automation;
    private int _shownDegrees = int.MinValue;
    private string _temperatureText = "";

    /// <summary>Starts at noon on a midsummer day of 2021 under a clear sky; the season follows that date.</summary>
    public SkyModel(int seed = 2021)
    {
        _automation = new WeatherAutomation(seed);
        Season = SeasonCalendar.SeasonOf(Clock.Year, Clock.DayOfYear);
        Refresh();
    }

    public SkyClock Clock { get; } = new();

    public TimeProgression ProgressMode { get; set; } = TimeProgression.Simulated;

    /// <summary>Real minutes of game time a whole sky day takes while the clock runs.</summary>
    public float DayLengthMinutes { get; set; } = 24f;

    /// <summary>While on, the season follows the date; while off it stays as it is (or as set).</summary>
    public bool CalculateSeason { get; set; } = true;

    /// <summary>While on, the weather changes by itself every <see cref="WeatherChangeHours"/> sky hours.</summary>
    public bool AutomaticWeather { get; set; } = true;

    public double WeatherChangeHours
    {
        get => _automation.IntervalHours;
        set => _automation.IntervalHours = Math.Max(0.1, value);
    }

    /// <summary>Game seconds a change of weather takes to blend in.</summary>
    public float WeatherTransitionSeconds { get; set; } = 10f;

    public Season Season { get; set; }

    /// <summary>Time of day in hours, 0 to 24, fractional.</summary>
    public float CurrentHour => (float)Clock.Hours;

    /// <summary>The preset asked for last; it counts as current while its transition is still blending in.</summary>
    public WeatherPreset CurrentPreset => _weather.Target;

    /// <summary>The weather of this moment, part way between two presets during a transition.</summary>
    public WeatherMix CurrentWeather => _weather.Current;

    public bool WeatherTransitionInProgress => _weather.InProgress;

    public float Temperature { get; private set; }

    /// <summary>The temperature as the player reads it, such as "24°C".</summary>
    public string TemperatureText
    {
        get
        {
            var degrees = TemperatureModel.WholeDegrees(Temperature);
            if (degrees != _shownDegrees)
            {
                _shownDegrees = degrees;
                _temperatureText = TemperatureModel.Format(degrees);
            }
            return _temperatureText;
        }
    }

    public SkyState State { get; } = new();
}
