using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>
/// The controls the drive and the tutorial share: signals and their tick, lights, mirrors, horn, weather report,
/// seat belt and the top-speed selector, each action
/// with its one handler. The scene adds the handlers that are its own.
/// </summary>
public sealed class CockpitControls
{
    public CockpitLights Lights { get; } = new();
    public CockpitMirrors Mirrors { get; } = new();
    public CockpitHorn Horn { get; } = new();
    public WeatherReport Weather { get; } = new();
    public TopSpeedSelector TopSpeed { get; } = new();
    public IndicatorTick Tick { get; } = new();
    public SeatBeltWatch Belt { get; }
    public ActionHandlers Handlers { get; } = new();

    /// <summary>The shared handlers; with <paramref name="truckFollows"/> the truck's lamps and mirror views follow the switches.</summary>
    public CockpitControls(Behaviour scene, bool truckFollows)
    {
        Belt = new SeatBeltWatch(scene);
        Handlers.On(GameAction.Horn, Horn.Sound);
        Handlers.On(GameAction.SeatBelt, Belt.Fasten);
        Handlers.On(GameAction.Weather, () => Weather.Announce(scene));
        Handlers.On(GameAction.Light, () => { Click(); Lights.Step(truckFollows ? PlayerVehicle.Active : null); });
        Handlers.On(GameAction.HazardLight, () => { Click(); Indicate(IndicatorState.All); });
        Handlers.On(GameAction.LeftIndicator, () => { Click(); Indicate(IndicatorState.Left); });
        Handlers.On(GameAction.RightIndicator, () => { Click(); Indicate(IndicatorState.Right); });
        Handlers.On(GameAction.SpeedChangeHolder, () => { Click(); TopSpeed.Toggle(); });
        Handlers.On(GameAction.SideMirrors, () => { Click(); Mirrors.Step(truckFollows ? PlayerVehicle.Active?.GetComponent<TruckPlayer>() : null); });
    }

    /// <summary>The button click every cockpit switch makes.</summary>
    public static void Click() => AudioController.Instance.PlaySFX("BtnClick");

    // A signal's button turns it on, or off when it is the one already on.
    private static void Indicate(IndicatorState state)
    {
        if (PlayerVehicle.Active is { } truck)
            truck.Indicators = truck.Indicators == state ? IndicatorState.Off : state;
    }
}
