/*
 * Exercises the key bindings panel through simulated keys, pad buttons and clicks. OpenKeys brings
 * a rig to the controls section, ChooseRow walks down to an action, and Tap sends one press and
 * release; the results are read from the slot captions, the action table and the stored settings.
 * A binding goes through a capture: a slot starts listening, and the next input is bound, refused,
 * or used to cancel or clear. Other tests cover the timeout, the reset, and a drive started later
 * on the same settings folder.
 */
using Furrowline.Game.Menu;
using Furrowline.Game.Tests.Drive;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Menu;

/// <summary>The controls screen of the settings: rebinding by keyboard, mouse and pad, refusals, reset, and a restart.</summary>
public sealed class KeysScreenTests
{
    /// <summary>
    /// The section must be opened after the settings panel, and the frame afterwards lets the panel
    /// update before a test uses it. Returns the same rig, so the caller still owns and disposes
    /// it.
    /// </summary>
    private static MenuRig OpenKeys(MenuRig rig)
    {
        rig.AtMainScreen();
        rig.Menu.OnSettingsClick();
        rig.Menu.OpenSettingSec("Keys");
        rig.Game.Host.RunFrame();
        return rig;
    }

    /// <summary>
    /// Runs one frame with the key down and one with it up. Without the second frame, tapping the
    /// same key again would not look like a new press.
    /// </summary>
    private static void Tap(MenuRig rig, Key key)
    {
        rig.Engine.Input.SetKey(key, true);
        rig.Game.Host.RunFrame();
        rig.Engine.Input.SetKey(key, false);
        rig.Game.Host.RunFrame();
    }

    private static void Tap(MenuRig rig, PadButton button)
    {
        rig.Engine.Input.SetButton(button, true);
        rig.Game.Host.RunFrame();
        rig.Engine.Input.SetButton(button, false);
        rig.Game.Host.RunFrame();
    }

    private static string SoftGasCaption(MenuRig rig) =>
        rig.Game.Engine.Find("SoftKeyboardGasBtn")!.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// The panel's message line carries both the prompt of a capture and the reason for a refusal.
    /// </summary>
    private static string Message(MenuRig rig) => rig.Game.Find<KeyBindingsPanel>().Message!.Value;

    /// <summary>
    /// Slots 0 and 1 hold an action's two keys, and slot 2 holds its pad button.
    /// </summary>
    private static string SlotText(MenuRig rig, string action, int slot) =>
        rig.Game.Engine.Find($"Binding{action}Slot{slot}")!.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value;

    // The rows under the arrow keys: four sliders and the gas switch, then the table's actions in order.
    private static void ChooseRow(MenuRig rig, string action)
    {
        // Assumes the first row is chosen, as it is after opening. The action at index 0 of the
        // table is row 5, so it takes five presses. The name must be in the table, since FindIndex
        // gives -1 for an unknown one.
        var index = 5 + rig.Engine.Actions.Actions.ToList().FindIndex(a => a.Name == action);
        for (var i = 0; i < index; i++)
        {
            Tap(rig, Key.Down);
        }
    }

    [Fact]
    public void Keys_choose_a_row_out_of_view_and_bind_a_new_key_which_a_restart_keeps_with_the_feel_and_the_drive_obeys_and_shows()
    {
        var folder = Directory.CreateTempSubdirectory("furrowline-keys-").FullName;
        try
        {
            // The block ends this rig before the drive opens the same folder, so the new key and
            // the feel can reach the drive only through the saved settings.
            using (var rig = OpenKeys(new MenuRig(folder: folder)))
            {
                ChooseRow(rig, VehicleActions.SteerRight);
                Assert.True(rig.Game.Engine.Find("BindingSteerRightRow") is not null, "the chosen row scrolled into view");
                // On an action's row, Left starts a capture for the first key slot, which shows
                // dots while it waits.
                Tap(rig, Key.Left);
                Assert.Equal("...", SlotText(rig, VehicleActions.SteerRight, 0));
                Tap(rig, Key.J);
                // J takes the first slot only; the second key, Right, stays.
                Assert.Equal([Key.J, Key.Right], rig.Engine.Actions.KeysFor(VehicleActions.SteerRight));
                Assert.Equal("J", SlotText(rig, VehicleActions.SteerRight, 0));
                // The stored form is the keys separated by a space, a bar, then the pad button,
                // which is empty here.
                Assert.Equal("J Right|", rig.Settings.GetString("Binding.SteerRight"));
                Assert.True(rig.Shown(rig.Menu.SettingsPanel));
                // The slider counts in hundredths: 10 becomes the dead zone of 0.1 checked in the
                // drive below.
                rig.Game.Host.SetSlider("StickDeadZoneSlider", 10f);
                rig.Game.Host.Click("SoftKeyboardGasBtn");
            }

            using var drive = new DriveRig(folder: folder).Driving();
            Assert.Equal([Key.J, Key.Right], drive.Game.Engine.Actions.KeysFor(VehicleActions.SteerRight));
            Assert.Equal(0.1f, DrivingFeel.Of(drive.Game.Engine).StickDeadZone, 3);
            Assert.Equal(1f, DrivingFeel.Of(drive.Game.Engine).KeyboardGas);
            // The on-screen steering arrow takes its key hint from the binding, so it must show J
            // as well.
            Assert.Equal("J", drive.Game.Engine.Find("RightArrow")!.Transform.Find("KeyHint")!.Find("Key")!.GameObject.GetComponent<Text>()!.Value);
            drive.Game.Engine.Input.SetKey(Key.D, true);
            drive.Host.RunSeconds(0.3);
            // D has lost its action and must give no steering at all; J, held for the same 0.3
            // seconds, must give more than 0.3.
            Assert.Equal(0f, drive.Truck.SteerInput);
            drive.Game.Engine.Input.SetKey(Key.D, false);
            drive.Game.Engine.Input.SetKey(Key.J, true);
            drive.Host.RunSeconds(0.3);
            Assert.True(drive.Truck.SteerInput > 0.3f);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Each case offers a key that another action already holds and names the caption the refusal
    /// must show. The actions are spread over driving, sky, weather and menu.
    /// </summary>
    [Theory]
    [InlineData(VehicleActions.Throttle, Key.D, "STEER RIGHT")]
    [InlineData(nameof(GameAction.SkyTime), Key.E, "ENGINE START / STOP")]
    [InlineData("Weather", Key.H, "HORN")]
    [InlineData(nameof(GameAction.MenuNext), Key.Up, "MENU ROW UP")]
    public void A_key_another_action_of_the_same_scene_has_is_refused_with_that_actions_name(string action, Key key, string other)
    {
        using var rig = OpenKeys(new MenuRig());
        var before = rig.Engine.Actions.KeysFor(action).ToArray();
        // The capture is started on the panel itself, so the row need not be scrolled into view
        // first.
        rig.Game.Find<KeyBindingsPanel>().Capture(rig.Game.Find<KeyBindingsPanel>().Rows.Single(r => r.Action.Name == action), 0);
        rig.Game.Host.RunFrame();
        Tap(rig, key);
        Assert.Contains(other, Message(rig), StringComparison.Ordinal);
        Assert.Equal(before, rig.Engine.Actions.KeysFor(action));
        // A refusal must write nothing, not even the unchanged keys, and it ends the capture.
        Assert.False(rig.Settings.HasKey("Binding." + action));
        Assert.False(rig.Game.Find<KeyBindingsPanel>().IsCapturing);
    }

    /// <summary>
    /// The counterpart of the refusals: D is refused for the throttle because steering right has
    /// it, yet the menu's next action may take it.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameAction.MenuNext), Key.D)]
    [InlineData(nameof(GameAction.SkyWeather), Key.V)]
    [InlineData(nameof(GameAction.NextInstruction), Key.N)]
    public void A_key_shared_only_with_actions_of_other_scenes_is_bound(string action, Key key)
    {
        using var rig = OpenKeys(new MenuRig());
        var panel = rig.Game.Find<KeyBindingsPanel>();
        panel.Capture(panel.Rows.Single(r => r.Action.Name == action), 0);
        rig.Game.Host.RunFrame();
        Tap(rig, key);
        Assert.Equal(key, rig.Engine.Actions.KeysFor(action)[0]);
    }

    [Fact]
    public void The_mouse_picks_a_slot_and_esc_cancels_without_leaving_the_settings_and_backspace_frees_a_slot()
    {
        using var rig = OpenKeys(new MenuRig());
        // Slot 1 is the second key slot, which holds Up by default.
        rig.Game.Host.Click("BindingThrottleSlot1");
        Assert.Contains("Press a key for GAS", Message(rig), StringComparison.Ordinal);
        Tap(rig, Key.Escape);
        // While a capture is running, Esc only ends it; the panel stays open and the old key is
        // still bound.
        Assert.True(rig.Shown(rig.Menu.SettingsPanel));
        Assert.Equal("Up", SlotText(rig, VehicleActions.Throttle, 1));
        Assert.Equal([Key.W, Key.Up], rig.Engine.Actions.KeysFor(VehicleActions.Throttle));

        rig.Game.Host.Click("BindingThrottleSlot1");
        Tap(rig, Key.Backspace);
        Assert.Equal([Key.W], rig.Engine.Actions.KeysFor(VehicleActions.Throttle));
        Assert.Equal("\u2014", SlotText(rig, VehicleActions.Throttle, 1));
        // With the second key gone only W is left before the bar, so the freed slot is stored as
        // well as shown.
        Assert.Equal("W|", rig.Settings.GetString("Binding.Throttle"));
        // The Esc that cancelled stayed the capture's: the next one goes back as usual.
        Tap(rig, Key.Escape);
        Assert.False(rig.Shown(rig.Menu.SettingsPanel));
    }

    [Fact]
    public void A_pad_player_rebinds_with_the_d_pad_and_a_button_and_a_taken_button_is_refused()
    {
        using var rig = OpenKeys(new MenuRig());
        ChooseRow(rig, nameof(GameAction.DropTrailer));
        // The D-pad's right button starts a capture for the pad slot. That same press must not be
        // taken as the answer, so the prompt is still showing.
        Tap(rig, PadButton.DpadRight);
        Assert.Contains("Press a pad button for DROP TRAILER", Message(rig), StringComparison.Ordinal);
        Tap(rig, PadButton.North);
        Assert.Contains("ENGINE START / STOP", Message(rig), StringComparison.Ordinal);
        Assert.Empty(rig.Engine.Actions.Find(nameof(GameAction.DropTrailer))!.Buttons);

        // The refusal ended the capture, so it has to be started again before another button can
        // be tried.
        Tap(rig, PadButton.DpadRight);
        Tap(rig, PadButton.Back);
        Assert.Equal([PadButton.Back], rig.Engine.Actions.Find(nameof(GameAction.DropTrailer))!.Buttons);
        Assert.Equal("Back", SlotText(rig, nameof(GameAction.DropTrailer), 2));
        // The action's key T is kept and the new button follows the bar.
        Assert.Equal("T|Back", rig.Settings.GetString("Binding.DropTrailer"));
    }

    [Fact]
    public void A_capture_gives_up_after_its_timeout_and_the_menu_keys_work_again()
    {
        using var rig = OpenKeys(new MenuRig());
        rig.Game.Host.Click("BindingFullThrottleSlot0");
        // Half a second beyond the timeout, with no key pressed, so that only the clock can end
        // the capture.
        rig.Game.Host.RunSeconds(KeyBindingsPanel.CaptureTimeout + 0.5);
        Assert.False(rig.Game.Find<KeyBindingsPanel>().IsCapturing);
        Assert.Equal("Left Shift", SlotText(rig, VehicleActions.FullThrottle, 0));
        // Esc closes the settings here, which shows that the capture no longer holds on to the
        // keys.
        Tap(rig, Key.Escape);
        Assert.False(rig.Shown(rig.Menu.SettingsPanel));
    }

    [Fact]
    public void Reset_puts_every_binding_and_feel_setting_back_and_the_feel_sliders_store_their_values()
    {
        using var rig = OpenKeys(new MenuRig());
        // Fetched once and read throughout: the sliders, the gas switch and the reset must all
        // show up in this same object without reopening anything.
        var feel = DrivingFeel.Of(rig.Engine);
        rig.Game.Host.SetSlider("KeySteerSpeedSlider", 150f);
        rig.Game.Host.SetSlider("StickDeadZoneSlider", 5f);
        // The slider works in percent, so 150 is stored as 1.5.
        Assert.Equal(1.5f, rig.Settings.GetFloat("KeySteerSpeed"), 3);
        Assert.Equal(1.5f, feel.KeySteerSpeed, 3);
        Assert.Equal(0.05f, feel.StickDeadZone, 3);
        Assert.Equal("150 %", rig.Game.Engine.Find("KeySteerSpeedValue")!.GetComponent<Text>()!.Value);
        rig.Game.Host.Click("SoftKeyboardGasBtn");
        Assert.Equal("Off", rig.Settings.GetString("SoftKeyboardGas"));
        // With the soft gas off a key gives full throttle, 1; the reset below brings back 0.6.
        Assert.Equal(1f, feel.KeyboardGas);
        var panel = rig.Game.Find<KeyBindingsPanel>();
        // Starting the capture directly leaves the chosen row at the first one, which the wrap
        // below depends on.
        panel.Capture(panel.Rows.Single(r => r.Action.Name == "Horn"), 0);
        rig.Game.Host.RunFrame();
        Tap(rig, Key.J);

        // Up from the first row wraps round to the last, the reset.
        Tap(rig, Key.Up);
        Assert.True(rig.Game.Engine.Find("ResetKeysRow") is not null);
        // On the reset row Left triggers the reset instead of starting a capture.
        Tap(rig, Key.Left);

        Assert.Equal([Key.H], rig.Engine.Actions.KeysFor("Horn"));
        Assert.Equal("", rig.Settings.GetString("Binding.Horn"));
        Assert.Equal(1f, rig.Settings.GetFloat("KeySteerSpeed"));
        Assert.Equal(0.2f, feel.StickDeadZone, 3);
        Assert.Equal(0.6f, feel.KeyboardGas, 3);
        // The first slider is the key steering speed, so its caption must follow the value back to
        // 100 percent.
        Assert.Equal("100 %", panel.Sliders[0].Caption!.Value);
        Assert.Equal("ON", panel.SoftGasText!.Value);
    }
}
