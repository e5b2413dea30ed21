using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

#pragma warning disable IDE1006 // named as the scene names them

/// <summary>The tutorial's engine faces, gauges and seat-belt watch, which the truck's hooks feed.</summary>
public interface ITutorialGauges
{
    GameObject? EngineOn { get; }
    GameObject? EngineOff { get; }
    Slider? EngineRPMSlider { get; }
    Slider? GearSlider { get; }
    bool isEngineRunning { get; set; }
    void WatchSeatBelt(float speedKmh);
}

// The tutorial's side of the hooks: engine faces, rev counter, clutch gauge and the seat-belt watch; no fuel, no hint, no deduction.
public sealed partial class PlayerTruckHooks
{
    public ITutorialGauges? truckTutorial;

    // The tutorial's controller wakes after the truck it reports on, so it is looked up until found.
    private ITutorialGauges? Tutorial => IsTutorial ? truckTutorial ??= Engine.Current.FindObjectOfType<ITutorialGauges>() : null;

    private void TutorialFirstFrame(TruckController truck)
    {
        if (Tutorial?.EngineRPMSlider is { } rpm)
        {
            rpm.MaxValue = truck.MaxEngineRpm;
        }
    }

    private void TutorialEveryFrame(TruckController truck)
    {
        if (Tutorial?.EngineRPMSlider is { } rpm)
        {
            rpm.Value = truck.EngineRpm;
        }
    }

    private void TutorialEngineStep(TruckController truck)
    {
        if (!StopTruckVol)
        {
            Tutorial?.WatchSeatBelt(truck.Speed);
        }
    }

    private void TutorialClutchStep(TruckController truck)
    {
        if (Tutorial?.GearSlider is { } gear)
        {
            gear.Value = truck.ClutchInput;
        }
    }

    private void TutorialEngineFaces(bool running)
    {
        if (Tutorial is not { } tutorial)
        {
            return;
        }
        tutorial.EngineOn?.SetActive(running);
        tutorial.EngineOff?.SetActive(!running);
        tutorial.isEngineRunning = running;
    }
}
