using Furrowline.Platform.Storage;

namespace Furrowline.Game.State;

/// <summary>A setting stored as a 32-bit integer.</summary>
public sealed class IntSetting(string name, int defaultValue, int? resetValue = null) : SettingKey(name)
{
    public int Default { get; } = defaultValue;
    public int? Reset { get; } = resetValue;
    public override bool IsReset => Reset is not null;

    public int Read(SettingsStore store) => store.GetInt(Name);
    public void Write(SettingsStore store, int value) => store.SetInt(Name, value);

    /// <summary>
    /// Reads an alternating choice: true (the first choice) when it holds 1, false for any other value;
    /// then stores 2 after a 1 and 1 after anything else, so the next reader takes the other choice.
    /// </summary>
    public bool ReadAndFlip(SettingsStore store)
    {
        var first = Read(store) == 1;
        Write(store, first ? 2 : 1);
        return first;
    }

    public override void WriteReset(SettingsStore store)
    {
        if (Reset is { } value)
        {
            Write(store, value);
        }
    }

    protected override void WriteDefault(SettingsStore store) => Write(store, Default);
}
