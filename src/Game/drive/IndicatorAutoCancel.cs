using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>With the "DriveIndicatorSelfCancel" setting on, a left or right indicator goes off by itself once the turn it announced is done.</summary>
public sealed class IndicatorAutoCancel : Behaviour, IUpdate
{
    private readonly IndicatorSelfCancel _cancel = new();
    private bool _on;

    /// <summary>Runs on the first frame: the setting is read once; it is chosen in the menu.</summary>
    protected override void Start() => _on = SettingsKeys.IndicatorSelfCancel.Is(Engine.Settings, "On");

    /// <summary>Runs every frame: follows the player truck's heading while an indicator blinks.</summary>
    public void Update()
    {
        if (!_on || PlayerVehicle.Active is not { } truck)
            return;
        if (_cancel.Step(truck.Indicators, truck.Transform.Forward, truck.SteerInput))
            truck.Indicators = IndicatorState.Off;
    }
}
