using System.Numerics;

namespace Furrowline.Platform.Ui;

/// <summary>Lines the shown children up top to bottom or left to right, each at its own size, with spacing between them.</summary>
public sealed class StackLayout : LayoutGroup
{
    /// <summary>Whether the children run top to bottom or left to right.</summary>
    public LayoutAxis Axis { get; set; } = LayoutAxis.Vertical;

    /// <summary>Space between neighbouring children along the axis.</summary>
    public float Spacing { get; set; }

    /// <summary>Where the run of children sits along the axis.</summary>
    public LayoutAlign Align { get; set; } = LayoutAlign.Start;

    /// <summary>When set, children fill the element across the axis (inside the padding) instead of keeping their own width or height.</summary>
    public bool StretchChildren { get; set; }

    private protected override void Place(List<RectTransform> shown)
    {
        var vertical = Axis == LayoutAxis.Vertical;
        var total = Spacing * Math.Max(0, shown.Count - 1);
        foreach (var child in shown)
        {
            total += vertical ? child.SizeDelta.Y : child.SizeDelta.X;
        }
        var p = Padding;
        var main = AnchorOf(Align, vertical);
        var cursor = 0f;
        foreach (var child in shown)
        {
            var size = child.SizeDelta;
            if (vertical)
            {
                var top = Align switch
                {
                    LayoutAlign.Center => total / 2f + (p.Bottom - p.Top) / 2f,
                    LayoutAlign.End => p.Bottom + total,
                    _ => -p.Top,
                } - cursor;
                if (StretchChildren)
                {
                    Put(child, new Vector2(0f, main), new Vector2(1f, main), new Vector2(-(p.Left + p.Right), size.Y), new Vector2(p.Left, top - size.Y));
                }
                else
                {
                    var anchor = new Vector2(0.5f, main);
                    Put(child, anchor, anchor, size, new Vector2(-size.X / 2f + (p.Left - p.Right) / 2f, top - size.Y));
                }
                cursor += size.Y + Spacing;
            }
            else
            {
                var left = Align switch
                {
                    LayoutAlign.Center => -total / 2f + (p.Left - p.Right) / 2f,
                    LayoutAlign.End => -p.Right - total,
                    _ => p.Left,
                } + cursor;
                if (StretchChildren)
                {
                    Put(child, new Vector2(main, 0f), new Vector2(main, 1f), new Vector2(size.X, -(p.Top + p.Bottom)), new Vector2(left, p.Bottom));
                }
                else
                {
                    var anchor = new Vector2(main, 0.5f);
                    Put(child, anchor, anchor, size, new Vector2(left, -size.Y / 2f + (p.Bottom - p.Top) / 2f));
                }
                cursor += size.X + Spacing;
            }
        }
    }

    private protected override void AddSettings(ref HashCode hash)
    {
        hash.Add(Axis);
        hash.Add(Spacing);
        hash.Add(Align);
        hash.Add(StretchChildren);
    }
}
