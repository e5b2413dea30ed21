namespace Furrowline.Game.Sky;

/// <summary>The player's times of day and weathers, in the order they are matched, with the sky each one selects.</summary>
public static class SkyChoices
{
    /// <summary>A time of day: the hour and minute of 1 January 2021 it sets, and whether the truck's lights come on.</summary>
    public sealed record TimeOfDay(string Value, int Hour, int Minute, bool LightsOn);

    /// <summary>A weather: the sky preset it selects by name, and whether the truck's lights come on.</summary>
    public sealed record Weather(string Value, string Preset, bool LightsOn);

    public static IReadOnlyList<TimeOfDay> TimesOfDay { get; } =
    [
        new("Noon", 12, 0, false),
        new("Sunset", 17, 45, false),
        new("Night", 24, 0, true),
        new("Sunrise", 8, 0, false),
    ];

    public static IReadOnlyList<Weather> Weathers { get; } =
    [
        new("Clear", "Clear Sky", false),
        new("LightClouds", "Cloudy 2", false),
        new("MediumClouds", "Cloudy 3", false),
        new("HeavyClouds", "Cloudy 4", true),
        new("Foggy", "Foggy 1", true),
        new("LightRain", "Light Rain", true),
        new("HeavyRain", "Heavy Rain", true),
        new("RainStorm", "Storm", true),
    ];

    public static TimeOfDay? FindTimeOfDay(string value)
    {
        foreach (var time in TimesOfDay)
        {
            if (time.Value == value)
            {
                return time;
            }
        }
        return null;
    }

    public static Weather? FindWeather(string value)
    {
        foreach (var weather in Weathers)
        {
            if (weather.Value == value)
            {
                return weather;
            }
        }
        return null;
    }

    /// <summary>"LightRain" reads "LIGHT RAIN".</summary>
    public static string Caption(string value)
    {
        var words = new System.Text.StringBuilder(value.Length + 4);
        for (var i = 0; i < value.Length; i++)
        {
            if (i > 0 && char.IsUpper(value[i]))
            {
                words.Append(' ');
            }
            words.Append(char.ToUpperInvariant(value[i]));
        }
        return words.ToString();
    }
}
