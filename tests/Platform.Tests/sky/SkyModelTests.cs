/*
 * Tests the sky model by itself, without an engine: time and weather go in, and sun, fog, season
 * and temperature are read back. SetTime, and ChangeWeather with a zero duration, update State at
 * once, so most tests need no Advance. Advance takes real seconds and moves the clock only while a
 * progress mode is on. Most tests start from StillSky so that nothing changes on its own.
 */
using Furrowline.Platform.Sky;

namespace Furrowline.Platform.Tests.Sky;

public class SkyModelTests
{
    /// <summary>
    /// Turns off the clock, the season calculation and automatic weather. Season and weather stay
    /// at the model's defaults, which the tests rely on as summer and clear sky.
    /// </summary>
    private static SkyModel StillSky()
    {
        var sky = new SkyModel
        {
            ProgressMode = TimeProgression.None,
            CalculateSeason = false,
            AutomaticWeather = false,
        };
        return sky;
    }

    [Fact]
    public void With_progress_off_the_clock_stands_still()
    {
        var sky = StillSky();
        sky.SetTime(2021, 1, 17, 45, 0);
        // A whole hour of real seconds, which would show up clearly if the clock were running.
        sky.Advance(3600f);
        Assert.Equal(17.75f, sky.CurrentHour, 4);
        Assert.Equal(1, sky.Clock.DayOfYear);
    }

    [Fact]
    public void A_running_clock_takes_a_day_in_the_set_number_of_minutes()
    {
        // A 24 minute day makes one sky hour last one real minute, so 90 seconds add 1.5 hours to
        // 12:00.
        var sky = new SkyModel { DayLengthMinutes = 24f };
        sky.SetTime(2021, 1, 12, 0, 0);
        sky.Advance(90f);
        Assert.Equal(13.5f, sky.CurrentHour, 3);
    }

    [Fact]
    public void Hour_24_reads_back_as_24_and_is_night()
    {
        var sky = StillSky();
        sky.SetTime(2021, 1, 24, 0, 0);
        Assert.Equal(24f, sky.CurrentHour);
        // The sun is well below the horizon, yet intensity stays above zero and the direction
        // points downward, because the same fields describe the moonlight at night.
        Assert.True(sky.State.SunElevation < -10f);
        Assert.InRange(sky.State.SunIntensity, 0.01f, 0.2f);
        Assert.True(sky.State.SunDirection.Y < 0f, "moonlight comes from above");
    }

    [Fact]
    public void With_season_calculation_off_the_date_does_not_move_the_season()
    {
        var sky = StillSky();
        var before = sky.Season;
        sky.SetTime(2021, 1, 12, 0, 0);
        // The date is 1 January, so summer can only be the untouched default.
        Assert.Equal(Season.Summer, before);
        Assert.Equal(Season.Summer, sky.Season);

        sky.CalculateSeason = true;
        // The date is set again after the switch is turned on, and the season is read only after
        // that.
        sky.SetTime(2021, 1, 12, 0, 0);
        Assert.Equal(Season.Winter, sky.Season);
    }

    [Theory]
    [InlineData(8, 0, 15f, 50f)]
    [InlineData(12, 0, 55f, 63f)]
    [InlineData(17, 45, 0f, 5f)]
    public void The_games_times_of_day_put_the_sun_where_they_promise(int hour, int minute, float lowest, float highest)
    {
        var sky = StillSky();
        sky.SetTime(2021, 1, hour, minute, 0);
        // The elevation is in degrees above the horizon. At 17:45 it may be as low as 0, but the
        // light must still be on.
        Assert.InRange(sky.State.SunElevation, lowest, highest);
        Assert.True(sky.State.SunIntensity > 0f);
    }

    [Fact]
    public void Sunset_light_is_warm_and_noon_light_is_white()
    {
        var sky = StillSky();
        sky.SetTime(2021, 1, 17, 45, 0);
        var evening = sky.State.SunColor;
        sky.SetTime(2021, 1, 12, 0, 0);
        var noon = sky.State.SunColor;
        // Less than half of the noon's blue is what counts as warm here.
        Assert.True(evening.B < 0.5f * noon.B);
        // SunDirection is the way the light travels, not where the sun stands, so a positive Z
        // means shining north.
        Assert.True(sky.State.SunDirection.Z > 0f, "the noon sun stands in the south and shines north");
    }

    [Fact]
    public void Bad_weather_dims_the_sun_and_thickens_the_fog()
    {
        var sky = StillSky();
        sky.SetTime(2021, 1, 12, 0, 0);
        var clearSun = sky.State.SunIntensity;
        var clearFog = sky.State.FogDensity;
        // A duration of 0 skips the blend, so State can be read on the next line.
        sky.ChangeWeather("Storm", 0f);
        Assert.True(sky.State.SunIntensity < 0.3f * clearSun);
        Assert.Equal(1f, sky.State.CloudCover);
        sky.ChangeWeather("Foggy 1", 0f);
        Assert.True(sky.State.FogDensity > 10f * clearFog);
        sky.ChangeWeather("Heavy Snow", 0f);
        Assert.Equal(0.85f, sky.State.SnowIntensity);
        // The storm came earlier in this test, and none of its rain may be left over.
        Assert.Equal(0f, sky.State.RainIntensity);
    }

    [Fact]
    public void Temperature_text_follows_changes_of_hour_and_weather()
    {
        var sky = StillSky();
        sky.SetTime(2021, 1, 15, 0, 0);
        Assert.Equal("28°C", sky.TemperatureText);
        sky.ChangeWeather("Heavy Rain", 0f);
        // The text must be refreshed by a weather change alone. Heavy rain takes 8 degrees off at
        // 15:00, from 28 to 20.
        Assert.Equal("20°C", sky.TemperatureText);
        sky.SetTime(2021, 1, 24, 0, 0);
        // The rain is still on, which is why midnight reads 15 and not the 18 of a clear summer
        // night.
        Assert.Equal("15°C", sky.TemperatureText);
    }
}
