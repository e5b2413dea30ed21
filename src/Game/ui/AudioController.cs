using Furrowline.Game.State;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ui;

/// <summary>
/// The one interface sound-effect player for the whole run: applies the stored volumes to the mixer once
/// and plays the named effects, one at a time on the effects source.
/// </summary>
public sealed class AudioController : PersistentSingleton<AudioController>
{
    public AudioMixerGroup? MasterAMG { get; set; }
    public AudioMixerGroup? MusicAMG { get; set; }
    public AudioMixerGroup? SfxAMG { get; set; }
    public AudioSource? SFX_AudioSource { get; set; }
    public AudioSource? BtnClick_AudioSource { get; set; }
    public AudioClip? TrailerAttachClip { get; set; }
    public AudioClip? AchievementClip { get; set; }
    public AudioClip? ErrorClip { get; set; }
    public AudioClip? TransitionClip { get; set; }
    public AudioClip? AlertClip { get; set; }

    /// <summary>Runs on the first frame: the stored volumes reach the mixer, once per run.</summary>
    protected override void Start()
    {
        var settings = Engine.Current.Settings;
        MasterAMG?.Mixer.SetFloat(GameMixer.MasterVolumeParameter, SettingsKeys.MasterVolume.Read(settings));
        MusicAMG?.Mixer.SetFloat(GameMixer.MusicVolumeParameter, SettingsKeys.MusicVolume.Read(settings));
        SfxAMG?.Mixer.SetFloat(GameMixer.SfxVolumeParameter, SettingsKeys.SfxVolume.Read(settings));
    }

    /// <summary>Plays a named effect; any effect cuts off the one playing, and an unknown name replays the last.</summary>
    public void PlaySFX(string SfxName)
    {
        if (SFX_AudioSource is { IsPlaying: true })
        {
            SFX_AudioSource.Stop();
        }
        if (SfxName == "BtnClick")
        {
            PlayButtonClick();
            return;
        }
        var clip = SfxName switch
        {
            "Transition" => TransitionClip,
            "Achievement" => AchievementClip,
            "Error" => ErrorClip,
            "TrailerAttach" => TrailerAttachClip,
            "Alert" => AlertClip,
            _ => null,
        };
        if (SFX_AudioSource is null)
        {
            return;
        }
        if (clip is not null)
        {
            SFX_AudioSource.Clip = clip;
        }
        SFX_AudioSource.Play();
    }

    /// <summary>Plays the click from its start without touching the effects source.</summary>
    public void PlayButtonClick() => BtnClick_AudioSource?.Play();
}
