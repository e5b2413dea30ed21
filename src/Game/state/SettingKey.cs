using Furrowline.Platform.Storage;

namespace Furrowline.Game.State;

/// <summary>A stored setting: its key, its type, the default written while it is absent and its reset value.</summary>
public abstract class SettingKey(string name)
{
    public string Name { get; } = name;

    /// <summary>Whether the menu's settings reset writes this key.</summary>
    public abstract bool IsReset { get; }

    /// <summary>Writes the default, unless the key already holds a value.</summary>
    public void WriteDefaultIfAbsent(SettingsStore store)
    {
        if (!store.HasKey(Name))
        {
            WriteDefault(store);
        }
    }

    /// <summary>Writes the reset value unconditionally; keys that are not reset are left alone.</summary>
    public abstract void WriteReset(SettingsStore store);

    protected abstract void WriteDefault(SettingsStore store);

    public override string ToString() => Name;
}
