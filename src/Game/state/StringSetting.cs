namespace Furrowline.Game.State;

/// <summary>A setting stored as a string.</summary>
public sealed class StringSetting(string name, string defaultValue, string? resetValue = null) : SettingKey(name)
{
    public string Default { get; } = defaultValue;
    public string? Reset { get; } = resetValue;
    public override bool IsReset => Reset is not null;

    public string Read(ISettingsStore store) => store.GetString(Name);
    public void Write(ISettingsStore store, string value) => store.SetString(Name, value);
    public bool Is(ISettingsStore store, string value) => Read(store) == value;

    public override void WriteReset(ISettingsStore store)
    {
        if (Reset is not null)
        {
            Write(store, Reset);
        }
    }

    protected override void WriteDefault(ISettingsStore store) => Write(store, Default);
}
