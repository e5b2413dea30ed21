namespace Furrowline.Platform.Sky;

public sealed partial class SkyModel
{
    /// <summary>Sets date and time at once (no blend); hour 24 is the end of that day and reads as 24.</summary>
    public void SetTime(int year, int dayOfYear, int hour, int minute, int second)
    {
        Clock.Set(year, dayOfYear, hour, minute, second);
        if (CalculateSeason)
        {
            Season = SeasonCalendar.SeasonOf(Clock.Year, Clock.DayOfYear);
        }
        Refresh();
    }

    /// <summary>Starts a change to the named preset over <see cref="WeatherTransitionSeconds"/>; false for an unknown name.</summary>
    public bool ChangeWeather(string presetName) => ChangeWeather(presetName, WeatherTransitionSeconds);

    /// <summary>Starts a change to the named preset over the given game seconds (0: at once); false for an unknown name.</summary>
    public bool ChangeWeather(string presetName, float seconds)
    {
        var preset = WeatherPresets.Find(presetName);
        if (preset is null)
        {
            return false;
        }
        _automation.Reset();
        if (!ReferenceEquals(preset, _weather.Target) || seconds <= 0f)
        {
            _weather.Begin(preset, seconds);
            Refresh();
        }
        return true;
    }

    /// <summary>Moves the sky on by game seconds: the clock (when it runs), season, automatic weather, the blend and the state.</summary>
    public void Advance(float gameSeconds)
    {
        if (gameSeconds < 0f || float.IsNaN(gameSeconds))
        {
            return;
        }
        if (ProgressMode == TimeProgression.Simulated && DayLengthMinutes > 0f)
        {
            var hours = gameSeconds * 24.0 / (DayLengthMinutes * 60.0);
            Clock.AdvanceHours(hours);
            if (AutomaticWeather && _automation.Elapse(hours, Season, _weather.Target) is { } next)
            {
                _weather.Begin(next, WeatherTransitionSeconds);
            }
        }
        if (CalculateSeason)
        {
            Season = SeasonCalendar.SeasonOf(Clock.Year, Clock.DayOfYear);
        }
        _weather.Advance(gameSeconds);
        Refresh();
    }

    /// <summary>Recomputes temperature and render state from the present clock, season and weather.</summary>
    public void Refresh()
    {
        var weather = _weather.Current;
        Temperature = TemperatureModel.Celsius(Season, Clock.Hours, weather);
        SkyLighting.Apply(State, Clock.Hours, Season, weather);
    }
}
