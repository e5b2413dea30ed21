using System.Collections;
using Furrowline.Game.State;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Flow;

/// <summary>The welcome scene: one of two engine-start sounds, alternating between runs, then the loading scene.</summary>
public sealed class WelcomeOneTime : Behaviour
{
    public AudioClip? DidedodEngine1Clip { get; set; }
    public AudioClip? DidedodEngine2Clip { get; set; }
    public AudioSource? StartAS { get; set; }
#pragma warning disable IDE1006 // named as the game's data names it
    public float waittime { get; set; } = 5f;
#pragma warning restore IDE1006

    /// <summary>Runs on creation: picks and flips the engine sound, then starts the welcome sequence.</summary>
    protected override void Awake()
    {
        var settings = Engine.Current.Settings;
        SettingsDefaults.WriteIfAbsent(settings, SettingsDefaults.WelcomeScene);
        waittime = EngineStartSound.Choose(StartAS, DidedodEngine1Clip, DidedodEngine2Clip);
        StartCoroutine(WelcomeCo);
    }

    /// <summary>Started on creation: the engine sound after a second, then the loading scene once it has run.</summary>
    private IEnumerator WelcomeCo()
    {
        yield return new WaitForSecondsRealtime(1f);
        StartAS?.Play();
        yield return new WaitForSecondsRealtime(waittime);
        Engine.Current.Scenes.LoadScene(SceneNames.Loading);
    }
}
