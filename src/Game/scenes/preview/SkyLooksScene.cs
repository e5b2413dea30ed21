/*
 * Builds a still roadside scene in which skies can be compared. Build resets the render settings,
 * makes the camera and sun, then the ground, lamps, scenery and the coupled truck and trailer. The
 * SkyController and SkyLook come last, because they need references to what was built before.
 * Ground gives the height for both the terrain tiles and the trees, and Place wraps a mesh and
 * material in a renderer. Time and weather are kept from advancing by themselves, so a look stays
 * until SkyLook is asked for another.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes.Preview;

/// <summary>
/// A stretch of country road for judging the sky's looks: the real truck and trailer parked on it, four street
/// lamps ahead, trees and houses either side, a chase camera, and a <see cref="SkyLook"/> to pick time, weather and beams.
/// </summary>
public static class SkyLooksScene
{
    public const string SceneName = "SkyLooks";

    public static void Build()
    {
        // Comes before the sun is assigned below, so the reset cannot undo that setting.
        RenderSettings.Reset();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(2.5f, 10f, -24f);
        // Aims at a point on the road 32 units ahead of the origin. The position must be set
        // first, since the direction is worked out from it.
        camera.Transform.Rotation = Euler.LookRotation(new Vector3(0f, 0f, 32f) - camera.Transform.Position);
        camera.FarClipPlane = 600f;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        RenderSettings.Sun = sun;

        BuildGround();
        var lamps = BuildLamps();
        BuildScenery();
        var truck = TruckBuilder.BuildTruck("Truck", new TruckLayout(), new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        var trailerLayout = new TrailerLayout();
        // The truck layout passed here must equal the one the truck was built with, and the
        // trailer layout is the same object, so that the hitch points line up for Couple.
        var trailer = TruckBuilder.BuildTrailer("Trailer", trailerLayout, TruckBuilder.TrailerPositionBehind(truck, new TruckLayout(), trailerLayout), Quaternion.Identity);
        TruckBuilder.Couple(truck, trailer);
        // Kinematic bodies ignore forces, so the parked pair neither rolls nor settles between
        // pictures.
        truck.GetComponent<Rigidbody>()!.IsKinematic = true;
        trailer.GetComponent<Rigidbody>()!.IsKinematic = true;

        var sky = new GameObject("Sky").AddComponent<SkyController>();
        sky.ProgressMode = TimeProgression.None;
        sky.CalculateSeason = false;
        sky.AutomaticWeather = false;
        sky.Model.WeatherTransitionSeconds = 0.5f;
        sky.SunLight = sun;
        // Called once the sun and the options above are in place, so the controller starts with
        // them.
        sky.Initialize(truck.GameObject, camera.GameObject);
        var look = sky.GameObject.AddComponent<SkyLook>();
        look.Sky = sky;
        look.Truck = truck;
        look.StreetLamps = lamps;
        // Needs the three references above: ChangeDayNight returns early without a Sky, and the
        // beams and lamps are skipped when theirs are missing.
        look.ChangeDayNight("Noon");
        look.ChangeWeather("Clear");
    }

    /// <summary>
    /// Zero within 14 units of the road's middle, then rising outwards at a rate that varies with
    /// the sine. At x = 24, z = 0 it is 10 * 0.12 * (1.2 + 0.24), about 1.73. The bracket stays at
    /// 0.2 or above, so the height is never negative.
    /// </summary>
    private static float Ground(float x, float z) => MathF.Max(0f, MathF.Abs(x) - 14f) * 0.12f * (1.2f + MathF.Sin(z * 0.02f + x * 0.01f));

    private static void BuildGround()
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // One unit thick and centred at -0.5, so its top lies at y = 0, level with the flat strip
        // the truck stands on.
        ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
        // Tiles, as the world's are, so each lamp lights only the few pieces it reaches.
        var grass = new Material("Grass", new Color(0.33f, 0.5f, 0.24f));
        for (var x = -300f; x < 300f; x += 100f)
        {
            for (var z = -150f; z < 450f; z += 100f)
            {
                Place("Terrain", Meshes.Grid(new Vector2(x, z), new Vector2(100f, 100f), 10, 10, Ground), grass);
            }
        }
        var road = new Material("Asphalt", Color.White, PreviewScene.RoadTexture()) { Wettable = true };
        for (var start = -150f; start < 450f; start += 50f)
        {
            var points = new List<Vector3>();
            // Includes both ends, so each piece's last point is the next one's first and the road
            // shows no gaps.
            for (var z = start; z <= start + 50f; z += 10f)
            {
                points.Add(new Vector3(0f, 0.04f, z));
            }
            Place("Road", Meshes.RoadStrip(points, 8f), road).CastShadows = false;
        }
    }

    private static List<Light> BuildLamps()
    {
        var lamps = new List<Light>();
        var post = Meshes.Box(0.2f, 6f, 0.2f);
        var arm = Meshes.Box(1.6f, 0.12f, 0.12f);
        var head = Meshes.Box(0.7f, 0.2f, 0.4f);
        var metal = new Material("Lamp post", new Color(0.3f, 0.31f, 0.33f));
        for (var i = 0; i < 4; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            var foot = new Vector3(side * 5.2f, 0f, 14f + i * 18f);
            Place("Lamp post", post, metal).Transform.Position = foot + new Vector3(0f, 3f, 0f);
            // Minus side points towards the road from either verge. The arm is 1.6 long and
            // centred 0.7 in, so it reaches from the post's outer face to 1.5 units over the road
            // side.
            Place("Lamp arm", arm, metal).Transform.Position = foot + new Vector3(-side * 0.7f, 5.95f, 0f);
            // Unlit, so the glass keeps its colour whatever the scene's light.
            var glass = Place("Lamp head", head, new Material("Lamp glass", new Color(1f, 0.88f, 0.6f)) { Unlit = true });
            glass.Transform.Position = foot + new Vector3(-side * 1.3f, 5.8f, 0f);
            // A separate object from post and glass, so switching it off by day leaves the lamp
            // itself standing.
            var light = new GameObject("Street lamp").AddComponent<Light>();
            // Hangs 0.2 below the underside of the head, which is at 5.7, so the head does not
            // enclose the light.
            light.Transform.Position = foot + new Vector3(-side * 1.3f, 5.5f, 0f);
            light.Color = new Color(1f, 0.8f, 0.52f);
            light.Range = 17f;
            light.Intensity = 1.7f;
            lamps.Add(light);
        }
        return lamps;
    }

    /// <summary>Trees and houses either side, merged into one mesh each with a far form, as the world's scenery is.</summary>
    private static void BuildScenery()
    {
        // A fixed seed, so pictures of different skies show the same trees and houses. Adding or
        // reordering draws changes all that follow.
        var random = new Random(9);
        var trunk = Meshes.Cylinder(0.25f, 3f, 6);
        var crown = Meshes.Sphere(1.9f, 6, 8);
        var near = new List<MeshPart>();
        var far = new List<MeshPart>();
        for (var i = 0; i < 140; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var x = side * (16f + random.NextSingle() * 60f);
            var z = -60f + random.NextSingle() * 420f;
            // Scales about the tree's foot before moving it, so it stays on the ground. The parts'
            // own offsets are applied first and scale too: at 1.2 the trunk's centre rises from
            // 1.5 to 1.8, still half its height.
            var at = Matrix4x4.CreateScale(0.8f + random.NextSingle() * 0.5f) * Matrix4x4.CreateTranslation(x, Ground(x, z), z);
            var green = new Color(0.14f + random.NextSingle() * 0.1f, 0.34f + random.NextSingle() * 0.15f, 0.13f);
            near.Add(new MeshPart(trunk, Matrix4x4.CreateTranslation(0f, 1.5f, 0f) * at, new Color(0.4f, 0.28f, 0.18f)));
            near.Add(new MeshPart(crown, Matrix4x4.CreateTranslation(0f, 4.2f, 0f) * at, green));
            // From far off, a single box stands in for the crown and the trunk is left out.
            far.Add(new MeshPart(Meshes.Box(2.6f, 3.4f, 2.6f), Matrix4x4.CreateTranslation(0f, 3.6f, 0f) * at, green));
        }
        var trees = Place("Trees", Meshes.Merge("Trees", near), new Material("Trees", Color.White));
        trees.FarMesh = Meshes.Merge("Trees far", far);
        trees.FarDistance = 150f;
        var houses = new List<MeshPart>();
        var box = Meshes.Box(Vector3.One);
        for (var i = 0; i < 10; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            var size = new Vector3(7f + random.NextSingle() * 4f, 3.5f + random.NextSingle() * 3f, 6f + random.NextSingle() * 3f);
            // The near wall stays 13 units from the road's middle whatever the width.
            var at = new Vector3(side * (13f + size.X * 0.5f), size.Y * 0.5f, 40f + i * 30f);
            houses.Add(new MeshPart(box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), Color.Lerp(new Color(0.8f, 0.7f, 0.55f), new Color(0.6f, 0.62f, 0.7f), random.NextSingle())));
            // The roof slab overhangs by 0.3 on each side and rests on the walls: for a house 4
            // high its centre is at 2 + 2 + 0.25 = 4.25, so it spans 4 to 4.5.
            houses.Add(new MeshPart(box, Matrix4x4.CreateScale(size.X + 0.6f, 0.5f, size.Z + 0.6f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, size.Y * 0.5f + 0.25f, 0f)), new Color(0.55f, 0.22f, 0.18f)));
        }
        Place("Houses", Meshes.Merge("Houses", houses), new Material("Houses", Color.White));
    }

    /// <summary>
    /// Takes a ready material, so many tiles can share one, and sets no position: meshes built in
    /// world coordinates stay at the origin, while the lamp parts are moved by their caller.
    /// </summary>
    private static MeshRenderer Place(string name, Mesh mesh, Material material)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
