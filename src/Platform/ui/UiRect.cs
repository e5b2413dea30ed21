using System.Numerics;

namespace Furrowline.Platform.Ui;

/// <summary>An axis-aligned rect on a canvas, in reference units with y up.</summary>
public readonly record struct UiRect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2f;

    public bool Contains(Vector2 point)
    {
        // Negative scale flips a rect; test against its true extent.
        var a = Vector2.Min(Min, Max);
        var b = Vector2.Max(Min, Max);
        return point.X >= a.X && point.X <= b.X && point.Y >= a.Y && point.Y <= b.Y;
    }
}
