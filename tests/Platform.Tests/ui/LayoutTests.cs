/*
 * Checks where anchors, stacks, grids and cell rows put their children, in canvas coordinates with
 * y pointing up. The constructor makes one box that spans x 100 to 700 and y 200 to 600, and the
 * expected numbers are worked out from those edges. Tests add children to it, attach a layout
 * where one is needed, run a frame so the layout places them, and compare through AssertRect.
 * Presets need no frame: their rectangle is read straight after the call.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Ui;

public sealed class LayoutTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly RectTransform _box;

    public LayoutTests()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        // A 600 x 400 box with its bottom-left corner at (100, 200) on the canvas.
        _box = Widgets.Element("Box", canvas.Transform).At(AnchorPreset.BottomLeft, new Vector2(100, 200), new Vector2(600, 400));
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The pivot defaults to the centre; passing another one shows whether a layout places the
    /// rectangle itself or merely its pivot point.
    /// </summary>
    private RectTransform Child(string name, Vector2 size, Vector2? pivot = null)
    {
        var child = Widgets.Element(name, _box);
        child.SizeDelta = size;
        child.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return child;
    }

    /// <summary>
    /// Compares exactly, without tolerance. Min is the bottom-left corner, so an item placed from
    /// the top has its own height subtracted from the top edge, y = 600.
    /// </summary>
    private static void AssertRect(RectTransform rect, float x, float y, float width, float height)
    {
        var r = rect.CanvasRect;
        Assert.Equal(new Vector2(x, y), r.Min);
        Assert.Equal(new Vector2(width, height), r.Size);
    }

    /// <summary>
    /// TopLeft: the corner (100, 600) plus (10, -10) is (110, 590), and 60 of height below that
    /// gives y = 530. Center: (410, 410) less half the size is (385, 380). On a stretched axis the
    /// size is added to the parent's: 600 - 40 = 560 wide, with 20 left on either side, so x = 120.
    /// </summary>
    [Theory]
    [InlineData(AnchorPreset.TopLeft, 10, -10, 50, 60, 110, 530, 50, 60)]
    [InlineData(AnchorPreset.Center, 10, 10, 50, 60, 385, 380, 50, 60)]
    [InlineData(AnchorPreset.BottomRight, -10, 10, 50, 60, 640, 210, 50, 60)]
    [InlineData(AnchorPreset.StretchTop, 0, -10, -40, 60, 120, 530, 560, 60)]
    [InlineData(AnchorPreset.Stretch, 0, 0, -40, -40, 120, 220, 560, 360)]
    public void A_preset_puts_the_pivot_on_its_anchor_and_a_stretched_axis_takes_the_size_as_a_margin(
        AnchorPreset preset, float px, float py, float sx, float sy, float x, float y, float w, float h)
    {
        var child = Widgets.Element("Child", _box).At(preset, new Vector2(px, py), new Vector2(sx, sy));
        AssertRect(child, x, y, w, h);
    }

    [Fact]
    public void A_vertical_stack_runs_from_the_top_inside_its_padding_and_hidden_children_take_no_room()
    {
        var a = Child("A", new Vector2(200, 50));
        var hidden = Child("Hidden", new Vector2(200, 70));
        // A corner pivot instead of a central one must make no difference: C is still centred by
        // its rectangle.
        var c = Child("C", new Vector2(100, 30), pivot: Vector2.Zero);
        hidden.GameObject.SetActive(false);
        // The expected numbers read the padding as left 20, top 30, right 40 and bottom 0, so the
        // inner width is 600 - 20 - 40 = 540.
        _box.AddStack(LayoutAxis.Vertical, spacing: 10, new Padding(20, 30, 40, 0));
        _engine.Frame();

        // The inner width is 540 from x = 120, so centred children sit around x = 390.
        AssertRect(a, 290, 200 + 400 - 30 - 50, 200, 50);
        AssertRect(c, 340, 200 + 400 - 30 - 50 - 10 - 30, 100, 30);

        // Showing the child again must open its slot on the next frame: C drops by 80, the child's
        // 70 plus one more gap of 10.
        hidden.GameObject.SetActive(true);
        _engine.Frame();
        AssertRect(hidden, 290, 200 + 400 - 30 - 50 - 10 - 70, 200, 70);
        AssertRect(c, 340, 200 + 400 - 30 - 50 - 10 - 70 - 10 - 30, 100, 30);
    }

    [Fact]
    public void A_centred_horizontal_stack_with_stretched_children_fills_the_height_inside_the_padding()
    {
        var a = Child("A", new Vector2(100, 10));
        var b = Child("B", new Vector2(200, 10));
        var stack = _box.AddStack(LayoutAxis.Horizontal, spacing: 20, new Padding(10));
        stack.Align = LayoutAlign.Center;
        // Stretching replaces the children's own height of 10 with 400 less the padding of 10 at
        // top and bottom, which is 380.
        stack.StretchChildren = true;
        _engine.Frame();

        // 320 wide in all, centred in the 600 box.
        AssertRect(a, 100 + 140, 210, 100, 380);
        AssertRect(b, 100 + 140 + 120, 210, 200, 380);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_and_sizes_every_cell()
    {
        // The children start at 1 x 1, so a cell of 100 x 80 can only come from the grid.
        var cells = Enumerable.Range(0, 5).Select(i => Child($"Cell{i}", new Vector2(1, 1))).ToList();
        _box.AddGrid(new Vector2(100, 80), columns: 3, spacing: new Vector2(10, 20), new Padding(5));
        _engine.Frame();

        AssertRect(cells[0], 105, 600 - 5 - 80, 100, 80);
        // Third column: two steps of 100 + 10 from x = 105. Cell 3 is the first of the second row,
        // one step of 80 + 20 lower.
        AssertRect(cells[2], 105 + 220, 600 - 5 - 80, 100, 80);
        AssertRect(cells[3], 105, 600 - 5 - 80 - 20 - 80, 100, 80);
        AssertRect(cells[4], 215, 600 - 5 - 180, 100, 80);
    }

    [Fact]
    public void Cells_centre_their_rows_on_the_point_given_with_the_gap_between_neighbours()
    {
        // Five buttons, three to a row, around the box's centre (400, 400): the second row starts under the first column.
        var row = Widgets.Cells("Row", _box, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 40), columns: 3, gap: 10, rows: 2);
        var buttons = Enumerable.Range(0, 5).Select(i => Widgets.Element($"B{i}", row)).ToList();
        _engine.Frame();

        // Three cells and two gaps are 3 * 100 + 2 * 10 = 320 wide, and two rows with one gap are
        // 90 high, so half of each is taken off the centre. The buttons were given no size of
        // their own.
        AssertRect(row, 400 - 160, 400 - 45, 320, 90);
        AssertRect(buttons[0], 240, 400 + 5, 100, 40);
        AssertRect(buttons[1], 350, 400 + 5, 100, 40);
        AssertRect(buttons[2], 460, 400 + 5, 100, 40);
        AssertRect(buttons[3], 240, 400 - 45, 100, 40);
        AssertRect(buttons[4], 350, 400 - 45, 100, 40);
    }

    [Fact]
    public void A_grid_refuses_fewer_than_one_column()
    {
        // The refusal comes from the AddGrid call itself, not from a later layout pass, so no
        // frame is run.
        Assert.Throws<ArgumentOutOfRangeException>(() => _box.AddGrid(new Vector2(10, 10), columns: 0));
    }
}
