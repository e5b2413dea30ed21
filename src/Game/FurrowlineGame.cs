using Furrowline.Game.Ads;
using Furrowline.Game.Content.Rigs;
using Furrowline.Game.Content;
using Furrowline.Game.Flow;
using Furrowline.Game.Menu;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Game;

/// <summary>The game as a host sees it: its scenes, templates and services.</summary>
public sealed class FurrowlineGame : IGame
{
    /// <summary>Runs once, right after the engine is created: registers scenes and content.</summary>
    public void Install(Engine engine, HostOptions options)
    {
        GameController.ResetHandOver();
        SceneTable.Register(engine.Scenes);
        Content.World.WorldTemplates.Register(engine.Templates);
        GameSounds.Register(SoundLibrary.Of(engine));
        AudioMixer.Main = GameMixer.Create();
        GameActions.Fill(engine.Actions);
        engine.Services.Provide<IPlayerNotices>(_ => NoticeBoard.Instance);
        engine.SceneStarting += GraphicsChoices.Apply;
        engine.SceneStarting += ControlChoices.Apply;
        engine.SceneStarting += AccessChoices.Apply;
        ContentTemplates.Register(engine.Templates);
        ConsentGate.ApplyRegion(options.ConsentRegion);
        HouseAdNetwork.Current.Settings.Creatives = HouseAdTexts.All;
    }

    /// <summary>Runs once before the engine is disposed.</summary>
    public void Shutdown(Engine engine)
    {
    }
}
