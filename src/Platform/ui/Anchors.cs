using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>Where an element hangs in its parent: a corner, an edge's middle, the centre, or stretched along one or both axes.</summary>
public enum AnchorPreset
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
    StretchTop, StretchMiddle, StretchBottom,
    StretchLeft, StretchCenter, StretchRight,
    Stretch,
}

/// <summary>Places elements by anchor preset; the pivot follows the anchor, so the position is the offset from that corner or edge.</summary>
public static class Anchors
{
    /// <summary>
    /// Anchors the rect by the preset at an offset and size; on a stretched axis the size is added to the parent's
    /// (0 fills it, -40 leaves 20 on each side) and the pivot is the middle. Without a size the element keeps its own
    /// and fills the parent along stretched axes.
    /// </summary>
    public static RectTransform At(this RectTransform rect, AnchorPreset preset, Vector2 position = default, Vector2? size = null)
    {
        var (min, max) = Range(preset);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = new Vector2(min.X == max.X ? min.X : 0.5f, min.Y == max.Y ? min.Y : 0.5f);
        rect.AnchoredPosition = position;
        // Without a size, a point axis keeps the element's own and a stretched one fills the parent.
        rect.SizeDelta = size ?? new Vector2(min.X == max.X ? rect.SizeDelta.X : 0f, min.Y == max.Y ? rect.SizeDelta.Y : 0f);
        return rect;
    }

    /// <summary>Anchors the element's rect by the preset, as <see cref="At(RectTransform, AnchorPreset, Vector2, Vector2?)"/>, and returns the element.</summary>
    public static T At<T>(this T element, AnchorPreset preset, Vector2 position = default, Vector2? size = null) where T : Component
    {
        ((RectTransform)element.Transform).At(preset, position, size);
        return element;
    }

    private static (Vector2 Min, Vector2 Max) Range(AnchorPreset preset) => preset switch
    {
        AnchorPreset.TopLeft => (new(0f, 1f), new(0f, 1f)),
        AnchorPreset.Top => (new(0.5f, 1f), new(0.5f, 1f)),
        AnchorPreset.TopRight => (new(1f, 1f), new(1f, 1f)),
        AnchorPreset.Left => (new(0f, 0.5f), new(0f, 0.5f)),
        AnchorPreset.Center => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        AnchorPreset.Right => (new(1f, 0.5f), new(1f, 0.5f)),
        AnchorPreset.BottomLeft => (new(0f, 0f), new(0f, 0f)),
        AnchorPreset.Bottom => (new(0.5f, 0f), new(0.5f, 0f)),
        AnchorPreset.BottomRight => (new(1f, 0f), new(1f, 0f)),
        AnchorPreset.StretchTop => (new(0f, 1f), new(1f, 1f)),
        AnchorPreset.StretchMiddle => (new(0f, 0.5f), new(1f, 0.5f)),
        AnchorPreset.StretchBottom => (new(0f, 0f), new(1f, 0f)),
        AnchorPreset.StretchLeft => (new(0f, 0f), new(0f, 1f)),
        AnchorPreset.StretchCenter => (new(0.5f, 0f), new(0.5f, 1f)),
        AnchorPreset.StretchRight => (new(1f, 0f), new(1f, 1f)),
        AnchorPreset.Stretch => (Vector2.Zero, Vector2.One),
        _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, null),
    };
}
