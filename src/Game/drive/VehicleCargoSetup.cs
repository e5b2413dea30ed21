using System.Collections;
using System.Numerics;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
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

    /// <summary>
    /// Waits for the cargo to settle, then takes away its pieces' rigid bodies so it rides as part of the trailer;
    /// the trailer takes on their mass where they lie, so a fixed load still weighs what it weighs.
    /// </summary>
    public IEnumerator ModeSetupCo(GameObject CargoItem)
    {
        yield return new WaitForSecondsRealtime(SettleTime);
        if (CargoItem.IsDestroyed)
            yield break;
        CargoItem.GetComponentsInChildren(_scratchBodies, includeInactive: true);
        float mass = 0f;
        var moment = Vector3.Zero;
        foreach (var body in _scratchBodies)
        {
            mass += body.Mass;
            moment += body.Mass * body.Transform.Position;
            GameObject.Destroy(body);
        }
        _scratchBodies.Clear();
        if (mass > 0f && CargoItem.GetComponentInParent<Rigidbody>() is { } carrier)
            Carry(carrier, mass, moment / mass);
    }

    // The carrier's centre of mass moves towards the load; a trailer keeps it on its centre-of-mass mount.
    private static void Carry(Rigidbody carrier, float mass, Vector3 load)
    {
        var mount = carrier.GetComponent<TrailerScriptUpdated>()?.COM;
        var centre = mount?.Position ?? carrier.Transform.TransformPoint(carrier.CenterOfMass);
        var combined = (centre * carrier.Mass + load * mass) / (carrier.Mass + mass);
        carrier.Mass += mass;
        if (mount != null)
            mount.Position = combined;
        else
            carrier.CenterOfMass = carrier.Transform.InverseTransformPoint(combined);
    }
}
