using Furrowline.Game.Tutorial;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

#pragma warning disable IDE1006 // named as the scene names them

// The tutorial's side of the hooks: engine faces, rev counter, clutch gauge and the seat-belt watch; no fuel, no hint, no deduction.
public sealed partial class PlayerTruckHooks
{
    public TruckTutorial? truckTutorial;

    // The tutorial's controller wakes after the truck it reports on, so it is looked up until found.
    private TruckTutorial? Tutorial => IsTutorial ? truckTutorial ??= Platform.Core.Engine.Current.FindObjectOfType<TruckTutorial>() : null;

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
