using Furrowline.Platform.Core;

namespace Furrowline.Platform.Input;

/// <summary>One named action and the keys and gamepad buttons bound to it; any of them triggers it.</summary>
public sealed class InputAction
{
    internal InputAction(string name)
    {
        Name = name;
    }

    /// <summary>The action's name, the same as the on-screen button that does the same.</summary>
    public string Name { get; }

    /// <summary>The bound keys, first the one a hint names first; change it (or <see cref="ActionTable.Rebind"/>) to rebind.</summary>
    public List<Key> Keys { get; } = [];

    /// <summary>The bound gamepad buttons; change it to rebind.</summary>
    public List<PadButton> Buttons { get; } = [];

    /// <summary>The keys and buttons the action had before its first <see cref="ActionTable.Rebind"/>, which a reset returns to.</summary>
    public IReadOnlyList<Key> DefaultKeys => (IReadOnlyList<Key>?)_defaultKeys ?? Keys;
    public IReadOnlyList<PadButton> DefaultButtons => (IReadOnlyList<PadButton>?)_defaultButtons ?? Buttons;

    private Key[]? _defaultKeys;
    private PadButton[]? _defaultButtons;

    /// <summary>Remembers the bindings as the defaults, once: the first rebind keeps what the game filled in.</summary>
    internal void KeepDefaults()
    {
        _defaultKeys ??= [.. Keys];
        _defaultButtons ??= [.. Buttons];
    }

    /// <summary>Binds gamepad buttons as well and returns the action, for set-up in one line.</summary>
    public InputAction Pad(params PadButton[] buttons)
    {
        Buttons.AddRange(buttons);
        return this;
    }

    /// <summary>True while any bound key or button is held.</summary>
    public bool IsHeld(InputState input)
    {
        foreach (var key in Keys)
        {
            if (input.GetKey(key))
            {
                return true;
            }
        }
        foreach (var button in Buttons)
        {
            if (input.GetButton(button))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True in the frame a bound key or button went down while none of the others was already held.</summary>
    public bool WasPressed(InputState input)
    {
        var pressed = false;
        foreach (var key in Keys)
        {
            if (input.GetKeyDown(key))
            {
                pressed = true;
            }
            else if (input.GetKey(key))
            {
                return false;
            }
        }
        foreach (var button in Buttons)
        {
            if (input.GetButtonDown(button))
            {
                pressed = true;
            }
            else if (input.GetButton(button))
            {
                return false;
            }
        }
        return pressed;
    }
}
