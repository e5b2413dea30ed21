/*
 * Starts a sandbox game and adds a day and weather system wired to bare panels, lights and one
 * button per table entry. Tests change the sky through System, then read the outcome from Sky,
 * Engine, the light properties and Enabled. Disposing the rig disposes the game.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Sky;
using Furrowline.Platform.Core;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Sky;

/// <summary>The Sandbox's sky with a picker of the game's times and weathers and two truck lights.</summary>
public sealed class SkyRig : IDisposable
{
    public SkyRig(Action<Engine>? beforeFirstFrame = null)
    {
        // Tests use the callback to store choices, which are then in the settings when the system
        // below starts.
        Game = new GameHost(SceneNames.Sandbox, beforeFirstFrame);
        var root = Game.Engine.Instantiate(() =>
        {
            var go = new GameObject("DayWeather");
            var system = go.AddComponent<DaySeasonWeatherSystem>();
            // Panels and lights start hidden, so an active one was switched on by the system.
            system.TimeOfDayAndWeatherPopUp = Hidden("PopUp", go);
            system.ChangingTimeOfDayPanel = Hidden("ChangingTime", go);
            system.ChangingWeatherPanel = Hidden("ChangingWeather", go);
            system.VehicleLights = [Hidden("LowBeams", go), Hidden("HighBeams", go)];
            foreach (var time in SkyChoices.TimesOfDay)
            {
                // The button takes the choice's value as its name, which is what Enabled returns
                // for comparison with the tables.
                system.TimeOfDayBtns.Add(new GameObject(time.Value, go.Transform).AddComponent<Button>());
            }
            foreach (var weather in SkyChoices.Weathers)
            {
                system.WeatherBtns.Add(new GameObject(weather.Value, go.Transform).AddComponent<Button>());
            }
            return go;
        });
        System = root.GetComponent<DaySeasonWeatherSystem>()!;
    }

    public GameHost Game { get; }
    public DaySeasonWeatherSystem System { get; }
    public SkyController Sky => SkyController.Instance!;
    public Engine Engine => Game.Engine;

    /// <summary>
    /// Not the opposite of LightsOff: with one light on and one off, both are false, so a test must
    /// ask for the state it means.
    /// </summary>
    public bool LightsOn => System.VehicleLights.TrueForAll(l => l.ActiveSelf);
    public bool LightsOff => System.VehicleLights.TrueForAll(l => !l.ActiveSelf);

    public string[] Enabled(List<Button> buttons) => buttons.Where(b => b.Interactable).Select(b => b.Name).ToArray();

    public void Dispose() => Game.Dispose();

    private static GameObject Hidden(string name, GameObject parent)
    {
        var go = new GameObject(name, parent.Transform);
        go.SetActive(false);
        return go;
    }
}
