using Furrowline.Game.Content.World;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>
/// Water over the wheels drowns the engine: it stops, will not run while the truck stands that deep, and a notice
/// offers RECOVER at once. A truck crosses the river by the bridge or not at all.
/// </summary>
public sealed class DeepWater : Behaviour, IUpdate
{
    /// <summary>What the notice says.</summary>
    public const string Drowned = "TOO DEEP: THE ENGINE DROWNED\nRECOVER THE TRUCK ONTO THE ROAD";

    public TruckRecovery? Recovery { get; set; }

    /// <summary>The notice card with its RECOVER button.</summary>
    public GameObject? Notice { get; set; }

    /// <summary>Whether the water stands over a wheel of the player truck now.</summary>
    public bool IsFlooded { get; private set; }

    /// <summary>Whether the water stands over the top of any of the truck's wheels.</summary>
    public static bool Covers(TruckController truck)
    {
        foreach (var wheel in truck.Wheels)
        {
            wheel.Collider.GetWorldPose(out var centre, out _);
            if (WaterBuilder.UnderWater(centre + truck.Transform.Up * wheel.Collider.Radius))
                return true;
        }
        return false;
    }

    /// <summary>Runs every frame: floods and drains with the truck's wheels, and keeps a flooded engine off.</summary>
    public void Update()
    {
        if (PlayerVehicle.Active is not { } truck)
            return;
        bool flooded = Covers(truck);
        if (flooded != IsFlooded)
        {
            IsFlooded = flooded;
            Notice?.SetActive(flooded);
        }
        if (flooded && (truck.EngineRunning || truck.EngineStarting))
        {
            truck.KillEngine();
            AudioController.Instance.PlaySFX("Error");
        }
    }

    /// <summary>The notice's button: back onto the road.</summary>
    public void Recover() => Recovery?.Recover();
}
