/*
 * Checks which element receives the pointer and what it does with it, along with the canvas
 * scaling and rectangles that hit testing rests on. PointerAt sets the pointer's place and button
 * state and runs one frame, so a press or release is a change between two calls. Buttons from
 * MakeButton write their down, up and click events to a log, whose order the tests compare. Points
 * are in canvas units, with (960, 540) as the centre of the reference layout.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Ui;

public sealed class PointerRouterTests : IDisposable
{
    private readonly TestEngine _test = new();

    public PointerRouterTests()
    {
        _test.Host.RunFrame();
    }

    public void Dispose() => _test.Dispose();

    private static Button MakeButton(string name, Transform parent, Vector2 position, List<string> log)
    {
        var button = Widgets.Button(name, parent, Color.White);
        ((RectTransform)button.Transform).Place(new Vector2(0.5f, 0.5f), position, new Vector2(200, 100));
        button.Pressed += () => log.Add(name + ":down");
        button.Released += () => log.Add(name + ":up");
        button.Clicked += () => log.Add(name + ":click");
        return button;
    }

    /// <summary>
    /// Takes canvas units and converts them to screen pixels for the current screen size, because
    /// the input holds pixels. The frame at the end is what makes the router look at the new state.
    /// </summary>
    private void PointerAt(Vector2 canvasPoint, bool down)
    {
        _test.Host.Engine.Input.PointerPosition = PointerRouter.ToScreen(canvasPoint, _test.Host.Engine.Input.ScreenSize);
        _test.Host.Engine.Input.PointerDown = down;
        _test.Host.RunFrame();
    }

    [Fact]
    public void Press_goes_to_the_topmost_canvas_and_click_needs_release_inside()
    {
        var log = new List<string>();
        var low = Widgets.CreateCanvas("Low", 0);
        var high = Widgets.CreateCanvas("High", 10);
        MakeButton("Under", low.Transform, Vector2.Zero, log);
        MakeButton("Over", high.Transform, Vector2.Zero, log);
        var centre = new Vector2(960, 540);

        PointerAt(centre, true);
        PointerAt(centre, false);
        PointerAt(centre, true);
        // Released 500 units to the right of a button only 100 wide on either side. It still gets
        // "up", since it took the press, but no click.
        PointerAt(centre + new Vector2(500, 0), false);

        Assert.Equal(["Over:down", "Over:up", "Over:click", "Over:down", "Over:up"], log);
    }

    /// <summary>
    /// A higher order wins whatever is reshown. With equal orders the canvas later in the tree
    /// wins, even after the first is hidden and shown again, which must not move it to the top. The
    /// empty name looks for "Canvas", which neither canvas is called, so that row reshows nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "First", "Second")]
    [InlineData(0, 0, "Second", "Second")]
    [InlineData(0, 0, "", "Second")]
    [InlineData(5, 0, "First", "First")]
    [InlineData(0, 5, "Second", "Second")]
    public void Canvases_of_equal_order_keep_tree_order_when_one_is_shown_again(int firstOrder, int secondOrder, string reshown, string expected)
    {
        var log = new List<string>();
        var first = Widgets.CreateCanvas("FirstCanvas", firstOrder);
        var second = Widgets.CreateCanvas("SecondCanvas", secondOrder);
        MakeButton("First", first.Transform, Vector2.Zero, log);
        MakeButton("Second", second.Transform, Vector2.Zero, log);
        if (_test.Host.Find(reshown + "Canvas") is { } canvas)
        {
            canvas.SetActive(false);
            canvas.SetActive(true);
        }

        PointerAt(new Vector2(960, 540), true);
        PointerAt(new Vector2(960, 540), false);

        Assert.Equal([expected + ":down", expected + ":up", expected + ":click"], log);
    }

    [Fact]
    public void A_non_interactable_button_takes_the_press_but_fires_nothing()
    {
        var log = new List<string>();
        var canvas = Widgets.CreateCanvas("Canvas");
        MakeButton("Back", canvas.Transform, Vector2.Zero, log);
        var front = MakeButton("Front", canvas.Transform, Vector2.Zero, log);
        // Front was added last and lies on top. It still stops the press, so Back, which is
        // interactable, logs nothing either.
        front.Interactable = false;

        PointerAt(new Vector2(960, 540), true);
        PointerAt(new Vector2(960, 540), false);

        Assert.Empty(log);
    }

    [Fact]
    public void Hidden_elements_and_non_targets_let_the_press_through()
    {
        var log = new List<string>();
        var canvas = Widgets.CreateCanvas("Canvas");
        MakeButton("Back", canvas.Transform, Vector2.Zero, log);
        var hidden = MakeButton("Hidden", canvas.Transform, Vector2.Zero, log);
        hidden.GameObject.SetActive(false);
        var label = Widgets.Text("Label", canvas.Transform, "over the button");
        ((RectTransform)label.Transform).Stretch();

        PointerAt(new Vector2(960, 540), true);
        PointerAt(new Vector2(960, 540), false);

        Assert.Equal(["Back:down", "Back:up", "Back:click"], log);
    }

    [Fact]
    public void A_slider_follows_the_pointer_across_its_width()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var image = Widgets.Image("Slider", canvas.Transform, Color.Gray);
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 40));
        var slider = image.GameObject.AddComponent<Slider>();
        slider.MinValue = 10;
        slider.MaxValue = 20;
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;

        // The slider spans x 460 to 1460, so 250 in is a quarter of the way: 10 + 0.25 * 10 =
        // 12.5.
        PointerAt(new Vector2(460 + 250, 540), true);
        PointerAt(new Vector2(460 + 750, 540), true);
        // Far outside the slider, but the button is still held, so the drag goes on and the value
        // stops at the maximum. The release that follows changes no value and raises no event.
        PointerAt(new Vector2(5000, 540), true);
        PointerAt(new Vector2(5000, 540), false);

        Assert.Equal([12.5f, 17.5f, 20f], changes);
    }

    /// <summary>
    /// The last row differs in shape from 1920 x 1080: the width ratio is 4/3 and the height ratio
    /// 1, and the scale lies between them at sqrt(4/3) = 1.1547. The root is the screen size
    /// divided by that, 2560 / 1.1547 = 2217.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(1280, 720, 0.6666667f, 1920, 1080)]
    [InlineData(2560, 1080, 1.1547005f, 2217.0199f, 935.30756f)]
    public void The_canvas_scales_from_the_reference_resolution(float width, float height, float scale, float rootWidth, float rootHeight)
    {
        Canvas.SetScreenSize(new Vector2(width, height));

        Assert.Equal(scale, Canvas.ScaleFactor, 4);
        Assert.Equal(rootWidth, Canvas.RootSize.X, 1);
        Assert.Equal(rootHeight, Canvas.RootSize.Y, 1);
        // The screen size is set on the Canvas type itself, so the reference size is put back
        // after the checks.
        Canvas.SetScreenSize(new Vector2(1920, 1080));
    }

    [Fact]
    public void Rects_follow_anchors_pivot_and_parent_scale()
    {
        Canvas.SetScreenSize(new Vector2(1920, 1080));
        var canvas = Widgets.CreateCanvas("Canvas");
        var panel = Widgets.Element("Panel", canvas.Transform);
        panel.Place(new Vector2(1f, 0f), new Vector2(-300, 200), new Vector2(400, 200));
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = Widgets.Element("Child", panel);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.SizeDelta = new Vector2(-20, -20);

        // The anchor is the bottom right corner, so the centre is (1920 - 300, 200) = (1620, 200).
        // Half scale makes 400 x 200 into 200 x 100, which starts at (1520, 150).
        Assert.Equal(new UiRect(new Vector2(1520, 150), new Vector2(200, 100)), panel.CanvasRect);
        // The parent's scale applies to the margin too: 10 units on each side become 5, and 380 x
        // 180 becomes 190 x 90.
        Assert.Equal(new UiRect(new Vector2(1525, 155), new Vector2(190, 90)), child.CanvasRect);
    }
}
