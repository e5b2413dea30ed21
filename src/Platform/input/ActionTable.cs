using Furrowline.Platform.Core;

namespace Furrowline.Platform.Input;

/// <summary>
/// The one table from keys and gamepad buttons to action names. The game fills it once; components ask it
/// instead of reading keys, and hints show what it binds.
/// </summary>
public sealed class ActionTable
{
    private static readonly IReadOnlyList<Key> _noKeys = [];
    private readonly List<InputAction> _actions = [];
    private readonly Dictionary<string, InputAction> _byName = new(StringComparer.Ordinal);

    /// <summary>Every action in the order it was added.</summary>
    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Adds an action bound to these keys; a name already in the table is an error.</summary>
    public InputAction Add(string name, params Key[] keys)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Array.IndexOf(keys, Key.None) >= 0)
        {
            throw new ArgumentException($"Action '{name}' cannot be bound to no key.", nameof(keys));
        }
        var action = new InputAction(name);
        if (!_byName.TryAdd(name, action))
        {
            throw new ArgumentException($"Action '{name}' is already in the table.", nameof(name));
        }
        action.Keys.AddRange(keys);
        _actions.Add(action);
        return action;
    }

    /// <summary>The action of this name, or null.</summary>
    public InputAction? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>True while a key or button of the named action is held; false for a name not in the table.</summary>
    public bool IsHeld(string name, InputState input) => Find(name)?.IsHeld(input) ?? false;

    /// <summary>The keys bound to the named action, for hints; empty for a name not in the table.</summary>
    public IReadOnlyList<Key> KeysFor(string name) => Find(name)?.Keys ?? _noKeys;

    /// <summary>The bound keys as a player reads them, such as "W / Up"; empty for a name not in the table.</summary>
    public string Hint(string name) => string.Join(" / ", KeysFor(name).Select(KeyLabel));

    /// <summary>A key as printed on it: "[" for the left bracket, "Esc" for escape, "3" for the digit.</summary>
    public static string KeyLabel(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        _ => key.ToString(),
    };
}
