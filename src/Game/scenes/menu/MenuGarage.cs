/*
 * Builds the garage scene behind the menu: the room with its lights, one model per catalogue truck
 * and trailer, a separate intro truck, and three cameras. Build is the entry point and returns an
 * object whose properties give the menu its handles. Each model comes from a content template if
 * one exists and is otherwise assembled by TruckBuilder; either way it is turned to the same
 * heading, made kinematic and left inactive. The caller therefore has to activate the model it
 * wants to show. Of the cameras, only the orbiting one starts active.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Menu;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes;

/// <summary>The 3D garage behind the menu: floor, walls, lamps, one model per truck and trailer, and the cameras.</summary>
internal sealed class MenuGarage
{
    /// <summary>Which way the models face, in degrees about the vertical.</summary>
    public const float Heading = 150f;

    /// <summary>
    /// The materials are static and shared by the parts that use them, so changing one at run time
    /// recolours all of those parts.
    /// </summary>
    private static readonly Material _floor = new("GarageFloor", new Color(0.34f, 0.35f, 0.37f));
    private static readonly Material _wall = new("GarageWall", new Color(0.55f, 0.5f, 0.44f));
    private static readonly Material _stripe = new("GarageStripe", new Color(0.95f, 0.75f, 0.15f));
    /// <summary>
    /// Unlit, so the lamp body looks bright by itself and does not depend on the light falling on
    /// it.
    /// </summary>
    private static readonly Material _lamp = new("GarageLamp", new Color(1f, 0.95f, 0.8f)) { Unlit = true };

    public GameObject VehiclesHolder { get; private set; } = null!;
    public GameObject TrailersHolder { get; private set; } = null!;
    /// <summary>
    /// In catalogue order: Trucks[i] is the model of Catalog.Trucks[i], and Trailers follows
    /// Catalog.Trailers in the same way.
    /// </summary>
    public GameObject[] Trucks { get; private set; } = [];
    public GameObject[] Trailers { get; private set; } = [];
    public GameObject IntroTruck { get; private set; } = null!;
    public GameObject FreeLookCameraObj { get; private set; } = null!;
    public GameObject RotateCamera { get; private set; } = null!;
    public GameObject Camera1 { get; private set; } = null!;
    public GameObject Camera2 { get; private set; } = null!;

    public static MenuGarage Build()
    {
        var garage = new MenuGarage();
        BuildRoom();
        garage.VehiclesHolder = new GameObject("VehiclesHolder");
        garage.Trucks = new GameObject[Catalog.Trucks.Count];
        for (var i = 0; i < garage.Trucks.Length; i++)
        {
            garage.Trucks[i] = TruckModel(i, garage.VehiclesHolder.Transform);
        }
        garage.TrailersHolder = new GameObject("TrailersHolder");
        garage.Trailers = new GameObject[Catalog.Trailers.Count];
        for (var i = 0; i < garage.Trailers.Length; i++)
        {
            // The trailer's own Number picks its template, while its place in the array stays the
            // catalogue index; the two need not agree.
            garage.Trailers[i] = TrailerModel(Catalog.Trailers[i].Number, garage.TrailersHolder.Transform);
        }
        // A second copy of the first truck without a parent, so hiding VehiclesHolder or moving
        // the garage trucks does not affect it.
        garage.IntroTruck = TruckModel(0, null, "IntroTruck");
        garage.BuildCameras();
        // Has to come after BuildCameras, which creates the orbit component, and after
        // TrailersHolder exists.
        garage.RotateCamera.GetComponent<GarageOrbit>()!.WideView = garage.TrailersHolder;
        return garage;
    }

    /// <summary>The inner faces of the walls on the floor (x, z): the orbiting camera keeps inside them.</summary>
    public static readonly Vector2 RoomMin = new(-17.75f, -15.75f);
    /// <summary>
    /// The Y of these vectors is the world's z. The walls are placed from the same values, so
    /// changing them moves the walls and the camera's limits together.
    /// </summary>
    public static readonly Vector2 RoomMax = new(17.75f, 19.75f);

    private static void BuildRoom()
    {
        var room = new GameObject("Garage");
        var floor = Part("Floor", room.Transform, Meshes.Plane(60f, 60f, 6), _floor, Vector3.Zero);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 0.02f, 60f);
        // Walls are 0.5 thick, so their centre lies 0.25 beyond the limit to put the inner face on
        // it: centred at z = -16, this one spans -16.25 to -15.75. At 14 high, a centre at y = 7
        // stands it on the floor.
        Part("BackWall", room.Transform, Meshes.Box(60f, 14f, 0.5f), _wall, new Vector3(0f, 7f, RoomMin.Y - 0.25f));
        // The side walls are 40 long around z = 2, from -18 to 22, which covers the room's depth
        // of -15.75 to 19.75 and closes the corners.
        Part("LeftWall", room.Transform, Meshes.Box(0.5f, 14f, 40f), _wall, new Vector3(RoomMin.X - 0.25f, 7f, 2f));
        Part("RightWall", room.Transform, Meshes.Box(0.5f, 14f, 40f), _wall, new Vector3(RoomMax.X + 0.25f, 7f, 2f));
        Part("FrontWall", room.Transform, Meshes.Box(60f, 14f, 0.5f), _wall, new Vector3(0f, 7f, RoomMax.Y + 0.25f));
        // A painted bay around the display spot.
        foreach (var x in (ReadOnlySpan<float>)[-4.5f, 4.5f])
        {
            // Centred at 0.01 and 0.02 high, the stripe rests on the floor with its top just above
            // it, so the two surfaces do not flicker into each other.
            Part("BayStripe", room.Transform, Meshes.Box(0.25f, 0.02f, 16f), _stripe, new Vector3(x, 0.01f, 0f));
        }
        var sun = new GameObject("GarageSun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Intensity = 0.85f;
        sun.Transform.Rotation = Euler.LookRotation(new Vector3(-0.4f, -1f, -0.55f));
        // RenderSettings is global, not part of the room object, so sun, ambient light, sky and
        // fog are all set here instead of relying on earlier values.
        RenderSettings.Sun = sun;
        RenderSettings.AmbientColor = new Color(0.42f, 0.42f, 0.46f);
        RenderSettings.SkyColor = new Color(0.12f, 0.13f, 0.15f);
        RenderSettings.Fog = false;
        for (var i = 0; i < 3; i++)
        {
            // Three lamps in a row at x = -6, 0 and 6, each with its own point light.
            var at = new Vector3(-6f + 6f * i, 9f, 2f);
            var lamp = Part("CeilingLamp", room.Transform, Meshes.Box(2.4f, 0.15f, 0.6f), _lamp, at);
            var light = lamp.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Range = 18f;
            light.Intensity = 0.9f;
            light.Color = new Color(1f, 0.94f, 0.82f);
        }
    }

    // The truck template once the content provides it, a built truck of the catalogue's look until then; held still.
    private static GameObject TruckModel(int index, Transform? parent, string? name = null)
    {
        // Template numbers start at 1 and the catalogue index at 0, so index 0 asks for truck 1.
        var path = TemplatePaths.Truck(index + 1);
        GameObject model;
        if (Engine.Current.Templates.Contains(path))
        {
            model = Engine.Current.Templates.Instantiate(path, parent)!;
        }
        else
        {
            var truck = TruckBuilder.BuildTruck($"Vehicle ({index + 1})", new TruckLayout(), Vector3.Zero, Quaternion.Identity);
            // With false the local pose is kept, so the truck lands at the parent's origin; a null
            // parent leaves it at the root.
            truck.Transform.SetParent(parent, false);
            // Only the built truck is painted; a template keeps the colours it comes with.
            Paint(truck.GameObject, "Cab", Catalog.Trucks[index].Paint);
            model = truck.GameObject;
        }
        // Without a given name the model keeps its own; only the intro truck passes one.
        model.Name = name ?? model.Name;
        model.Transform.LocalRotation = Euler.FromDegrees(0f, Heading, 0f);
        HoldStill(model);
        model.SetActive(false);
        return model;
    }

    /// <summary>
    /// Same steps as for a truck, but the number is used as given, without adding 1, and the built
    /// trailer is not painted.
    /// </summary>
    private static GameObject TrailerModel(int number, Transform parent)
    {
        var path = TemplatePaths.Trailer(number);
        GameObject model;
        if (Engine.Current.Templates.Contains(path))
        {
            model = Engine.Current.Templates.Instantiate(path, parent)!;
        }
        else
        {
            var trailer = TruckBuilder.BuildTrailer($"Trailer{number}", new TrailerLayout(), Vector3.Zero, Quaternion.Identity);
            trailer.Transform.SetParent(parent, false);
            model = trailer.GameObject;
        }
        model.Transform.LocalRotation = Euler.FromDegrees(0f, Heading, 0f);
        HoldStill(model);
        model.SetActive(false);
        return model;
    }

    /// <summary>
    /// Makes every rigid body in the model kinematic, so gravity and forces cannot move it once it
    /// is shown. Passing true includes inactive children, which would otherwise be missed and start
    /// to move when activated.
    /// </summary>
    private static void HoldStill(GameObject model)
    {
        var bodies = new List<Rigidbody>();
        model.GetComponentsInChildren(bodies, true);
        foreach (var body in bodies)
        {
            body.IsKinematic = true;
        }
    }

    private static void Paint(GameObject model, string part, Color color)
    {
        // Does nothing if the part, its renderer or its material is missing, so a model without a
        // matching part just keeps its look.
        if (model.Transform.Find(part)?.GameObject.GetComponent<MeshRenderer>() is { Material: { } material } renderer)
        {
            // Paints a clone, because other models may use the same material and would change
            // colour with it.
            var paint = material.Clone();
            paint.Color = color;
            renderer.Material = paint;
        }
    }

    /// <summary>
    /// Creates the orbiting camera under its holder, so switching the holder off also switches the
    /// camera off, and then the two intro cameras.
    /// </summary>
    private void BuildCameras()
    {
        FreeLookCameraObj = new GameObject("FreeLookCameraObj");
        RotateCamera = new GameObject("RotateCamera", FreeLookCameraObj.Transform) { Tag = "MainCamera" };
        Configure(RotateCamera.AddComponent<Camera>());
        var orbit = RotateCamera.AddComponent<GarageOrbit>();
        // Gives the orbit the inner wall faces as its limits, to keep the camera from passing
        // through a wall.
        orbit.RoomMin = RoomMin;
        orbit.RoomMax = RoomMax;
        Camera1 = IntroCamera("Camera1");
        Camera2 = IntroCamera("Camera2");
    }

    private static GameObject IntroCamera(string name)
    {
        var go = new GameObject(name) { Tag = "MainCamera" };
        Configure(go.AddComponent<Camera>());
        // All three cameras carry the MainCamera tag; starting the intro ones inactive leaves
        // RotateCamera as the only active one.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Shared by all three cameras, so switching between them changes neither lens nor backdrop.
    /// The background has the same colour as the SkyColor set in BuildRoom; change both together.
    /// </summary>
    private static void Configure(Camera camera)
    {
        camera.FieldOfView = 50f;
        camera.FarClipPlane = 120f;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = new Color(0.12f, 0.13f, 0.15f);
    }

    /// <summary>
    /// Creates a visible piece of the room at a position relative to its parent. It adds no
    /// collider; the floor gets one separately.
    /// </summary>
    private static GameObject Part(string name, Transform parent, Mesh mesh, Material material, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return go;
    }
}
