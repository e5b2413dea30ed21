using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.State;

/// <summary>The player's key and pad bindings in the settings store, one string per action: "W Up|South".</summary>
public static class BindingStore
{
    /// <summary>Binds every action the store holds a binding for; actions it has none for keep what they have.</summary>
    public static void ApplyStored(SettingsStore store, ActionTable table)
    {
        foreach (var action in table.Actions)
        {
            var key = SettingsKeys.Binding(action.Name);
            if (!store.HasKey(key.Name))
            {
                continue;
            }
            var text = key.Read(store);
            var (keys, buttons) = text.Length == 0 ? ([.. action.DefaultKeys], [.. action.DefaultButtons]) : Decode(text);
            if (!keys.SequenceEqual(action.Keys) || !buttons.SequenceEqual(action.Buttons))
            {
                table.Rebind(action, keys, buttons);
            }
        }
    }

    /// <summary>Stores the action's bindings as they are now.</summary>
    public static void Save(SettingsStore store, InputAction action) =>
        SettingsKeys.Binding(action.Name).Write(store, Encode(action.Keys, action.Buttons));

    /// <summary>Puts every action back on the game's own bindings and marks the stored ones so.</summary>
    public static void Reset(SettingsStore store, ActionTable table)
    {
        table.ResetToDefaults();
        foreach (var action in table.Actions)
        {
            var key = SettingsKeys.Binding(action.Name);
            if (store.HasKey(key.Name))
            {
                key.Write(store, "");
            }
        }
    }

    public static string Encode(IEnumerable<Key> keys, IEnumerable<PadButton> buttons) =>
        string.Join(' ', keys) + "|" + string.Join(' ', buttons);

    /// <summary>Reads an encoded binding; names this build does not know are left out.</summary>
    public static (List<Key> Keys, List<PadButton> Buttons) Decode(string text)
    {
        var bar = text.IndexOf('|');
        var keyPart = bar < 0 ? text : text[..bar];
        var padPart = bar < 0 ? "" : text[(bar + 1)..];
        return (Parse<Key>(keyPart).Where(k => k != Key.None).ToList(), Parse<PadButton>(padPart).ToList());
    }

    private static IEnumerable<T> Parse<T>(string part) where T : struct, Enum
    {
        foreach (var word in part.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Enum.TryParse<T>(word, ignoreCase: false, out var value) && Enum.IsDefined(value))
            {
                yield return value;
            }
        }
    }
}
