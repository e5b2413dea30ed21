using System.Collections;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Drive;

#pragma warning disable IDE1006 // named as the scene names them

/// <summary>The trailer's cargo holder: which cargo shows on the deck, and in Easy mode fixing it to the trailer.</summary>
public sealed class VehicleCargoSetup : Behaviour
{
    private static readonly WaitForSecondsRealtime _settleWait = new(2f);

    public GameObject[] MyCargoItems = [];
    public GameObject? CargoSelectionCamera;

    /// <summary>Shows only the cargo of this name, as a job card's preview.</summary>
    public void ShowCargo(string cargoname)
    {
        foreach (var item in MyCargoItems)
            item.SetActive(false);
        foreach (var item in MyCargoItems)
            if (item.Name == cargoname)
                item.SetActive(true);
    }

    /// <summary>Keeps only the job's cargo on the trailer; in Easy mode it is fixed in place once settled.</summary>
    public void SetupCargo(string cargoitemname)
    {
        foreach (var item in MyCargoItems)
        {
            if (item.Name != cargoitemname)
            {
                GameObject.Destroy(item);
                continue;
            }
            item.SetActive(true);
            if (GameController.ToughOrEasyMode == "Easy")
                StartCoroutine(nameof(ModeSetupCo), ModeSetupCo(item));
        }
    }

    /// <summary>After two seconds of settling, the cargo loses its own bodies and moves as part of the trailer.</summary>
    public IEnumerator ModeSetupCo(GameObject CargoItem)
    {
        yield return _settleWait;
        var bodies = new List<Rigidbody>();
        CargoItem.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var body in bodies)
            GameObject.Destroy(body);
    }
}
