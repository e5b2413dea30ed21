namespace Furrowline.Platform.Storage;

/// <summary>
/// The player's key-value settings: strings, 32-bit integers and floats. Reads come from memory;
/// every change is written through to one file in the data folder at once.
/// </summary>
public sealed partial class SettingsStore
{
    public const string FileName = "settings.bin";

    private readonly Dictionary<string, SettingValue> _entries;

    /// <summary>Opens the store file in this folder, or starts empty when there is none or it is damaged.</summary>
    public SettingsStore(string folder, DataFiles? files = null)
    {
        _files = files ?? new DataFiles();
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        _tempPath = FilePath + ".tmp";
        _entries = Load();
    }

    public string FilePath { get; }

    public int Count => _entries.Count;

    /// <summary>Every key with its type and value, in the order they were first written.</summary>
    public IEnumerable<KeyValuePair<string, SettingValue>> Entries => _entries;

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public string GetString(string key) => GetString(key, "");

    public string GetString(string key, string defaultValue) =>
        _entries.TryGetValue(key, out var v) && v.Type == SettingType.String ? v.String : defaultValue;

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) =>
        _entries.TryGetValue(key, out var v) && v.Type == SettingType.Int ? v.Int : defaultValue;

    public float GetFloat(string key) => GetFloat(key, 0f);

    public float GetFloat(string key, float defaultValue) =>
        _entries.TryGetValue(key, out var v) && v.Type == SettingType.Float ? v.Float : defaultValue;

    public void SetString(string key, string value) => Set(key, SettingValue.Of(value ?? ""));

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    /// <summary>Stores a float; NaN and the infinities are refused, as no reader of a setting could use them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Setting '{key}' takes a finite number.");
        }
        Set(key, SettingValue.Of(value));
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old.SameAs(value))
        {
            return;
        }
        _entries[key] = value;
        Persist();
    }
}
