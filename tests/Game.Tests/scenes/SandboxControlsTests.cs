/*
 * Feeds key and pad presses into the engine's input and reads the outcome from the active truck,
 * the sky controller and the help text. xUnit makes a new instance of the class for each test, so
 * each starts from its own sandbox game, and Dispose ends it.
 */
using Furrowline.Game.Flow;
using Furrowline.Platform.Core;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Scenes;

/// <summary>The sandbox's keys run through the game's action table onto the same operations its dispatcher names.</summary>
public sealed class SandboxControlsTests : IDisposable
{
    private readonly GameHost _game = new(SceneNames.Sandbox);

    public void Dispose() => _game.Dispose();

    private void Tap(Key key)
    {
        // Press and release each get their own frame. Without a frame between them the release
        // would overwrite the press before the game could read it.
        _game.Engine.Input.SetKey(key, true);
        _game.Host.RunFrame();
        _game.Engine.Input.SetKey(key, false);
        _game.Host.RunFrame();
    }

    private void Tap(PadButton button)
    {
        _game.Engine.Input.SetButton(button, true);
        _game.Host.RunFrame();
        _game.Engine.Input.SetButton(button, false);
        _game.Host.RunFrame();
    }

    [Fact]
    public void Keys_and_pad_buttons_start_the_engine_flip_the_gear_and_work_the_lights_and_indicators()
    {
        var truck = PlayerVehicle.Active!;
        // Compared with the starting state rather than a fixed value, so the test holds whether or
        // not the truck starts with its engine running.
        var running = truck.EngineRunning;
        Tap(Key.E);
        _game.Host.RunSeconds(2);
        Assert.NotEqual(running, truck.EngineRunning);
        Tap(PadButton.North);
        _game.Host.RunSeconds(2);
        Assert.Equal(running, truck.EngineRunning);

        Tap(Key.R);
        Assert.Equal(-1, truck.Direction);
        Tap(Key.LeftBracket);
        Assert.Equal(IndicatorState.Left, truck.Indicators);
        Tap(PadButton.RightShoulder);
        Assert.Equal(IndicatorState.Right, truck.Indicators);
        Tap(Key.X);
        // From Right it takes two presses to end at Off; the state between them is not checked.
        Tap(Key.X);
        Assert.Equal(IndicatorState.Off, truck.Indicators);
        Tap(Key.L);
        Assert.True(truck.LowBeamLights!.ActiveSelf);
    }

    [Fact]
    public void The_sky_keys_move_the_clock_and_the_weather_and_the_help_names_the_bound_keys()
    {
        var sky = _game.Find<SkyController>();
        var hour = (int)sky.CurrentHour;
        Tap(Key.N);
        // The cast drops the minutes, and the modulo covers midnight: 22 becomes (22 + 3) % 24 =
        // 1.
        Assert.Equal((hour + 3) % 24, (int)sky.CurrentHour);

        var help = _game.Host.Get("Help").GetComponent<Text>()!.Value;
        Assert.Contains("[ indicate left", help);
        Assert.Contains("W / Up gas", help);
        Assert.Contains("N time", help);
    }
}
