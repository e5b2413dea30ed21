using Furrowline.Platform.Storage;

namespace Furrowline.Game.Tests.State;

internal static class SettingsStoreExtensions
{
    /// <summary>The stored value with its own type (string, int or float), or null when the key is absent.</summary>
    public static object? Stored(this SettingsStore store, string key) =>
        store.Entries.Where(e => e.Key == key).Select(e => e.Value.Value).FirstOrDefault();

    public static string[] Keys(this SettingsStore store) => store.Entries.Select(e => e.Key).ToArray();
}
