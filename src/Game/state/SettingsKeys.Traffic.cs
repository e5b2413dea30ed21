namespace Furrowline.Game.State;

public static partial class SettingsKeys
{
    // How many road users share the roads: "Off", "Light", "Normal" or "Busy"; read when a drive starts.
    public static readonly StringSetting Traffic = new("Traffic", "Normal");

    /// <summary>The stored traffic choice, or the default while none is stored.</summary>
    public static string TrafficChoice(Platform.Storage.SettingsStore store) =>
        store.HasKey(Traffic.Name) ? Traffic.Read(store) : Traffic.Default;
}
