using Furrowline.Platform.Core;

namespace Furrowline.Platform.Input;

/// <summary>
/// The one table from keys and gamepad buttons to action names. The game fills it once; components ask it
/// instead of reading keys, and hints show what it binds.
/// </summary>
public sealed partial class ActionTable
{
    private static readonly IReadOnlyList<Key> _noKeys = [];
    private readonly List<InputAction> _actions = [];
    private readonly Dictionary<string, InputAction> _byName = new(StringComparer.Ordinal);

    /// <summary>Every action in the order it was added.</summary>
    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Counts the rebinds through <see cref="Rebind"/>, so a hint can tell whether its text is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after every rebind through <see cref="Rebind"/> or <see cref="ResetToDefaults"/>.</summary>
    public event Action? Changed;

    /// <summary>Adds an action bound to these keys; a name already in the table is an error.</summary>
    public InputAction Add(string name, params Key[] keys)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        RefuseNone(name, keys);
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

    /// <summary>The bound keys as a player reads them, such as "W / Up" (both Shift keys read "Shift"); empty for a name not in the table.</summary>
    public string Hint(string name) => string.Join(" / ", KeysFor(name).Select(KeyLabel).Distinct());

    /// <summary>The first bound key as printed on it, for a key cap; empty when the action has no key.</summary>
    public string PrimaryKey(string name) => KeysFor(name) is { Count: > 0 } keys ? KeyLabel(keys[0]) : "";

    /// <summary>The bound pad buttons as printed on a common controller, such as "Y"; empty when none is bound.</summary>
    public string PadHint(string name) => string.Join(" / ", (Find(name)?.Buttons ?? []).Select(ButtonLabel));

    /// <summary>Replaces the action's keys and pad buttons and tells every listener.</summary>
    public void Rebind(InputAction action, IEnumerable<Key> keys, IEnumerable<PadButton> buttons)
    {
        var newKeys = keys.Distinct().ToArray();
        RefuseNone(action.Name, newKeys);
        action.KeepDefaults();
        action.Keys.Clear();
        action.Keys.AddRange(newKeys);
        action.Buttons.Clear();
        action.Buttons.AddRange(buttons.Distinct());
        Version++;
        Changed?.Invoke();
    }

    /// <summary>Puts every rebound action back on the bindings it had before its first rebind.</summary>
    public void ResetToDefaults()
    {
        foreach (var action in _actions)
        {
            Key[] keys = [.. action.DefaultKeys];
            PadButton[] buttons = [.. action.DefaultButtons];
            action.Keys.Clear();
            action.Keys.AddRange(keys);
            action.Buttons.Clear();
            action.Buttons.AddRange(buttons);
        }
        Version++;
        Changed?.Invoke();
    }

    private static void RefuseNone(string name, Key[] keys)
    {
        if (Array.IndexOf(keys, Key.None) >= 0)
        {
            throw new ArgumentException($"Action '{name}' cannot be bound to no key.", nameof(keys));
        }
    }
}
