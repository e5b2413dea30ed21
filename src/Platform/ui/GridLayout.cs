using System.Numerics;

namespace Furrowline.Platform.Ui;

/// <summary>Puts the shown children in rows of equal cells from the top, left to right; the block of columns sits by its alignment.</summary>
public sealed class GridLayout : LayoutGroup
{
    private int _columns = 1;

    /// <summary>The size every child is given.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Space between columns (x) and between rows (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row, at least one.</summary>
    public int Columns
    {
        get => _columns;
        set => _columns = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A grid needs at least one column.");
    }

    /// <summary>Where the block of columns sits across the element: at the left, in the middle or at the right.</summary>
    public LayoutAlign Align { get; set; } = LayoutAlign.Start;

    private protected override void Place(List<RectTransform> shown)
    {
        var used = Math.Min(Columns, shown.Count);
        var width = used * CellSize.X + Math.Max(0, used - 1) * Spacing.X;
        var p = Padding;
        var left = Align switch
        {
            LayoutAlign.Center => -width / 2f + (p.Left - p.Right) / 2f,
            LayoutAlign.End => -p.Right - width,
            _ => p.Left,
        };
        var anchor = new Vector2(AnchorOf(Align, false), 1f);
        for (var i = 0; i < shown.Count; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            var corner = new Vector2(left + column * (CellSize.X + Spacing.X), -p.Top - row * (CellSize.Y + Spacing.Y) - CellSize.Y);
            Put(shown[i], anchor, anchor, CellSize, corner);
        }
    }

    private protected override void AddSettings(ref HashCode hash)
    {
        hash.Add(CellSize);
        hash.Add(Spacing);
        hash.Add(Columns);
        hash.Add(Align);
    }
}
