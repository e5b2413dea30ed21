using System.Globalization;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>The top-speed selector: its panel opens and closes, and its steps move the truck's top speed.</summary>
public sealed class TopSpeedSelector
{
    private static readonly Color Dim = new(0.5f, 0.5f, 0.5f, 1f);

    public GameObject? Panel { get; set; }
    public Text? Value { get; set; }
    public Image? Icon { get; set; }
    public Text? Caption { get; set; }

    /// <summary>Steps taken from the truck's own top speed, negative below it.</summary>
    public int Step { get; set; }

    /// <summary>Opens or closes the panel; the opener dims while it is open.</summary>
    public void Toggle()
    {
        Show();
        var open = Panel is not { ActiveSelf: true };
        Panel?.SetActive(open);
        var tint = open ? Dim : Color.White;
        if (Icon != null)
            Icon.Color = tint;
        if (Caption != null)
            Caption.Color = tint;
    }

    /// <summary>Raises (1) or lowers (-1) the top speed by one step: up to three above the truck's own, down to the lowest.</summary>
    public void Change(int value)
    {
        CockpitControls.Click();
        if (PlayerVehicle.Active is { } truck)
        {
            float own = truck.MaxSpeed - Step * TopSpeedSteps.StepKmh;
            int next = TopSpeedSteps.Next(Step, value, own);
            truck.MaxSpeed += (next - Step) * TopSpeedSteps.StepKmh;
            Step = next;
        }
        Show();
    }

    /// <summary>Writes the top speed in the player's units.</summary>
    public void Show()
    {
        if (Value is null || PlayerVehicle.Active is not { } truck)
            return;
        Value.Value = DisplayUnits.Imperial()
            ? DisplayUnits.WholeSpeed(truck.MaxSpeed, true) + "\nmph"
            : truck.MaxSpeed.ToString(CultureInfo.InvariantCulture) + "\nKm/h";
    }
}
