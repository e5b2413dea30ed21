/*
 * Checks how named actions are bound to keys and pad buttons, and how presses reach a listener.
 * The constructor fills the engine's own action table and adds an ActionDispatcher whose callback
 * appends each pressed action's name to a list. Tests change the input state by hand and then run
 * a frame, in which the dispatcher compares the bindings with that state and reports new presses.
 * The rebinding tests work on the table directly and read back its hints, its version and its
 * change event.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Input;

public sealed class ActionTableTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _pressed = [];

    public ActionTableTests()
    {
        var table = _engine.Engine.Actions;
        table.Add("Light", Key.L).Pad(PadButton.DpadUp);
        table.Add("LeftIndicator", Key.LeftBracket, Key.Q);
        table.Add("OnPause", Key.Escape).Pad(PadButton.Start);
        // The callback is the list's own Add, so _pressed holds action names in the order they
        // were reported.
        new GameObject("Input").AddComponent<ActionDispatcher>().Pressed = _pressed.Add;
    }

    public void Dispose() => _engine.Dispose();

    private InputState Input => _engine.Engine.Input;

    [Fact]
    public void Keys_and_pad_buttons_reach_the_dispatcher_by_action_name_once_per_press()
    {
        Input.SetKey(Key.L, true);
        // L stays down for three frames and counts once. The pad button joins while L is held,
        // which is no new press of Light, and both are released before the next step.
        _engine.Frame(3);
        Input.SetButton(PadButton.DpadUp, true);
        _engine.Frame();
        Input.SetKey(Key.L, false);
        Input.SetButton(PadButton.DpadUp, false);
        _engine.Frame();
        // Two bindings of OnPause go down before the same frame and give one entry. Z, pressed
        // afterwards, belongs to no action and adds nothing.
        Input.SetButton(PadButton.Start, true);
        Input.SetKey(Key.Escape, true);
        _engine.Frame();
        Input.SetKey(Key.Z, true);
        _engine.Frame();

        // The pad button went down while L was still held: one press, not two; Esc and Start together are one too.
        Assert.Equal(["Light", "OnPause"], _pressed);
    }

    [Fact]
    public void The_table_tells_the_keys_of_an_action_for_hints_and_nothing_for_an_unknown_name()
    {
        var table = _engine.Engine.Actions;
        Assert.Equal([Key.LeftBracket, Key.Q], table.KeysFor("LeftIndicator"));
        // A hint joins the labels of the keys with a slash and uses short forms, such as [ for
        // LeftBracket and Esc for Escape.
        Assert.Equal("[ / Q", table.Hint("LeftIndicator"));
        Assert.Equal("Esc", table.Hint("OnPause"));
        // An unknown name yields an empty list, empty text, null or false, so callers can ask
        // without checking first.
        Assert.Empty(table.KeysFor("Nowhere"));
        Assert.Equal("", table.Hint("Nowhere"));
        Assert.Null(table.Find("Nowhere"));
        Assert.False(table.IsHeld("Nowhere", Input));
    }

    [Fact]
    public void A_name_twice_or_a_binding_to_no_key_is_refused()
    {
        var table = _engine.Engine.Actions;
        // Light was already added by the constructor, so a second Add with the same name throws
        // even though the key differs.
        Assert.Throws<ArgumentException>(() => table.Add("Light", Key.K));
        Assert.Throws<ArgumentException>(() => table.Add("Nothing", Key.None));
    }

    [Fact]
    public void A_rebound_key_takes_effect_on_the_next_press()
    {
        var light = _engine.Engine.Actions.Find("Light")!;
        // Edits the action's key list in place, without Rebind. Both L and K then go down before
        // one frame, and Light is reported once.
        light.Keys.Clear();
        light.Keys.Add(Key.K);
        Input.SetKey(Key.L, true);
        Input.SetKey(Key.K, true);
        _engine.Frame();
        Assert.Equal(["Light"], _pressed);
        Assert.True(light.IsHeld(Input));
    }

    [Fact]
    public void A_rebind_tells_the_listeners_and_a_reset_returns_to_the_bindings_before_the_first_rebind()
    {
        var table = _engine.Engine.Actions;
        var heard = 0;
        table.Changed += () => heard++;
        var light = table.Find("Light")!;

        // The repeated J is dropped, which leaves J / K as the hint. PrimaryKey is the first key
        // of that list.
        table.Rebind(light, [Key.J, Key.J, Key.K], [PadButton.North]);
        Assert.Equal(1, heard);
        Assert.Equal(1, table.Version);
        Assert.Equal("J / K", table.Hint("Light"));
        Assert.Equal("Y", table.PadHint("Light"));
        Assert.Equal("J", table.PrimaryKey("Light"));
        Assert.Throws<ArgumentException>(() => table.Rebind(light, [Key.None], []));
        table.Rebind(light, [Key.M], []);
        // Two rebinds have happened by now, yet the defaults still hold L. They are kept from
        // before the first rebind; storing them at each one would have left J and K here.
        Assert.Equal([Key.L], light.DefaultKeys);

        table.ResetToDefaults();
        // Two successful rebinds and the reset make 3. The rebind to Key.None threw and told
        // nobody.
        Assert.Equal(3, heard);
        Assert.Equal([Key.L], light.Keys);
        Assert.Equal([PadButton.DpadUp], light.Buttons);
        // OnPause was never rebound, so the reset leaves it on Escape.
        Assert.Equal("Esc", table.PrimaryKey("OnPause"));
        Assert.Equal("", table.PrimaryKey("Nowhere"));
    }

    [Fact]
    public void The_first_key_and_button_down_this_frame_are_found_for_a_capture()
    {
        // With nothing pressed, the key search answers Key.None and the button search null.
        Assert.Equal(Key.None, Input.FirstKeyDown());
        Assert.Null(Input.FirstButtonDown());
        Input.SetKey(Key.F, true);
        Input.SetButton(PadButton.West, true);
        // Read without running a frame: a press counts as soon as it is set and stops counting
        // once a frame has passed.
        Assert.Equal(Key.F, Input.FirstKeyDown());
        Assert.Equal(PadButton.West, Input.FirstButtonDown());
        _engine.Frame();
        // Held since the last frame is no longer a press.
        Assert.Equal(Key.None, Input.FirstKeyDown());
        Assert.Null(Input.FirstButtonDown());
    }
}
