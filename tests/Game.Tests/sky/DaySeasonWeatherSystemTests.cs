/*
 * Checks how the day and weather system turns stored or clicked choices into sky, lights, settings
 * and button states. SkyRig supplies a sandbox game with the system wired to bare panels, buttons
 * and lights. About two seconds after the start the system applies its first choice, so each test
 * runs past that point before judging the result. Later changes go through ChangeDayNight or
 * ChangeWeather, which show an overlay, wait, apply the choice and then hide the overlay.
 */
using Furrowline.Game.Sky;
using Furrowline.Platform.Sky;

namespace Furrowline.Game.Tests.Sky;

public sealed class DaySeasonWeatherSystemTests
{
    /// <summary>
    /// The chosen option's button is the one left disabled, so the expected enabled names are the
    /// table without it. Table order is kept because Assert.Equal compares the arrays item by item.
    /// </summary>
    private static string[] AllBut(IEnumerable<string> values, string chosen) => values.Where(v => v != chosen).ToArray();

    [Fact]
    public void A_first_run_applies_noon_and_clear_silently_after_two_seconds_and_opens_the_picker_once()
    {
        using var rig = new SkyRig();
        // Starts at 03:00 with the clock simulated, so the noon hour and the stopped progression
        // checked later must come from the system.
        rig.Sky.SetTime(2021, 100, 3, 0, 0);
        rig.Sky.ProgressMode = TimeProgression.Simulated;

        rig.Game.Host.RunSeconds(1.9);
        // 1.9 seconds is just short of the delay and the next 0.2 goes just past it, which pins
        // the first change to about two seconds.
        Assert.False(rig.Engine.Settings.HasKey("TimeOfDay"));
        rig.Game.Host.RunSeconds(0.2);

        Assert.Equal("Noon", rig.Engine.Settings.GetString("TimeOfDay"));
        Assert.Equal("Clear", rig.Engine.Settings.GetString("Weather"));
        Assert.Equal(12f, rig.Sky.CurrentHour);
        Assert.Equal("Clear Sky", rig.Sky.CurrentPreset.Name);
        Assert.Equal(TimeProgression.None, rig.Sky.ProgressMode);
        Assert.False(rig.Sky.CalculateSeason);
        Assert.False(rig.Sky.AutomaticWeather);
        Assert.True(rig.LightsOff);
        Assert.Equal(AllBut(SkyChoices.TimesOfDay.Select(t => t.Value), "Noon"), rig.Enabled(rig.System.TimeOfDayBtns));
        Assert.Equal(AllBut(SkyChoices.Weathers.Select(w => w.Value), "Clear"), rig.Enabled(rig.System.WeatherBtns));
        Assert.False(rig.System.ChangingTimeOfDayPanel!.ActiveSelf);
        Assert.False(rig.System.ChangingWeatherPanel!.ActiveSelf);
        Assert.True(rig.System.TimeOfDayAndWeatherPopUp!.ActiveSelf);
        // This stored "No" marks the pop-up as already opened; the test of a later run stores it
        // beforehand and expects the pop-up to stay closed.
        Assert.Equal("No", rig.Engine.Settings.GetString("OneTimeDWPopUp"));
        Assert.True(rig.System.CanShowAdTimeOfDay && rig.System.CanShowAdWeather);
    }

    /// <summary>
    /// Night is hour 24, not 0, and 17.75 means 17:45. Night with Clear leaves the lights off while
    /// Noon with HeavyClouds turns them on, so at startup the weather decides and not the hour.
    /// </summary>
    [Theory]
    [InlineData("Night", "Clear", 24f, "Clear Sky", false)]
    [InlineData("Sunrise", "Foggy", 8f, "Foggy 1", true)]
    [InlineData("Sunset", "RainStorm", 17.75f, "Storm", true)]
    [InlineData("Noon", "HeavyClouds", 12f, "Cloudy 4", true)]
    public void A_later_run_applies_the_stored_choice_and_the_weather_decides_the_lights(
        string time, string weather, float hour, string preset, bool lightsOn)
    {
        using var rig = new SkyRig(engine =>
        {
            engine.Settings.SetString("TimeOfDay", time);
            engine.Settings.SetString("Weather", weather);
            engine.Settings.SetString("OneTimeDWPopUp", "No");
        });

        rig.Game.Host.RunSeconds(2.1);

        Assert.Equal(hour, rig.Sky.CurrentHour, 3);
        Assert.Equal(preset, rig.Sky.CurrentPreset.Name);
        Assert.Equal(lightsOn, rig.LightsOn);
        Assert.Equal(!lightsOn, rig.LightsOff);
        Assert.False(rig.System.TimeOfDayAndWeatherPopUp!.ActiveSelf);
    }

    [Fact]
    public void A_later_change_waits_behind_its_overlay_and_an_interstitial_then_applies_and_clears_the_overlay()
    {
        using var rig = new SkyRig();
        // Lets the first automatic change finish, so that the overlay and settings seen below
        // belong to the requested change.
        rig.Game.Host.RunSeconds(2.1);

        rig.System.ChangeWeather("HeavyRain");
        Assert.True(rig.System.ChangingWeatherPanel!.ActiveSelf);
        rig.Game.Host.RunSeconds(0.9);
        // The setting still holds the old value while the change waits; it is written when the
        // change is applied, not when it is asked for.
        Assert.Equal("Clear", rig.Engine.Settings.GetString("Weather"));

        // Polls instead of running a fixed time, as the wait includes the interstitial. A false
        // result means the limit ran out.
        Assert.True(rig.Game.Host.RunUntil(() => rig.Engine.Settings.GetString("Weather") == "HeavyRain", 10));
        Assert.Equal("Heavy Rain", rig.Sky.CurrentPreset.Name);
        Assert.True(rig.LightsOn);
        Assert.Equal(AllBut(SkyChoices.Weathers.Select(w => w.Value), "HeavyRain"), rig.Enabled(rig.System.WeatherBtns));
        // The overlay outlasts the change it covers and is gone 0.55 seconds later.
        Assert.True(rig.System.ChangingWeatherPanel.ActiveSelf);
        rig.Game.Host.RunSeconds(0.55);
        Assert.False(rig.System.ChangingWeatherPanel.ActiveSelf);

        // The two light rules act on their own: the latest change wins.
        rig.System.ChangeDayNight("Night");
        Assert.True(rig.Game.Host.RunUntil(() => !rig.System.ChangingTimeOfDayPanel!.ActiveSelf, 10));
        Assert.True(rig.LightsOn);
        rig.System.ChangeWeather("Clear");
        Assert.True(rig.Game.Host.RunUntil(() => !rig.System.ChangingWeatherPanel.ActiveSelf, 10));
        Assert.True(rig.LightsOff);
        // The hour is still Night's 24, so the lights went out because of the weather change
        // alone.
        Assert.Equal(24f, rig.Sky.CurrentHour);
    }

    [Fact]
    public void A_value_outside_the_tables_changes_nothing_and_enables_every_button()
    {
        using var rig = new SkyRig(engine =>
        {
            // Neither value is in the tables, so nothing is applied, the stored text is not
            // replaced by a default, and no button matches a choice to be disabled.
            engine.Settings.SetString("TimeOfDay", "Sunny");
            engine.Settings.SetString("Weather", "Drizzle");
        });
        var hour = rig.Sky.CurrentHour;
        var preset = rig.Sky.CurrentPreset.Name;

        rig.Game.Host.RunSeconds(2.1);

        Assert.Equal("Sunny", rig.Engine.Settings.GetString("TimeOfDay"));
        Assert.Equal("Drizzle", rig.Engine.Settings.GetString("Weather"));
        Assert.Equal(hour, rig.Sky.CurrentHour);
        Assert.Equal(preset, rig.Sky.CurrentPreset.Name);
        Assert.Equal(SkyChoices.TimesOfDay.Count, rig.Enabled(rig.System.TimeOfDayBtns).Length);
        Assert.Equal(SkyChoices.Weathers.Count, rig.Enabled(rig.System.WeatherBtns).Length);
        Assert.True(rig.LightsOff);
    }

    [Fact]
    public void The_changes_wait_in_real_time_so_a_paused_game_still_changes_its_sky()
    {
        using var rig = new SkyRig();
        rig.Game.Host.RunSeconds(2.1);
        // Zero stops scaled time, so waits counted in it would never end and RunUntil would give
        // up. It is set after the first change has been applied.
        Platform.Core.Time.TimeScale = 0f;

        rig.System.ChangeDayNight("Sunset");
        Assert.True(rig.Game.Host.RunUntil(() => !rig.System.ChangingTimeOfDayPanel!.ActiveSelf, 10));

        Assert.Equal("Sunset", rig.Engine.Settings.GetString("TimeOfDay"));
        Assert.Equal(17.75f, rig.Sky.CurrentHour, 3);
    }
}
