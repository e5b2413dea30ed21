using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Scenes;

/// <summary>The run-long service objects that scenes carry; only the first of each in a run stays, later ones remove themselves.</summary>
public static class Singletons
{
    /// <summary>Adds the game controller and the audio controller objects to the scene being built.</summary>
    public static void AddGameServices()
    {
        new GameObject("GameController").AddComponent<GameController>();
        AddAudioController();
        new GameObject(NoticeBoard.ObjectName).AddComponent<NoticeBoard>();
    }

    /// <summary>Adds an audio controller wired to the main mixer's groups and the effect clips.</summary>
    public static AudioController AddAudioController()
    {
        var go = new GameObject("AudioController");
        var mixer = AudioMixer.Main;
        var sfxGroup = mixer.FindGroup("Sfx");
        var sfx = go.AddComponent<AudioSource>();
        sfx.OutputGroup = sfxGroup;
        var click = go.AddComponent<AudioSource>();
        click.OutputGroup = sfxGroup;
        click.Clip = SoundBank.Get(GameSounds.BtnClick);
        var controller = go.AddComponent<AudioController>();
        controller.MasterAMG = mixer.Master;
        controller.MusicAMG = mixer.FindGroup("Music");
        controller.SfxAMG = sfxGroup;
        controller.SFX_AudioSource = sfx;
        controller.BtnClick_AudioSource = click;
        controller.TransitionClip = SoundBank.Get(GameSounds.Transition);
        controller.AchievementClip = SoundBank.Get(GameSounds.Achievement);
        controller.ErrorClip = SoundBank.Get(GameSounds.Error);
        controller.TrailerAttachClip = SoundBank.Get(GameSounds.TrailerAttach);
        controller.AlertClip = SoundBank.Get(GameSounds.Alert);
        return controller;
    }
}
