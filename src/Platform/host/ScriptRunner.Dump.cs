/*
 * Writes one JSON object describing the run, replacing any earlier file at that path. Only objects
 * active in the hierarchy are listed.
 */
using System.Text.Json;

namespace Furrowline.Platform.Host;

public sealed partial class ScriptRunner
{
    /// <summary>Writes the state of the run as JSON: scene, clock, live objects, shown texts and the game's sections.</summary>
    private void WriteDump(string path)
    {
        var full = Path.GetFullPath(path);
        // Checked first so that a folder fails with a plain script message instead of a
        // file-system error.
        if (Directory.Exists(full))
        {
            throw new ScriptException($"cannot dump to '{path}': it is a folder");
        }
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        // Declared after the stream, so it is disposed first and flushes its buffer while the
        // stream is still open.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        var engine = host.Engine;
        json.WriteStartObject();
        json.WriteString("scene", engine.Scenes.ActiveScene.Name);
        json.WriteStartObject("time");
        json.WriteNumber("game", engine.Clock.GameTime);
        json.WriteNumber("real", engine.Clock.RealTime);
        json.WriteNumber("frame", engine.Clock.FrameCount);
        json.WriteEndObject();
        json.WriteStartArray("shown");
        foreach (var go in engine.AllObjects())
        {
            if (go.ActiveInHierarchy)
            {
                json.WriteStringValue(go.Transform.Path);
            }
        }
        json.WriteEndArray();
        json.WriteStartArray("texts");
        foreach (var text in host.ShownTexts())
        {
            json.WriteStringValue(text);
        }
        json.WriteEndArray();
        // The root object is still open here, so hooks must write named properties and close
        // whatever they open. Without hooks the dump ends after the texts.
        hooks?.WriteDump(json);
        json.WriteEndObject();
    }
}
