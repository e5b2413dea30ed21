/*
 * Sets roadside objects out in world space from the points of the road network. Build is the way
 * in: station parts and sign posts are first gathered in one PartList and drawn together, while
 * sign boards, mud and boundary walls become game objects of their own. Solid parts go to the
 * caller's SolidScenery and turn into colliders only when that collection is built, which this
 * class leaves to the caller. Refill stops and mud are trigger boxes that carry tags.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>What stands by the roads: fuel stations with their refill triggers, signposts at the junctions, mud patches, and the world's walls.</summary>
public static class RoadsideBuilder
{
    public const string RefillTag = "RefillPetrol";
    public const string MudTag = "MudPatch";
    private static readonly Material Mud = new("Mud", new Color(0.33f, 0.24f, 0.15f));

    internal static void Build(Transform parent, TerrainShape shape, TerrainSurface ground, WorldMaterials materials, SolidScenery solids)
    {
        var roads = shape.Roads;
        var parts = new PartList(solids);
        var stations = new GameObject("FuelStations", parent);
        // The index picks a road by its place in roads.Edges, so reordering the edges moves the
        // stations. The fraction is how far along the points to build, and the sign picks the side
        // of the road.
        FuelStation(stations.Transform, parts, roads.Edges[2], 0.45f, 1f);
        FuelStation(stations.Transform, parts, roads.Edges[4], 0.3f, -1f);
        var signs = new GameObject("Signposts", parent).Transform;
        foreach (var node in roads.Nodes)
        {
            if (!node.IsLocation)
            {
                Signposts(signs, parts, roads, node);
            }
        }
        // Must come after the stations and signposts, since both only add their parts to the list
        // until it is drawn.
        parts.Draw(parent, "Roadside", materials.Painted);
        var mud = new GameObject("MudPatches", parent).Transform;
        var quarry = YardFrame.Of(roads.Node("Quarry"), roads);
        MudPatch(mud, ground, quarry.At(35f, -40f), 18f, onYard: true);
        // With onYard false the height given here is ignored and the terrain is sampled instead;
        // the quarry patch above takes its height from the yard frame.
        MudPatch(mud, ground, new Vector3(-640f, 0f, 330f), 22f, onYard: false);
        MudPatch(mud, ground, new Vector3(700f, 0f, -300f), 20f, onYard: false);
        MudPatch(mud, ground, new Vector3(-500f, 0f, -520f), 18f, onYard: false);
        Walls(parent);
    }

    // A canopy over a lay-by beside the road, with pumps; the refill trigger spans the lane next to it.
    private static void FuelStation(Transform parent, PartList parts, RoadEdge edge, float along, float side)
    {
        // With 200 points and 0.45 this is point 90. The fraction must leave a next point, because
        // the heading is taken from i to i + 1.
        var i = (int)(edge.Points.Length * along);
        var bands = new RoadBands(edge.Points);
        var at = edge.Points[i];
        var right = bands.Right(i) * side;
        var ahead = edge.Points[i + 1] - at;
        // Measured from +z towards +x, so that Rotate turns local z into the road's direction: a
        // road running along +x gives a quarter turn.
        var yaw = MathF.Atan2(ahead.X, ahead.Z);
        var bay = at + right * 14f;
        parts.Box(bay - Vector3.UnitY * 0.3f, new Vector3(14f, 0.32f, 26f), yaw, new Color(0.45f, 0.45f, 0.47f));
        foreach (var (dx, dz) in new[] { (-5f, -9f), (5f, -9f), (-5f, 9f), (5f, 9f) })
        {
            parts.SolidPost(bay + Rotate(new Vector3(dx, 0f, dz), yaw), 0.25f, 5.5f, new Color(0.9f, 0.9f, 0.9f));
        }
        parts.Box(bay + Vector3.UnitY * 5.5f, new Vector3(13f, 0.8f, 22f), yaw, new Color(0.85f, 0.2f, 0.15f));
        parts.SolidBox(bay + Rotate(new Vector3(0f, 0f, -4f), yaw), new Vector3(1f, 1.8f, 0.7f), yaw, new Color(0.95f, 0.75f, 0.1f));
        parts.SolidBox(bay + Rotate(new Vector3(0f, 0f, 4f), yaw), new Vector3(1f, 1.8f, 0.7f), yaw, new Color(0.95f, 0.75f, 0.1f));
        // The house offset is multiplied by side so that it mirrors with the station. Pillars and
        // pumps are symmetric across x and need no such flip.
        parts.House(bay + Rotate(new Vector3(12f * side, 0f, 0f), yaw), new Vector3(8f, 3.5f, 10f), 1.5f, yaw, new Color(0.92f, 0.9f, 0.85f), new Color(0.3f, 0.3f, 0.32f));
        // Only triggers become children of this parent, since the visible parts go to the list, so
        // the child count numbers the stations from 1.
        var trigger = new GameObject($"FuelStation{parent.ChildCount + 1}", parent) { Tag = RefillTag };
        // Two metres off the centre line with a 6 m width, the box covers from 1 m beyond the line
        // to 5 m on the station's side, and from road level to 4 m up.
        trigger.Transform.SetPositionAndRotation(at + right * 2f + Vector3.UnitY * 2f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(6f, 4f, 14f);
    }

    // At every road leaving a junction: a post and a board facing the junction, naming where that road leads.
    private static void Signposts(Transform parent, PartList parts, RoadNetwork roads, RoadNode junction)
    {
        foreach (var edge in roads.Edges)
        {
            // RoadNode is a record, so these comparisons go by value, including Height, and not by
            // reference.
            if (edge.From != junction && edge.To != junction)
            {
                continue;
            }
            var points = edge.Points;
            // Six steps in from whichever end touches the junction: 6, or 93 of 100 points. A road
            // needs at least seven points for this.
            var i = edge.From == junction ? 6 : points.Length - 7;
            var bands = new RoadBands(points);
            // Right(i) follows the order of the points, so it is flipped for roads that end here.
            // The post then stands on the same side for anyone leaving the junction.
            var outward = edge.From == junction ? 1f : -1f;
            var spot = points[i] + bands.Right(i) * outward * (RoadBands.ShoulderEdge + 2f) - Vector3.UnitY * 0.6f;
            parts.SolidPost(spot, 0.1f, 3.4f, new Color(0.55f, 0.55f, 0.55f));
            // Site.Y holds the world's z. Leaving the height at zero keeps the board upright.
            var toJunction = new Vector3(junction.Site.X - spot.X, 0f, junction.Site.Y - spot.Z);
            Board(parent, spot + Vector3.UnitY * 2.6f, Vector3.Normalize(toJunction), Destinations(roads, junction, edge));
        }
    }

    // The places a road from the junction leads to: its far end, or the yards beyond the next junction.
    private static string Destinations(RoadNetwork roads, RoadNode junction, RoadEdge road)
    {
        var next = road.Other(junction);
        if (next.IsLocation)
        {
            return Catalog.PlaceCaption(next.Name);
        }
        var names = new List<string>();
        foreach (var edge in roads.Edges)
        {
            if (edge != road && (edge.From == next || edge.To == next) && edge.Other(next).IsLocation)
            {
                names.Add(Catalog.PlaceCaption(edge.Other(next).Name));
            }
        }
        return string.Join("  ", names);
    }

    private static void Board(Transform parent, Vector3 centre, Vector3 facing, string text)
    {
        const float height = 0.8f;
        var texture = SignLettering.Paint(text);
        // The width follows the painted text's proportions, so letters are not stretched: a
        // texture eight times as wide as high gives a 6.4 m board.
        var width = height * texture.Width / texture.Height;
        // For a board facing +z this points along -x. The texture's u grows in this direction and
        // v grows downwards, so reversing it would mirror the lettering.
        var right = Vector3.Cross(Vector3.UnitY, -facing) * (width / 2f);
        var up = Vector3.UnitY * (height / 2f);
        var b = new MeshBuilder();
        var bottomLeft = b.Add(-right - up, facing, new Vector2(0f, 1f), Color.White);
        var topLeft = b.Add(-right + up, facing, new Vector2(0f, 0f), Color.White);
        var topRight = b.Add(right + up, facing, new Vector2(1f, 0f), Color.White);
        var bottomRight = b.Add(right - up, facing, new Vector2(1f, 1f), Color.White);
        b.Quad(bottomLeft, topLeft, topRight, bottomRight);
        var sign = new GameObject("Signpost " + text, parent);
        // The post's radius is 0.1 m, so the board hangs 2 cm clear of its surface. No rotation is
        // set because the corners are already turned to face the junction.
        sign.Transform.Position = centre + facing * 0.12f;
        var renderer = sign.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Sign");
        renderer.Material = new Material("Sign", Color.White, texture);
        renderer.CastShadows = false;
    }

    private static void MudPatch(Transform parent, TerrainSurface shape, Vector3 at, float radius, bool onYard)
    {
        var patch = new GameObject(MudTag, parent) { Tag = MudTag };
        // The object stays at height zero, so mesh and collider heights below are world heights,
        // while x and z are relative to the centre.
        patch.Transform.Position = new Vector3(at.X, 0f, at.Z);
        var b = new MeshBuilder();
        const int rings = 6;
        for (var ix = -rings; ix < rings; ix++)
        {
            for (var iz = -rings; iz < rings; iz++)
            {
                var cell = radius / rings;
                Vector3 Corner(int cx, int cz)
                {
                    var x = cx * cell;
                    var z = cz * cell;
                    // The few centimetres keep the mud from flickering against the surface below.
                    // A yard is level and needs one height; open ground is sampled at each corner.
                    var y = onYard ? at.Y + 0.03f : shape.Height(at.X + x, at.Z + z) + 0.05f;
                    return new Vector3(x, y, z);
                }
                // Rounds the square grid into a disc by cell centres: cell (5, 1) lies 5.7 cells
                // out and stays, (5, 2) lies 6.04 out and is dropped.
                if (new Vector2(ix + 0.5f, iz + 0.5f).Length() * (radius / rings) > radius)
                {
                    continue;
                }
                var c00 = Corner(ix, iz);
                var c01 = Corner(ix, iz + 1);
                var c11 = Corner(ix + 1, iz + 1);
                var c10 = Corner(ix + 1, iz);
                // A chequer of 0.9 and 1.0. The bit test also gives 1 for negative odd sums, where
                // a remainder would give -1.
                var k = 0.9f + 0.1f * ((ix + iz) & 1);
                var shade = new Color(k, k, k);
                b.FlatTriangle(c00, c01, c11, shade, 3f);
                b.FlatTriangle(c00, c11, c10, shade, 3f);
            }
        }
        var renderer = patch.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Mud");
        renderer.Material = Mud;
        renderer.CastShadows = false;
        var box = patch.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var ground = onYard ? at.Y : shape.Height(at.X, at.Z);
        box.Center = new Vector3(0f, ground + 1f, 0f);
        // A square 1.8 radii wide, 32.4 m for a radius of 18, reaching from 0.5 m below the
        // centre's ground to 2.5 m above it.
        box.Size = new Vector3(radius * 1.8f, 3f, radius * 1.8f);
    }

    // Tall walls just inside the rim of mountains: no vehicle leaves the world.
    private static void Walls(Transform parent)
    {
        var walls = new GameObject("Bounds", parent);
        var reach = Geography.HalfSize - 60f;
        // Each wall is as long as the distance between the opposite pair, so they overlap at the
        // corners and leave no gap. They stand from 100 m below zero to 300 m above.
        foreach (var (x, z, sx, sz) in new[] { (reach, 0f, 4f, 2f * reach), (-reach, 0f, 4f, 2f * reach), (0f, reach, 2f * reach, 4f), (0f, -reach, 2f * reach, 4f) })
        {
            var box = walls.AddComponent<BoxCollider>();
            box.Center = new Vector3(x, 100f, z);
            box.Size = new Vector3(sx, 400f, sz);
        }
    }

    private static Vector3 Rotate(Vector3 v, float yaw) => Vector3.Transform(v, Matrix4x4.CreateRotationY(yaw));
}
