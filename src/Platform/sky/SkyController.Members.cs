namespace Furrowline.Platform.Sky;

public sealed partial class SkyController
{
    public TimeProgression ProgressMode
    {
        get => Model.ProgressMode;
        set => Model.ProgressMode = value;
    }

    public bool CalculateSeason
    {
        get => Model.CalculateSeason;
        set => Model.CalculateSeason = value;
    }

    public bool AutomaticWeather
    {
        get => Model.AutomaticWeather;
        set => Model.AutomaticWeather = value;
    }

    public Season Season
    {
        get => Model.Season;
        set => Model.Season = value;
    }

    public float CurrentHour => Model.CurrentHour;
    public WeatherPreset CurrentPreset => Model.CurrentPreset;
    public string TemperatureText => Model.TemperatureText;
    public SkyState State => Model.State;

    /// <summary>Sets date and time at once; hour 24 is allowed and reads back as 24.</summary>
    public void SetTime(int year, int dayOfYear, int hour, int minute, int second) =>
        Model.SetTime(year, dayOfYear, hour, minute, second);

    /// <summary>Blends to the named preset; false when no preset has that name.</summary>
    public bool ChangeWeather(string presetName) => Model.ChangeWeather(presetName);
}
