namespace Furrowline.Game.State;

/// <summary>The persistent key-value store of player settings; absent keys read as "", 0 or 0f.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    string GetString(string key);
    int GetInt(string key);
    float GetFloat(string key);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
}
