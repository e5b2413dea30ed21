using System.Text.Json;

namespace Furrowline.Platform.Host;

/// <summary>What the automation runner asks of the game and its services beyond the engine itself.</summary>
public interface IAutomationHooks
{
    /// <summary>Writes a settings-store value; type is "string", "int" or "float".</summary>
    void SetSetting(string key, string type, string value);

    /// <summary>Writes the dump's game sections (settings, save, hand-over, truck, catalogue) as properties of the open object.</summary>
    void WriteDump(Utf8JsonWriter json);

    /// <summary>Puts the player vehicle at rest on the target; returns an error text, or null when done.</summary>
    string? Teleport(string target, string? part);

    void SetOnline(bool online);

    void SetAdsFill(bool fill);
}

/// <summary>Saves the window's picture; only the desktop host has one.</summary>
public interface IScreenshotSink
{
    void Save(string path);
}
