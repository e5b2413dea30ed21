using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes.Sandbox;

/// <summary>
/// The sandbox's dispatcher, standing in for the cockpit: engine, drive/reverse, camera view, head lights, indicators,
/// hazard lights, trailer release, clock and weather, by the action names of the game's table.
/// </summary>
public sealed class SandboxControls : Behaviour
{
    private int _preset;

    public CameraRig? Rig { get; set; }
    public SkyController? Sky { get; set; }

    /// <summary>Runs the named operation; a name the sandbox does not know does nothing.</summary>
    public void OnBtnClick(string btnname)
    {
        if (!GameActions.TryParse(btnname, out var action))
        {
            return;
        }
        if (action is GameAction.SkyTime or GameAction.SkyWeather)
        {
            StepSky(action);
            return;
        }
        if (PlayerVehicle.Active is not { } truck)
        {
            return;
        }
        switch (action)
        {
            case GameAction.EngineStartOrStop:
                truck.KillOrStartEngine();
                break;
            case GameAction.DriveOrReverse:
                var reverse = truck.Direction > 0;
                truck.Direction = reverse ? -1 : 1;
                truck.CanGoReverseNow = reverse;
                break;
            case GameAction.Camera when Rig is not null:
                Rig.Mode = Rig.Mode switch
                {
                    CameraMode.ThirdPerson => CameraMode.FirstPerson,
                    CameraMode.FirstPerson => CameraMode.WheelCamera,
                    _ => CameraMode.ThirdPerson,
                };
                break;
            case GameAction.Light:
                StepHeadLights(truck);
                break;
            case GameAction.LeftIndicator:
                Toggle(truck, IndicatorState.Left);
                break;
            case GameAction.RightIndicator:
                Toggle(truck, IndicatorState.Right);
                break;
            case GameAction.HazardLight:
                Toggle(truck, IndicatorState.All);
                break;
            case GameAction.DropTrailer:
                truck.RequestDetach();
                break;
        }
    }

    private void StepSky(GameAction action)
    {
        if (Sky is null)
        {
            return;
        }
        if (action == GameAction.SkyTime)
        {
            var hour = ((int)Sky.CurrentHour + 3) % 24;
            Sky.SetTime(2021, 172, hour, 0, 0);
        }
        else
        {
            _preset = (_preset + 1) % WeatherPresets.All.Count;
            Sky.ChangeWeather(WeatherPresets.All[_preset].Name);
        }
    }

    private static void Toggle(TruckController truck, IndicatorState state) =>
        truck.Indicators = truck.Indicators == state ? IndicatorState.Off : state;

    // Off, low beam, high beam, off.
    private static void StepHeadLights(TruckController truck)
    {
        var low = truck.LowBeamLights?.ActiveSelf ?? false;
        var high = truck.HighBeamLights?.ActiveSelf ?? false;
        truck.LowBeamLights?.SetActive(!low && !high);
        truck.HighBeamLights?.SetActive(low);
    }
}

/// <summary>The sandbox's answer to a detach request: the trailer's joint lets go.</summary>
public sealed class SandboxDetach : Component, ITruckHooks
{
    public Platform.Physics.ConfigurableJoint? Trailer { get; set; }

    /// <summary>Runs when the truck is asked to drop its trailer.</summary>
    public void OnDetach(TruckController truck)
    {
        if (Trailer == null)
        {
            return;
        }
        Trailer.ConnectedBody = null;
        FifthWheel.Free(Trailer);
        Trailer = null;
    }
}
