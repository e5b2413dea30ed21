using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;
using static Furrowline.Game.Content.Rigs.TemplateParts;

namespace Furrowline.Game.Content.Rigs;

/// <summary>
/// Builds "Vehicles/Vehicle (" N ")": the vehicle package's tractor unit tuned to the truck's stats, dressed in its
/// own cab, colours, stacks and lamps, with the game's truck components and the named mounts the driving scene uses.
/// </summary>
public sealed partial class TruckTemplate(TruckEntry entry, int number, IReadOnlyList<TrailerShape> trailers)
{
    private const float BaseMass = 6000f;

    private readonly Material _paint = new("Truck", Color.White);
    private Mesh? _body;

    /// <summary>The package's truck measures, with springs stiffened for the truck's mass.</summary>
    public TruckLayout Layout { get; } = LayoutFor(entry);

    public static TruckLayout LayoutFor(TruckEntry entry)
    {
        var basic = new TruckLayout();
        float k = entry.Weight / BaseMass;
        return basic with
        {
            Mass = entry.Weight,
            Spring = basic.Spring * k,
            Damper = basic.Damper * MathF.Sqrt(k),
        };
    }

    public GameObject Build()
    {
        var truck = TruckBuilder.BuildTruck($"Vehicle ({number})", Layout, Vector3.Zero, Quaternion.Identity);
        truck.MaxEngineTorque = entry.Torque;
        truck.MaxEngineRpm = entry.Rpm;
        truck.MaxSpeed = entry.Speed;
        truck.FuelCapacity = entry.FuelCapacity;
        truck.FuelLevel = entry.FuelCapacity;
        truck.UseFuelConsumption = true;
        var go = truck.GameObject;
        go.AddComponent<PlayerTruckHooks>();
        go.AddComponent<TruckPlayer>();
        go.AddComponent<VehicleExhaust>();
        Dress(truck);
        AddLamps(truck);
        AddMounts(truck);
        return go;
    }

    // The package's plain cab box gives way to this truck's own body; the collider stays, reshaped for a bonnet.
    private void Dress(TruckController truck)
    {
        var cab = truck.Transform.Find("Cab")!;
        foreach (var plain in new[] { cab, truck.Transform.Find("Frame")! })
            if (plain.GameObject.GetComponent<MeshRenderer>() is { } box)
                GameObject.DestroyImmediate(box);
        if (entry.Cab == CabStyle.LongNose)
        {
            cab.LocalPosition = new Vector3(0f, 2.25f, CabFrontZ - CabDepth / 2f);
            cab.GameObject.GetComponent<BoxCollider>()!.Size = new Vector3(2.5f, 1.9f, CabDepth);
            var hood = Child(truck.Transform, "Hood", new Vector3(0f, 1.65f, CabFrontZ + 0.95f));
            hood.AddComponent<BoxCollider>().Size = new Vector3(2.0f, 1.1f, 1.9f);
            truck.DriverCameraMount!.LocalPosition = new Vector3(-0.55f, 2.75f, CabFrontZ - 0.5f);
        }
        _body ??= BodyMesh();
        Draw(Child(truck.Transform, "Body", Vector3.Zero), _body, _paint);
    }
}
