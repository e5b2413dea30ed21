/*
 * Lays out the yard in fixed coordinates, with x across, z along the lane and the ground's top at
 * y = 0. Build makes the ground, scenery, fence, ramp and lamps in steps that do not use each
 * other's results. Shapes are shown through Draw, which adds no collider; the ground, the fence
 * sides, the ramp and its deck get their own, while cones and lamps are only drawn. TutorialScene
 * calls Build before it places the truck at Start and the trailer at TrailerSpot.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Scenes;

/// <summary>
/// The tutorial's practice ground: a fenced gravel yard with a paved lane, a slalom of cones, a ramp, four lamps and
/// a trailer parked at the foot of the lane, straight behind the truck's start.
/// The static parts are merged by kind so the yard draws in a handful of calls.
/// </summary>
internal static class TutorialYard
{
    /// <summary>
    /// Half the yard's size, measured from the origin. Fence, gravel and lane length follow these
    /// two values, but the ramp, cones, lamps and truck start have their own coordinates and do not
    /// move with them.
    /// </summary>
    public const float HalfWidth = 45f;
    public const float HalfLength = 80f;

    private static readonly Color Grass = new(0.4f, 0.5f, 0.33f);
    private static readonly Color Gravel = new(0.55f, 0.52f, 0.46f);
    private static readonly Color Asphalt = new(0.24f, 0.25f, 0.27f);
    private static readonly Color Paint = new(0.95f, 0.92f, 0.75f);
    private static readonly Color Wood = new(0.5f, 0.36f, 0.22f);
    private static readonly Color Cone = new(1f, 0.45f, 0.1f);
    private static readonly Color Steel = new(0.3f, 0.31f, 0.33f);
    private static readonly Material White = new("TutorialYard", Color.White);
    private static readonly Material LampGlass = new("TutorialLamp", new Color(1f, 0.93f, 0.75f)) { Unlit = true };

    /// <summary>Where the truck starts: near the foot of the lane, facing along it.</summary>
    public static readonly Vector3 Start = new(-20f, 0.1f, -40f);

    /// <summary>Where the practice trailer stands on the ground, facing along the lane: its kingpin 14 m behind the start's fifth wheel, as in a yard's straight start.</summary>
    public static Vector3 TrailerSpot(float kingpinAhead, float fifthWheelZ) =>
        new(Start.X, 0f, Start.Z + fifthWheelZ - 14f - kingpinAhead);

    public static void Build()
    {
        Ground();
        Scenery();
        Fence();
        Ramp(new Vector3(22f, 0f, 10f), length: 22f, rise: 2.2f);
        Lamps();
    }

    private static void Ground()
    {
        var ground = new GameObject("Ground");
        // The box is 1 high and centred at -0.5, so its top is at 0; the drawn plane, 0.5 above
        // that centre, lies on the same level.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
        var surface = new GameObject("Surface", ground.Transform);
        surface.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        Draw(surface, Meshes.Plane(600f, 600f, 12), new Material("Grass", Grass));
    }

    // The yard's flat shapes: gravel, the lane with its centre dashes and bay lines, and the cones.
    private static void Scenery()
    {
        // The layers are stacked: gravel at 0.02, paving at 0.04 and paint at 0.06, each 0.04
        // thick, so their tops are at 0.04, 0.06 and 0.08 and none hides the one meant to lie over
        // it.
        var parts = new List<MeshPart>
        {
            Flat(new Vector3(0f, 0.02f, 0f), new Vector2(HalfWidth * 2f, HalfLength * 2f), Gravel),
            Flat(new Vector3(-20f, 0.04f, 0f), new Vector2(10f, HalfLength * 2f - 16f), Asphalt),
            Flat(new Vector3(0f, 0.04f, HalfLength - 14f), new Vector2(50f, 10f), Asphalt),
        };
        // Gives 16 dashes, from z = -68 to 52, ending before the cross paving that starts at z =
        // 61.
        for (var z = -HalfLength + 12f; z < HalfLength - 20f; z += 8f)
        {
            parts.Add(Flat(new Vector3(-20f, 0.06f, z), new Vector2(0.25f, 3.5f), Paint));
        }
        for (var i = 0; i < 4; i++)
        {
            parts.Add(Flat(new Vector3(8f + i * 6f, 0.06f, HalfLength - 14f), new Vector2(0.25f, 8f), Paint));
        }
        var cone = Meshes.Merge("Cone",
        [
            new MeshPart(Meshes.Box(0.6f, 0.08f, 0.6f), Matrix4x4.CreateTranslation(0f, 0.04f, 0f), Steel),
            new MeshPart(Meshes.Cylinder(0.22f, 0.75f, 6), Matrix4x4.CreateTranslation(0f, 0.45f, 0f), Cone),
        ]);
        for (var i = 0; i < 8; i++)
        {
            // Even cones stand at x = -6 and odd ones at x = -2, 9 apart from z = -40 to 23, which
            // makes the slalom.
            var x = i % 2 == 0 ? -2f : 2f;
            parts.Add(new MeshPart(cone, Matrix4x4.CreateTranslation(-4f + x, 0f, -40f + i * 9f), Color.White));
        }
        var scenery = new GameObject("YardScenery");
        Draw(scenery, Meshes.Merge("YardScenery", parts), White);
    }

    // Posts and two rails all round, with an opening at the far end; each side is one collider.
    private static void Fence()
    {
        var parts = new List<MeshPart>();
        var post = Meshes.Box(0.25f, 1.4f, 0.25f);
        // The two ends must differ, since a zero length has no direction. Posts stand every 4 from
        // the first end: a side 37 long gets ten, the last at 36.
        void Side(Vector3 from, Vector3 to)
        {
            var length = Vector3.Distance(from, to);
            var along = Vector3.Normalize(to - from);
            // The rail and wall boxes are long in z, so a side along z needs no turn and one along
            // x gets a quarter turn.
            var yaw = MathF.Atan2(along.X, along.Z);
            var turn = Matrix4x4.CreateRotationY(yaw);
            for (var d = 0f; d <= length; d += 4f)
            {
                parts.Add(new MeshPart(post, Matrix4x4.CreateTranslation(from + along * d + new Vector3(0f, 0.7f, 0f)), Wood));
            }
            var middle = (from + to) / 2f;
            foreach (var y in (ReadOnlySpan<float>)[0.6f, 1.15f])
            {
                // The turn comes first and the move second; the other way round, the rail would
                // swing about the yard's centre.
                parts.Add(new MeshPart(Meshes.Box(0.1f, 0.14f, length), turn * Matrix4x4.CreateTranslation(middle + new Vector3(0f, y, 0f)), Wood));
            }
            var wall = new GameObject("Fence");
            wall.Transform.Position = middle + new Vector3(0f, 0.7f, 0f);
            wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 1.4f, length);
        }
        float w = HalfWidth, l = HalfLength;
        Side(new Vector3(-w, 0f, -l), new Vector3(w, 0f, -l));
        Side(new Vector3(-w, 0f, -l), new Vector3(-w, 0f, l));
        Side(new Vector3(w, 0f, -l), new Vector3(w, 0f, l));
        Side(new Vector3(-w, 0f, l), new Vector3(-8f, 0f, l));
        Side(new Vector3(8f, 0f, l), new Vector3(w, 0f, l));
        Draw(new GameObject("FenceRails"), Meshes.Merge("Fence", parts), White);
    }

    private static void Ramp(Vector3 foot, float length, float rise)
    {
        var angle = MathF.Atan2(rise, length);
        // The slab is longer than its run over the ground: with length 22 and rise 2.2 the slope
        // is about 5.7 degrees and the slab 22 / cos = 22.11.
        var size = new Vector3(7f, 1f, length / MathF.Cos(angle));
        var ramp = new GameObject("Ramp");
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        // The rotation must be set by now, because Up depends on it. Going from the slope's
        // midpoint half the thickness down along Up puts the top face, not the slab's centre, on
        // the line from the foot to the rise.
        ramp.Transform.Position = foot + new Vector3(0f, rise / 2f, length / 2f) - ramp.Transform.Up * 0.5f;
        ramp.AddComponent<BoxCollider>().Size = size;
        Draw(ramp, Meshes.Box(size), new Material("Ramp", new Color(0.55f, 0.55f, 0.58f)));
        var deck = new GameObject("RampDeck");
        // The deck's top is level with the rise, and its near edge, 6 before its centre, meets the
        // ramp's end: here it covers z = 32 to 44.
        deck.Transform.Position = foot + new Vector3(0f, rise - 0.5f, length + 6f);
        var deckSize = new Vector3(7f, 1f, 12f);
        deck.AddComponent<BoxCollider>().Size = deckSize;
        Draw(deck, Meshes.Box(deckSize), new Material("RampDeck", new Color(0.5f, 0.5f, 0.53f)));
    }

    // Four lamps along the lane, lighting the yard at night.
    private static void Lamps()
    {
        var pole = Meshes.Merge("LampPole",
        [
            new MeshPart(Meshes.Cylinder(0.12f, 6f, 6), Matrix4x4.CreateTranslation(0f, 3f, 0f), Steel),
            new MeshPart(Meshes.Box(1.2f, 0.12f, 0.12f), Matrix4x4.CreateTranslation(0.55f, 6f, 0f), Steel),
        ]);
        var head = Meshes.Box(0.6f, 0.15f, 0.35f);
        for (var i = 0; i < 4; i++)
        {
            var lamp = new GameObject($"Lamp {i + 1}");
            // The poles stand at z = -54, -18, 18 and 54, 1.5 outside the lane's edge at x = -25,
            // with the arm reaching towards it. The lights have a range of 22 and are 36 apart, so
            // neighbours overlap.
            lamp.Transform.Position = new Vector3(-26.5f, 0f, -54f + i * 36f);
            Draw(lamp, pole, White);
            var glass = new GameObject("Glass", lamp.Transform);
            glass.Transform.LocalPosition = new Vector3(1.1f, 5.9f, 0f);
            Draw(glass, head, LampGlass);
            var light = glass.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Range = 22f;
            light.Intensity = 1.1f;
            light.Color = new Color(1f, 0.9f, 0.7f);
        }
    }

    /// <summary>
    /// The centre is the middle of the thickness, so the top lies 0.02 higher; size.Y runs along z.
    /// </summary>
    private static MeshPart Flat(Vector3 centre, Vector2 size, Color tint) =>
        new(Meshes.Box(size.X, 0.04f, size.Y), Matrix4x4.CreateTranslation(centre), tint);

    private static MeshRenderer Draw(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
