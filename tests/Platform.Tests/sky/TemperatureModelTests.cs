/*
 * Fixes the temperatures shown to the player, from season, hour and weather mix to the finished
 * text. Celsius gives the raw value, WholeDegrees rounds it, and Format adds the unit, and the
 * tests call them in that order.
 */
using Furrowline.Platform.Sky;

namespace Furrowline.Platform.Tests.Sky;

public class TemperatureModelTests
{
    /// <summary>
    /// Weather shifts the result within a season: summer noon is 26 degrees under a clear sky but
    /// -1 in heavy snow.
    /// </summary>
    [Theory]
    [InlineData(Season.Summer, 12.0, "Clear Sky", "26°C")]
    [InlineData(Season.Summer, 15.0, "Clear Sky", "28°C")]
    [InlineData(Season.Summer, 24.0, "Clear Sky", "18°C")]
    [InlineData(Season.Winter, 12.0, "Clear Sky", "1°C")]
    [InlineData(Season.Winter, 24.0, "Heavy Rain", "-7°C")]
    [InlineData(Season.Winter, 3.0, "Foggy 1", "-6°C")]
    [InlineData(Season.Spring, 8.0, "Cloudy 2", "10°C")]
    [InlineData(Season.Spring, 12.0, "Heavy Rain", "9°C")]
    [InlineData(Season.Autumn, 17.75, "Storm", "7°C")]
    [InlineData(Season.Summer, 12.0, "Heavy Snow", "-1°C")]
    public void Temperature_follows_season_hour_and_weather(Season season, double hour, string preset, string expected)
    {
        // Find can return null for an unknown name, so a misspelt preset in the table fails here.
        var mix = WeatherPresets.Find(preset)!.Mix;
        var degrees = TemperatureModel.WholeDegrees(TemperatureModel.Celsius(season, hour, mix));
        Assert.Equal(expected, TemperatureModel.Format(degrees));
    }

    [Fact]
    public void The_warmest_hour_is_mid_afternoon_and_the_coldest_before_dawn()
    {
        var mix = WeatherPresets.ClearSky.Mix;
        // Samples the whole hours 0 to 24 with one fixed mix, so only the hour varies. On a tie,
        // MaxBy and MinBy return the earliest hour.
        var warmest = Enumerable.Range(0, 25).MaxBy(h => TemperatureModel.Celsius(Season.Spring, h, mix));
        var coldest = Enumerable.Range(0, 25).MinBy(h => TemperatureModel.Celsius(Season.Spring, h, mix));
        Assert.Equal(15, warmest);
        Assert.Equal(3, coldest);
    }

    /// <summary>
    /// Halves round away from zero: 0.5 gives 1 and -0.5 gives -1, where rounding to even would
    /// give 0 for both. -0.4 rounds to zero and must not show a minus sign.
    /// </summary>
    [Theory]
    [InlineData(-0.4f, "0°C")]
    [InlineData(-0.5f, "-1°C")]
    [InlineData(0.5f, "1°C")]
    [InlineData(-12.2f, "-12°C")]
    public void Display_text_is_whole_degrees_without_minus_zero(float celsius, string expected)
    {
        Assert.Equal(expected, TemperatureModel.Format(TemperatureModel.WholeDegrees(celsius)));
    }
}
