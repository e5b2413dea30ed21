/*
 * Checks how a stack of panels shows, hides and returns to its members as they are pushed, popped,
 * closed, replaced or sent Back. MakePanel creates full-size panels on one canvas, and Reset makes
 * one of them the bottom of the stack. From then on the stack switches the panels' active state,
 * which the assertions read together with Top and Count. Most checks follow a call directly;
 * frames are run only where a key press or a slide needs time.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Ui;

public sealed class PanelStackTests : IDisposable
{
    /// <summary>
    /// Must stay the first field: initialisers run in order of declaration, and the canvas below is
    /// created through a static call that is handed no engine.
    /// </summary>
    private readonly TestEngine _test = new();
    private readonly Canvas _canvas = Widgets.CreateCanvas("Canvas");
    private readonly PanelStack _stack = new();

    public PanelStackTests() => _test.Host.RunFrame();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Panels start hidden unless told otherwise, so a panel seen active later was shown by the
    /// stack. The one passed to Reset is created shown.
    /// </summary>
    private GameObject MakePanel(string name, bool shown = false)
    {
        var panel = Widgets.Element(name, _canvas.Transform);
        panel.Stretch();
        panel.GameObject.SetActive(shown);
        return panel.GameObject;
    }

    private void Tap(Key key)
    {
        var input = _test.Engine.Input;
        input.SetKey(key, true);
        _test.Host.RunFrame();
        input.SetKey(key, false);
        _test.Host.RunFrame();
    }

    [Fact]
    public void A_covering_push_swaps_panels_an_overlay_keeps_the_one_below_and_pops_undo_them_in_turn()
    {
        var main = MakePanel("Main", shown: true);
        var settings = MakePanel("Settings");
        var notice = MakePanel("Notice");
        _stack.Reset(main);

        _stack.Push(settings);
        Assert.False(main.ActiveSelf);
        Assert.True(settings.ActiveSelf);
        // Without covering, the panel below stays visible, so two panels are active at once and
        // popping the notice has nothing to bring back.
        _stack.Push(notice, covers: false);
        Assert.True(settings.ActiveSelf);
        Assert.True(notice.ActiveSelf);
        Assert.Same(notice, _stack.Top);

        Assert.True(_stack.Pop());
        Assert.False(notice.ActiveSelf);
        Assert.True(settings.ActiveSelf);
        Assert.True(_stack.Pop());
        Assert.True(main.ActiveSelf);
        Assert.False(settings.ActiveSelf);

        // The bottom panel stays, however often Back comes to it.
        Assert.False(_stack.Pop());
        Assert.False(_stack.Back());
        Assert.True(main.ActiveSelf);
        Assert.Equal(1, _stack.Count);
    }

    [Fact]
    public void Back_runs_the_top_panels_own_action_else_presses_its_modals_cancel_else_pops()
    {
        var main = MakePanel("Main", shown: true);
        var ask = MakePanel("Ask");
        var list = MakePanel("List");
        var asked = 0;
        // The second argument is the bottom panel's own Back action. Back on main therefore opens
        // the question instead of returning false as a bare bottom panel does.
        _stack.Reset(main, () => _stack.Push(ask, covers: false));
        var no = Widgets.Button("No", ask.Transform, Color.White);
        no.Clicked += () => _stack.Close(ask);
        // One button serves as both accept and cancel. The question has no Back action of its own,
        // so Back presses No, whose handler closes it.
        Modal.On(ask, no, no);

        Assert.True(_stack.Back());
        Assert.True(ask.ActiveSelf);
        Assert.True(_stack.Back());
        Assert.False(ask.ActiveSelf);

        // With an action of its own, Back only runs that action: the counter goes to 1 and the
        // list stays open until it is closed explicitly.
        _stack.Push(list, () => asked++);
        _stack.Back();
        Assert.Equal(1, asked);
        Assert.True(list.ActiveSelf);
        Assert.True(_stack.Close(list));
        Assert.True(main.ActiveSelf);
    }

    [Fact]
    public void Esc_on_an_open_modal_presses_its_cancel_once_and_goes_back_only_one_step()
    {
        var main = MakePanel("Main", shown: true);
        var settings = MakePanel("Settings");
        var ask = MakePanel("Ask");
        _stack.Reset(main);
        var no = Widgets.Button("No", ask.Transform, Color.White);
        ((RectTransform)no.Transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        no.Clicked += () => _stack.Pop();
        Modal.On(ask, no, no);
        _stack.Push(settings);
        // The stack is now main, settings, ask. The key must remove ask alone; if the same press
        // were also taken as a Back, settings would go too.
        _stack.Push(ask, covers: false);

        Tap(Key.Escape);

        Assert.False(ask.ActiveSelf);
        Assert.True(settings.ActiveSelf);
        Assert.Same(settings, _stack.Top);
    }

    [Fact]
    public void Pushing_an_open_panel_closes_those_above_it_and_close_takes_everything_above_too()
    {
        var main = MakePanel("Main", shown: true);
        var a = MakePanel("A");
        var b = MakePanel("B");
        var c = MakePanel("C");
        _stack.Reset(main);
        _stack.Push(a);
        _stack.Push(b);
        _stack.Push(c);

        // The stack holds main, a, b, c. Pushing a again adds no second entry but cuts back to it,
        // leaving main and a, hence a count of 2.
        _stack.Push(a);
        Assert.Equal(2, _stack.Count);
        Assert.True(a.ActiveSelf);
        Assert.False(b.ActiveSelf || c.ActiveSelf);

        _stack.Push(b);
        _stack.Push(c);
        // Closing b from the middle takes c with it. That is why closing c afterwards returns
        // false: it is no longer on the stack. Main is refused as the bottom panel.
        Assert.True(_stack.Close(b));
        Assert.Same(a, _stack.Top);
        Assert.True(a.ActiveSelf);
        Assert.False(_stack.Close(c));
        Assert.False(_stack.Close(main));
    }

    [Fact]
    public void A_panel_with_a_transition_slides_in_on_push_and_stays_shown_until_it_has_slid_out()
    {
        var main = MakePanel("Main", shown: true);
        var sliding = Widgets.Element("Sliding", _canvas.Transform);
        // (50, 20) is the resting position, which the slide has to leave at the start and reach
        // exactly at the end.
        sliding.Place(new Vector2(0.5f, 0.5f), new Vector2(50, 20), new Vector2(400, 300));
        var panel = sliding.AddPanel(PanelTransition.SlideFromBottom);
        sliding.GameObject.SetActive(false);
        _stack.Reset(main);

        _stack.Push(sliding.GameObject);
        // No frame has run since the push, so the panel must be moved off its resting place within
        // Push itself, or it would flash there first.
        Assert.NotEqual(new Vector2(50, 20), sliding.AnchoredPosition);
        _test.Host.RunSeconds(0.35);
        Assert.Equal(new Vector2(50, 20), sliding.AnchoredPosition);

        _stack.Pop();
        // During the slide out the two flags differ: the object is still active so it can be
        // drawn, while IsShown is already false. Main returns at once, without waiting for the
        // slide.
        Assert.True(sliding.GameObject.ActiveSelf);
        Assert.False(panel.IsShown);
        Assert.True(main.ActiveSelf);
        _test.Host.RunSeconds(0.35);
        Assert.False(sliding.GameObject.ActiveSelf);
    }

    [Fact]
    public void Replace_moves_a_sequence_on_in_place_so_a_pop_returns_below_the_whole_sequence()
    {
        var cards = MakePanel("Cards", shown: true);
        var mode = MakePanel("Mode");
        var cockpit = MakePanel("Cockpit");
        var pause = MakePanel("Pause");
        _stack.Reset(cards);

        // Each Replace swaps the top entry, so the depth stays 1 through cards, mode and cockpit.
        // Only the pause push makes it 2, and popping that returns to cockpit, not to an earlier
        // step.
        _stack.Replace(mode);
        Assert.False(cards.ActiveSelf);
        Assert.True(mode.ActiveSelf);
        _stack.Replace(cockpit);
        _stack.Push(pause);
        Assert.False(cockpit.ActiveSelf);
        _stack.Pop();

        Assert.True(cockpit.ActiveSelf);
        Assert.False(mode.ActiveSelf || cards.ActiveSelf || pause.ActiveSelf);
        Assert.Equal(1, _stack.Count);
    }
}
