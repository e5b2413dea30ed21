using System.Numerics;

namespace Furrowline.Game.Content.World;

/// <summary>The hand-drawn map: the two junctions either side of the bridge and each road's bends between its ends.</summary>
public static class RoadLayout
{
    public const float YardHalfSize = 65f;

    public static readonly RoadNode West = new("JunctionWest", new Vector2(-330f, 20f), 0f);
    public static readonly RoadNode East = new("JunctionEast", new Vector2(330f, 80f), 0f);

    /// <summary>Each road by its end nodes' names and the bend points between them.</summary>
    public static readonly (string From, string To, Vector2[] Bends)[] Roads =
    [
        (West.Name, East.Name, [new(-150f, 75f), new(90f, 45f)]),
        (West.Name, "Port", [new(-440f, -300f), new(-300f, -620f), new(-430f, -900f)]),
        (West.Name, "Farm", [new(-520f, 280f), new(-720f, 420f), new(-790f, 720f)]),
        (West.Name, "CityDepot", [new(-560f, -90f), new(-820f, -240f), new(-1000f, -180f)]),
        (East.Name, "Quarry", [new(520f, 340f), new(820f, 430f), new(700f, 700f), new(900f, 850f)]),
        (East.Name, "LumberYard", [new(560f, -200f), new(820f, -420f), new(860f, -760f)]),
    ];
}
