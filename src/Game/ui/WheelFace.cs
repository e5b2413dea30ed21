using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>The face of an on-screen steering wheel: a spoke that goes round with the wheel, under a hub disc.</summary>
public static class WheelFace
{
    private static readonly Color HubColor = new(0.2f, 0.22f, 0.26f, 1f);

    /// <summary>
    /// The spoke stands on the wheel's centre with its pivot there, so turning the wheel swings it round the centre;
    /// the hub covers its foot.
    /// </summary>
    public static void Add(Image wheel, float radius, Color spokeColor)
    {
        var spoke = Widgets.Image("Spoke", wheel.Transform, spokeColor);
        spoke.RectTransform.Place(AnchorPoints.Middle, Vector2.Zero, new Vector2(radius * 0.13f, radius * 0.9f));
        spoke.RectTransform.Pivot = new Vector2(0.5f, 0f);
        spoke.CornerRadius = radius * 0.065f;
        spoke.RaycastTarget = false;
        var hub = Widgets.Image("HubDisc", wheel.Transform, HubColor);
        hub.RectTransform.Place(AnchorPoints.Middle, Vector2.Zero, new Vector2(radius * 0.8f, radius * 0.8f));
        hub.CornerRadius = radius * 0.4f;
        hub.RaycastTarget = false;
    }
}
