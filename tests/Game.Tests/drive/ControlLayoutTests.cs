/*
 * Checks where the touch controls sit and which control type is in force, by driving
 * PlayController directly and comparing rect transforms, stored settings and button states. Tests
 * start from a loaded scene at the job panel, without starting a drive. The side comes from the
 * stored ControlSide setting, while the type is chosen through SetVehicleControl, which also
 * writes SteeringControl and the static VehicleSettings.ControllerType. Because that field is
 * shared across tests, those that change it set it back to TouchScreen at their end.
 */
using System.Numerics;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

public sealed class ControlLayoutTests
{
    private static bool ChildShown(Platform.Core.GameObject holder, string name) => holder.Transform.Find(name)!.GameObject.ActiveSelf;

    // Anchor x and anchored position of gas, hand brake, left arrow, right arrow and wheel.
    [Theory]
    [InlineData("Right", "Arrows", MobileControllerType.TouchScreen, new float[] { 0, 150, 0, 370, 1, -480, 1, -200, 1, -400 })]
    [InlineData("Left", "Arrows", MobileControllerType.TouchScreen, new float[] { 1, -150, 1, -370, 0, 200, 0, 480, 0, 334 })]
    [InlineData("Right", "Tilt", MobileControllerType.Gyro, new float[] { 0, 150, 1, -150, 1, -480, 1, -200, 1, -400 })]
    [InlineData("Left", "Tilt", MobileControllerType.Gyro, new float[] { 1, -150, 0, 150, 0, 200, 0, 480, 0, 334 })]
    [InlineData("Right", "Steering", MobileControllerType.SteeringWheel, new float[] { 0, 150, 0, 370, 1, -480, 1, -200, 1, -400 })]
    [InlineData("Left", "Steering", MobileControllerType.SteeringWheel, new float[] { 1, -150, 1, -370, 0, 200, 0, 480, 0, 334 })]
    public void Controls_sit_on_the_stored_side_for_each_type(string side, string type, MobileControllerType controller, float[] expected)
    {
        // The side is written while the engine is being prepared, before the scene starts up, so
        // the layout finds it already stored.
        using var rig = new DriveRig(e => e.Settings.SetString("ControlSide", side)).Loaded();
        var play = rig.Play;
        play.SetVehicleControl(type);

        Assert.Equal(controller, VehicleSettings.ControllerType);
        Assert.Equal(type, rig.Game.Engine.Settings.GetString("SteeringControl"));
        RectTransform[] controls = [play.Gas!, play.Handbrake!, play.LeftArrow!, play.RightArrow!, play.Steering!];
        // Heights do not depend on side or type, so they are kept out of the case data.
        float[] y = [25, 25, 125, 125, 250];
        for (int i = 0; i < controls.Length; i++)
        {
            // The expected array holds two numbers per control: anchor x at 2i and x position at
            // 2i + 1. For the wheel, i = 4, the first case reads entries 8 and 9, which are 1 and
            // -400.
            Assert.Equal(new Vector2(expected[2 * i], 0f), controls[i].AnchorMin);
            // Equal minimum and maximum anchors pin the control to a single point, so its anchored
            // position is a plain offset from the screen's left or right bottom corner.
            Assert.Equal(controls[i].AnchorMin, controls[i].AnchorMax);
            Assert.Equal(new Vector2(expected[2 * i + 1], y[i]), controls[i].AnchoredPosition);
        }
        // The arrows holder is checked by its Left child and the tilt holder by its Right child,
        // so the two expectations are opposite for the same side.
        Assert.Equal(side == "Left", ChildShown(play.ArrowsSidesHolder!, "Left"));
        Assert.Equal(side != "Left", ChildShown(play.TiltSidesHolder!, "Right"));
        VehicleSettings.ControllerType = MobileControllerType.TouchScreen;
    }

    [Fact]
    public void The_side_arrow_toggles_the_side_stores_it_and_clicks_each_time()
    {
        using var rig = new DriveRig(e => e.Settings.SetString("ControlSide", "Left")).Loaded();
        var play = rig.Play;
        var click = DriveRig.ClickSource();
        // The serial is read before the changes because only its growth matters: three changes
        // must add exactly three.
        int serial = click.PlaySerial;
        var sides = new List<string>();

        play.ChangeControlSide(1);
        // Joins the stored value and the visible label, so "RightRIGHT" proves that both moved
        // together.
        sides.Add(rig.Game.Engine.Settings.GetString("ControlSide") + play.ControlSideText!.Value);
        // With two sides a second step forward wraps from Right to Left, and the step of -1 below
        // wraps from Left to Right.
        play.ChangeControlSide(1);
        sides.Add(rig.Game.Engine.Settings.GetString("ControlSide") + play.ControlSideText.Value);
        play.ChangeControlSide(-1);
        sides.Add(rig.Game.Engine.Settings.GetString("ControlSide") + play.ControlSideText.Value);

        Assert.Equal(["RightRIGHT", "LeftLEFT", "RightRIGHT"], sides);
        Assert.Equal(serial + 3, click.PlaySerial);
        var options = play.ControlSideBg!.Transform;
        // The last change ended on Right, which leaves the first option white and the second red.
        Assert.Equal(Platform.Core.Color.White, options.Find("Option (1)")!.GameObject.GetComponent<Image>()!.Color);
        Assert.Equal(new Platform.Core.Color(1f, 0f, 0f, 1f), options.Find("Option (2)")!.GameObject.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_chosen_type_is_highlighted_and_cannot_be_pressed_again_and_an_unknown_one_changes_nothing()
    {
        using var rig = new DriveRig().Loaded();
        var play = rig.Play;

        play.SetVehicleControl("Steering");
        // No control type has this name, so the Steering choice made just before must survive in
        // the buttons, the setting and the controller type.
        play.SetVehicleControl("Joystick");

        Assert.False(play.SteeringBtn!.Interactable);
        Assert.True(play.SteeringBtn.GetComponent<Outline>()!.Enabled);
        Assert.True(play.SteeringBtn.GetComponent<Shadow>()!.Enabled);
        Assert.True(play.ArrowsBtn!.Interactable);
        Assert.False(play.ArrowsBtn.GetComponent<Outline>()!.Enabled);
        Assert.Equal("Steering", rig.Game.Engine.Settings.GetString("SteeringControl"));
        Assert.Equal(MobileControllerType.SteeringWheel, VehicleSettings.ControllerType);
        VehicleSettings.ControllerType = MobileControllerType.TouchScreen;
    }
}
