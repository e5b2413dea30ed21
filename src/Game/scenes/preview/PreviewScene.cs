/*
 * Builds the preview world in code, starting from Build. The camera and sun come first, then
 * ground, town and truck, and last the minimap camera, whose texture is handed to the interface.
 * Place creates the coloured meshes, and Hills gives the height for both the terrain and the trees
 * standing on it. The road's sine curve is repeated in PreviewDrive, which moves the truck, so the
 * two must change together.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Scenes.Preview;

/// <summary>
/// The renderer's showcase, off the game's road: a small world (hills, a road, buildings, trees, a truck with
/// exhaust, lamps) and a cockpit-like interface.
/// </summary>
public static partial class PreviewScene
{
    public static void Build()
    {
        QualitySettings.Shadows = ShadowMode.All;
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(-6f, 7f, -16f);
        camera.Transform.EulerAngles = new Vector3(18f, 20f, 0f);
        camera.FarClipPlane = 400f;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        RenderSettings.Sun = sun;

        BuildGround();
        BuildTown();
        BuildTruck();
        var minimap = BuildMinimapCamera();
        BuildInterface(minimap);
    }

    /// <summary>
    /// The position is local to the parent, or a world position when there is none. Each call makes
    /// its own material, so texturing the road later leaves other objects alone, while meshes may
    /// be shared.
    /// </summary>
    private static MeshRenderer Place(string name, Mesh mesh, Color color, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, color);
        return renderer;
    }

    /// <summary>
    /// Two crossing waves, plus a slope that starts 30 units from the middle: at x = 50 it adds 20
    /// * 0.08 = 1.6.
    /// </summary>
    private static float Hills(float x, float z) =>
        MathF.Sin(x * 0.03f) * 2.5f + MathF.Cos(z * 0.025f) * 2f - 2f + MathF.Max(0f, MathF.Abs(x) - 30f) * 0.08f;

    private static void BuildGround()
    {
        // The factor flattens the hills towards x = 0 to make room for the road: at x = 10 only
        // 0.4 of the height is left, and from 25 outwards all of it.
        Place("Terrain", Meshes.Grid(new Vector2(-150, -150), new Vector2(300, 300), 60, 60, (x, z) => Hills(x, z) * MathF.Min(1f, MathF.Abs(x) / 25f)),
            new Color(0.33f, 0.52f, 0.25f), Vector3.Zero);
        var points = new List<Vector3>();
        for (var z = -150f; z <= 150f; z += 5f)
        {
            points.Add(new Vector3(MathF.Sin(z * 0.01f) * 4f, 0.05f, z));
        }
        var road = Place("Road", Meshes.RoadStrip(points, 8f), Color.White, Vector3.Zero);
        road.Material!.Texture = RoadTexture();
    }

    /// <summary>Asphalt with a dashed centre line; one tile covers ten metres of road.</summary>
    internal static Texture2D RoadTexture()
    {
        const int size = 64;
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The line fills half of the tile's rows, so each ten-metre tile shows five metres
                // of dash and five of gap.
                var line = x is >= 31 and <= 33 && y < size / 2;
                var edge = x is 3 or 4 or 59 or 60;
                // The remainder is 0 to 8, giving asphalt greys from 52 to 60 in a fixed speckle:
                // x = 1, y = 1 gives 20 % 9 = 2, so 54.
                var grey = line || edge ? (byte)225 : (byte)(52 + (x * 7 + y * 13) % 9);
                var i = (y * size + x) * 4;
                texture.Pixels[i] = texture.Pixels[i + 1] = grey;
                texture.Pixels[i + 2] = (byte)Math.Min(255, grey + 4);
                texture.Pixels[i + 3] = 255;
            }
        }
        texture.Apply();
        return texture;
    }

    private static void BuildTown()
    {
        // The fixed seed repeats the same town on each run. The order of the draws matters: one
        // more NextSingle call shifts every value after it.
        var random = new Random(3);
        var box = Meshes.Box(Vector3.One);
        var trunk = Meshes.Cylinder(0.25f, 2f, 8);
        var crown = Meshes.Sphere(1.4f, 8, 10);
        for (var i = 0; i < 24; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var z = -100f + i * 9f;
            var size = new Vector3(5f + random.NextSingle() * 4f, 3f + random.NextSingle() * 8f, 5f + random.NextSingle() * 3f);
            // One unit box is shared and scaled per house. Adding half the width keeps the near
            // wall 12 units from x = 0 however wide the house is, and half the height stands it on
            // y = 0.
            var house = Place($"House {i}", box, Color.Lerp(new Color(0.75f, 0.62f, 0.5f), new Color(0.55f, 0.6f, 0.7f), random.NextSingle()),
                new Vector3(side * (12f + size.X * 0.5f), size.Y * 0.5f, z));
            house.Transform.LocalScale = size;
        }
        for (var i = 0; i < 60; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Trees start 25 units out, behind the houses, which end before 12 + 9 = 21.
            var position = new Vector3(side * (25f + random.NextSingle() * 40f), 0f, -120f + i * 4f);
            // Must stay the same formula as the terrain's in BuildGround, or the trees would float
            // or sink.
            position.Y = Hills(position.X, position.Z) * MathF.Min(1f, MathF.Abs(position.X) / 25f);
            // Raised by half the trunk's height of 2, so its foot meets the ground.
            var tree = Place($"Tree {i}", trunk, new Color(0.4f, 0.28f, 0.18f), position + Vector3.UnitY);
            Place("Crown", crown, new Color(0.18f, 0.42f, 0.16f), new Vector3(0f, 2f, 0f), tree.Transform);
        }
        for (var i = 0; i < 6; i++)
        {
            var post = Place($"Lamp {i}", Meshes.Cylinder(0.1f, 5f, 6), new Color(0.3f, 0.3f, 0.32f), new Vector3(5.5f, 2.5f, -30f + i * 20f));
            var lamp = new GameObject("Bulb", post.Transform).AddComponent<Light>();
            // Relative to the post's centre at 2.5, so the bulb is at 5.1, just above the post's
            // top at 5.
            lamp.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
            lamp.Color = new Color(1f, 0.85f, 0.6f);
            lamp.Range = 12f;
            lamp.Intensity = 1.2f;
        }
    }

    private static void BuildTruck()
    {
        var truck = new GameObject("Truck");
        truck.Transform.Position = new Vector3(0f, 0f, -2f);
        truck.AddComponent<PreviewDrive>();
        var body = Meshes.Merge("Truck body",
        [
            new MeshPart(Meshes.Box(2.4f, 2.6f, 2.2f), Matrix4x4.CreateTranslation(0f, 1.9f, 2.2f), new Color(0.8f, 0.15f, 0.12f)),
            new MeshPart(Meshes.Box(2.4f, 0.5f, 7f), Matrix4x4.CreateTranslation(0f, 0.9f, 0f), new Color(0.2f, 0.2f, 0.22f)),
            new MeshPart(Meshes.Box(2.2f, 0.9f, 0.1f), Matrix4x4.CreateTranslation(0f, 2.4f, 3.31f), new Color(0.35f, 0.5f, 0.65f)),
        ]);
        // White, because the merged parts carry their own colours.
        Place("Body", body, Color.White, Vector3.Zero, truck.Transform);
        var wheel = Meshes.Cylinder(0.55f, 0.4f, 14);
        foreach (var (x, z) in new[] { (-1.25f, 2.3f), (1.25f, 2.3f), (-1.25f, -2f), (1.25f, -2f) })
        {
            var w = Place("Wheel", wheel, new Color(0.08f, 0.08f, 0.08f), new Vector3(x, 0.55f, z), truck.Transform);
            // The cylinder stands upright by default; a quarter turn about Z lays its axle across
            // the truck. The centre height of 0.55 equals the radius, so the wheel touches y = 0.
            w.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
        var head = new GameObject("Headlight", truck.Transform).AddComponent<Light>();
        head.Type = LightType.Spot;
        head.Transform.LocalPosition = new Vector3(0f, 1.2f, 3.5f);
        head.Transform.LocalEulerAngles = new Vector3(8f, 0f, 0f);
        head.Range = 30f;
        head.SpotAngle = 50f;
        head.Intensity = 1.5f;
        var smoke = new GameObject("Exhaust", truck.Transform).AddComponent<ParticleSystem>();
        smoke.Transform.LocalPosition = new Vector3(1.1f, 3.4f, 1.2f);
        // Negative pitch looks up, so the smoke leaves almost vertically.
        smoke.Transform.LocalEulerAngles = new Vector3(-80f, 0f, 0f);
        smoke.MaxParticles = 40;
        smoke.EmissionRate = 12f;
        smoke.StartSpeed = 1.5f;
        smoke.StartSize = 0.35f;
        smoke.EndSize = 1.6f;
        smoke.StartColor = new Color(0.35f, 0.35f, 0.35f, 0.7f);
        // The alpha ends at zero while the size grows, so puffs thin out instead of vanishing at
        // once.
        smoke.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
    }

    private static RenderTexture BuildMinimapCamera()
    {
        var target = new RenderTexture(256, 256);
        var map = new GameObject("Minimap Camera").AddComponent<Camera>();
        map.Transform.Position = new Vector3(0f, 120f, 0f);
        map.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        map.Orthographic = true;
        map.OrthographicSize = 60f;
        // Has to exceed the camera's height of 120, or the ground would be cut off.
        map.FarClipPlane = 300f;
        map.TargetTexture = target;
        map.RedrawEvery = 3;
        return target;
    }
}
