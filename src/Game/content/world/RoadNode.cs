using System.Numerics;

namespace Furrowline.Game.Content.World;

/// <summary>A place where roads end or meet: a location's yard or a junction.</summary>
/// <param name="Name">The location's name, or a junction's own.</param>
/// <param name="Site">Centre on the ground (x, z).</param>
/// <param name="YardHalfSize">Half the side of a location's level yard; 0 for a junction.</param>
public sealed record RoadNode(string Name, Vector2 Site, float YardHalfSize)
{
    public bool IsLocation => YardHalfSize > 0f;

    public float Height { get; set; }
}
