/*
 * Lays out the touch controls for the chosen side and steering type. ChangeControlSide and
 * SetVehicleControl take the player's choice, write it to the settings, and then call the placing
 * methods, which read it back from there; the write therefore has to come first.
 * ChangeControlSide(0) also runs at the end of each pause sequence to lay everything out again.
 */
using System.Numerics;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

#pragma warning disable IDE1006 // named as the scene names them

public sealed partial class PlayController
{
    public Text? ControlSideText;
    public GameObject? ControlSideBg;
    public Button? ArrowsBtn;
    public Button? SteeringBtn;
    public Button? TiltBtn;
    public GameObject? ArrowsSidesHolder;
    public GameObject? SteeringSidesHolder;
    public GameObject? TiltSidesHolder;
    public RectTransform? Gas;
    public RectTransform? Handbrake;
    public RectTransform? LeftArrow;
    public RectTransform? RightArrow;
    public RectTransform? Steering;
    /// <summary>
    /// 1 is left and 2 is right; ChangeControlSide wraps it, so 2 + 1 becomes 1 and 1 - 1 becomes
    /// 2.
    /// </summary>
    public int CurrentControlSide = 1;

    /// <summary>Moves the controls to the other side (-1 or 1), or re-applies the stored side (0).</summary>
    public void ChangeControlSide(int LeftOrRight)
    {
        Click();
        // With 0 the field keeps its value and is written to the setting again, so the field
        // decides the side here, not the stored setting.
        CurrentControlSide += LeftOrRight;
        if (CurrentControlSide <= 0)
            CurrentControlSide = 2;
        else if (CurrentControlSide >= 3)
            CurrentControlSide = 1;
        var settings = Engine.Current.Settings;
        var red = new Color(1f, 0f, 0f, 1f);
        if (CurrentControlSide == 1)
        {
            SettingsKeys.ControlSide.Write(settings, "Left");
            SetText(ControlSideText, "LEFT");
            ChangeControlSideColor(red, Color.White);
        }
        else
        {
            SettingsKeys.ControlSide.Write(settings, "Right");
            SetText(ControlSideText, "RIGHT");
            ChangeControlSideColor(Color.White, red);
        }
        // Both calls read the side from the settings, so they must follow the write above.
        SetControlSides();
        SetControlBtnsPositions();
    }

    /// <summary>Colours the two side option images.</summary>
    public void ChangeControlSideColor(Color FirstImageColor, Color SecondImageColor)
    {
        // Option (1) stands for left and Option (2) for right; the caller passes red for the
        // chosen one.
        SetColor(ControlSideBg?.Transform.Find("Option (1)")?.GameObject.GetComponent<Image>(), FirstImageColor);
        SetColor(ControlSideBg?.Transform.Find("Option (2)")?.GameObject.GetComponent<Image>(), SecondImageColor);
    }

    /// <summary>Shows the left or right variant of every control type's layout.</summary>
    public void SetControlSides()
    {
        bool left = SettingsKeys.ControlSide.Is(Engine.Current.Settings, "Left");
        // All three layouts are switched, not just the one in use, because SetVehicleControl
        // changes the type without calling this method.
        foreach (var holder in new[] { ArrowsSidesHolder, SteeringSidesHolder, TiltSidesHolder })
        {
            Show(holder?.Transform.Find("Left")?.GameObject, left);
            Show(holder?.Transform.Find("Right")?.GameObject, !left);
        }
    }

    /// <summary>Anchors the gas pedal, hand brake, arrows and wheel on the stored side.</summary>
    public void SetControlBtnsPositions()
    {
        var settings = Engine.Current.Settings;
        string side = SettingsKeys.ControlSide.Read(settings);
        // With no valid side stored, the controls stay where they are.
        if (side is not ("Left" or "Right"))
            return;
        // The stored side is where the arrows and wheel go; the gas pedal takes the opposite
        // corner. For "Left", gas sits 150 in from the bottom right and the arrows at 200 and 480
        // from the bottom left.
        bool right = side == "Right";
        bool gyro = VehicleSettings.ControllerType == MobileControllerType.Gyro;
        var bottomLeft = Vector2.Zero;
        var bottomRight = new Vector2(1f, 0f);
        Anchor(Gas, right ? bottomLeft : bottomRight, right ? new(150, 25) : new(-150, 25));
        // With tilt steering the hand brake moves to the corner opposite the gas pedal; otherwise
        // it sits beside the pedal, 220 further in.
        if (gyro)
            Anchor(Handbrake, right ? bottomRight : bottomLeft, right ? new(-150, 25) : new(150, 25));
        else
            Anchor(Handbrake, right ? bottomLeft : bottomRight, right ? new(370, 25) : new(-370, 25));
        // The offsets are not plain mirror images: on the right, -480 for the left arrow and -200
        // for the right one keep the left arrow on the left.
        Anchor(LeftArrow, right ? bottomRight : bottomLeft, right ? new(-480, 125) : new(200, 125));
        Anchor(RightArrow, right ? bottomRight : bottomLeft, right ? new(-200, 125) : new(480, 125));
        Anchor(Steering, right ? bottomRight : bottomLeft, right ? new(-400, 250) : new(334, 250));
        // Comes after the wheel has been anchored, so the controller is told once the new position
        // is set.
        if (!gyro && SettingsKeys.SteeringControl.Is(settings, "Steering"))
            steeringWheelController?.OnPositionChanged();
    }

    /// <summary>Chooses the steering type: "Arrows", "Steering" or "Tilt"; another value only re-places the controls.</summary>
    public void SetVehicleControl(string control)
    {
        Click();
        // An unknown name gives null, which skips the block below and leaves the type, buttons and
        // setting unchanged.
        var type = control switch
        {
            "Arrows" => MobileControllerType.TouchScreen,
            "Steering" => MobileControllerType.SteeringWheel,
            "Tilt" => MobileControllerType.Gyro,
            _ => (MobileControllerType?)null,
        };
        if (type is { } chosen)
        {
            SetControlBtns(control == "Arrows", control == "Steering", control == "Tilt");
            VehicleSettings.ControllerType = chosen;
            SettingsKeys.SteeringControl.Write(Engine.Current.Settings, control);
        }
        // Reads the controller type and the steering setting, so it has to run after both are
        // stored.
        SetControlBtnsPositions();
    }

    /// <summary>Marks the chosen steering type's button: highlighted and not pressable.</summary>
    public void SetControlBtns(bool arrows, bool steering, bool tilt)
    {
        Mark(ArrowsBtn, arrows);
        Mark(SteeringBtn, steering);
        Mark(TiltBtn, tilt);
    }

    private static void Mark(Button? button, bool chosen)
    {
        if (button == null)
            return;
        // The chosen button cannot be pressed again, which leaves the other types as the possible
        // choices.
        button.Interactable = !chosen;
        if (button.GetComponent<Shadow>() is { } shadow)
            shadow.Enabled = chosen;
        if (button.GetComponent<Outline>() is { } outline)
            outline.Enabled = chosen;
    }

    private static void Anchor(RectTransform? rect, Vector2 anchor, Vector2 position)
    {
        if (rect == null)
            return;
        // Equal minimum and maximum anchors pin the rectangle to one corner without stretching, so
        // the position is an offset from that corner.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
    }
}
