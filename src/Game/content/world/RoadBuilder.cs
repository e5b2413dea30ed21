/*
 * Turns a road network into scene objects under one "Roads" parent. Build computes one set of
 * bands per edge, cuts the edge into runs of points and hands each run to BuildPiece, then has
 * JunctionBuilder fill in the nodes that aren't locations. BuildPiece lays asphalt, shoulders and
 * verges as strips between offsets from the centre line, and feeds the drawn meshes' own vertices
 * and triangles to the colliders, so what is seen and what is driven on can't drift apart.
 */
using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>
/// Lays the roads as pieces of a few hundred metres: asphalt with its markings, gravel shoulders and grass verges
/// down to the bed, each piece drawn and collided with the same triangles. Road and verges are game-over ground for cargo.
/// </summary>
public static class RoadBuilder
{
    /// <summary>
    /// Counted in segments: a full piece spans 60 segments and so 61 points.
    /// </summary>
    private const int PointsPerPiece = 60;
    private static readonly Color VergeGreen = new(0.4f, 0.56f, 0.26f);

    public static void Build(Transform parent, RoadNetwork roads, WorldMaterials materials)
    {
        var root = new GameObject("Roads", parent);
        var index = 0;
        foreach (var edge in roads.Edges)
        {
            var bands = new RoadBands(edge.Points);
            // Neighbouring pieces share their boundary point, so no gap opens between them: 131
            // points give 0 to 60, 60 to 120 and 120 to 130. The bands cover the whole edge, which
            // keeps the texture running on across the joins.
            for (var from = 0; from < edge.Points.Length - 1; from += PointsPerPiece)
            {
                var to = Math.Min(from + PointsPerPiece, edge.Points.Length - 1);
                BuildPiece(root.Transform, $"Road{index++}", edge, bands, from, to, materials);
            }
        }
        foreach (var node in roads.Nodes)
        {
            if (!node.IsLocation)
            {
                JunctionBuilder.Build(root.Transform, node, materials);
            }
        }
    }

    private static void BuildPiece(Transform parent, string name, RoadEdge edge, RoadBands bands, int from, int to, WorldMaterials materials)
    {
        var piece = new GameObject(name, parent) { Layer = TerrainBuilder.GroundLayer };
        var asphalt = new MeshBuilder();
        bands.Band(asphalt, from, to, -RoadBands.LaneEdge, 0f, RoadBands.LaneEdge, 0f, WorldTextures.RoadRepeat, Color.White);
        var gravel = new MeshBuilder();
        // Band needs its left offset below its right, so on this side the dropped outer edge comes
        // first.
        bands.Band(gravel, from, to, -RoadBands.ShoulderEdge, RoadBands.ShoulderDrop, -RoadBands.LaneEdge, 0f, 4f, Color.White);
        bands.Band(gravel, from, to, RoadBands.LaneEdge, 0f, RoadBands.ShoulderEdge, RoadBands.ShoulderDrop, 4f, Color.White);
        var surface = Draw(piece, "Asphalt", asphalt.Build(name + "Asphalt"), materials.Road);
        var shoulders = Draw(piece, "Shoulders", gravel.Build(name + "Shoulders"), materials.Gravel);
        piece.AddComponent<MeshCollider>().SetMesh(Concat(surface, shoulders, out var indices), indices);
        piece.AddComponent<GameOver>();
        var verge = new MeshBuilder();
        AddVerges(verge, edge, bands, from, to);
        // The verges need an object of their own because their collider carries a different grip
        // from the road's.
        var sides = new GameObject("Verges", piece.Transform) { Layer = TerrainBuilder.GroundLayer };
        var vergeMesh = Draw(sides, "Grass", verge.Build(name + "Verges"), materials.Grass);
        var vergeCollider = sides.AddComponent<MeshCollider>();
        vergeCollider.SetMesh(vergeMesh.Vertices, vergeMesh.Triangles);
        vergeCollider.SurfaceGrip = TerrainBuilder.GrassGrip;
        sides.AddComponent<GameOver>();
    }

    // On a bridge the verge turns into the deck's edge, dropping straight down beside the shoulder.
    private static void AddVerges(MeshBuilder b, RoadEdge edge, RoadBands bands, int from, int to)
    {
        var start = from;
        // Runs one step past the end to flush the last run; the bounds test must come first to
        // keep that step from indexing OnBridge. With points 20 to 30 of 0 to 60 on a bridge, the
        // runs are 0 to 20, 20 to 31 and 31 to 60.
        for (var i = from + 1; i <= to + 1; i++)
        {
            if (i <= to && edge.OnBridge[i] == edge.OnBridge[start])
            {
                continue;
            }
            var end = Math.Min(i, to);
            // The extra 0.1 keeps the deck's side from having zero width, which Band divides by.
            var outer = edge.OnBridge[start] ? RoadBands.ShoulderEdge + 0.1f : RoadBands.VergeEdge;
            var color = edge.OnBridge[start] ? new Color(0.6f, 0.58f, 0.55f) : VergeGreen;
            bands.Band(b, start, end, -outer, RoadBands.VergeDrop, -RoadBands.ShoulderEdge, RoadBands.ShoulderDrop, 8f, color);
            bands.Band(b, start, end, RoadBands.ShoulderEdge, RoadBands.ShoulderDrop, outer, RoadBands.VergeDrop, 8f, color);
            start = end;
        }
    }

    private static Mesh Draw(GameObject owner, string name, Mesh mesh, Material material)
    {
        var go = owner.Name == name ? owner : new GameObject(name, owner.Transform) { Layer = owner.Layer };
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = false;
        return mesh;
    }

    private static Vector3[] Concat(Mesh a, Mesh b, out int[] indices)
    {
        var vertices = new Vector3[a.VertexCount + b.VertexCount];
        a.Vertices.CopyTo(vertices, 0);
        b.Vertices.CopyTo(vertices, a.VertexCount);
        indices = new int[a.Triangles.Length + b.Triangles.Length];
        a.Triangles.CopyTo(indices, 0);
        for (var i = 0; i < b.Triangles.Length; i++)
        {
            // The second mesh's vertices follow the first's, so its indices shift by that count:
            // after 4 vertices, 0, 2, 3 become 4, 6, 7.
            indices[a.Triangles.Length + i] = b.Triangles[i] + a.VertexCount;
        }
        return vertices;
    }
}
