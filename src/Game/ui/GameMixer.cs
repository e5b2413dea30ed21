using Furrowline.Platform.Audio;

namespace Furrowline.Game.Ui;

/// <summary>The game's mixer: Master with Music and Sfx under it, their levels exposed under the settings' parameter names.</summary>
public static class GameMixer
{
    public const string MasterVolumeParameter = "MasterEx";
    public const string MusicVolumeParameter = "MusicEx";
    public const string SfxVolumeParameter = "SfxEx";

    public static AudioMixer Create()
    {
        var mixer = new AudioMixer("GameMixer");
        var music = mixer.AddGroup("Music", mixer.Master);
        var sfx = mixer.AddGroup("Sfx", mixer.Master);
        mixer.Expose(MasterVolumeParameter, mixer.Master);
        mixer.Expose(MusicVolumeParameter, music);
        mixer.Expose(SfxVolumeParameter, sfx);
        // Engine, horn, impact and start sounds are effects unless a scene routes them elsewhere.
        mixer.DefaultGroup = sfx;
        return mixer;
    }
}
