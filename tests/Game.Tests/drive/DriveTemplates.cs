/*
 * Builds a plain world, truck and trailer out of game objects and gives them to a Templates
 * registry as factories, under the paths in TemplatePaths. RegisterMissing leaves a path that is
 * already taken alone, while RegisterWorld registers the world without asking. Environment places
 * its start, parking and finish points around the positions that Site returns, so a test can ask
 * Site where things stand. Objects are found by name, as Truck does with its camera positions, so
 * names and nesting matter as much as positions.
 */
using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

/// <summary>
/// Small stand-ins for the world, truck and trailer templates, registered where the game has none, so the driving
/// scene can be tried on the real physics: a flat plain with the locations 200 m apart along one straight road,
/// each with its trailer's parking spot, two start points straight ahead of it and one finish point.
/// </summary>
public static class DriveTemplates
{
    /// <summary>
    /// The ground reaches 2000 m either way from the origin, so at this spacing the location with
    /// index 9 stands at z = 1800, still on it.
    /// </summary>
    public const float Spacing = 200f;

    public static void RegisterMissing(Templates templates)
    {
        Add(templates, TemplatePaths.Environment, Environment);
        Add(templates, TemplatePaths.Truck(1), Truck);
        Add(templates, TemplatePaths.Trailer(1), Trailer);
    }

    /// <summary>The stand-in world even where the game has its own, for drives that need to know the road.</summary>
    public static void RegisterWorld(Templates templates) => templates.Register(TemplatePaths.Environment, Environment);

    /// <summary>Where a location's trailer parks in the stand-in world, facing along +z.</summary>
    public static Vector3 Site(string location)
    {
        // The place in the catalogue gives the distance: the third location has index 2 and stands
        // at z = 400. A name that is not in the catalogue runs the index past the end, and the
        // lookup throws.
        int index = 0;
        while (Catalog.Locations[index].Name != location)
            index++;
        return new Vector3(0f, 0f, index * Spacing);
    }

    private static void Add(Templates templates, string path, Func<GameObject> factory)
    {
        if (!templates.Contains(path))
            templates.Register(path, factory);
    }

    private static GameObject Environment()
    {
        var world = new GameObject("Environment");
        var ground = new GameObject("Ground", world.Transform);
        // The box is 1 m thick, so its centre lies half a metre down to bring the top face to y =
        // 0, the height Site uses.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
        var starts = new GameObject("StartingPoint", world.Transform);
        var parking = new GameObject("CargoTrailerPositions", world.Transform);
        var finishes = new GameObject("FinishPoints", world.Transform);
        // The root, each location's finish and its trigger are all switched off, so all three must
        // be on before a trigger is active in the scene.
        finishes.SetActive(false);
        foreach (var location in Catalog.Locations)
        {
            var site = Site(location.Name);
            var start = new GameObject(location.Name, starts.Transform);
            var toggle = start.AddComponent<ToggleStartingPoint>();
            // Both starts lie further along +z than the parked trailer, 16 m and 19 m from its
            // spot, so the truck begins ahead of it.
            toggle.MyStartingPoints = [Point(start, "Start1", site + new Vector3(0f, 0f, 16f)), Point(start, "Start2", site + new Vector3(0f, 0f, 19f))];
            start.SetActive(false);
            Point(parking, location.Name, site);
            var finish = new GameObject(location.Name, finishes.Transform);
            var trigger = new GameObject("Finish1", finish.Transform) { Tag = "FinishPoint" };
            // With a height of 4 m, a centre at y = 2 makes the trigger reach from the ground up
            // to 4 m.
            trigger.Transform.Position = site + new Vector3(0f, 2f, 0f);
            var box = trigger.AddComponent<BoxCollider>();
            box.Size = new Vector3(8f, 4f, 8f);
            box.IsTrigger = true;
            trigger.SetActive(false);
            finish.AddComponent<ToggleFinishPoint>().MyFinishPoints = [trigger.Transform];
            finish.SetActive(false);
        }
        return world;
    }

    private static Transform Point(GameObject parent, string name, Vector3 at)
    {
        var point = new GameObject(name, parent.Transform);
        point.Transform.Position = at;
        return point.Transform;
    }

    private static GameObject Truck()
    {
        var truck = TruckBuilder.BuildTruck("Vehicle (1)", new TruckLayout(), Vector3.Zero, Quaternion.Identity);
        var go = truck.GameObject;
        var player = go.AddComponent<TruckPlayer>();
        player.WheelCameraMount = truck.WheelCameraMount;
        player._TrailerCameraConfigure = [new TruckPlayer.TrailerCameraConfigure()];
        // Fifth wheel minus kingpin is where the trailer's origin must be for the two to meet, as
        // long as both vehicles point the same way.
        player.TrailersPos = [Point(go, "TrailerPos1", new TruckLayout().FifthWheel - new TrailerLayout().Kingpin)];
        // Runs from 3 to 7 to create the names looked up just below, with x going from -2 to 2.
        // The loop must come first, or Find has nothing to return.
        for (int i = 3; i <= 7; i++)
            Point(go, "CameraPosition" + i, new Vector3(i - 5, 2f, 3f));
        player.OldWheelcamPos = go.Transform.Find("CameraPosition3");
        player.FrontCameraPosition = go.Transform.Find("CameraPosition4");
        player.RightSideCameraPoition = go.Transform.Find("CameraPosition5");
        player.LeftSideCameraPosition = go.Transform.Find("CameraPosition6");
        player.TopCameraPosition = go.Transform.Find("CameraPosition7");
        player.SideMirrorLeft = new GameObject("MirrorLeft", go.Transform);
        player.SideMirrorRight = new GameObject("MirrorRight", go.Transform);
        player.SideMirrorLeft.SetActive(false);
        player.SideMirrorRight.SetActive(false);
        go.AddComponent<VehicleExhaust>();
        go.AddComponent<PlayerTruckHooks>();
        // A kinematic body is not moved by forces or gravity, so the truck stays where it is put
        // until this is cleared.
        go.GetComponent<Rigidbody>()!.IsKinematic = true;
        return go;
    }

    private static GameObject Trailer()
    {
        var layout = new TrailerLayout();
        var joint = TruckBuilder.BuildTrailer("Trailer1", layout, Vector3.Zero, Quaternion.Identity);
        var go = joint.GameObject;
        new GameObject("TrailerCamera", go.Transform);
        var holder = go.AddComponent<VehicleCargoSetup>();
        var items = new List<GameObject>();
        foreach (var kind in Catalog.Trailers[0].Carries)
        {
            var item = new GameObject(kind.ToString(), go.Transform);
            for (int i = 0; i < 4; i++)
            {
                var piece = new GameObject("Piece" + i, item.Transform) { Tag = "Cargo" };
                // Integer division puts the pieces in two rows: x is -0.6, 0.6, -0.6, 0.6 and z is
                // 2, 2, 0.7, 0.7. Cubes of 0.9 m then stand 0.3 m apart sideways and 0.4 m
                // lengthwise, their undersides 0.02 m above the deck, so none starts inside
                // another.
                piece.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.6f : 0.6f, layout.DeckTop + 0.47f, 2f - i / 2 * 1.3f);
                piece.AddComponent<BoxCollider>().Size = new Vector3(0.9f);
                piece.AddComponent<Rigidbody>().Mass = 100f;
            }
            item.SetActive(false);
            items.Add(item);
        }
        holder.MyCargoItems = [.. items];
        return go;
    }
}
