/*
 * Builds the fixed scene that the cockpit benchmark draws: a lit world of separate mesh renderers
 * and, on its own canvas, an interface. BuildWorld returns the renderers and adds the lamps to the
 * caller's list, so the caller can switch the lamps on for a night run and hand the same renderers
 * to the bare loop. Place gives each renderer both a mesh and a material, which BareLoop relies on
 * when it merges them. Positions come from loop indices and a seeded random generator, so runs are
 * comparable.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;

namespace Furrowline.RenderBench;

/// <summary>A driving-sized world of separate mesh renderers and a full cockpit interface.</summary>
internal static class BenchScene
{
    public const int Houses = 150;
    /// <summary>
    /// Each tree is two renderers, so the world holds 2 + 150 + 2 * 130 = 412 with terrain and
    /// road.
    /// </summary>
    public const int Trees = 130;

    /// <summary>Builds the world: terrain, road, houses, trees (trunk and crown) and six lamps, switched off; returns the renderers.</summary>
    public static List<MeshRenderer> BuildWorld(List<GameObject> lamps)
    {
        RenderSettings.Reset();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 6f, -30f);
        camera.Transform.EulerAngles = new Vector3(12f, 0f, 0f);
        camera.FarClipPlane = 400f;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);

        var renderers = new List<MeshRenderer>
        {
            Place("Terrain", Meshes.Grid(new Vector2(-200, -50), new Vector2(400, 400), 80, 80, static (x, z) => MathF.Sin(x * 0.03f) * MathF.Cos(z * 0.02f) * 2f), new Color(0.33f, 0.52f, 0.25f), Vector3.Zero),
            Place("Road", Meshes.RoadStrip([new Vector3(0, 0.05f, -50), new Vector3(0, 0.05f, 350)], 8f), new Color(0.22f, 0.22f, 0.24f), Vector3.Zero),
        };
        // The fixed seed repeats the same sequence, and houses and trees draw from it in turn;
        // adding, removing or reordering a NextSingle call changes everything placed after it, and
        // with it the figures.
        var random = new Random(5);
        var box = Meshes.Box(Vector3.One);
        for (var i = 0; i < Houses; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var size = new Vector3(4f + random.NextSingle() * 4f, 3f + random.NextSingle() * 7f, 4f + random.NextSingle() * 3f);
            // Even houses stand left and odd ones right, and i / 2 is a whole-number division, so
            // each pair shares a row 4 units beyond the last. House 7 gets x = 10 + 1 * 12 = 22
            // and z = -20 + 3 * 4 = -8. Half the height as y rests a centred box on the ground.
            var house = Place($"House {i}", box, new Color(0.6f + random.NextSingle() * 0.3f, 0.6f, 0.65f), new Vector3(side * (10f + (i % 6) * 12f), size.Y * 0.5f, -20f + i / 2 * 4f));
            house.Transform.LocalScale = size;
            renderers.Add(house);
        }
        var trunk = Meshes.Cylinder(0.25f, 2f, 8);
        var crown = Meshes.Sphere(1.4f, 8, 10);
        for (var i = 0; i < Trees; i++)
        {
            // Trees stay 6 to 9 units from the middle, clear of the 8-unit road, and run from z =
            // -20 to 302.5.
            var position = new Vector3((i % 2 == 0 ? -1f : 1f) * (6f + random.NextSingle() * 3f), 1f, -20f + i * 2.5f);
            var tree = Place($"Tree {i}", trunk, new Color(0.4f, 0.28f, 0.18f), position);
            renderers.Add(tree);
            // The crown's position is local to its trunk, which sits at y = 1, so the crown ends
            // up at y = 3.
            renderers.Add(Place("Crown", crown, new Color(0.18f, 0.42f, 0.16f), new Vector3(0f, 2f, 0f), tree.Transform));
        }
        for (var i = 0; i < 6; i++)
        {
            var lamp = new GameObject($"Lamp {i}").AddComponent<Light>();
            lamp.Transform.Position = new Vector3(5f, 5f, i * 20f);
            lamp.Range = 12f;
            if (i < 2)
            {
                // The first two are headlights.
                lamp.Type = LightType.Spot;
                // Replaces the roadside position set above: the pair goes to x = -1 and x = 1,
                // ahead of the camera at z = -30. Lamps 2 to 5 keep theirs, at z = 40 to 100.
                lamp.Transform.Position = new Vector3(i * 2f - 1f, 1.2f, -20f);
                lamp.Range = 30f;
                lamp.SpotAngle = 50f;
            }
            // Switched off here so that the day runs are lit without them; the list is the
            // caller's handle for turning them on.
            lamp.GameObject.SetActive(false);
            lamps.Add(lamp.GameObject);
        }
        return renderers;
    }

    /// <summary>A cockpit: a dozen buttons with captions, three sliders, labels, a ring gauge and a minimap image.</summary>
    public static void BuildInterface()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        for (var i = 0; i < 12; i++)
        {
            // Two rows of six: button 7 lands at x = 120 + 1 * 220 = 340 and y = 80 + 1 * 120 =
            // 200.
            var button = Widgets.Button($"Button {i}", canvas.Transform, new Color(0.16f, 0.45f, 0.75f), $"Button {i}", 30f);
            ((RectTransform)button.Transform).Place(new Vector2(0f, 0f), new Vector2(120f + (i % 6) * 220f, 80f + i / 6 * 120f), new Vector2(200f, 90f));
            button.GetComponent<Image>()!.CornerRadius = 16f;
            button.GameObject.AddComponent<Shadow>();
        }
        for (var i = 0; i < 3; i++)
        {
            var slider = Widgets.Element($"Slider {i}", canvas.Transform).GameObject.AddComponent<Slider>();
            ((RectTransform)slider.Transform).Place(new Vector2(1f, 0f), new Vector2(-260f, 80f + i * 70f), new Vector2(400f, 44f));
            slider.Value = 0.3f * (i + 1);
        }
        for (var i = 0; i < 10; i++)
        {
            var text = Widgets.Text($"Label {i}", canvas.Transform, $"Label number {i}\nsecond line", 28f);
            ((RectTransform)text.Transform).Place(new Vector2(0f, 1f), new Vector2(200f, -60f - i * 80f), new Vector2(360f, 80f));
            text.GameObject.AddComponent<Outline>();
        }
        var ring = Widgets.Image("Ring", canvas.Transform, new Color(0.3f, 0.85f, 1f));
        ring.Filled = true;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.6f;
        ((RectTransform)ring.Transform).Place(new Vector2(1f, 1f), new Vector2(-150f, -450f), new Vector2(200f, 200f));
        var title = Widgets.Text("Title", canvas.Transform, "Furrowline bench", 64f);
        ((RectTransform)title.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(900f, 100f));
        title.GameObject.AddComponent<Shadow>();
    }

    private static MeshRenderer Place(string name, Mesh mesh, Color color, Vector3 position, Transform? parent = null)
    {
        // The position is set as local, so it equals the world position only when no parent is
        // given. Meshes may be shared between calls, while each renderer gets a material of its
        // own.
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, color);
        return renderer;
    }
}
