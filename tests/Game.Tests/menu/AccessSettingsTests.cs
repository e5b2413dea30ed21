/*
 * Checks the display, camera and accessibility choices of the settings menu from the picker
 * through storage to the part of the engine that obeys them. One theory makes a choice in a first
 * game and reads it back in a second game on the same folder; the other tests cover the defaults,
 * out-of-range text and the layout at 200 percent. Change, Picker and InForce translate the same
 * setting key into the menu method, the picker and a readable text of the value in force, so a new
 * setting needs an arm in all three and a row in Choices.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Menu;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.App;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Storage;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Menu;

public sealed class AccessSettingsTests
{
    // Each new choice made on its picker: the step from its default, the text stored, the caption and what the next run puts in force.
    public static TheoryData<string, int, string, string, string> Choices => new()
    {
        { "InterfaceScale", 4, "200%", "200 %", "interface 2" },
        { "CabFieldOfView", 2, "80", "80\u00B0", "cab 80" },
        { "ChaseFieldOfView", -1, "50", "50\u00B0", "chase 50" },
        { "CameraShake", 1, "Off", "OFF", "shake False" },
        { "Palette", 1, "ColourSafe", "COLOUR-SAFE", "marks True" },
        { "FocusPause", 1, "Off", "OFF", "pause False" },
        { "Window", -1, "Fullscreen", "FULLSCREEN", "fullscreen True" },
        { "Window", 1, "1600x900", "1600 x 900", "windowed 1600x900" },
        { "FrameCap", 1, "Unlimited", "UNLIMITED", "cap 0" },
        { "FrameCap", -1, "30", "30 FPS", "cap 30" },
        { "RenderScale", 2, "50%", "HALF", "render 0.5" },
    };

    /// <summary>
    /// Takes one row through two runs. For CabFieldOfView, two steps up must store "80", and the
    /// second run must show "80°" and report "cab 80".
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void Every_new_choice_is_stored_and_in_force_after_a_restart(string key, int step, string stored, string caption, string effect)
    {
        var folder = Directory.CreateTempSubdirectory("furrowline-access-").FullName;
        try
        {
            // The block disposes the first game before the second opens the same folder, so the
            // second run depends on what was stored and not on a game still alive.
            using (var first = new GameHost(SceneNames.Menu, e => e.Settings.SetString("IsOneTime", "No"), folder))
            {
                Change(first.Find<GamePlayUIController>(), key)(step);
                Assert.Equal(stored, first.Engine.Settings.GetString(key));
            }

            // No settings callback is passed here, so the choice can only come from the folder.
            // The game is disposed on leaving the try block, before the folder is deleted.
            using var second = new GameHost(SceneNames.Menu, folder: folder);
            second.Host.RunSeconds(1.0);

            Assert.Equal(stored, second.Engine.Settings.GetString(key));
            Assert.Equal(caption, Picker(second.Find<GamePlayUIController>(), key).Caption!.Value);
            Assert.Equal(effect, InForce(second.Engine, key));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Before_any_choice_the_defaults_keep_the_game_as_it_was()
    {
        using var game = new GameHost(SceneNames.Menu);
        var engine = game.Engine;

        Assert.Equal(
            ("interface 1", "cab 60", "chase 60", "shake True", "marks False", "pause True", "render 1", "cap 60"),
            (InForce(engine, "InterfaceScale"), InForce(engine, "CabFieldOfView"), InForce(engine, "ChaseFieldOfView"),
                InForce(engine, "CameraShake"), InForce(engine, "Palette"), InForce(engine, "FocusPause"),
                InForce(engine, "RenderScale"), InForce(engine, "FrameCap")));
        // Null means that no window choice has been made, which is different from a stored choice
        // of windowed or fullscreen.
        Assert.Null(WindowSwitches.Of(engine).Fullscreen);
        Assert.Null(WindowSwitches.Of(engine).WindowSize);
        // Starting the menu must not write the default back, so a missing key still means that the
        // player has not chosen.
        Assert.False(engine.Settings.HasKey("InterfaceScale"));
    }

    /// <summary>
    /// Numbers beyond the range go to the nearest end, so 300% gives 2 and 10% gives 0.75, while
    /// text that is no number falls back to 1.
    /// </summary>
    [Theory]
    [InlineData("300%", 2f)]
    [InlineData("10%", 0.75f)]
    [InlineData("big", 1f)]
    public void A_stored_interface_size_out_of_range_is_held_to_75_to_200_percent(string stored, float scale)
    {
        using var game = new GameHost(SceneNames.Menu, e => e.Settings.SetString("InterfaceScale", stored));

        Assert.Equal(scale, CanvasRegistry.Of(game.Engine).InterfaceScale);
    }

    [Fact]
    public void At_200_percent_on_1280_by_720_the_settings_card_grows_on_screen_and_the_main_screen_keeps_its_layout()
    {
        using var rig = new MenuRig(s => s.SetString("InterfaceScale", "200%"));
        rig.Engine.Input.ScreenSize = new System.Numerics.Vector2(1280, 720);
        rig.AtMainScreen();
        // Measured before the settings open, because Pixels reads the scale factor of the moment
        // and the main screen is the one meant to keep its layout.
        var quit = Pixels(rig, "QuitBtn");
        rig.Menu.OnSettingsClick();
        rig.Game.Host.RunSeconds(1.0);

        var card = Pixels(rig, "SettingsCard");
        // At this screen size a canvas unit is two thirds of a pixel without enlargement, so a
        // card 1500 units wide would cover 1000 pixels. It must exceed that by more than one
        // pixel, yet stay inside 1280 by 720.
        Assert.True(card.Size.X > 1500f * 2f / 3f + 1f, "the card grew");
        Assert.True(card.Min.X >= 0f && card.Max.X <= 1280f && card.Min.Y >= 0f && card.Max.Y <= 720f, $"the card stays on screen: {card}");
        Assert.Equal(220f * 2f / 3f, quit.Size.X, 1);
    }

    /// <summary>
    /// Converts a named object's rectangle from canvas units to screen pixels using the current
    /// static scale factor, so call it while the screen being measured is showing.
    /// </summary>
    private static UiRect Pixels(MenuRig rig, string name)
    {
        var area = ((RectTransform)rig.Game.Host.Find(name)!.Transform).CanvasRect;
        return new UiRect(area.Min * Canvas.ScaleFactor, area.Size * Canvas.ScaleFactor);
    }

    /// <summary>
    /// The last arm takes any key not listed, so a mistyped key would change the render scale
    /// instead of failing here. Picker and InForce fall through in the same way.
    /// </summary>
    private static Action<int> Change(GamePlayUIController menu, string key) => key switch
    {
        "InterfaceScale" => menu.ChangeInterfaceScale,
        "CabFieldOfView" => menu.ChangeCabFieldOfView,
        "ChaseFieldOfView" => menu.ChangeChaseFieldOfView,
        "CameraShake" => menu.ChangeCameraShake,
        "Palette" => menu.ChangePalette,
        "FocusPause" => menu.ChangeFocusPause,
        "Window" => menu.ChangeWindow,
        "FrameCap" => menu.ChangeFrameCap,
        _ => menu.ChangeRenderScale,
    };

    private static SettingPicker Picker(GamePlayUIController menu, string key) => key switch
    {
        "InterfaceScale" => menu.InterfaceScale,
        "CabFieldOfView" => menu.CabFieldOfView,
        "ChaseFieldOfView" => menu.ChaseFieldOfView,
        "CameraShake" => menu.CameraShake,
        "Palette" => menu.Palette,
        "FocusPause" => menu.FocusPause,
        "Window" => menu.Window,
        "FrameCap" => menu.FrameCap,
        _ => menu.RenderScale,
    };

    /// <summary>
    /// Reads the value from the object that applies it, or through AccessChoices for shake and
    /// focus pause, rather than from the picker. With no window choice made, the Window text would
    /// be "windowed x", since null sizes print as nothing.
    /// </summary>
    private static string InForce(Engine engine, string key)
    {
        var window = WindowSwitches.Of(engine);
        return key switch
        {
            "InterfaceScale" => $"interface {CanvasRegistry.Of(engine).InterfaceScale}",
            "CabFieldOfView" => $"cab {CameraViewSettings.Of(engine).CabFieldOfView}",
            "ChaseFieldOfView" => $"chase {CameraViewSettings.Of(engine).ChaseFieldOfView}",
            "CameraShake" => $"shake {AccessChoices.ShakeOn(engine.Settings)}",
            "Palette" => $"marks {Palette.Current.Marks}",
            "FocusPause" => $"pause {AccessChoices.PauseOnFocusLoss(engine.Settings)}",
            "Window" => window.Fullscreen == true ? "fullscreen True" : $"windowed {window.WindowSize?.X}x{window.WindowSize?.Y}",
            "FrameCap" => $"cap {window.FrameRateCap}",
            _ => $"render {SceneQualitySettings.Of(engine).RenderScale}",
        };
    }
}
