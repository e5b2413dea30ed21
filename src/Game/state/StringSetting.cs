/*
 * Gives a settings key typed access to its string in the store, with a default for first use and
 * an optional reset value.
 */
using Furrowline.Platform.Storage;

namespace Furrowline.Game.State;

/// <summary>A setting stored as a string.</summary>
public sealed class StringSetting(string name, string defaultValue, string? resetValue = null) : SettingKey(name)
{
    public string Default { get; } = defaultValue;
    public string? Reset { get; } = resetValue;
    public override bool IsReset => Reset is not null;

    public string Read(SettingsStore store) => store.GetString(Name);
    public void Write(SettingsStore store, string value) => store.SetString(Name, value);
    /// <summary>
    /// Compares case-sensitively: a stored "on" does not match "On".
    /// </summary>
    public bool Is(SettingsStore store, string value) => Read(store) == value;

    public override void WriteReset(SettingsStore store)
    {
        // Null opts out of the reset: Window keeps its stored size, while Graphics goes back to
        // "Low".
        if (Reset is not null)
        {
            Write(store, Reset);
        }
    }

    protected override void WriteDefault(SettingsStore store) => Write(store, Default);
}
