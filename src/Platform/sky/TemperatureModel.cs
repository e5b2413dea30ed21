using System.Globalization;

namespace Furrowline.Platform.Sky;

/// <summary>Air temperature from the season's range, the hour (warmest at 15:00) and the weather.</summary>
public static class TemperatureModel
{
    public static float Celsius(Season season, double hours, WeatherMix weather)
    {
        var (mean, swing) = season switch
        {
            Season.Spring => (12f, 5f),
            Season.Summer => (22f, 6f),
            Season.Autumn => (11f, 4f),
            _ => (-1f, 3f),
        };
        // Cloud keeps the day cooler and the night warmer.
        swing *= 1f - 0.5f * Math.Clamp(weather.CloudCover, 0f, 1f);
        var celsius = mean + swing * (float)Math.Cos(2 * Math.PI * (hours - 15.0) / 24.0) + weather.TemperatureOffset;
        if (weather.SnowIntensity > 0f)
        {
            // Falling snow holds the air at or below freezing.
            var hold = Math.Clamp(weather.SnowIntensity * 2f, 0f, 1f);
            celsius += (Math.Min(celsius, -1f) - celsius) * hold;
        }
        return celsius;
    }

    /// <summary>Whole degrees as shown to the player; halves round away from zero, and there is no "-0".</summary>
    public static int WholeDegrees(float celsius) => (int)MathF.Round(celsius, MidpointRounding.AwayFromZero);

    public static string Format(int wholeDegrees) => wholeDegrees.ToString(CultureInfo.InvariantCulture) + "°C";
}
