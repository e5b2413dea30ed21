/*
 * Keeps settings as boxed values in a dictionary and notes the key of each write, so a test can
 * check both the values and the order in which they were stored.
 */
using Furrowline.Game.State;

namespace Furrowline.Game.Tests.State;

/// <summary>An in-memory settings store that records the order of writes.</summary>
internal sealed class FakeSettingsStore : ISettingsStore
{
    private readonly Dictionary<string, object> _values = [];

    public List<string> Writes { get; } = [];

    public bool HasKey(string key) => _values.ContainsKey(key);
    /// <summary>
    /// A missing key and a value of another type both give the default: an int read here returns
    /// "", and an int read through GetFloat returns 0.
    /// </summary>
    public string GetString(string key) => _values.GetValueOrDefault(key) as string ?? "";
    public int GetInt(string key) => _values.GetValueOrDefault(key) is int i ? i : 0;
    public float GetFloat(string key) => _values.GetValueOrDefault(key) is float f ? f : 0f;
    public void SetString(string key, string value) => Set(key, value);
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);

    public object? this[string key] => _values.GetValueOrDefault(key);

    private void Set(string key, object value)
    {
        _values[key] = value;
        // Repeated writes to one key are listed each time.
        Writes.Add(key);
    }
}
