using System.Globalization;
using System.Text.Json;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Game.Automation;

/// <summary>The game's side of the automation runner: settings, dump sections, teleport, network and ad switches.</summary>
public sealed class GameAutomation : IAutomationHooks
{
    public void SetSetting(string key, string type, string value)
    {
        var settings = Engine.Current.Settings;
        var inv = CultureInfo.InvariantCulture;
        switch (type)
        {
            case "string":
                settings.SetString(key, value);
                break;
            case "int":
                settings.SetInt(key, int.Parse(value, NumberStyles.Integer, inv));
                break;
            case "float":
                settings.SetFloat(key, float.Parse(value, NumberStyles.Float, inv));
                break;
            default:
                throw new ScriptException($"setting type must be string, int or float, not '{type}'");
        }
    }

    public void WriteDump(Utf8JsonWriter json)
    {
        json.WriteStartObject("settings");
        foreach (var (key, value) in Engine.Current.Settings.Entries)
        {
            json.WriteStartObject(key);
            json.WriteString("type", value.TypeName);
            json.WritePropertyName("value");
            JsonSerializer.Serialize(json, value.Value);
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    public string? Teleport(string target, string? part) => "there is no player vehicle in this build yet";

    public void SetOnline(bool online)
    {
    }

    public void SetAdsFill(bool fill)
    {
    }
}
