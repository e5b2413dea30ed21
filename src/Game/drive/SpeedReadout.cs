using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>The cockpit's speedometer: the player truck's speed in whole km/h, from strings made once.</summary>
public sealed class SpeedReadout : Behaviour, IUpdate
{
    private static readonly string[] _numbers = MakeNumbers(400);

    public Text? Readout { get; set; }

    /// <summary>Runs every frame: the shown number follows the truck.</summary>
    public void Update()
    {
        if (Readout == null || PlayerVehicle.Active is not { } truck)
            return;
        int kmh = Math.Clamp((int)MathF.Round(truck.Speed), 0, _numbers.Length - 1);
        Readout.Value = _numbers[kmh];
    }

    private static string[] MakeNumbers(int count)
    {
        var numbers = new string[count];
        for (int i = 0; i < count; i++)
            numbers[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return numbers;
    }
}
