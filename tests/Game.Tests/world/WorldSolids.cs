using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Tests.World;

/// <summary>The built world's solid scenery as boxes in world space, to find a clear run at one of them.</summary>
internal sealed class WorldSolids
{
    private readonly List<OrientedBox> _boxes = [];

    public WorldSolids()
    {
        var root = GameObject.Find("Solids") ?? throw new InvalidOperationException("No solids in the world.");
        for (int i = 0; i < root.Transform.ChildCount; i++)
            if (root.Transform.GetChild(i).GameObject.GetComponent<MultiBoxCollider>() is { } tile)
                _boxes.AddRange(tile.Boxes.ToArray());
    }

    public IReadOnlyList<OrientedBox> Boxes => _boxes;

    /// <summary>Whether no box but <paramref name="target"/> comes within <paramref name="halfWidth"/> of the flat line between two points.</summary>
    public bool Clear(Vector3 from, Vector3 to, float halfWidth, OrientedBox? target = null)
    {
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        foreach (var box in _boxes)
        {
            if (box == target)
                continue;
            var c = new Vector2(box.Center.X, box.Center.Z);
            float t = Math.Clamp(Vector2.Dot(c - a, b - a) / MathF.Max(1e-6f, Vector2.DistanceSquared(a, b)), 0f, 1f);
            var reach = halfWidth + new Vector2(box.Size.X, box.Size.Z).Length() / 2f;
            if (Vector2.Distance(c, a + (b - a) * t) < reach && box.Center.Y - box.Size.Y / 2f < MathF.Max(from.Y, to.Y) + 4f)
                return false;
        }
        return true;
    }
}
