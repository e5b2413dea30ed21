using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Menu;

// The control section: which side the driving controls sit on and how the truck is steered.
public sealed partial class GamePlayUIController
{
    private readonly List<Outline> _outlines = [];
    private readonly List<Shadow> _shadows = [];

    public Text? ControlSideText { get => ControlSide.Caption; set => ControlSide.Caption = value; }
    public Button? ArrowsBtn { get; set; }
    public Button? SteeringBtn { get; set; }
    public Button? TiltBtn { get; set; }

    /// <summary>Preview holders, each with the children "Left" and "Right".</summary>
    public GameObject? ArrowsSidesHolder { get; set; }
    public GameObject? SteeringSidesHolder { get; set; }
    public GameObject? TiltSidesHolder { get; set; }

    /// <summary>Steers by "Arrows", "Steering" or "Tilt"; any other name only clicks.</summary>
    public void SetVehicleControl(string name)
    {
        Click();
        if (ApplySteering(name))
        {
            SettingsKeys.SteeringControl.Write(Settings, name);
        }
    }

    private bool ApplySteering(string name)
    {
        switch (name)
        {
            case "Arrows":
                VehicleSettings.ControllerType = MobileControllerType.TouchScreen;
                SetControlBtns(true, false, false);
                return true;
            case "Steering":
                VehicleSettings.ControllerType = MobileControllerType.SteeringWheel;
                SetControlBtns(false, true, false);
                return true;
            case "Tilt":
                VehicleSettings.ControllerType = MobileControllerType.Gyro;
                SetControlBtns(false, false, true);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Shows the previews for the stored side: "Left", else the right-hand ones.</summary>
    private void SetControlSides()
    {
        var left = SettingsKeys.ControlSide.Is(Settings, "Left");
        foreach (var holder in (ReadOnlySpan<GameObject?>)[ArrowsSidesHolder, SteeringSidesHolder, TiltSidesHolder])
        {
            holder?.Transform.Find("Left")?.GameObject.SetActive(left);
            holder?.Transform.Find("Right")?.GameObject.SetActive(!left);
        }
    }

    // The chosen button is outlined and cannot be pressed again.
    private void SetControlBtns(bool arrows, bool steering, bool tilt)
    {
        Mark(ArrowsBtn, arrows);
        Mark(SteeringBtn, steering);
        Mark(TiltBtn, tilt);
    }

    private void Mark(Button? button, bool chosen)
    {
        if (button is null)
        {
            return;
        }
        button.Interactable = !chosen;
        _outlines.Clear();
        _shadows.Clear();
        button.GameObject.GetComponents(_outlines);
        button.GameObject.GetComponents(_shadows);
        foreach (var outline in _outlines)
        {
            outline.Enabled = chosen;
        }
        foreach (var shadow in _shadows)
        {
            shadow.Enabled = chosen;
        }
    }
}
