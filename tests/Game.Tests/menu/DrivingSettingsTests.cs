/*
 * Works the driving section of the settings through its on-screen buttons and checks captions,
 * stored values and what later reads them. Menu starts a host on a given folder and brings it past
 * the intro; both tests give it a temporary folder, which they delete at the end. The first test
 * opens two hosts in turn on one folder to show that the choices persist. The second carries the
 * chosen time and weather into the drive scene and its weather report.
 */
using Furrowline.Game.Content;
using Furrowline.Game.Flow;
using Furrowline.Game.Menu;

namespace Furrowline.Game.Tests.Menu;

public sealed class DrivingSettingsTests
{
    /// <summary>
    /// The setting is stored in the set-up callback, and the host then runs a second before the
    /// intro is skipped, so that the controller can be found. The later run lets the menu settle
    /// before a test clicks anything.
    /// </summary>
    private static GameHost Menu(string folder)
    {
        var game = new GameHost(SceneNames.Menu, engine => engine.Settings.SetString("IsOneTime", "No"), folder);
        game.Host.RunSeconds(1.0);
        game.Find<GamePlayUIController>().SkipIntro();
        game.Host.RunSeconds(1.2);
        return game;
    }

    [Fact]
    public void The_driving_section_sits_before_reset_starts_at_kmh_with_self_cancelling_indicators_off_and_its_choices_survive_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("furrowline-driving-").FullName;
        try
        {
            // The block disposes this host before the second one opens the same folder, so the
            // second can get the choices only from what was saved.
            using (var game = Menu(folder))
            {
                var menu = game.Find<GamePlayUIController>();
                Assert.Equal("Reset", GamePlayUIController.SectionNames[^1]);
                Assert.Contains("Driving", GamePlayUIController.SectionNames);
                game.Host.Click("SettingsBtn");
                game.Host.RunSeconds(1);
                // The tab turns itself unpressable as it opens its section, so it is pressed as its binding would.
                menu.OpenSettingSec("Driving");
                game.Host.RunFrame();
                Assert.True(game.Host.Find("SpeedUnitRow") is { ActiveInHierarchy: true });
                // These are the defaults of an empty folder, and the clicks below each move one
                // choice off its default.
                Assert.Equal(("KM/H", "OFF"), (menu.SpeedUnit.Caption!.Value, menu.IndicatorSelfCancel.Caption!.Value));
                Assert.Equal("TOP SPEED (KM/H)", menu.TruckSpeedLabel!.Value);

                Assert.Equal(("ON", "ON"), (menu.ReverseAssist.Caption!.Value, menu.RouteGuide.Caption!.Value));
                game.Host.Click("SpeedUnitRightBtn");
                game.Host.Click("IndicatorSelfCancelRightBtn");
                game.Host.Click("RouteGuideRightBtn");
                Assert.Equal("No", game.Engine.Settings.GetString("RouteGuide"));

                // The stored spelling differs from the caption: "mph" is saved while the row shows
                // "MPH".
                Assert.Equal(("mph", "On"), (game.Engine.Settings.GetString("DriveSpeedUnit"), game.Engine.Settings.GetString("DriveIndicatorSelfCancel")));
                Assert.Equal("TOP SPEED (MPH)", menu.TruckSpeedLabel.Value);
                // The label's number is the catalogue speed in km/h times 0.621371, rounded: 100
                // would read 62.
                Assert.Equal(MathF.Round(Catalog.Trucks[0].Speed * 0.621371f).ToString(System.Globalization.CultureInfo.InvariantCulture), menu.TruckSpeedText!.Value);
            }
            using (var game = Menu(folder))
            {
                var menu = game.Find<GamePlayUIController>();
                Assert.Equal(("MPH", "ON"), (menu.SpeedUnit.Caption!.Value, menu.IndicatorSelfCancel.Caption!.Value));
                // The reverse assist was not touched and keeps its default, while the route guide
                // comes back off.
                Assert.Equal(("ON", "OFF"), (menu.ReverseAssist.Caption!.Value, menu.RouteGuide.Caption!.Value));
                Assert.Equal("TOP SPEED (MPH)", menu.TruckSpeedLabel!.Value);
                menu.TViewTrucks(1);
                Assert.Equal(MathF.Round(Catalog.Trucks[1].Speed * 0.621371f).ToString(System.Globalization.CultureInfo.InvariantCulture), menu.TruckSpeedText!.Value);
                // The slider keeps the catalogue's km/h value even when the text beside it shows
                // miles.
                Assert.Equal(Catalog.Trucks[1].Speed, menu.TruckSpeedSlider!.Value);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_sky_chosen_in_the_settings_is_the_sky_the_next_drive_starts_under_and_its_report_reads_it()
    {
        var folder = Directory.CreateTempSubdirectory("furrowline-sky-").FullName;
        try
        {
            // Declared inside the try, the host is disposed before the finally block deletes its
            // folder.
            using var game = Menu(folder);
            var menu = game.Find<GamePlayUIController>();
            game.Host.Click("SettingsBtn");
            game.Host.RunSeconds(1);
            menu.OpenSettingSec("Driving");
            game.Host.RunFrame();
            Assert.Equal(("NOON", "CLEAR"), (menu.TimeOfDay.Caption!.Value, menu.Weather.Caption!.Value));
            game.Host.Click("TimeOfDayLeftBtn");
            game.Host.Click("WeatherLeftBtn");
            // One press to the left from each default gives these two values, which the drive
            // below must start with.
            Assert.Equal(("SUNRISE", "RAIN STORM"), (menu.TimeOfDay.Caption.Value, menu.Weather.Caption.Value));
            Assert.Equal(("Sunrise", "RainStorm"), (game.Engine.Settings.GetString("TimeOfDay"), game.Engine.Settings.GetString("Weather")));

            // Stored before the drive scene loads, so the value is already there when the scene
            // starts.
            game.Engine.Settings.SetString("OneTimeDWPopUp", "No");
            game.Engine.Scenes.LoadScene(SceneNames.Drive);
            game.Host.RunSeconds(3.5);
            var sky = Platform.Sky.SkyController.Instance!;
            // The stored names are mapped on the way: "RainStorm" becomes the preset called Storm,
            // and "Sunrise" an hour that rounds to 8.
            Assert.Equal(("Storm", 8f), (sky.CurrentPreset.Name, MathF.Round(sky.CurrentHour)));
            game.Find<Furrowline.Game.Drive.PlayController>().WeatherPopUpF();
            game.Host.RunFrame();
            // The report marks its entries by object name, and eight o'clock falls under its Day
            // entry.
            Assert.True(game.Host.Find("Weather_Storm") is not null && game.Host.Find("TimeOfDay_Day") is not null);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
