/*
 * Lays out the yard in one straight pass and keeps no state of its own. Build makes the ground,
 * the coupled truck and trailer and the obstacles, then the camera, the input and the help text.
 * Afterwards the parts meet through components: ActionDispatcher sends action names to
 * SandboxControls, which acts on PlayerVehicle.Active, while SandboxDashboard reads that same
 * vehicle. SandboxDetach holds the trailer joint until a drop is requested.
 */
using System.Numerics;
using Furrowline.Game.Scenes.Shared;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes.Sandbox;

/// <summary>
/// Builds the Sandbox scene, a yard for trying and tuning the driving feel: a truck with its trailer coupled,
/// twelve loose boxes on the deck, a ramp, a mud patch and a trigger gate, off the game's road.
/// </summary>
public static class SandboxScene
{
    private const int LooseBoxes = 12;
    /// <summary>
    /// Edge length used for the mesh, the collider and the resting height. The rows' centres are
    /// 1.2 apart across the deck and 1.25 along it, so boxes larger than 1.2 would start inside
    /// each other.
    /// </summary>
    private const float BoxSize = 0.9f;

    public static void Build()
    {
        AddGround();
        var truck = TruckBuilder.BuildTruck("Truck", new TruckLayout(), Vector3.Zero, Quaternion.Identity);
        truck.DrivesBrakeAndReverseLights = true;
        var trailerLayout = new TrailerLayout();
        // The trailer's place is worked out from the truck's layout, so the layout passed here
        // must equal the one the truck was built with, or the coupling points will not meet.
        var trailer = TruckBuilder.BuildTrailer("Trailer", trailerLayout,
            TruckBuilder.TrailerPositionBehind(truck, new TruckLayout(), trailerLayout), Quaternion.Identity);
        TruckBuilder.Couple(truck, trailer);
        truck.GameObject.AddComponent<SandboxDetach>().Trailer = trailer;
        // The controls and the dashboard find the truck through PlayerVehicle.Active. Without an
        // active vehicle only the time and weather actions work, and the read-out stays blank.
        PlayerVehicle.Register(truck);
        AddLooseBoxes(trailer.Transform, trailerLayout);

        AddRamp(new Vector3(0f, 0f, 80f), length: 24f, rise: 2.5f);
        AddMudPatch(new Vector3(30f, 0f, 40f), new Vector3(16f, 1f, 40f));
        AddGate(new Vector3(-30f, 0f, 40f));

        var rig = CameraRig.Create("CameraRig");
        rig.SetTarget(truck.Transform);
        rig.Distance = 16f;
        rig.Height = 3f;
        var input = new GameObject("VehicleInput");
        input.AddComponent<VehicleInputReader>();
        var controls = input.AddComponent<SandboxControls>();
        controls.Rig = rig;
        // The sky is given the truck and the camera rig, so both must exist by now.
        controls.Sky = StillSky.Build(truck.GameObject, rig.GameObject);
        input.AddComponent<ActionDispatcher>().Pressed = controls.OnBtnClick;
        AddHelp();
    }

    private static void AddGround()
    {
        var ground = new GameObject("Ground");
        // The box is 1 thick and centred at -0.5, which puts its top at height 0, the level the
        // ramp, mud and gate are placed on. The plane drawn on it is raised by 0.5 to the same
        // level.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(1000f, 1f, 1000f);
        ground.AddComponent<WorldBounds>().Size = new Vector3(1000f, 50f, 1000f);
        var surface = new GameObject("Surface", ground.Transform);
        surface.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        Draw(surface, Meshes.Plane(1000f, 1000f, 50), new Material("Yard", new Color(0.42f, 0.5f, 0.36f)));
    }

    // Two rows of six across the deck, a hand's width apart.
    private static void AddLooseBoxes(Transform deck, TrailerLayout layout)
    {
        var paint = new Material("Cargo", new Color(0.8f, 0.6f, 0.3f));
        var mesh = Meshes.Box(new Vector3(BoxSize));
        for (int i = 0; i < LooseBoxes; i++)
        {
            // The whole-number division i / 2 gives the place along the deck and i % 2 the side.
            // Box 7 gets x = 0.6 and z = 3.2 - 3 * 1.25 = -0.55. The extra 0.02 starts each box
            // just above the deck instead of touching it.
            var local = new Vector3(i % 2 == 0 ? -0.6f : 0.6f, layout.DeckTop + BoxSize / 2f + 0.02f, 3.2f - i / 2 * 1.25f);
            var box = new GameObject($"Box{i}");
            // The boxes are not children of the trailer: each takes a world position once and then
            // moves as its own body. The trailer must therefore already be in place.
            box.Transform.Position = deck.TransformPoint(local);
            box.AddComponent<BoxCollider>().Size = new Vector3(BoxSize);
            box.AddComponent<Rigidbody>().Mass = 100f;
            Draw(box, mesh, paint);
        }
    }

    private static void AddRamp(Vector3 foot, float length, float rise)
    {
        // The slope is longer than its footprint: length 24 and rise 2.5 give about 5.9 degrees
        // and a slab about 24.13 long.
        float angle = MathF.Atan2(rise, length);
        var size = new Vector3(8f, 1f, length / MathF.Cos(angle));
        var ramp = new GameObject("Ramp");
        // A negative turn about X lifts the far, +Z end. The rotation must be set before the
        // position, which reads Up to sink the slab by half its thickness, so that its top face
        // starts at the foot and ends at the full rise.
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        ramp.Transform.Position = foot + new Vector3(0f, rise / 2f, length / 2f) - ramp.Transform.Up * 0.5f;
        ramp.AddComponent<BoxCollider>().Size = size;
        Draw(ramp, Meshes.Box(size), new Material("Ramp", new Color(0.55f, 0.55f, 0.58f)));
    }

    private static void AddMudPatch(Vector3 at, Vector3 size)
    {
        var mud = new GameObject("MudPatch") { Tag = "MudPatch" };
        // The point given is on the ground, so the trigger is lifted by half its height. The drawn
        // plane goes back down to 0.02 above the ground, since two surfaces at the same height
        // would flicker.
        mud.Transform.Position = at + new Vector3(0f, size.Y / 2f, 0f);
        var box = mud.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        mud.AddComponent<SandboxMud>();
        var surface = new GameObject("Surface", mud.Transform);
        surface.Transform.LocalPosition = new Vector3(0f, -size.Y / 2f + 0.02f, 0f);
        Draw(surface, Meshes.Plane(size.X, size.Z), new Material("Mud", new Color(0.3f, 0.2f, 0.12f)));
    }

    private static void AddGate(Vector3 at)
    {
        var gate = new GameObject("Gate");
        var size = new Vector3(10f, 5f, 2f);
        gate.Transform.Position = at + new Vector3(0f, size.Y / 2f, 0f);
        var box = gate.AddComponent<BoxCollider>();
        box.Size = size;
        // A trigger reports the truck without stopping it, so the gate can be driven through.
        box.IsTrigger = true;
        var marker = Draw(gate, Meshes.Box(size), SandboxGate.NewMarkerMaterial());
        gate.AddComponent<SandboxGate>().Marker = marker;
    }

    private static void AddHelp()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var readout = Widgets.Text("Readout", canvas.Transform, "", 36f).At(AnchorPreset.Bottom, new Vector2(0f, 30f), new Vector2(1600f, 60f));
        var shadow = readout.GameObject.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(2f, -2f);
        // Starts empty and is filled on the dashboard's first update with an active truck, as its
        // stored gear matches no real one.
        canvas.GameObject.AddComponent<SandboxDashboard>().Readout = readout;
        // Passes the HelpText method itself, not a finished string, so the action table is
        // supplied by BoundHint.
        BoundHint.Attach(Widgets.Text("Help", canvas.Transform, "", 28f).At(AnchorPreset.Top, new Vector2(0f, -20f), new Vector2(1600f, 140f)), HelpText);
    }

    // The hints come from the action table, so they name whatever the keys are bound to.
    private static string HelpText(ActionTable keys)
    {
        string Hint(GameAction action, string what) => $"{keys.Hint(action)} {what}";
        // This list is kept by hand: an action added to SandboxControls does not show up until it
        // is named here.
        return "Sandbox\n"
            + string.Join("  ", Hint(GameAction.EngineStartOrStop, "engine"), Hint(GameAction.Throttle, "gas"), Hint(GameAction.FullThrottle, "full gas"), Hint(GameAction.Brake, "brake"),
                Hint(GameAction.SteerLeft, "steer left"), Hint(GameAction.SteerRight, "steer right"), Hint(GameAction.Handbrake, "hand brake")) + "\n"
            + string.Join("  ", Hint(GameAction.DriveOrReverse, "drive/reverse"), Hint(GameAction.Camera, "camera"), Hint(GameAction.Light, "lights"),
                Hint(GameAction.LeftIndicator, "indicate left"), Hint(GameAction.RightIndicator, "indicate right"), Hint(GameAction.HazardLight, "hazard"),
                Hint(GameAction.DropTrailer, "drop trailer"), Hint(GameAction.SkyTime, "time"), Hint(GameAction.SkyWeather, "weather"));
    }

    /// <summary>
    /// Adds only the visible part; colliders are added by the callers. The renderer is returned for
    /// the gate, which keeps it as its marker.
    /// </summary>
    private static MeshRenderer Draw(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
