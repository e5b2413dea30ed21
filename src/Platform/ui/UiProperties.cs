/*
 * Adapts interface state to the Vector4 values tweens work in: each property holds no state and
 * takes its element from the tween's target, so UiTweens passes one shared instance for every
 * tween.
 */
using System.Numerics;
using Furrowline.Platform.Tween;

namespace Furrowline.Platform.Ui;

/// <summary>An interface element's anchored position.</summary>
internal sealed class AnchoredPositionProperty : TweenProperty
{
    public static readonly AnchoredPositionProperty Instance = new();

    public override Vector4 Read(TweenState tween) => new(((RectTransform)tween.Target!).AnchoredPosition, 0f, 0f);

    /// <summary>
    /// Z and W are padding, zero in both Read and TweenAnchorPos, and are dropped here.
    /// </summary>
    public override void Write(TweenState tween, Vector4 value) =>
        ((RectTransform)tween.Target!).AnchoredPosition = new Vector2(value.X, value.Y);
}

/// <summary>The colour of an image or text.</summary>
internal sealed class GraphicColorProperty : TweenProperty
{
    public static readonly GraphicColorProperty Instance = new();

    /// <summary>
    /// TweenColor packs its end colour through ColorPacking too, so both ends share one layout.
    /// </summary>
    public override Vector4 Read(TweenState tween) => ColorPacking.Pack(((Graphic)tween.Target!).Color);

    public override void Write(TweenState tween, Vector4 value) => ((Graphic)tween.Target!).Color = ColorPacking.Unpack(value);
}
