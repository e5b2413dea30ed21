using System.Numerics;
using Furrowline.Game.Flow;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes;

/// <summary>Builds the welcome scene: a title card while an engine-start sound plays.</summary>
public static class WelcomeScene
{
    /// <summary>Runs when the welcome scene is loaded: builds its objects before they wake.</summary>
    public static void Build()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        Widgets.Image("Background", canvas.Transform, Theme.Background).At(AnchorPreset.Stretch);
        Theme.Style.Label("Title", canvas.Transform, "FURROWLINE", Theme.TitleSize, Vector2.Zero, new Vector2(1400, 200), Theme.Accent);

        var welcome = new GameObject("WelcomeOneTime");
        var source = welcome.AddComponent<AudioSource>();
        var component = welcome.AddComponent<WelcomeOneTime>();
        component.StartAS = source;
        component.DidedodEngine1Clip = SoundBank.Get(GameSounds.EngineStart1);
        component.DidedodEngine2Clip = SoundBank.Get(GameSounds.EngineStart2);
        Singletons.AddGameServices();
    }
}
