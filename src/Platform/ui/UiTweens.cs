using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tween;

namespace Furrowline.Platform.Ui;

/// <summary>Interface tweens on the shared runner; the element (or graphic) is the target for <see cref="Tweens.Kill"/>.</summary>
public static class UiTweens
{
    /// <summary>Tweens the anchored position from where it stands now; positions are not snapped to whole pixels.</summary>
    public static TweenHandle TweenAnchorPos(this RectTransform rect, Vector2 to, float duration) =>
        TweenRunner.Shared.Start(AnchoredPositionProperty.Instance, rect, null, null, new Vector4(to, 0f, 0f), duration);

    /// <summary>Tweens an image's (or text's) colour, alpha included.</summary>
    public static TweenHandle TweenColor(this Graphic graphic, Color to, float duration) =>
        TweenRunner.Shared.Start(GraphicColorProperty.Instance, graphic, null, null, ColorPacking.Pack(to), duration);
}
