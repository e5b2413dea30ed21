using Furrowline.Game.Flow;
using Furrowline.Game.Menu;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.Tests.Menu;

/// <summary>The game started in the menu scene, in a fresh data folder prepared by the caller.</summary>
public sealed class MenuRig : IDisposable
{
    public MenuRig(Action<SettingsStore>? prepare = null, bool laterStart = true, string? folder = null, RendererInfo? renderer = null)
    {
        Game = new GameHost(SceneNames.Menu, engine =>
        {
            if (laterStart)
            {
                engine.Settings.SetString("IsOneTime", "No");
            }
            prepare?.Invoke(engine.Settings);
            if (renderer is not null)
            {
                RendererInfo.Set(engine, renderer);
            }
        }, folder);
    }

    public GameHost Game { get; }
    public Engine Engine => Game.Engine;
    public SettingsStore Settings => Game.Engine.Settings;
    public GamePlayUIController Menu => Game.Find<GamePlayUIController>();
    public GameController Controller => GameController.Instance;

    public bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };

    /// <summary>Past the loading bar and a skipped intro, on the main screen.</summary>
    public MenuRig AtMainScreen()
    {
        Game.Host.RunSeconds(1.0);
        Menu.SkipIntro();
        Game.Host.RunSeconds(1.2);
        return this;
    }

    public void Dispose() => Game.Dispose();
}
