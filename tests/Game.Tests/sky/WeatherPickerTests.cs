/*
 * Checks the sky choice pop-up from two sides. One test feeds value names to the caption function
 * and compares the words it makes. The other builds the picker on its own canvas in a sandbox
 * game, lets it open without a click, then clicks through a weather choice and the close button.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Scenes.Shared;
using Furrowline.Game.Scenes;
using Furrowline.Game.Sky;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Sky;

public sealed class WeatherPickerTests
{
    [Theory]
    [InlineData("LightRain", "LIGHT RAIN")]
    [InlineData("Noon", "NOON")]
    [InlineData("RainStorm", "RAIN STORM")]
    public void Captions_split_the_value_into_words(string value, string caption) =>
        Assert.Equal(caption, SkyChoices.Caption(value));

    [Fact]
    public void The_pop_up_opens_by_itself_on_a_first_run_and_its_buttons_change_the_sky()
    {
        using var game = new GameHost(SceneNames.Sandbox);
        var system = game.Engine.Instantiate(() =>
        {
            var canvas = Widgets.CreateCanvas("WeatherCanvas", sortingOrder: 50);
            var component = canvas.GameObject.AddComponent<DaySeasonWeatherSystem>();
            // The component must exist before Build, which is handed it; the test later reads the
            // panels and button lists back through that same component.
            WeatherPicker.Build(canvas.Transform, component);
            return canvas.GameObject;
        }).GetComponent<DaySeasonWeatherSystem>()!;

        game.Host.RunSeconds(2.5);
        Assert.True(system.TimeOfDayAndWeatherPopUp!.ActiveInHierarchy);
        Assert.Equal(4, system.TimeOfDayBtns.Count);
        Assert.Equal(8, system.WeatherBtns.Count);

        game.Host.Click("WeatherBtns/HeavyRain");
        // The change is not finished when the click returns, so the test runs on until the panel
        // is hidden and the setting is stored.
        Assert.True(game.Host.RunUntil(() => !system.ChangingWeatherPanel!.ActiveSelf && game.Engine.Settings.GetString("Weather") == "HeavyRain", 10));
        Assert.False(system.WeatherBtns.Single(b => b.Name == "HeavyRain").Interactable);

        game.Host.Click("CloseWeatherPopUp");
        game.Host.RunSeconds(0.5);
        Assert.False(system.TimeOfDayAndWeatherPopUp!.ActiveSelf);
    }
}
