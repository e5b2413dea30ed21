/*
 * Lays out the lower edge of the tutorial cockpit and later connects its steering and pedals to
 * the truck. BottomControls creates the objects under fixed names while the cockpit is built, and
 * Wire looks the same names up again, so Wire has to run after Build. No reference is stored
 * between the two steps: the object names are the link, and renaming a control in one place
 * without the other breaks the connection.
 */
using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;
using static Furrowline.Game.Scenes.TutorialUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

internal static partial class TutorialCockpit
{
    /// <summary>The names of the held controls, which are fed to the truck rather than clicked.</summary>
    public static readonly string[] HeldControls = ["Gas", "Brake", "Handbrake", "SpeedMinus", "SpeedPlus"];

    private static void BottomControls(Transform root)
    {
        // The corner radius is half the 380 side, which turns the square into a disc; change the
        // size, this radius and the 190 given to the wheel face together.
        var wheel = Widgets.Image("Steering", root, new Color(0.1f, 0.11f, 0.13f, 0.9f));
        wheel.RectTransform.Place(BottomLeft, new Vector2(250f, 240f), new Vector2(380f, 380f));
        wheel.CornerRadius = 190f;
        WheelFace.Add(wheel, 190f, Theme.Accent);
        Label("HubText", wheel.Transform, "STEER", 28f, Middle, Vector2.Zero, new Vector2(150f, 50f)).Bold = true;
        wheel.GameObject.AddComponent<SteeringWheelControl>();
        var steerKeys = Box("SteeringKeys", root, BottomLeft, new Vector2(250f, 470f), new Vector2(440f, 46f), Cap);
        steerKeys.RaycastTarget = false;
        var steerText = Label("Text", steerKeys.Transform, "", 26f, Middle, Vector2.Zero, new Vector2(440f, 46f), Theme.Accent);
        steerText.Bold = true;
        // The label was created empty because its text comes from this function, which asks for
        // the hints of both steering actions instead of hard-coding keys.
        BoundHint.Attach(steerText, t => $"STEER  {t.Hint(GameAction.SteerLeft)}  |  {t.Hint(GameAction.SteerRight)}");

        var dash = Box("Dashboard", root, Bottom, new Vector2(0f, 100f), new Vector2(560f, 170f), ControlColor);
        dash.RaycastTarget = false;
        Gauge("EngineRPMSlider", dash.Transform, "ENGINE RPM", Top, new Vector2(0f, -40f), new Vector2(500f, 30f));
        Gauge("GearSlider", dash.Transform, "CLUTCH", Bottom, new Vector2(0f, 40f), new Vector2(500f, 30f));

        // Both buttons carry the same action, so the object names, on the button and on its
        // caption, are what tells them apart.
        const GameAction direction = GameAction.DriveOrReverse;
        var drive = Control("Drive", root, "DRIVE", Bottom, new Vector2(-400f, 150f), new Vector2(200f, 90f), direction, fontSize: 30f);
        drive.GetComponentInChildren<Text>()!.GameObject.Name = "DriveText";
        var reverse = Control("Reverse", root, "REVERSE", Bottom, new Vector2(-400f, 50f), new Vector2(200f, 90f), direction, fontSize: 30f);
        reverse.GetComponentInChildren<Text>()!.GameObject.Name = "ReverseText";

        Pedal("Handbrake", root, "HAND\nBRAKE", new Vector2(-510f, 30f), new Vector2(170f, 150f), GameAction.Handbrake, Stop);
        Pedal("Brake", root, "BRAKE", new Vector2(-320f, 30f), new Vector2(170f, 210f), GameAction.Brake, Stop);
        Pedal("Gas", root, "GAS", new Vector2(-125f, 30f), new Vector2(180f, 280f), GameAction.Throttle, PedalColor);
    }

    private static void Pedal(string name, Transform root, string caption, Vector2 position, Vector2 size, GameAction action, Color color)
    {
        // Moving the pivot to the bottom edge makes the position mean the pedal's foot, so heights
        // of 150, 210 and 280 all stand on y 30. Sideways the position stays the centre: the brake
        // covers -405 to -235 and the gas -215 to -35, a gap of 20.
        var pedal = Control(name, root, caption, BottomRight, position, size, action, color, 32f);
        ((RectTransform)pedal.Transform).Pivot = new Vector2(0.5f, 0f);
    }

    /// <summary>Feeds the held controls and the wheel to the truck's input reader.</summary>
    public static void Wire(Transform cockpit, VehicleInputReader reader)
    {
        reader.Gas = Find<Button>(cockpit, "Gas");
        reader.Brake = Find<Button>(cockpit, "Brake");
        reader.Handbrake = Find<Button>(cockpit, "Handbrake");
        reader.SteeringWheel = Find<SteeringWheelControl>(cockpit, "Steering");
    }

    /// <summary>
    /// Gives null both when no object has the name and when the object lacks the component, so a
    /// mismatched name shows up as an empty reader property, not as an exception here.
    /// </summary>
    private static T? Find<T>(Transform root, string name) where T : Component => root.FindDeep(name)?.GameObject.GetComponent<T>();
}
