/*
 * Checks that the weather report picks one icon each for time of day, weather and season, and
 * shows the sky's temperature. Build makes a sandbox game with a hidden report whose icons are
 * plain named children. A test sets the sky first and activates the report afterwards, because the
 * report takes its reading when it is shown.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Sky;
using Furrowline.Platform.Core;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Sky;

public sealed class WeatherReportTests
{
    private static (GameHost Game, WeatherReport Report) Build()
    {
        var game = new GameHost(SceneNames.Sandbox);
        var root = game.Engine.Instantiate(() =>
        {
            var go = new GameObject("WeatherReport");
            // Inactive while the fields are filled, so the report is first shown, and first reads
            // the sky, when a test activates it.
            go.SetActive(false);
            var report = go.AddComponent<WeatherReport>();
            GameObject Icon(string name) => new(name, go.Transform);
            report.TimeOfDay_Day = Icon("Day");
            report.TimeOfDay_Night = Icon("Night");
            report.Weather_ClearSky = Icon("ClearSky");
            report.Weather_Clouds = Icon("Clouds");
            report.Weather_Fog = Icon("Fog");
            report.Weather_Snow = Icon("Snow");
            report.Weather_Rain = Icon("Rain");
            report.Weather_Storm = Icon("Storm");
            report.Season_Spring = Icon("Spring");
            report.Season_Summer = Icon("Summer");
            report.Season_Winter = Icon("Winter");
            report.Season_Autumn = Icon("Autumn");
            report.TemperatureText = new GameObject("Temperature", go.Transform).AddComponent<Text>();
            return go;
        });
        return (game, root.GetComponent<WeatherReport>()!);
    }

    /// <summary>
    /// Uses ActiveSelf because under a hidden report each child is inactive in the hierarchy, which
    /// would make the blank check pass whatever the icons' own state. The temperature text is a
    /// child too, so it is left out by name.
    /// </summary>
    private static string[] ShownIcons(WeatherReport report) =>
        Enumerable.Range(0, report.Transform.ChildCount).Select(report.Transform.GetChild).Where(c => c.GameObject.ActiveSelf && c.GameObject.Name != "Temperature").Select(c => c.GameObject.Name).ToArray();

    /// <summary>
    /// Day includes both of its ends: 06:00 and 18:00 are day, 05:59 and 18:01 are night. Hour 24
    /// counts as night as well.
    /// </summary>
    [Theory]
    [InlineData(17, 45, "Clear Sky", Season.Summer, "Day", "ClearSky", "Summer")]
    [InlineData(18, 0, "Cloudy 1", Season.Spring, "Day", "Clouds", "Spring")]
    [InlineData(18, 1, "Light Snow", Season.Winter, "Night", "Snow", "Winter")]
    [InlineData(6, 0, "Foggy 1", Season.Autumn, "Day", "Fog", "Autumn")]
    [InlineData(5, 59, "Heavy Rain", Season.Summer, "Night", "Rain", "Summer")]
    [InlineData(24, 0, "Storm", Season.Summer, "Night", "Storm", "Summer")]
    public void Each_showing_reads_day_or_night_weather_season_and_temperature(
        int hour, int minute, string preset, Season season, string time, string weather, string seasonIcon)
    {
        var (game, report) = Build();
        // Build returns the host inside a tuple, so this line is what gets it disposed when the
        // test ends.
        using var _ = game;
        var sky = SkyController.Instance!;
        // Clock and season calculation are switched off first, so the sky does not replace the
        // values set next.
        sky.ProgressMode = TimeProgression.None;
        sky.CalculateSeason = false;
        sky.Season = season;
        sky.SetTime(2021, 1, hour, minute, 0);
        sky.ChangeWeather(preset);

        // No frame is run after this, so the icons and text must be filled in during activation.
        report.GameObject.SetActive(true);

        // Both sides are sorted, so the order of the children does not matter.
        Assert.Equal(new[] { time, weather, seasonIcon }.Order(), ShownIcons(report).Order());
        Assert.Equal(sky.TemperatureText, report.TemperatureText!.Value);
        Assert.EndsWith("°C", report.TemperatureText.Value);
    }

    [Fact]
    public void A_hidden_report_is_blank_until_shown_again()
    {
        var (game, report) = Build();
        using var _ = game;
        report.GameObject.SetActive(true);
        // Three icons: one for the time, one for the weather, one for the season.
        Assert.Equal(3, ShownIcons(report).Length);

        report.GameObject.SetActive(false);
        Assert.Empty(ShownIcons(report));
        Assert.Equal("--", report.TemperatureText!.Value);
    }
}
