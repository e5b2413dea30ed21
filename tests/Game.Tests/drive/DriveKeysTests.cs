/*
 * Checks the driving keys against the on-screen controls and the pause behaviour around them. The
 * main theory plays the same action in two fresh rigs, once by button and once by key, and
 * compares a text snapshot of the state and the number of clicks heard. The other tests cover
 * Escape, loss of window focus, the hand brake and the ramp of the steering keys. Input set on the
 * engine takes effect only when a frame runs, so key changes are followed by at least one.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Drive;

public sealed class DriveKeysTests
{
    /// <summary>
    /// Joins the values a key could change into one string, so a key that also alters something its
    /// button leaves alone makes the comparison fail.
    /// </summary>
    private static string State(DriveRig rig)
    {
        var p = rig.Play;
        var t = rig.Truck;
        return string.Join(",", p.LightState, p.SideMirrorState, p.CameraNumber, t.Indicators, t.Direction, t.CanGoReverseNow,
            p.isEngineRunning, p.IsSeatBeltFastened, p.MiniMapBig!.ActiveSelf, p.SpeedChangeHolder!.ActiveSelf, p.PausePanel!.ActiveSelf);
    }

    /// <summary>
    /// The frame with the key up ends the press, so the next tap of the same key is seen as a new
    /// one.
    /// </summary>
    private static void Tap(DriveRig rig, Key key)
    {
        rig.Game.Engine.Input.SetKey(key, true);
        rig.Host.RunFrame();
        rig.Game.Engine.Input.SetKey(key, false);
        rig.Host.RunFrame();
    }

    [Theory]
    [InlineData(Key.E, "EngineStartOrStop")]
    [InlineData(Key.B, "SeatBelt")]
    [InlineData(Key.L, "Light")]
    [InlineData(Key.LeftBracket, "LeftIndicator")]
    [InlineData(Key.RightBracket, "RightIndicator")]
    [InlineData(Key.X, "HazardLight")]
    [InlineData(Key.C, "PlayPanel/Camera")]
    [InlineData(Key.V, "SideMirrors")]
    [InlineData(Key.M, "MiniMapBig")]
    [InlineData(Key.T, "SpeedChangeHolder")]
    [InlineData(Key.R, "Reverse")]
    public void A_key_has_exactly_its_buttons_effect_and_click(Key key, string button)
    {
        string byButton, byKey;
        int buttonClicks, keyClicks;
        // The first rig is disposed before the second is built, because both use shared static
        // state and must start from the same point.
        using (var rig = new DriveRig().Driving())
        {
            var click = DriveRig.ClickSource();
            int before = click.PlaySerial;
            rig.Host.Click(button);
            rig.Host.RunFrame();
            byButton = State(rig);
            // Counts clicks from a starting serial taken after the set-up, whose own button
            // presses would otherwise be included.
            buttonClicks = click.PlaySerial - before;
        }
        using (var rig = new DriveRig().Driving())
        {
            var click = DriveRig.ClickSource();
            int before = click.PlaySerial;
            Tap(rig, key);
            byKey = State(rig);
            keyClicks = click.PlaySerial - before;
        }
        Assert.Equal(byButton, byKey);
        Assert.Equal(buttonClicks, keyClicks);
    }

    [Fact]
    public void Escape_pauses_and_backs_out_of_the_pause_panel_and_the_key_caps_show_once_a_key_is_used()
    {
        using var rig = new DriveRig().Driving();
        Assert.False(rig.Shown("OnPause/KeyHint"));
        Tap(rig, Key.Escape);
        Assert.Equal(0f, Time.TimeScale);
        // This second press comes before the panel has finished opening and must not cancel the
        // pause: the panel is still up 2.1 seconds later. Only the third press resumes the drive.
        Tap(rig, Key.Escape);
        rig.Host.RunSeconds(2.1);
        Assert.True(rig.Shown("PausePanel"));
        Assert.True(rig.Shown("OnResume/KeyHint"));
        Tap(rig, Key.Escape);
        Assert.False(rig.Shown("PausePanel"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(rig.Shown("OnPause/KeyHint"));
    }

    [Fact]
    public void Losing_the_window_focus_while_driving_opens_the_pause()
    {
        using var rig = new DriveRig().Driving();
        rig.Game.Engine.SetFocused(false);
        rig.Host.RunSeconds(2.2);
        Assert.True(rig.Shown("PausePanel"));
        // Getting the focus back must not resume the drive by itself; the player has to close the
        // panel.
        rig.Game.Engine.SetFocused(true);
        rig.Host.RunFrame();
        Assert.True(rig.Shown("PausePanel"));
    }

    [Fact]
    public void Space_works_the_hand_brake_as_its_control_does()
    {
        using var rig = new DriveRig().Driving();
        rig.Game.Engine.Input.SetKey(Key.Space, true);
        rig.Host.RunFrames(3);
        // The hand brake acts through the body's drag, which rises from 0.05 to 1.05 and must drop
        // back within one frame of release.
        Assert.Equal(1.05f, rig.Truck.Rigidbody!.Drag, 3);
        Assert.True(rig.Truck.BrakeLights!.ActiveSelf);
        rig.Game.Engine.Input.SetKey(Key.Space, false);
        rig.Host.RunFrame();
        Assert.Equal(0.05f, rig.Truck.Rigidbody.Drag, 3);
    }

    [Fact]
    public void Held_steering_keys_ramp_in_and_centre_back_smoothly()
    {
        using var rig = new DriveRig().Driving();
        rig.Game.Engine.Input.SetKey(Key.D, true);
        rig.Host.RunFrame();
        float first = rig.Truck.SteerInput;
        rig.Host.RunSeconds(1);
        // One frame gives only a small part of full lock, which shows a ramp and not a jump; after
        // a second the input is exactly 1.
        Assert.InRange(first, 0.01f, 0.1f);
        Assert.Equal(1f, rig.Truck.SteerInput);
        rig.Game.Engine.Input.SetKey(Key.D, false);
        rig.Host.RunFrame();
        // Release also takes time: one frame later at least 0.8 remains, and half a second more
        // brings it to exactly 0.
        Assert.InRange(rig.Truck.SteerInput, 0.8f, 0.99f);
        rig.Host.RunSeconds(0.5);
        Assert.Equal(0f, rig.Truck.SteerInput);
    }
}
