/*
 * Ties one float's stored name to its default and optional reset value; the default and reset
 * overrides both store through Write.
 */
using Furrowline.Platform.Storage;

namespace Furrowline.Game.State;

/// <summary>A setting stored as a 32-bit float.</summary>
public sealed class FloatSetting(string name, float defaultValue, float? resetValue = null) : SettingKey(name)
{
    public float Default { get; } = defaultValue;
    /// <summary>
    /// Null leaves the stored value alone on reset, while 0f is a real reset value and gets
    /// written.
    /// </summary>
    public float? Reset { get; } = resetValue;
    public override bool IsReset => Reset is not null;

    /// <summary>
    /// Does not pass Default to the store, unlike ControlChoices.Read.
    /// </summary>
    public float Read(SettingsStore store) => store.GetFloat(Name);
    public void Write(SettingsStore store, float value) => store.SetFloat(Name, value);

    public override void WriteReset(SettingsStore store)
    {
        if (Reset is { } value)
        {
            Write(store, value);
        }
    }

    protected override void WriteDefault(SettingsStore store) => Write(store, Default);
}
