using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes;

/// <summary>
/// Builds the driving scene "PlayMode": the cockpit controller with its truck handler, camera rig, minimap
/// follower, sky and input, and the whole interface. The world, trailer and truck come from templates at start-up.
/// </summary>
public static class DriveScene
{
    /// <summary>Runs while the scene is built.</summary>
    public static void Build()
    {
        PlayController.HandOverForDirectStart();
        var play = new GameObject("PlayController").AddComponent<PlayController>();
        var rig = CameraRig.Create("CameraRig");
        var handler = play.GameObject.AddComponent<GamePlayVehiclesHandler>();
        handler.cameraRig = rig;
        handler.Vehicle_Y_Diff = TruckLifts();
        play._GamePlayVehiclesHandler = handler;
        play.Parking = play.GameObject.AddComponent<ParkingFinish>();
        play.Parking.Play = play;
        play.Delivery = play.GameObject.AddComponent<DeliveryLog>();
        play.rigCamera = rig.Transform.Find(CameraRig.CameraChildName)!.GameObject.GetComponent<Camera>();
        play.rigCamera!.CullingMask = Content.World.RouteLine.WorldViewMask;
        play.rigCamera!.FarClipPlane = State.ViewQuality.ViewDistance(State.AccessChoices.Stored(State.SettingsKeys.CameraFar, Engine.Current.Settings), play.rigCamera.FarClipPlane);
        play.miniMapFollower = Drive.DriveMinimap.BuildFollower();
        Content.World.RouteLine.IsolateLayer();
        AddSky();
        var input = new GameObject("VehicleInput");
        var reader = input.AddComponent<VehicleInputReader>();
        var canvas = Widgets.CreateCanvas("Canvas");
        Drive.DriveInterface.Build(play, canvas.Transform, reader);
        Drive.DriveAssistViews.Build(play, rig);
        input.AddComponent<DriveKeys>().Play = play;
        Traffic.TrafficSetup.Build();
    }

    // Each garage truck stands on its wheels at a start point: lifted by its own ride height.
    private static float[] TruckLifts()
    {
        var lifts = new float[Content.Catalog.Trucks.Count];
        for (int i = 0; i < lifts.Length; i++)
            lifts[i] = Content.Catalog.Trucks[i].YDiff;
        return lifts;
    }

    private static void AddSky()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        var sky = new GameObject("Sky").AddComponent<SkyController>();
        sky.SunLight = sun;
    }
}
