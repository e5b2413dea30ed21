using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>
/// Layout of an interface element in reference units (1920 x 1080, y up, origin at the bottom left):
/// anchors in the parent's rect, a pivot, an anchored position and a size delta, as interface designers expect.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Sets anchors to one point and the size directly, the common case.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Stretches over the whole parent with these margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
    }

    /// <summary>The unscaled size of the rect, given the parent's size.</summary>
    public Vector2 SizeIn(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + SizeDelta;

    /// <summary>The element's rect on its canvas, with the scale of it and its parents applied around their pivots.</summary>
    public UiRect CanvasRect
    {
        get
        {
            Mapping(out var offset, out var scale, out var size);
            return new UiRect(offset, size * scale);
        }
    }

    /// <summary>The scale of the element and its parents together: how much larger it shows than its own size.</summary>
    public Vector2 CanvasScale
    {
        get
        {
            Mapping(out _, out var scale, out _);
            return scale;
        }
    }

    /// <summary>Maps the element's own unscaled space (origin at its rect's min) onto the canvas.</summary>
    internal void Mapping(out Vector2 offset, out Vector2 scale, out Vector2 size)
    {
        if (Parent is not RectTransform parent)
        {
            // A root element is the canvas itself: it spans the whole window.
            offset = Vector2.Zero;
            scale = Vector2.One;
            size = CanvasRegistry.Of(GameObject.Engine).RootSize;
            return;
        }
        parent.Mapping(out var parentOffset, out var parentScale, out var parentSize);
        size = SizeIn(parentSize);
        var anchorPoint = Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * parentSize;
        var pivotPoint = anchorPoint + AnchoredPosition;
        var localMin = pivotPoint - size * Pivot;
        var own = new Vector2(LocalScale.X, LocalScale.Y);
        offset = parentOffset + parentScale * (pivotPoint + (localMin - pivotPoint) * own);
        scale = parentScale * own;
    }
}
