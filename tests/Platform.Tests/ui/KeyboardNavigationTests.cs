/*
 * Simulates key presses, pointer moves and pad input against a live engine and checks which button
 * has the focus and which were clicked. MakeButton wires a button to a shared click log, and Tap
 * plays a full press and release over two frames. Tests build one or more canvases, tap keys, then
 * compare the log with the clicks expected in order. xUnit builds a new instance of the class for
 * each test, so the engine and the log start fresh and Dispose tears the engine down afterwards.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Ui;

public sealed class KeyboardNavigationTests : IDisposable
{
    private readonly TestEngine _test = new();
    /// <summary>
    /// Names in click order, appended by the handler that MakeButton attaches, so a missing, extra
    /// or misplaced click shows up in one comparison.
    /// </summary>
    private readonly List<string> _clicks = [];

    public KeyboardNavigationTests()
    {
        _test.Host.RunFrame();
    }

    public void Dispose() => _test.Dispose();

    private Button MakeButton(string name, Transform parent, float x)
    {
        // The button is 200 wide and x is its offset from the canvas centre, so buttons at -400, 0
        // and 400 leave gaps of 200 between them and never overlap.
        var button = Widgets.Button(name, parent, Color.White);
        ((RectTransform)button.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(200, 100));
        button.Clicked += () => _clicks.Add(name);
        return button;
    }

    /// <summary>
    /// Runs two frames: one with the key down, one with it up. The release frame matters because
    /// tests tap the same key repeatedly, and a key left down would not count as a new press. Shift
    /// is set explicitly before the press, so it is already held in the frame that sees the key.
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

        // No button has the focus yet and none is a main button, so this Enter must add nothing to
        // the log.
        Tap(Key.Enter);
        Tap(Key.Tab);
        Tap(Key.Enter);
        Tap(Key.Tab);
        Tap(Key.Enter);
        // From C this Tab moves on, and Shift+Tab must come back to C, as it does when the order
        // wraps round to A. B is not interactable and is skipped both ways, which gives A, C, C.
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
        // Stretching the shade over the canvas covers "Under", which sits at the centre of the
        // canvas below.
        shade.RectTransform.Stretch();
        var accept = MakeButton("Accept", overlay.Transform, 300);

        Tap(Key.Tab);
        // Accept is the only reachable button, so a second Tab has to come round to it again.
        Tap(Key.Tab);
        Assert.True(accept.IsFocused);
        Assert.Equal(accept.HoverTint, accept.CurrentTint);
        Tap(Key.Enter);

        // Moving the pointer is what drops the focus; (10, 10) is near a corner, away from both
        // buttons, so no hover takes its place. With no main button here, the Enter that follows
        // clicks nothing.
        _test.Host.Engine.Input.PointerPosition = new Vector2(10, 10);
        _test.Host.RunFrame();
        Assert.False(accept.IsFocused);
        Tap(Key.Enter);

        Assert.Equal(["Accept"], _clicks);
    }

    [Fact]
    public void A_main_button_takes_the_focus_when_it_shows_and_ad_cards_stay_out_of_the_tab_order()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var card = MakeButton("AdCard", canvas.Transform, -400);
        card.SkipsTab = true;
        MakeButton("Other", canvas.Transform, 0);
        var main = MakeButton("Main", canvas.Transform, 400);
        // Hidden before it becomes the main button, so the Enter below finds nothing to press and
        // showing it later is the event under test.
        main.GameObject.SetActive(false);
        main.AsMain();

        Tap(Key.Enter);
        Assert.Empty(_clicks);
        main.GameObject.SetActive(true);
        // The focus moves while a frame runs, so one is needed between showing the button and
        // checking it.
        _test.Host.RunFrame();
        Assert.True(main.IsFocused);
        Tap(Key.Enter);
        // Four Tabs go twice round the two remaining stops, Other and Main. If the card were a
        // third stop, four Tabs could not miss it.
        for (var i = 0; i < 4; i++)
        {
            Tap(Key.Tab);
            Assert.False(card.IsFocused);
        }

        // Back on the mouse the focus goes, but Enter still presses the screen's main button.
        _test.Host.Engine.Input.PointerPosition = new Vector2(10, 10);
        _test.Host.RunFrame();
        Tap(Key.Enter);
        Assert.Equal(["Main", "Main"], _clicks);
    }

    [Fact]
    public void A_modal_owns_enter_esc_every_other_key_and_the_pointer_until_it_closes()
    {
        var game = Widgets.CreateCanvas("Game");
        var behind = MakeButton("Behind", game.Transform, 0);
        behind.AsMain();
        var overlay = Widgets.CreateCanvas("Overlay", 100);
        var ok = MakeButton("Ok", overlay.Transform, -300);
        var cancel = MakeButton("Cancel", overlay.Transform, 300);
        // MakeButton's own handler is already attached, so Ok and Cancel log their names as well
        // as hiding the overlay. That is why the last assertion looks only at the final entry.
        ok.Clicked += () => overlay.GameObject.SetActive(false);
        cancel.Clicked += () => overlay.GameObject.SetActive(false);
        // Ok answers Enter and Cancel answers Esc, while the extra table adds K and the pad's
        // North button as further ways to close.
        Modal.On(overlay.GameObject, ok, cancel, new Platform.Input.ActionTable().Add("Close", Key.K).Pad(PadButton.North));
        _test.Host.RunFrame();
        var input = _test.Host.Engine.Input;
        var heard = new List<Key>();
        // Plays the part of game code that polls the keyboard: a key lands in the list only if the
        // modal lets it through.
        void Listen()
        {
            foreach (var key in (Key[])[Key.Enter, Key.Escape, Key.K, Key.H])
            {
                if (input.GetKeyDown(key))
                {
                    heard.Add(key);
                }
            }
        }
        new GameObject("Listener").AddComponent<KeyListener>().OnUpdate = Listen;

        Assert.True(ok.IsFocused);
        Tap(Key.H);
        for (var i = 0; i < 3; i++)
        {
            // Three Tabs over two modal buttons go past the end and round again, where a leak to
            // the button behind would show.
            Tap(Key.Tab);
            Assert.False(behind.IsFocused);
        }
        Assert.Throws<InvalidOperationException>(() => _test.Host.Click("Behind"));
        foreach (var key in (Key[])[Key.Enter, Key.Escape, Key.K])
        {
            // Reopens what the previous key closed, and the extra frame lets the modal take hold
            // before the next tap. On the first pass the overlay is still open, so this changes
            // nothing.
            overlay.GameObject.SetActive(true);
            _test.Host.RunFrame();
            Tap(key);
            Assert.False(overlay.GameObject.ActiveSelf);
        }
        // Covers H, which the modal does not bind, and the closing keys too: a press that shuts
        // the modal must not also reach the listener.
        Assert.Empty(heard);
        overlay.GameObject.SetActive(true);
        _test.Host.RunFrame();
        // Tap handles keyboard keys only, so the pad press and release are spelled out with the
        // same two frames.
        input.SetButton(PadButton.North, true);
        _test.Host.RunFrame();
        input.SetButton(PadButton.North, false);
        _test.Host.RunFrame();
        Assert.False(overlay.GameObject.ActiveSelf);

        // Closed, keys reach the game again; Enter is taken by the main button it presses.
        Tap(Key.H);
        Tap(Key.Enter);
        Assert.Equal([Key.H], heard);
        Assert.Equal("Behind", _clicks[^1]);
    }

    private sealed class KeyListener : Behaviour, IUpdate
    {
        /// <summary>
        /// Left null, the component does nothing on update.
        /// </summary>
        public Action? OnUpdate { get; set; }

        public void Update() => OnUpdate?.Invoke();
    }
}
