/*
 * Checks moving the focus with Tab and clicking with Enter. Tap feeds key states to the engine's
 * input and runs frames, so the keys take the same path as in play. Buttons made by MakeButton add
 * their names to _clicks, which shows where the focus was at each Enter.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Ui;

public sealed class KeyboardNavigationTests : IDisposable
{
    private readonly TestEngine _test = new();
    private readonly List<string> _clicks = [];

    public KeyboardNavigationTests()
    {
        _test.Host.RunFrame();
    }

    public void Dispose() => _test.Dispose();

    private Button MakeButton(string name, Transform parent, float x)
    {
        var button = Widgets.Button(name, parent, Color.White);
        ((RectTransform)button.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(200, 100));
        button.Clicked += () => _clicks.Add(name);
        return button;
    }

    /// <summary>
    /// Holds the key for one frame and releases it for the next, so that two taps of the same key
    /// count as two presses. Shift is set before the key and is already down in the frame that sees
    /// the press.
    /// </summary>
    private void Tap(Key key, bool shift = false)
    {
        var input = _test.Host.Engine.Input;
        input.SetKey(Key.LeftShift, shift);
        input.SetKey(key, true);
        _test.Host.RunFrame();
        input.SetKey(key, false);
        input.SetKey(Key.LeftShift, false);
        _test.Host.RunFrame();
    }

    [Fact]
    public void Tab_walks_the_reachable_buttons_and_enter_clicks_the_focused_one()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        MakeButton("A", canvas.Transform, -400);
        MakeButton("B", canvas.Transform, 0).Interactable = false;
        MakeButton("C", canvas.Transform, 400);

        // Nothing has the focus yet, so this Enter clicks nothing.
        Tap(Key.Enter);
        Tap(Key.Tab);
        Tap(Key.Enter);
        Tap(Key.Tab);
        Tap(Key.Enter);
        // Wraps from C, the last button, round to A, and Shift+Tab then wraps back to C. Without
        // the wrap the last Enter would click A. B is skipped throughout because it is not
        // interactable.
        Tap(Key.Tab);
        Tap(Key.Tab, shift: true);
        Tap(Key.Enter);

        Assert.Equal(["A", "C", "C"], _clicks);
    }

    [Fact]
    public void An_overlay_keeps_the_focus_to_its_own_buttons_and_the_pointer_takes_it_back()
    {
        var game = Widgets.CreateCanvas("Game");
        MakeButton("Under", game.Transform, 0);
        var overlay = Widgets.CreateCanvas("Overlay", 100);
        var shade = Widgets.Image("Shade", overlay.Transform, Color.Black.WithAlpha(0.6f));
        shade.RectTransform.Stretch();
        var accept = MakeButton("Accept", overlay.Transform, 300);

        Tap(Key.Tab);
        // Accept is the only button within reach, so a second Tab comes back to it and does not
        // move on to Under beneath the shade.
        Tap(Key.Tab);
        Assert.True(accept.IsFocused);
        Assert.Equal(accept.HoverTint, accept.CurrentTint);
        Tap(Key.Enter);

        // Moving the pointer to a spot away from the button drops the keyboard focus, so the next
        // Enter adds no second click.
        _test.Host.Engine.Input.PointerPosition = new Vector2(10, 10);
        _test.Host.RunFrame();
        Assert.False(accept.IsFocused);
        Tap(Key.Enter);

        Assert.Equal(["Accept"], _clicks);
    }
}
