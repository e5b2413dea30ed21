/*
 * Checks the tween extensions on UI elements through a whole test engine, where RunSeconds drives
 * the frames that move the tweens. Each test puts an element on the shared canvas, starts a tween,
 * looks at it midway and again after its end. The second run lasts slightly beyond the tween's
 * duration, so that frame rounding cannot leave it unfinished.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Tween;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Tween;

public sealed class UiTweensTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the engine exists by the time the
    /// canvas is created.
    /// </summary>
    private readonly TestEngine _test = new();
    private readonly Canvas _canvas;

    public UiTweensTests()
    {
        _canvas = Widgets.CreateCanvas("Canvas");
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_slide_in_starts_from_the_out_position_and_rests_exactly_in_place()
    {
        var panel = Widgets.Element("Panel", _canvas.Transform);
        var inPosition = new Vector2(12.5f, -40.25f);
        panel.AnchoredPosition = new Vector2(0f, 1200f);
        panel.TweenAnchorPos(inPosition, 1f).SetEase(Ease.OutBack);
        _test.Host.RunSeconds(0.5);
        // OutBack overshoots and returns, so the midway check asks only that the panel is not yet
        // in place; the final check is exact.
        Assert.NotEqual(inPosition, panel.AnchoredPosition);
        _test.Host.RunSeconds(0.55);
        Assert.Equal(inPosition, panel.AnchoredPosition);
    }

    [Fact]
    public void A_fade_reaches_transparent_and_its_callback_hides_the_icon()
    {
        var icon = Widgets.Image("Camera360", _canvas.Transform, Color.White);
        icon.TweenColor(new Color(1f, 1f, 1f, 0f), 3f).OnComplete(() => icon.GameObject.SetActive(false));
        _test.Host.RunSeconds(1.5);
        // Half of the 3 seconds leaves alpha near 0.5, and the range allows for a few frames
        // either way.
        Assert.InRange(icon.Color.A, 0.45f, 0.55f);
        Assert.True(icon.GameObject.ActiveSelf);
        _test.Host.RunSeconds(1.55);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), icon.Color);
        Assert.False(icon.GameObject.ActiveSelf);
    }

    [Fact]
    public void Killing_an_outline_mid_grow_leaves_it_where_it_was()
    {
        var outline = Widgets.Element("Outline", _canvas.Transform);
        var hidden = false;
        outline.TweenScale(1.3f, 0.2f).OnComplete(() => hidden = true);
        _test.Host.RunSeconds(0.1);
        var midway = outline.LocalScale;
        // The element itself is the key that finds its tweens, so no handle has to be kept. The
        // half second that follows is longer than the whole 0.2 second tween, so a surviving one
        // would have changed the scale and called back.
        Tweens.Kill(outline);
        _test.Host.RunSeconds(0.5);
        Assert.Equal(midway, outline.LocalScale);
        Assert.False(hidden);
    }
}
