using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

// The three volumes: slider, mixer parameter and stored level together.
public sealed partial class GamePlayUIController
{
    public AudioMixerGroup? MasterAMG { get; set; }
    public AudioMixerGroup? MusicAMG { get; set; }
    public AudioMixerGroup? SfxAMG { get; set; }
    public Slider? MasterVolumeSlider { get; set; }
    public Slider? MusicVolumeSlider { get; set; }
    public Slider? SfxVolumeSlider { get; set; }

    public void MasterVolume(float level) => SetVolume(MasterVolumeSlider, MasterAMG, GameMixer.MasterVolumeParameter, SettingsKeys.MasterVolume, level);

    public void MusicVolume(float level) => SetVolume(MusicVolumeSlider, MusicAMG, GameMixer.MusicVolumeParameter, SettingsKeys.MusicVolume, level);

    public void SfxVolume(float level) => SetVolume(SfxVolumeSlider, SfxAMG, GameMixer.SfxVolumeParameter, SettingsKeys.SfxVolume, level);

    /// <summary>The mixer follows a slider being dragged; the level is stored when the drag ends.</summary>
    public void PreviewVolume(Slider slider, float level)
    {
        if (ChannelOf(slider) is { } channel)
        {
            channel.Group?.Mixer.SetFloat(channel.Parameter, level);
        }
    }

    /// <summary>Stores and applies a slider's level, as at the end of a drag, a wheel turn or an arrow key.</summary>
    public void CommitVolume(Slider slider, float level)
    {
        if (ChannelOf(slider) is { } channel)
        {
            SetVolume(slider, channel.Group, channel.Parameter, channel.Key, level);
        }
    }

    private (AudioMixerGroup? Group, string Parameter, FloatSetting Key)? ChannelOf(Slider slider) =>
        slider == MasterVolumeSlider ? (MasterAMG, GameMixer.MasterVolumeParameter, SettingsKeys.MasterVolume)
        : slider == MusicVolumeSlider ? (MusicAMG, GameMixer.MusicVolumeParameter, SettingsKeys.MusicVolume)
        : slider == SfxVolumeSlider ? (SfxAMG, GameMixer.SfxVolumeParameter, SettingsKeys.SfxVolume)
        : null;

    private static void SetVolume(Slider? slider, AudioMixerGroup? group, string parameter, FloatSetting key, float level)
    {
        slider?.SetValueWithoutNotify(level);
        group?.Mixer.SetFloat(parameter, level);
        key.Write(Settings, level);
    }
}
