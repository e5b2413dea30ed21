/*
 * Creates the current truck from its template, stands it on a start point of the starting
 * location, then points the camera rig, sky and minimap at it. SetUpVehicle does this in one pass
 * and leaves its results in the public fields. A missing template ends the pass early, with the
 * start point and truck number already set.
 */
using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Content;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

#pragma warning disable IDE1006 // named as the scene names them

/// <summary>Creates the player's truck at a random start point of the starting location and hands it to the camera, sky and minimap.</summary>
public sealed class GamePlayVehiclesHandler : Behaviour
{
    public CameraRig? cameraRig;
    public GameObject? StartingPoint;
    public GameObject? Vehicle;
    public int CurrentVehicle;
    public float[] Vehicle_Y_Diff = [];

    /// <summary>The start point the truck was placed on, once it is.</summary>
    public Transform? ChosenStartPoint;

    /// <summary>Creates and places the truck; the cockpit's start-up calls it once.</summary>
    public void SetUpVehicle(PlayController playController)
    {
        // Any missing link here leaves the point null; the truck is then still created and handed
        // on, just not moved.
        var location = StartingPoint?.Transform.Find(GameController.StartingLocation ?? "");
        var point = location?.GameObject.GetComponent<ToggleStartingPoint>()?.GetStartingPoint();
        ChosenStartPoint = point;
        int truckIndex = GameController.Instance.GetTruckData("CurrentTruck");
        // The stored index counts from 0 and the templates from 1: index 2 loads truck 3 but reads
        // its lift from Vehicle_Y_Diff[2].
        CurrentVehicle = truckIndex + 1;
        Vehicle = Engine.Current.Templates.Instantiate(TemplatePaths.Truck(CurrentVehicle));
        if (Vehicle == null)
            return;
        if (point != null)
        {
            // As uint a negative index becomes huge, so one comparison rejects both ends; a truck
            // without an entry gets no lift.
            float lift = (uint)truckIndex < (uint)Vehicle_Y_Diff.Length ? Vehicle_Y_Diff[truckIndex] : 0f;
            Vehicle.Transform.Position = point.Position + new Vector3(0f, lift, 0f);
            Vehicle.Transform.LocalRotation = point.LocalRotation;
        }
        cameraRig?.SetTarget(Vehicle.Transform);
        if (Vehicle.GetComponent<TruckPlayer>() is { } player)
            player.playController = playController;
        Vehicle.AddComponent<MiniMapProbe>().Layer = Content.World.RouteLine.MinimapLayer;
        // Placement, playController and the minimap probe come first, so whatever activation
        // starts finds them set.
        Vehicle.SetActive(true);
        var camera = cameraRig?.Transform.Find(CameraRig.CameraChildName)?.GameObject;
        if (SkyController.Instance is { } sky && camera != null)
            sky.Initialize(Vehicle, camera);
        if (Engine.Current.FindObjectOfType<MiniMapFollower>() is { } follower)
        {
            follower.SetMiniMapPos();
            follower.Player = Vehicle.Transform;
            // Set after Player, so the follower has its target when told to follow.
            follower.IsStartFollowing = true;
        }
    }
}
