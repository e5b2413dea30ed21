/*
 * Turns one road node into a level yard that faces its gate. Build takes the yard's axes from
 * YardFrame, places the slab by them, then hands the same frame to YardProps and the markers so
 * that everything lines up. The slab is built in the yard's own coordinates, while the props come
 * out of the frame already in world coordinates.
 */
using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>A location's level yard: a slab of gravel or asphalt (game-over ground for cargo) with its buildings, merged into one mesh.</summary>
public static class YardBuilder
{
    private const float SlabDepth = 3f;
    private const float SkirtReach = 8f;

    internal static void Build(Transform parent, RoadNode node, RoadNetwork roads, LocationEntry entry, WorldMaterials materials, LocationMarkers markers,
        SolidScenery solids)
    {
        // Throws when no road reaches the node, before any object has been created.
        var frame = YardFrame.Of(node, roads);
        var yard = new GameObject(node.Name + "Yard", parent) { Layer = TerrainBuilder.GroundLayer };
        yard.Transform.SetPositionAndRotation(frame.Centre, frame.Facing());
        var half = node.YardHalfSize;
        var slab = yard.AddComponent<BoxCollider>();
        slab.Size = new Vector3(half * 2f, SlabDepth, half * 2f);
        // Half the depth down, so the collider's top lies at local height 0, level with the drawn
        // top.
        slab.Center = new Vector3(0f, -SlabDepth / 2f, 0f);
        yard.AddComponent<GameOver>();
        var renderer = yard.AddComponent<MeshRenderer>();
        renderer.Mesh = SlabMesh(half);
        renderer.Material = entry.Kind is "port" or "depot" ? materials.Asphalt : materials.Gravel;
        renderer.CastShadows = false;
        var parts = new PartList(solids);
        YardProps.Add(parts, entry, frame);
        // Hung under the parent, not the yard: the props' positions already include the yard's
        // place and turn, which would otherwise apply twice.
        parts.Draw(parent, node.Name + "Buildings", materials.Painted);
        markers.Add(entry, frame);
    }

    // The top, and round it a sloping skirt of grass down under the ground, so no sheer edge shows where the land falls away.
    private static Mesh SlabMesh(float half)
    {
        var b = new MeshBuilder();
        var skirt = new Color(0.45f, 0.6f, 0.3f);
        Vector3[] corners = [new(-half, 0f, -half), new(-half, 0f, half), new(half, 0f, half), new(half, 0f, -half)];
        var top = b.VertexCount;
        foreach (var c in corners)
        {
            b.Add(c, Vector3.UnitY, new Vector2(c.X, c.Z) / 6f, Color.White);
        }
        b.Quad(top, top + 1, top + 2, top + 3);
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i];
            var c = corners[(i + 1) % 4];
            // Corners move out along the diagonal, so 8 m times 1.41 gives about 8 m on each axis.
            // The skirt drops 3 m over that, while TerrainShape levels the ground only 0.28 m
            // below the slab's top. It is drawn only; the collider ends at the square.
            var outA = a + Vector3.Normalize(new Vector3(a.X, 0f, a.Z)) * SkirtReach * 1.41f - Vector3.UnitY * SlabDepth;
            var outC = c + Vector3.Normalize(new Vector3(c.X, 0f, c.Z)) * SkirtReach * 1.41f - Vector3.UnitY * SlabDepth;
            b.FlatTriangle(c, a, outA, skirt, 6f);
            b.FlatTriangle(c, outA, outC, skirt, 6f);
        }
        return b.Build("Slab");
    }
}
