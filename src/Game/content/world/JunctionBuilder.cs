/*
 * Builds one junction from two meshes centred on its road node: a flat asphalt disc and a sloping
 * grass ring around it. A single loop lays the rim points of both, and a second joins them into
 * triangles. The disc alone gets the collider and the GameOver component; the skirt is only drawn.
 */
using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>A junction: a round of plain asphalt where the roads meet, with a grass skirt down to the road bed; game-over ground for cargo.</summary>
public static class JunctionBuilder
{
    private const float Radius = 13f;
    /// <summary>
    /// LampBuilder stands its junction lamps at 24, just beyond this edge, so widening the skirt
    /// means moving them too.
    /// </summary>
    private const float SkirtRadius = 22f;
    private const int Sides = 16;

    public static void Build(Transform parent, RoadNode node, WorldMaterials materials)
    {
        var go = new GameObject(node.Name, parent) { Layer = TerrainBuilder.GroundLayer };
        go.Transform.Position = new Vector3(node.Site.X, node.Height + 0.03f, node.Site.Y);
        var top = new MeshBuilder();
        var centre = top.Add(Vector3.Zero, Vector3.UnitY, Vector2.Zero, Color.White);
        var skirt = new MeshBuilder();
        // Runs to Sides inclusive, giving 17 rim points for 16 sides. The last repeats the first
        // position with its own uv; without it the closing skirt piece would run its texture from
        // 7.5 back to 0.
        for (var i = 0; i <= Sides; i++)
        {
            var angle = MathF.Tau * i / Sides;
            var out1 = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            top.Add(out1 * Radius, Vector3.UnitY, new Vector2(out1.X, out1.Z) * Radius / 6f, Color.White);
            // A fixed outward lean for shading, not worked out from VergeDrop.
            var tilt = Vector3.Normalize(Vector3.UnitY + out1 * 0.2f);
            skirt.Add(out1 * Radius, tilt, new Vector2(i / 2f, 0f), new Color(0.4f, 0.56f, 0.26f));
            skirt.Add(out1 * SkirtRadius - Vector3.UnitY * RoadBands.VergeDrop, tilt, new Vector2(i / 2f, 1f), new Color(0.4f, 0.56f, 0.26f));
        }
        for (var i = 0; i < Sides; i++)
        {
            // Rim point i has index centre + i + 1. Taking the later point first makes the face
            // look up; swapping the two would turn it to the ground.
            top.Triangle(centre, centre + i + 2, centre + i + 1);
            skirt.Quad(i * 2, i * 2 + 2, i * 2 + 3, i * 2 + 1);
        }
        var topMesh = top.Build(node.Name + "Top");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = topMesh;
        renderer.Material = materials.Asphalt;
        renderer.CastShadows = false;
        go.AddComponent<MeshCollider>().SetMesh(topMesh.Vertices, topMesh.Triangles);
        go.AddComponent<GameOver>();
        var ring = new GameObject("Skirt", go.Transform) { Layer = TerrainBuilder.GroundLayer };
        var ringRenderer = ring.AddComponent<MeshRenderer>();
        ringRenderer.Mesh = skirt.Build(node.Name + "Skirt");
        ringRenderer.Material = materials.Grass;
        ringRenderer.CastShadows = false;
    }
}
