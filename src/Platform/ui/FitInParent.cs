using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>
/// Shrinks its element evenly, around the pivot, while the parent is too small to hold it with a margin (a card laid
/// out for the reference resolution under a large interface scale); a card that grows also takes the interface size the
/// canvas held back, as far as the room allows.
/// </summary>
public sealed class FitInParent : Behaviour, ILateUpdate
{
    /// <summary>Room kept free on every side, in the parent's units.</summary>
    public float Margin { get; set; } = 16f;

    /// <summary>Whether the element grows by <see cref="CanvasRegistry.HeldScale"/>; otherwise it only ever shrinks.</summary>
    public bool Grow { get; set; }

    /// <summary>Runs every frame after the updates: the scale follows the parent's size.</summary>
    public void LateUpdate()
    {
        if (Transform is not RectTransform rect || rect.Parent is not RectTransform parent)
        {
            return;
        }
        parent.Mapping(out _, out _, out var room);
        var size = rect.SizeIn(room);
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        // The element scales around its pivot, so each side is held by its own distance from the pivot.
        var pivot = Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot) * room + rect.AnchoredPosition;
        var below = size * rect.Pivot;
        var above = size - below;
        var fit = Grow ? CanvasRegistry.Of(Engine).HeldScale : 1f;
        fit = Limit(fit, pivot.X - Margin, below.X);
        fit = Limit(fit, room.X - Margin - pivot.X, above.X);
        fit = Limit(fit, pivot.Y - Margin, below.Y);
        fit = Limit(fit, room.Y - Margin - pivot.Y, above.Y);
        fit = MathF.Max(fit, 0.1f);
        if (rect.LocalScale.X != fit || rect.LocalScale.Y != fit)
        {
            rect.LocalScale = new Vector3(fit, fit, 1f);
        }
    }

    private static float Limit(float fit, float room, float reach) => reach > 0f ? MathF.Min(fit, room / reach) : fit;
}
