using System.Numerics;
using Furrowline.Game.Sky;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>
/// Detail that exists only near the truck: trigger volumes along the roads, each named after its scenery template
/// under "GamePlay/" (a village, a wood, a farmyard), and one volume that shows its hidden child (road works by the bridge).
/// </summary>
public static class SceneryToggles
{
    public static readonly string[] Pieces = ["Village", "Forest", "Farmyard"];

    public static void Build(Transform parent, RoadNetwork roads, Material painted)
    {
        var root = new GameObject("SceneryToggles", parent);
        foreach (var name in Pieces)
        {
            var (centre, size) = Area(roads, name);
            var volume = new GameObject(name, root.Transform);
            volume.Transform.Position = centre;
            var box = volume.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = size;
            volume.AddComponent<EnvToggle>();
        }
        var works = new GameObject("Roadworks", root.Transform);
        var bridgeEnd = BridgeEnd(roads);
        works.Transform.Position = bridgeEnd;
        var area = works.AddComponent<BoxCollider>();
        area.IsTrigger = true;
        area.Size = new Vector3(300f, 60f, 300f);
        works.AddComponent<ObjectsToggle>();
        var cones = new PartList();
        for (var k = 0; k < 8; k++)
        {
            cones.Cone(bridgeEnd + new Vector3(12f + k * 2f, -0.1f, 8f + k * 3f), 0.3f, 0.8f, new Color(1f, 0.45f, 0.1f));
        }
        cones.Box(bridgeEnd + new Vector3(22f, -0.2f, 30f), new Vector3(3f, 2.5f, 6f), 0.3f, new Color(0.95f, 0.75f, 0.1f));
        cones.Draw(works.Transform, "Cones", painted)?.SetActive(false);
    }

    /// <summary>The volume of a piece: centred where its scenery stands, tall enough for any truck on the road.</summary>
    public static (Vector3 Centre, Vector3 Size) Area(RoadNetwork roads, string name)
    {
        var (edge, from, to) = Stretch(name);
        var points = roads.Edges[edge].Points;
        var a = points[from];
        var b = points[Math.Min(to, points.Length - 1)];
        var centre = (a + b) / 2f;
        var span = Vector3.Abs(b - a) + new Vector3(260f, 0f, 260f);
        return (centre, new Vector3(span.X, 120f, span.Z));
    }

    /// <summary>Which road and which of its points a piece lines.</summary>
    public static (int Edge, int From, int To) Stretch(string name) => name switch
    {
        "Village" => (2, 8, 70),
        "Forest" => (5, 90, 190),
        _ => (2, 200, 270),
    };

    private static Vector3 BridgeEnd(RoadNetwork roads)
    {
        var edge = roads.Edges[0];
        for (var i = 1; i < edge.Points.Length; i++)
        {
            if (edge.OnBridge[i - 1] && !edge.OnBridge[i])
            {
                return edge.Points[i];
            }
        }
        return edge.Points[^1];
    }
}
