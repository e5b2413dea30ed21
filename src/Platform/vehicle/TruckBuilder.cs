using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Platform.Vehicle;

/// <summary>Builds the object trees of a tractor unit and a semi-trailer from their layouts, and couples them.</summary>
public static partial class TruckBuilder
{
    /// <summary>The light groups under "LightsHolder", by the names the cockpit looks for.</summary>
    public static readonly string[] LightGroupNames =
        ["BrakeLightHolder", "LeftIndicatorHolder", "RightIndicatorHolder", "LowHeadLightHodler", "HighHeadLightHodler", "ReverseLightHolder"];

    /// <summary>
    /// A loaded truck tyre's sideways grip on asphalt: it holds up to about 0.8 g and slides at about 0.7 g, where a
    /// car's tyre would hold a full g; mud lowers it further through the truck's surface grip.
    /// </summary>
    public static WheelFrictionCurve TruckTyre => new()
    {
        ExtremumSlip = 0.2f, ExtremumValue = 0.8f, AsymptoteSlip = 0.5f, AsymptoteValue = 0.7f, Stiffness = 1f,
    };

    /// <summary>A truck with its body, frame and cab colliders, four wheels, hidden light groups and camera mounts, engine off.</summary>
    public static TruckController BuildTruck(string name, TruckLayout layout, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name) { Layer = Layers.Vehicles };
        go.Transform.SetPositionAndRotation(position, rotation);
        AddBox(go.Transform, "Frame", new Vector3(2.2f, 0.45f, 6f), new Vector3(0f, layout.FifthWheel.Y - 0.225f, 0.3f), Paint.Frame);
        AddBox(go.Transform, "Cab", new Vector3(2.5f, 2f, 2.2f), new Vector3(0f, 2.3f, layout.FrontAxleZ - 0.3f), Paint.Cab);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = layout.Mass;
        body.CenterOfMass = layout.CenterOfMass;
        body.Drag = 0.05f;
        // The wheels are listed here, so the controller never has to find them, whenever it wakes.
        var truck = go.AddComponent<TruckController>();
        float x = layout.Track / 2f;
        AddTruckWheel(truck, "WheelFL", new Vector3(-x, layout.StrutTop, layout.FrontAxleZ), layout, front: true);
        AddTruckWheel(truck, "WheelFR", new Vector3(x, layout.StrutTop, layout.FrontAxleZ), layout, front: true);
        AddTruckWheel(truck, "WheelRL", new Vector3(-x, layout.StrutTop, layout.RearAxleZ), layout, front: false);
        AddTruckWheel(truck, "WheelRR", new Vector3(x, layout.StrutTop, layout.RearAxleZ), layout, front: false);
        AddLightGroups(truck, layout.FrontAxleZ + 0.75f);
        truck.DriverCameraMount = Child(go.Transform, "DriverCamera", new Vector3(-0.55f, 2.7f, layout.FrontAxleZ)).Transform;
        var wheelCamera = Child(go.Transform, "WheelCameraMount", new Vector3(x + 0.5f, layout.StrutTop, layout.FrontAxleZ + 0.8f)).Transform;
        wheelCamera.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        truck.WheelCameraMount = wheelCamera;
        return truck;
    }

    /// <summary>A trailer with its deck, wheels, anti-roll bars and a joint not yet coupled; kinematic until coupled.</summary>
    public static ConfigurableJoint BuildTrailer(string name, TrailerLayout layout, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name) { Layer = Layers.Vehicles };
        go.Transform.SetPositionAndRotation(position, rotation);
        AddBox(go.Transform, "Deck", layout.DeckSize, new Vector3(0f, layout.DeckBottom + layout.DeckSize.Y / 2f, 0f), Paint.Deck);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = layout.Mass;
        body.CenterOfMass = layout.CenterOfMass;
        body.IsKinematic = true;
        float x = layout.Track / 2f;
        for (int i = 0; i < layout.AxlesZ.Length; i++)
        {
            var left = AddWheel(go.Transform, $"Wheel{i}L", new Vector3(-x, layout.StrutTop, layout.AxlesZ[i]), layout.WheelRadius, layout.Suspension, layout.Spring, layout.Damper);
            var right = AddWheel(go.Transform, $"Wheel{i}R", new Vector3(x, layout.StrutTop, layout.AxlesZ[i]), layout.WheelRadius, layout.Suspension, layout.Spring, layout.Damper);
            foreach (var wheel in new[] { left, right })
                WheelModel(wheel.Transform, "Model", layout.WheelRadius).LocalPosition = -Vector3.UnitY * layout.Suspension * 0.6f;
            var bar = go.AddComponent<AntiRollBar>();
            bar.Left = left;
            bar.Right = right;
            bar.Stiffness = layout.AntiRoll;
        }
        var joint = go.AddComponent<ConfigurableJoint>();
        joint.Anchor = layout.Kingpin;
        joint.AutoConfigureConnectedAnchor = true;
        FifthWheel.Free(joint);
        return joint;
    }

    /// <summary>Where a trailer's origin goes so that its kingpin sits on the truck's fifth wheel.</summary>
    public static Vector3 TrailerPositionBehind(TruckController truck, TruckLayout truckLayout, TrailerLayout trailerLayout) =>
        truck.Transform.TransformPoint(truckLayout.FifthWheel - trailerLayout.Kingpin);

    /// <summary>Hangs the trailer under the truck, holds it by the fifth-wheel joint and lets it roll.</summary>
    public static void Couple(TruckController truck, ConfigurableJoint trailer)
    {
        trailer.Transform.SetParent(truck.Transform, worldPositionStays: true);
        trailer.ConnectedBody = truck.GetComponent<Rigidbody>();
        FifthWheel.Apply(trailer);
        if (trailer.GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = false;
    }

    private static void AddTruckWheel(TruckController truck, string name, Vector3 at, TruckLayout layout, bool front)
    {
        var wheel = AddWheel(truck.Transform, name, at, layout.WheelRadius, layout.Suspension, layout.Spring, layout.Damper);
        var model = WheelModel(truck.Transform, name + "Model", layout.WheelRadius);
        truck.Wheels.Add(new TruckWheel(wheel, powered: !front, steered: front, handBrake: !front, model));
    }

    private static WheelCollider AddWheel(Transform parent, string name, Vector3 at, float radius, float suspension, float spring, float damper)
    {
        var wheel = Child(parent, name, at).AddComponent<WheelCollider>();
        wheel.Radius = radius;
        wheel.SuspensionDistance = suspension;
        wheel.Spring = spring;
        wheel.Damper = damper;
        wheel.TargetPosition = 0f;
        wheel.Mass = 60f;
        wheel.SidewaysFriction = TruckTyre;
        return wheel;
    }

    private static void AddLightGroups(TruckController truck, float frontZ)
    {
        var holder = Child(truck.Transform, "LightsHolder", Vector3.Zero).Transform;
        var groups = new GameObject[LightGroupNames.Length];
        for (int i = 0; i < groups.Length; i++)
        {
            groups[i] = Child(holder, LightGroupNames[i], Vector3.Zero);
            groups[i].SetActive(false);
        }
        truck.BrakeLights = groups[0];
        truck.LeftIndicatorLights = groups[1];
        truck.RightIndicatorLights = groups[2];
        truck.LowBeamLights = groups[3];
        truck.HighBeamLights = groups[4];
        truck.ReverseLights = groups[5];
        AddBeams(groups[3], groups[4], frontZ);
    }

    private static void AddBox(Transform parent, string name, Vector3 size, Vector3 center, Material paint)
    {
        var go = Child(parent, name, center);
        go.AddComponent<BoxCollider>().Size = size;
        Paint.Mesh(go, Meshes.Box(size), paint);
    }

    private static GameObject Child(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent) { Layer = parent.GameObject.Layer };
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
