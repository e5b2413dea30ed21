using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Content;

/// <summary>
/// The sandbox's extra keys, standing in for the cockpit: R drive/reverse, C camera view, L head lights,
/// Q and Z indicators, X hazard lights, T drop the trailer.
/// </summary>
public sealed class SandboxKeys : Behaviour, IUpdate
{
    public CameraRig? Rig { get; set; }

    /// <summary>Runs every frame: reads the keys' presses.</summary>
    public void Update()
    {
        var truck = PlayerVehicle.Active;
        if (truck == null)
            return;
        if (Input.GetKeyDown(Key.R))
        {
            bool reverse = truck.Direction > 0;
            truck.Direction = reverse ? -1 : 1;
            truck.CanGoReverseNow = reverse;
        }
        if (Input.GetKeyDown(Key.C) && Rig != null)
            Rig.Mode = Rig.Mode switch
            {
                CameraMode.ThirdPerson => CameraMode.FirstPerson,
                CameraMode.FirstPerson => CameraMode.WheelCamera,
                _ => CameraMode.ThirdPerson,
            };
        if (Input.GetKeyDown(Key.L))
            StepHeadLights(truck);
        if (Input.GetKeyDown(Key.Q))
            Toggle(truck, IndicatorState.Left);
        if (Input.GetKeyDown(Key.Z))
            Toggle(truck, IndicatorState.Right);
        if (Input.GetKeyDown(Key.X))
            Toggle(truck, IndicatorState.All);
        if (Input.GetKeyDown(Key.T))
            truck.RequestDetach();
    }

    private static void Toggle(TruckController truck, IndicatorState state) =>
        truck.Indicators = truck.Indicators == state ? IndicatorState.Off : state;

    // Off, low beam, high beam, off.
    private static void StepHeadLights(TruckController truck)
    {
        bool low = truck.LowBeamLights?.ActiveSelf ?? false;
        bool high = truck.HighBeamLights?.ActiveSelf ?? false;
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
            return;
        Trailer.ConnectedBody = null;
        FifthWheel.Free(Trailer);
        Trailer = null;
    }
}
