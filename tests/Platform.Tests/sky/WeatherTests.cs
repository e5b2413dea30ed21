/*
 * Covers choosing weather by name, blending between presets, and the automatic changes.
 * ChangeWeather switches CurrentPreset immediately, while CurrentWeather and State move towards it
 * as Advance is called. A new change during a blend starts from the mix reached so far. Automatic
 * changes are counted in sky hours, so those tests shorten the day to one minute.
 */
using Furrowline.Platform.Sky;

namespace Furrowline.Platform.Tests.Sky;

public class WeatherTests
{
    [Theory]
    [InlineData("Clear Sky")]
    [InlineData("Cloudy 1")]
    [InlineData("Cloudy 2")]
    [InlineData("Cloudy 3")]
    [InlineData("Cloudy 4")]
    [InlineData("Foggy 1")]
    [InlineData("Light Rain")]
    [InlineData("Heavy Rain")]
    [InlineData("Light Snow")]
    [InlineData("Heavy Snow")]
    [InlineData("Storm")]
    public void Every_preset_name_is_known_and_becomes_current_at_once(string name)
    {
        var sky = new SkyModel();
        Assert.True(sky.ChangeWeather(name));
        // No time is advanced, so the preset must be current even though its blend has not run.
        Assert.Equal(name, sky.CurrentPreset.Name);
    }

    /// <summary>
    /// The lower-case row shows that names are matched with case.
    /// </summary>
    [Theory]
    [InlineData("clear sky")]
    [InlineData("Sunny")]
    [InlineData("")]
    public void Unknown_names_change_nothing(string name)
    {
        var sky = new SkyModel();
        // Starts from Storm, because a refused name that fell back to the default clear sky would
        // otherwise go unnoticed.
        sky.ChangeWeather("Storm", 0f);
        Assert.False(sky.ChangeWeather(name));
        Assert.Equal("Storm", sky.CurrentPreset.Name);
        Assert.Equal(WeatherPresets.Storm.Mix, sky.CurrentWeather);
    }

    [Fact]
    public void A_transition_starts_at_the_old_weather_and_ends_exactly_on_the_new_one()
    {
        var sky = new SkyModel { ProgressMode = TimeProgression.None, WeatherTransitionSeconds = 10f };
        sky.ChangeWeather("Heavy Rain");
        // Before any Advance the mix is still exactly the old one, so the sky does not jump.
        Assert.Equal(WeatherPresets.ClearSky.Mix, sky.CurrentWeather);
        Assert.Equal(0f, sky.State.RainIntensity);

        sky.Advance(5f);
        // The wide range leaves the shape of the blend open and only requires it to be under way
        // at half time.
        Assert.InRange(sky.State.RainIntensity, 0.1f, 0.7f);
        Assert.True(sky.WeatherTransitionInProgress);

        sky.Advance(5f);
        // Two steps of 5 seconds reach the full 10. The mix must then equal the preset exactly,
        // without a rounding remainder.
        Assert.Equal(WeatherPresets.HeavyRain.Mix, sky.CurrentWeather);
        Assert.Equal(0.8f, sky.State.RainIntensity);
        Assert.False(sky.WeatherTransitionInProgress);
    }

    [Fact]
    public void A_change_during_a_transition_continues_from_the_blend_without_a_jump()
    {
        var sky = new SkyModel { ProgressMode = TimeProgression.None, WeatherTransitionSeconds = 10f };
        sky.ChangeWeather("Storm");
        sky.Advance(5f);
        var midway = sky.CurrentWeather;
        sky.ChangeWeather("Foggy 1");
        // The blend restarts from the midway mix, not from Storm or clear sky.
        Assert.Equal(midway, sky.CurrentWeather);
        // The second change gets its full 10 seconds, regardless of the 5 already spent on the
        // first.
        sky.Advance(10f);
        Assert.Equal(WeatherPresets.Foggy1.Mix, sky.CurrentWeather);
    }

    [Fact]
    public void Automatic_weather_stays_put_while_off()
    {
        var sky = new SkyModel { AutomaticWeather = false, DayLengthMinutes = 1f };
        // 600 seconds at one minute per day are ten sky days, ample time for a change to show.
        for (var i = 0; i < 600; i++)
        {
            sky.Advance(1f);
        }
        Assert.Equal("Clear Sky", sky.CurrentPreset.Name);
    }

    [Fact]
    public void Automatic_weather_changes_on_schedule_with_presets_of_the_season()
    {
        // One sky hour per 2.5 s step; a change every two sky hours.
        var sky = new SkyModel { DayLengthMinutes = 1f, WeatherChangeHours = 2, CalculateSeason = false, Season = Season.Winter };
        var changes = 0;
        var last = sky.CurrentPreset;
        for (var i = 0; i < 40; i++)
        {
            sky.Advance(2.5f);
            // A change is seen only if the preset differs from the last one, so the count below
            // also requires that no pick repeats the current preset.
            if (!ReferenceEquals(last, sky.CurrentPreset))
            {
                changes++;
                last = sky.CurrentPreset;
                Assert.Contains(last, WeatherAutomation.ChoicesFor(Season.Winter));
                Assert.DoesNotContain("Rain", last.Name);
            }
        }
        // 40 steps are 40 sky hours, and a change every 2 hours makes 20.
        Assert.Equal(20, changes);
    }
}
