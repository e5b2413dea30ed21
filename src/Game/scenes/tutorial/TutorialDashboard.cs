using Furrowline.Game.Drive;
using Furrowline.Game.Tutorial;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes;

/// <summary>
/// Ties the tutorial's truck to its cockpit until the truck's own hooks report to the tutorial: the engine faces,
/// the rev counter and clutch gauge, and the seat-belt watch while the truck's hooks let it run.
/// </summary>
public sealed class TutorialDashboard : Behaviour, IUpdate, IFixedUpdate
{
    private bool? _running;
    private PlayerTruckHooks? _hooks;

    public TruckTutorial? Tutorial { get; set; }

    /// <summary>Runs on the first frame: the rev counter's scale is the truck's.</summary>
    protected override void Start()
    {
        if (PlayerVehicle.Active is { } truck)
        {
            _hooks = truck.GetComponent<PlayerTruckHooks>();
            if (Tutorial?.EngineRPMSlider is { } rpm)
            {
                rpm.MaxValue = truck.MaxEngineRpm;
            }
        }
    }

    /// <summary>Runs every frame: the engine faces when the engine changes, the rev counter always.</summary>
    public void Update()
    {
        if (Tutorial is null || PlayerVehicle.Active is not { } truck)
        {
            return;
        }
        var running = truck.EngineRunning || truck.EngineStarting;
        if (running != _running)
        {
            _running = running;
            Tutorial.EngineOn?.SetActive(running);
            Tutorial.EngineOff?.SetActive(!running);
            Tutorial.isEngineRunning = running;
        }
        if (Tutorial.EngineRPMSlider is { } rpm)
        {
            rpm.Value = truck.EngineRpm;
        }
    }

    /// <summary>Runs every physics step: the clutch gauge, and the seat-belt watch unless the hooks rest it.</summary>
    public void FixedUpdate()
    {
        if (Tutorial is null || PlayerVehicle.Active is not { } truck)
        {
            return;
        }
        if (Tutorial.GearSlider is { } gear)
        {
            gear.Value = truck.ClutchInput;
        }
        if (_hooks is { StopTruckVol: false })
        {
            Tutorial.WatchSeatBelt(truck.Speed);
        }
    }
}
