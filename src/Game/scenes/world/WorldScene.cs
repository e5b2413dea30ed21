/*
 * Composes a playable world in one pass: Build creates the environment, stands a truck and trailer
 * at a start point inside it, then adds camera, input, sky, traffic and on-screen text. Each stage
 * takes objects that earlier ones made: the start point is a child of the environment, the trailer
 * is placed from the truck, and the sky takes both truck and camera rig. Nothing is kept in
 * fields; afterwards the attached components carry the scene, with key presses passing from
 * ActionDispatcher to SandboxControls.
 */
using System.Numerics;
using Furrowline.Game.Content.Rigs;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.Scenes.Sandbox;
using Furrowline.Game.Scenes.Shared;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Render;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes.World;

/// <summary>
/// Builds the World scene, off the game's road: the driving world with the default truck and its trailer coupled at the
/// first location's gate, driven with the sandbox's keys, so the world can be tried on its own.
/// </summary>
public static class WorldScene
{
    public const string Name = "World";

    public static void Build()
    {
        var world = Engine.Current.Templates.Instantiate(TemplatePaths.Environment)!;
        world.SetActive(true);
        // The path descends by object name, so renaming a location in the catalog or its marker
        // breaks the lookup, and the position read below then fails on null.
        var point = world.Transform.Find($"{LocationMarkers.StartingPointName}/{Catalog.Locations[0].Name}/Start2")!;
        // The garage's first truck, with a plain trailer coupled the way the sandbox couples it.
        var entry = Catalog.Trucks[0];
        var truckLayout = TruckTemplate.LayoutFor(entry);
        // Template number 1 is paired with catalog index 0: the layout and height offset come from
        // the entry, the object from the template, so change both together.
        var truckObject = Engine.Current.Templates.Instantiate(TemplatePaths.Truck(1))!;
        truckObject.Transform.SetPositionAndRotation(point.Position + Vector3.UnitY * entry.YDiff, point.Rotation);
        // PlayerPresence counts only colliders tagged this way, on themselves or their body;
        // without the tag, EnvToggle and ObjectsToggle volumes ignore the truck.
        truckObject.Tag = "Player";
        var truck = truckObject.GetComponent<TruckController>()!;
        truck.DrivesBrakeAndReverseLights = true;
        var trailerLayout = new TrailerLayout();
        var trailer = TruckBuilder.BuildTrailer("Trailer", trailerLayout,
            TruckBuilder.TrailerPositionBehind(truck, truckLayout, trailerLayout), point.Rotation);
        TruckBuilder.Couple(truck, trailer);
        truck.GameObject.AddComponent<SandboxDetach>().Trailer = trailer;
        PlayerVehicle.Register(truck);

        var rig = CameraRig.Create("CameraRig");
        rig.SetTarget(truck.Transform);
        rig.Distance = 16f;
        rig.Height = 3f;
        if (rig.Camera is { } camera)
        {
            camera.CullingMask = RouteLine.WorldViewMask;
            camera.FarClipPlane = 1400f;
        }
        var input = new GameObject("VehicleInput");
        input.AddComponent<VehicleInputReader>();
        var controls = input.AddComponent<SandboxControls>();
        controls.Rig = rig;
        controls.Sky = StillSky.Build(truck.GameObject, rig.GameObject, hour: 11);
        // Takes the handler from the controls created above, so they must exist first.
        input.AddComponent<ActionDispatcher>().Pressed = controls.OnBtnClick;
        input.AddComponent<WorldJumps>();
        Traffic.TrafficSetup.Build();
        AddReadout();
    }

    private static void AddReadout()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var readout = Widgets.Text("Readout", canvas.Transform, "", 36f);
        ((RectTransform)readout.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1600f, 60f));
        readout.GameObject.AddComponent<Shadow>().EffectDistance = new Vector2(2f, -2f);
        canvas.GameObject.AddComponent<SandboxDashboard>().Readout = readout;
        var help = Widgets.Text("Help", canvas.Transform, "", 26f);
        // The hint is a function of the keys, so it names the bound keys instead of fixed ones.
        BoundHint.Attach(help, keys =>
            $"World   {keys.Hint(GameAction.EngineStartOrStop)} engine  {keys.Hint(GameAction.DriveOrReverse)} drive/reverse  {keys.Hint(GameAction.Camera)} camera  "
            + $"{keys.Hint(GameAction.Light)} lights  {keys.Hint(GameAction.SkyTime)} time  {keys.Hint(GameAction.SkyWeather)} weather");
        ((RectTransform)help.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(1800f, 60f));
        help.GameObject.AddComponent<Shadow>().EffectDistance = new Vector2(2f, -2f);
    }
}
