using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>One action's row of the controls screen: its two key slots and its pad slot, each a button with a caption.</summary>
public sealed class BindingRow(InputAction action, Text[] slots)
{
    /// <summary>Slots 0 and 1 hold keys, slot 2 the pad button.</summary>
    public const int PadSlot = 2;

    public InputAction Action { get; } = action;

    /// <summary>The slots' captions in slot order.</summary>
    public IReadOnlyList<Text> Slots { get; } = slots;

    /// <summary>Writes what each slot binds; a free slot shows a dash.</summary>
    public void Show()
    {
        for (var slot = 0; slot < Slots.Count; slot++)
        {
            Slots[slot].Value = Caption(slot);
        }
    }

    private string Caption(int slot)
    {
        if (slot == PadSlot)
        {
            return Action.Buttons.Count == 0 ? "\u2014" : string.Join(" / ", Action.Buttons.Select(ActionTable.ButtonLabel));
        }
        return slot < Action.Keys.Count ? KeyLabel(Action.Keys[slot]) : "\u2014";
    }

    // The slots tell the left and right modifier keys apart, which hints do not need to.
    private static string KeyLabel(Key key) => key switch
    {
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        _ => ActionTable.KeyLabel(key),
    };
}
