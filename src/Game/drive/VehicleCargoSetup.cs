using System.Collections;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Drive;

/// <summary>The trailer's cargo holder: which cargo kind it shows and, in Easy mode, fixing that cargo to the trailer.</summary>
public sealed class VehicleCargoSetup : Behaviour
{
    /// <summary>Seconds the cargo settles as loose pieces before Easy mode fixes it.</summary>
    public const float SettleTime = 2f;

    private readonly List<Rigidbody> _scratchBodies = [];

    /// <summary>One object per cargo kind the trailer can carry, each named like a <see cref="JobDetail.CargoItems"/> enumerator.</summary>
    public GameObject[] MyCargoItems = [];

    public GameObject? CargoSelectionCamera;

    /// <summary>Shows the cargo of this name alone, for a job card's preview.</summary>
    public void ShowCargo(string cargoname)
    {
        foreach (var item in MyCargoItems)
            item?.SetActive(false);
        foreach (var item in MyCargoItems)
            if (item != null && item.Name == cargoname)
                item.SetActive(true);
    }

    /// <summary>Keeps the job's cargo, shown, and destroys every other; in Easy mode the kept cargo is fixed after it settles.</summary>
    public void SetupCargo(string cargoitemname)
    {
        foreach (var item in MyCargoItems)
        {
            if (item == null)
                continue;
            if (item.Name == cargoitemname)
            {
                item.SetActive(true);
                if (GameController.ToughOrEasyMode == "Easy")
                    StartCoroutine(nameof(ModeSetupCo), ModeSetupCo(item));
            }
            else
                GameObject.Destroy(item);
        }
    }

    /// <summary>Waits for the cargo to settle, then takes away its pieces' rigid bodies so it rides as part of the trailer.</summary>
    public IEnumerator ModeSetupCo(GameObject CargoItem)
    {
        yield return new WaitForSecondsRealtime(SettleTime);
        if (CargoItem.IsDestroyed)
            yield break;
        CargoItem.GetComponentsInChildren(_scratchBodies, includeInactive: true);
        foreach (var body in _scratchBodies)
            GameObject.Destroy(body);
        _scratchBodies.Clear();
    }
}
