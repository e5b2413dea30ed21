/*
 * Turns the sizes and paints listed in TrafficKind.Mix into ready meshes, assembled from scaled
 * boxes and cylinders. The first call to For runs Build through a Lazy, and later calls read the
 * same dictionary. Body makes the painted shell once per paint, while Pair and Corner make lamps
 * and indicators as separate meshes, so a lamp material can change colour without touching the
 * body. The parts share one frame: ground at y 0, +x right, +z forward, the middle of the length
 * at z 0.
 */
using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Traffic;

/// <summary>The meshes of one kind of road user: a body per paint, and its head lamps, tail lamps and indicators apart so they can light.</summary>
public sealed record TrafficLooks(Mesh[] Bodies, Mesh HeadLamps, Mesh TailLamps, Mesh LeftIndicators, Mesh RightIndicators);

/// <summary>Builds every kind's meshes from the low-poly kit once per process: a spawn only places a pooled vehicle.</summary>
public static class TrafficMeshes
{
    private static readonly Color Glass = new(0.12f, 0.16f, 0.2f);
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.08f);
    private static readonly Color Trim = new(0.25f, 0.25f, 0.25f);
    /// <summary>
    /// Diameter 1 and height 1, so WheelAt can scale it directly by a wheel's diameter and width.
    /// </summary>
    private static readonly Mesh Wheel = Meshes.Cylinder(0.5f, 1f, 10);
    private static readonly Lazy<Dictionary<TrafficKind, TrafficLooks>> _looks = new(Build);

    /// <summary>
    /// Throws KeyNotFoundException for a kind absent from TrafficKind.Mix, so a new kind must be
    /// listed there first.
    /// </summary>
    public static TrafficLooks For(TrafficKind kind) => _looks.Value[kind];

    private static Dictionary<TrafficKind, TrafficLooks> Build()
    {
        var looks = new Dictionary<TrafficKind, TrafficLooks>();
        foreach (var (kind, _) in TrafficKind.Mix)
        {
            var bodies = new Mesh[kind.Paints.Length];
            for (var i = 0; i < bodies.Length; i++)
            {
                // The paint goes into the parts themselves, hence one mesh per paint; Bodies[i]
                // matches Paints[i].
                bodies[i] = Meshes.Merge(kind.Name, Body(kind, kind.Paints[i]));
            }
            var (w, l) = (kind.Width, kind.Length);
            var lampY = kind == TrafficKind.Tractor ? 1.6f : 0.75f;
            // Lamp centres lie 2 cm beyond the nominal ends: their 6 cm deep boxes reach 5 cm out
            // and 1 cm in, which keeps their faces off the plane of the body's end.
            looks[kind] = new TrafficLooks(bodies,
                Meshes.Merge("HeadLamps", Pair(w * 0.36f, lampY, l / 2f + 0.02f, 0.35f)),
                Meshes.Merge("TailLamps", Pair(w * 0.38f, lampY, -l / 2f - 0.02f, 0.3f)),
                Meshes.Merge("LeftIndicators", Corner(-1f, w, lampY + 0.2f, l)),
                Meshes.Merge("RightIndicators", Corner(1f, w, lampY + 0.2f, l)));
        }
        return looks;
    }

    // Bodies stand on their origin with +z forward.
    private static List<MeshPart> Body(TrafficKind kind, Color paint)
    {
        var parts = new List<MeshPart>();
        var (w, h, l) = (kind.Width, kind.Height, kind.Length);
        if (kind == TrafficKind.Tractor)
        {
            // These are fixed metres; just the rear wheels' spacing follows the kind's width, so a
            // new length or height in TrafficKind does not reshape this body.
            Box(parts, new Vector3(0f, 0.7f, 0.6f), new Vector3(0.9f, 0.8f, 2.2f), paint);
            Box(parts, new Vector3(0f, 1.1f, -0.9f), new Vector3(1.3f, 0.3f, 1.4f), paint);
            Box(parts, new Vector3(0f, 2f, -0.9f), new Vector3(1.25f, 1.5f, 1.3f), Glass);
            Box(parts, new Vector3(0f, 2.78f, -0.9f), new Vector3(1.4f, 0.08f, 1.5f), paint);
            Box(parts, new Vector3(0.3f, 1.6f, 1.2f), new Vector3(0.1f, 0.9f, 0.1f), Trim);
            WheelAt(parts, w / 2f - 0.25f, -1.1f, 0.8f, 0.5f);
            WheelAt(parts, -(w / 2f - 0.25f), -1.1f, 0.8f, 0.5f);
            WheelAt(parts, 0.65f, 1.3f, 0.45f, 0.3f);
            WheelAt(parts, -0.65f, 1.3f, 0.45f, 0.3f);
            return parts;
        }
        var clearance = kind == TrafficKind.Bus ? 0.4f : 0.3f;
        if (kind == TrafficKind.Car)
        {
            // Heights stack up from the clearance: at 0.3 the shell spans 0.3 to 1.0 and the glass
            // 1.0 to 1.5, with the roof overlapping the glass by 1 cm.
            Box(parts, new Vector3(0f, clearance + 0.35f, 0f), new Vector3(w, 0.7f, l), paint);
            Box(parts, new Vector3(0f, clearance + 0.95f, -0.2f), new Vector3(w * 0.86f, 0.5f, l * 0.5f), Glass);
            Box(parts, new Vector3(0f, clearance + 1.22f, -0.2f), new Vector3(w * 0.88f, 0.06f, l * 0.48f), paint);
        }
        else
        {
            var bodyHeight = h - clearance;
            Box(parts, new Vector3(0f, clearance + bodyHeight / 2f, 0f), new Vector3(w, bodyHeight, l), paint);
            // A bus gets side windows along 90% of its length, a van a 0.3 m strip at the front.
            // The extra 4 cm of width makes the glass stand 2 cm proud of each side instead of
            // vanishing inside the body.
            var band = kind == TrafficKind.Bus ? l * 0.9f : 0.3f;
            var bandZ = kind == TrafficKind.Bus ? 0f : l / 2f - 0.1f;
            Box(parts, new Vector3(0f, clearance + bodyHeight * 0.68f, bandZ), new Vector3(w + 0.04f, bodyHeight * 0.32f, band), Glass);
            Box(parts, new Vector3(0f, clearance + bodyHeight * 0.68f, l / 2f), new Vector3(w * 0.9f, bodyHeight * 0.32f, 0.06f), Glass);
        }
        Box(parts, new Vector3(0f, clearance + 0.15f, l / 2f), new Vector3(w * 0.95f, 0.2f, 0.12f), Trim);
        var axle = kind == TrafficKind.Bus ? l / 2f - 2f : l / 2f - 0.85f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            WheelAt(parts, side * (w / 2f - 0.15f), axle, 0.36f, 0.28f);
            // The bus's rear axle moves 1 m forward: at 11 m long its axles sit at 3.5 and -2.5,
            // leaving a longer overhang behind.
            WheelAt(parts, side * (w / 2f - 0.15f), -axle + (kind == TrafficKind.Bus ? 1f : 0f), 0.36f, 0.28f);
        }
        return parts;
    }

    /// <summary>
    /// Scale comes before translation; the other order would scale the centre too.
    /// </summary>
    private static void Box(List<MeshPart> parts, Vector3 centre, Vector3 size, Color color) =>
        parts.Add(new MeshPart(Shapes.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color));

    /// <summary>
    /// The cylinder stands along y, so the width scales y before the quarter turn lays the axle
    /// along x. Lifting it by its radius rests the wheel on y 0.
    /// </summary>
    private static void WheelAt(List<MeshPart> parts, float x, float z, float radius, float width) =>
        parts.Add(new MeshPart(Wheel, Matrix4x4.CreateScale(radius * 2f, width, radius * 2f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f)
            * Matrix4x4.CreateTranslation(x, radius, z), Tyre));

    private static List<MeshPart> Pair(float x, float y, float z, float size)
    {
        var parts = new List<MeshPart>();
        Box(parts, new Vector3(-x, y, z), new Vector3(size, size * 0.55f, 0.06f), Color.White);
        Box(parts, new Vector3(x, y, z), new Vector3(size, size * 0.55f, 0.06f), Color.White);
        return parts;
    }

    /// <summary>
    /// The centre is 5 cm inside the body's side and the box 20 cm wide, so it juts out 5 cm and
    /// shows from the side. Front and rear share one mesh and therefore light together.
    /// </summary>
    private static List<MeshPart> Corner(float side, float width, float y, float length)
    {
        var parts = new List<MeshPart>();
        var x = side * (width / 2f - 0.05f);
        Box(parts, new Vector3(x, y, length / 2f + 0.02f), new Vector3(0.2f, 0.12f, 0.06f), Color.White);
        Box(parts, new Vector3(x, y, -length / 2f - 0.02f), new Vector3(0.2f, 0.12f, 0.06f), Color.White);
        return parts;
    }
}
