using System.Collections;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

#pragma warning disable IDE1006 // named as the scene names them

/// <summary>The game's own steps inside the player truck's controller; cockpit binding, stored fuel, gauges, seat-belt check, hard hits.</summary>
public sealed partial class PlayerTruckHooks : Behaviour, ITruckHooks, Trailer.ITrailerEvents
{
    private static readonly WaitForSecondsRealtime _flagDelay = new(1.5f);

    public PlayController? playController;
    public bool IsTutorial;
    public GameObject? LightsHolder;
    public GameObject? BrakeLightHolder;
    public GameObject? LeftIndicatorHolder;
    public GameObject? RightIndicatorHolder;
    public GameObject? LowHeadLightHodler;
    public GameObject? HighHeadLightHodler;
    public GameObject? ReverseLightHolder;
    /// <summary>While true the seat-belt check rests: from the truck's creation, after an engine stop, during a pause.</summary>
    public bool StopTruckVol { get; set; } = true;
    public bool IsFuelWarning;
    public bool gettingcollision = true;
    public Trailer.TrailerScriptUpdated? attachedTrailer;

    private TruckController? _truck;

    /// <summary>Runs when the truck is created: its light groups are found and hidden, and it binds to its cockpit.</summary>
    public void OnCreated(TruckController truck)
    {
        _truck = truck;
        var holder = (LightsHolder ??= Transform.FindDeep("LightsHolder")?.GameObject)?.Transform;
        BrakeLightHolder = Group(holder, "BrakeLightHolder");
        LeftIndicatorHolder = Group(holder, "LeftIndicatorHolder");
        RightIndicatorHolder = Group(holder, "RightIndicatorHolder");
        LowHeadLightHodler = Group(holder, "LowHeadLightHodler");
        HighHeadLightHodler = Group(holder, "HighHeadLightHodler");
        ReverseLightHolder = Group(holder, "ReverseLightHolder");
        // A driving scene reached before the tutorial was played still has its own cockpit to report to.
        playController = Engine.Current.FindObjectOfType<PlayController>();
        IsTutorial = SettingsKeys.IsTruckTutorial.Is(Engine.Current.Settings, SettingsKeys.Yes) && playController == null;
    }

    /// <summary>Runs on the truck's first frame: the tank, the gauges and the top speed of this drive.</summary>
    public void OnFirstFrame(TruckController truck)
    {
        TutorialFirstFrame(truck);
        if (IsTutorial || playController == null)
            return;
        truck.FuelCapacity = GameController.ThisTruckTotalFuel;
        truck.FuelLevel = FuelSetting().Read(Engine.Current.Settings);
        if (playController.FuelSlider is { } fuel)
        {
            fuel.MaxValue = truck.FuelCapacity;
            fuel.Value = truck.FuelLevel;
        }
        if (playController.EngineRPMSlider is { } rpm)
            rpm.MaxValue = truck.MaxEngineRpm;
        truck.MaxSpeed = GameController.TruckMaxSpeed;
    }

    /// <summary>Runs every frame: the gauges follow, and a low tank raises the warning once per drive.</summary>
    public void OnEveryFrame(TruckController truck)
    {
        TutorialEveryFrame(truck);
        if (playController == null)
            return;
        if (playController.EngineRPMSlider is { } rpm)
            rpm.Value = truck.EngineRpm;
        if (playController.FuelSlider is { } fuel)
            fuel.Value = truck.FuelLevel;
        if (truck.FuelLevel > 0f && truck.FuelLevel <= 1f && !IsFuelWarning)
        {
            IsFuelWarning = true;
            playController.StartCoroutine(playController.FuelWarningCo);
        }
    }

    /// <summary>Runs every physics step in the engine step: the seat-belt check against the cockpit.</summary>
    public void InEngineStep(TruckController truck)
    {
        TutorialEngineStep(truck);
        if (playController == null || playController.IsSeatBeltFastened)
            return;
        if (StopTruckVol)
        {
            // A suspended check must not leave the chime sounding on its own.
            playController.SuspendSeatBeltWarning();
            return;
        }
        playController.CheckSeatBelt(truck.Speed);
    }

    /// <summary>Runs every physics step in the clutch step: the gear gauge shows the clutch.</summary>
    public void InClutchStep(TruckController truck)
    {
        TutorialClutchStep(truck);
        if (playController?.GearSlider is { } gear)
            gear.Value = truck.ClutchInput;
    }

    /// <summary>Runs when the engine was killed: the cockpit shows it off.</summary>
    public void OnEngineKill(TruckController truck) => EngineFaces(false);

    /// <summary>Runs when a normal start begins: the cockpit shows the engine on and drops the hint arrow.</summary>
    public void OnDelayedStart(TruckController truck)
    {
        playController?.EngineArrowIndicator?.SetActive(false);
        EngineFaces(true);
    }

    /// <summary>Runs when the package started the engine at once: the cockpit follows.</summary>
    public void OnInstantStart(TruckController truck) => EngineFaces(true);

    /// <summary>Runs after the engine button: 1.5 s later the seat-belt check is armed (start) or suspended (stop).</summary>
    public void OnKillOrStart(TruckController truck, bool started) =>
        StartCoroutine(nameof(SeatBeltFlagCo), SeatBeltFlagCo(!started));

    private IEnumerator SeatBeltFlagCo(bool suspended)
    {
        yield return _flagDelay;
        StopTruckVol = suspended;
    }

    /// <summary>Fills the tank to the truck's capacity and stores the level.</summary>
    public void RefillFuelTank()
    {
        if (_truck == null)
            return;
        _truck.FuelLevel = GameController.ThisTruckTotalFuel;
        StoreFuelLevel();
    }

    /// <summary>Stores the tank's level for the next drive of this truck.</summary>
    public void StoreFuelLevel()
    {
        if (_truck != null)
            FuelSetting().Write(Engine.Current.Settings, _truck.FuelLevel);
    }

    /// <summary>Runs after a collision of at least the minimum force: a hard hit costs 5 gold, at most one a second.</summary>
    public void OnCollision(TruckController truck, Collision collision)
    {
        if (collision.RelativeSpeed > truck.MinimumCollisionForce)
            ChargeHardHit();
    }

    /// <summary>What one hard hit costs.</summary>
    public const int HardHitGold = 5;

    /// <summary>A hard hit costs 5 gold, at most one a second; the traffic's vehicles call it when the rig strikes one.</summary>
    public void ChargeHardHit()
    {
        if (!gettingcollision)
            return;
        gettingcollision = false;
        if (!IsTutorial && playController != null)
            playController.RecklessDeduction += HardHitGold;
        Invoke(ArmCollision, 1f);
    }

    /// <summary>Runs while a trailer couples to this truck: it is the attached trailer from now on.</summary>
    public void OnTrailerCoupling(Trailer.TrailerScriptUpdated trailer)
    {
        if (trailer.carController == _truck)
            attachedTrailer = trailer;
    }

    /// <summary>Runs when the package asks the truck to drop its trailer.</summary>
    public void OnDetach(TruckController truck) => attachedTrailer?.DetachTrailer();

    private void ArmCollision() => gettingcollision = true;

    private void EngineFaces(bool running)
    {
        TutorialEngineFaces(running);
        if (playController == null)
            return;
        playController.EngineOn?.SetActive(running);
        playController.EngineOff?.SetActive(!running);
        playController.isEngineRunning = running;
    }

    private static FloatSetting FuelSetting() =>
        SettingsKeys.CurrentFuel(GameController.Instance.GetTruckData("CurrentTruck"));

    private static GameObject? Group(Transform? holder, string name)
    {
        var group = holder?.Find(name)?.GameObject;
        group?.SetActive(false);
        return group;
    }
}
