using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes.Sandbox;

/// <summary>The sandbox's read-out of the truck: speed, gear, engine and fuel, rewritten only when a shown number changes.</summary>
public sealed class SandboxDashboard : Behaviour, IUpdate
{
    private int _speed = -1;
    private int _fuel = -1;
    private int _gear = int.MinValue;
    private bool _running;

    public Text? Readout { get; set; }

    /// <summary>Runs every frame: compares the rounded values with the ones on show.</summary>
    public void Update()
    {
        if (Readout is null || PlayerVehicle.Active is not { } truck)
        {
            return;
        }
        var speed = (int)MathF.Round(truck.Speed);
        var fuel = (int)MathF.Round(truck.FuelCapacity > 0 ? truck.FuelLevel / truck.FuelCapacity * 100f : 0f);
        var gear = truck.IsReversing ? -1 : truck.Gearbox.Gear + 1;
        var running = truck.EngineRunning;
        if (speed == _speed && fuel == _fuel && gear == _gear && running == _running)
        {
            return;
        }
        (_speed, _fuel, _gear, _running) = (speed, fuel, gear, running);
        var gearText = gear < 0 ? "R" : gear.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Readout.Value = $"{speed} km/h   gear {gearText}   fuel {fuel} %   engine {(running ? "on" : "off")}";
    }
}
