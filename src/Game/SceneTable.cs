using Furrowline.Game.Scenes;
using Furrowline.Game.Scenes.Preview;
using Furrowline.Game.Scenes.Sandbox;
using Furrowline.Game.Scenes.World;
using Furrowline.Game.Flow;
using Furrowline.Platform.Core;

namespace Furrowline.Game;

/// <summary>
/// Fills the engine's scene table. "GameLoading" sits at build index 1, so the welcome scene is built
/// but off the road of a launch: one engine-start sound plays per launch and "Engine" alternates between launches.
/// </summary>
public static class SceneTable
{
    /// <summary>Runs once when the game is installed into the engine, before the first scene loads.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Add(SceneNames.Consent, ConsentScene.Build);
        scenes.Add(SceneNames.Loading, LoadingScene.Build);
        scenes.Add(SceneNames.Menu, MenuScene.Build);
        scenes.Add(SceneNames.Drive, DriveScene.Build);
        scenes.Add(SceneNames.Tutorial, TutorialScene.Build);
        scenes.Add(SceneNames.Welcome, WelcomeScene.Build);
        scenes.Add(SceneNames.Sandbox, SandboxScene.Build);
        scenes.Add(SceneNames.Preview, PreviewScene.Build);
        scenes.Add(SkyLooksScene.SceneName, SkyLooksScene.Build);
        scenes.Add(WorldScene.Name, WorldScene.Build);
    }
}
