using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Desktop.Preview;

/// <summary>The game plus a "Preview" scene that exercises the whole renderer; the window starts there until the game's own scenes draw a world.</summary>
internal sealed class PreviewGame(IGame game) : IGame
{
    public const string SceneName = "Preview";

    /// <summary>Runs once after the engine is created: the game's scenes keep their build indices, the preview goes last.</summary>
    public void Install(Engine engine, HostOptions options)
    {
        game.Install(engine, options);
        engine.Scenes.Add(SceneName, PreviewScene.Build);
        engine.Scenes.Add(SkyLooksScene.SceneName, SkyLooksScene.Build);
    }

    /// <summary>Runs once before the engine is disposed.</summary>
    public void Shutdown(Engine engine) => game.Shutdown(engine);
}
