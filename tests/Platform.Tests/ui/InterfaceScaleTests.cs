/*
 * Checks the user's interface scale on a 1280 x 720 screen, where the 1920 x 1080 reference layout
 * is already drawn at 2/3. Tests set InterfaceScale on the engine's CanvasRegistry, run a frame
 * where elements must react, and compare layout units or, through Pixels, real screen pixels. A
 * larger scale leaves fewer layout units on the screen, unless MinRootSize holds the layout area
 * and FitInParent handles the rest card by card.
 */
using System.Numerics;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Ui;

public sealed class InterfaceScaleTests : IDisposable
{
    private readonly TestEngine _test = new();

    public InterfaceScaleTests()
    {
        _test.Engine.Input.ScreenSize = new Vector2(1280, 720);
        // Lets the engine take up the new screen size before a test reads a scale or a rectangle.
        _test.Host.RunFrame();
    }

    public void Dispose() => _test.Dispose();

    private CanvasRegistry Canvases => CanvasRegistry.Of(_test.Engine);

    /// <summary>
    /// Finite values are clamped to 0.75 to 2, while NaN and infinity fall back to 1. The scale
    /// multiplies the screen's own 2/3: asking for 0.5 keeps 0.75, which gives a factor of 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 2f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void The_interface_scale_stays_between_75_and_200_percent(float asked, float kept)
    {
        Canvases.InterfaceScale = asked;

        Assert.Equal(kept, Canvases.InterfaceScale);
        Assert.Equal(kept * 2f / 3f, Canvases.ScaleFactor, 4);
    }

    /// <summary>
    /// At 200 percent the factor is 4/3, so the screen holds 1280 / (4/3) = 960 by 540 units. A
    /// minimum of 1280 x 720 overrides that. At 0.75 the factor is 0.5 and the width 2560, above
    /// either minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 960f, 540f)]
    [InlineData(1280f, 720f, 1280f, 720f)]
    public void At_200_percent_on_1280_by_720_the_layout_area_shrinks_but_never_below_the_screens_minimum(float minWidth, float minHeight, float rootWidth, float rootHeight)
    {
        Canvases.MinRootSize = new Vector2(minWidth, minHeight);
        Canvases.InterfaceScale = 2f;

        Assert.Equal(rootWidth, Canvas.RootSize.X, 1);
        Assert.Equal(rootHeight, Canvas.RootSize.Y, 1);
        Canvases.InterfaceScale = 0.75f;
        Assert.Equal(2560f, Canvas.RootSize.X, 1);
    }

    /// <summary>
    /// Anchor and position for a 420 x 220 panel: half its size plus the margin of 20 gives 230 and
    /// 130, with signs that point inwards from the anchor.
    /// </summary>
    public static TheoryData<Vector2, Vector2> Corners => new()
    {
        { new Vector2(1f, 1f), new Vector2(-230f, -130f) },
        { new Vector2(0f, 0f), new Vector2(230f, 130f) },
        { new Vector2(1f, 0f), new Vector2(-230f, 130f) },
        { new Vector2(0.5f, 1f), new Vector2(0f, -130f) },
    };

    // A panel placed for the 1920 x 1080 layout, 20 units in from its corner.
    [Theory]
    [MemberData(nameof(Corners))]
    public void An_anchored_panel_grows_and_stays_on_screen_at_200_percent_on_1280_by_720(Vector2 anchor, Vector2 position)
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var panel = Widgets.Element("Panel", canvas.Transform);
        panel.Place(anchor, position, new Vector2(420f, 220f));
        var before = Pixels(panel);

        Canvases.InterfaceScale = 2f;
        _test.Host.RunFrame();
        var after = Pixels(panel);

        // Doubled in pixels, from 280 to 560 wide, since the position and size in units stay the
        // same while the factor doubles.
        Assert.Equal(before.Size.X * 2f, after.Size.X, 1);
        Assert.InRange(after.Min.X, 0f, 1280f);
        Assert.InRange(after.Max.X, 0f, 1280f);
        Assert.InRange(after.Min.Y, 0f, 720f);
        Assert.InRange(after.Max.Y, 0f, 720f);
    }

    [Fact]
    public void A_card_too_large_for_the_grown_interface_shrinks_to_fit_and_grows_back()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var card = Widgets.Element("Card", canvas.Transform);
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(1500f, 820f));
        card.GameObject.AddComponent<FitInParent>();
        _test.Host.RunFrame();
        Assert.Equal(1f, card.LocalScale.X);

        // Only 960 x 540 units remain for a 1500 x 820 card, so FitInParent must scale it below 1.
        // At scale 1 the card fits and is left alone.
        Canvases.InterfaceScale = 2f;
        _test.Host.RunFrame();
        var grown = Pixels(card);

        Assert.True(card.LocalScale.X < 1f);
        Assert.InRange(grown.Min.X, 0f, 1280f);
        Assert.InRange(grown.Max.X, 0f, 1280f);
        Assert.InRange(grown.Min.Y, 0f, 720f);
        Assert.InRange(grown.Max.Y, 0f, 720f);
        Canvases.InterfaceScale = 1f;
        _test.Host.RunFrame();
        Assert.Equal(1f, card.LocalScale.X);
    }

    /// <summary>
    /// Doubled, the 900 x 480 card is 1800 x 960 and still fits in 1920 x 1080. The second card is
    /// limited by height: its centre is at 540 - 30 = 510, and at 1.205 it is about 988 high, so it
    /// ends about 16 units above the bottom edge. Width alone would allow 1920 / 1500 = 1.28.
    /// </summary>
    [Theory]
    [InlineData(900f, 480f, 0f, 2f)]
    [InlineData(1500f, 820f, -30f, 1.205f)]
    public void A_card_that_grows_takes_the_scale_the_held_layout_kept_back_as_far_as_the_screen_has_room(float width, float height, float y, float grown)
    {
        Canvases.MinRootSize = new Vector2(1920f, 1080f);
        var canvas = Widgets.CreateCanvas("Canvas");
        var corner = Widgets.Element("Corner", canvas.Transform);
        corner.Place(new Vector2(1f, 1f), new Vector2(-230f, -130f), new Vector2(420f, 220f));
        var card = Widgets.Element("Card", canvas.Transform);
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(width, height));
        card.GameObject.AddComponent<FitInParent>().Grow = true;
        var cornerBefore = Pixels(corner);

        Canvases.InterfaceScale = 2f;
        _test.Host.RunFrame();

        // The minimum root size stops the layout from growing at all, so the whole factor of 2 is
        // held back. The corner panel therefore keeps its pixels, and only a card with Grow set
        // takes the scale up.
        Assert.Equal(2f, Canvases.HeldScale, 3);
        Assert.Equal(new Vector2(1920f, 1080f), Canvas.RootSize);
        Assert.Equal(cornerBefore, Pixels(corner));
        Assert.Equal(grown, card.LocalScale.X, 3);
        var shown = Pixels(card);
        Assert.InRange(shown.Min.X, 0f, 1280f);
        Assert.InRange(shown.Max.X, 0f, 1280f);
        Assert.InRange(shown.Min.Y, 0f, 720f);
        Assert.InRange(shown.Max.Y, 0f, 720f);
    }

    /// <summary>
    /// Converts layout units to screen pixels with the factor in force at the time of the call, so
    /// results taken before and after a scale change can be compared.
    /// </summary>
    private static UiRect Pixels(RectTransform rect)
    {
        var area = rect.CanvasRect;
        return new UiRect(area.Min * Canvas.ScaleFactor, area.Size * Canvas.ScaleFactor);
    }
}
