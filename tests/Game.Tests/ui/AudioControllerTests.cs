/*
 * Drives the AudioController singleton through effect names, scene reloads and stored volume
 * levels, and reads the results from its audio sources and the main mixer. The starting scene
 * decides what is tested: the loading scene brings a configured controller, a one-object scene
 * isolates the stored levels, and a host without a scene makes the accessor create one.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Scenes;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Ui;

public sealed class AudioControllerTests
{
    /// <summary>
    /// A null playing value means the effects source must be silent at the end. In the first case
    /// BtnClick stops Achievement and sounds on the click source instead.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Achievement", "BtnClick" }, null, true)]
    [InlineData(new[] { "Error", "Error" }, "Error", false)]
    [InlineData(new[] { "TrailerAttach", "NoSuchEffect" }, "TrailerAttach", false)]
    [InlineData(new[] { "Transition" }, "Transition", false)]
    [InlineData(new[] { "Alert", "Achievement" }, "Achievement", false)]
    public void One_effect_at_a_time_and_an_unknown_name_replays_the_last(string[] names, string? playing, bool clickPlays)
    {
        using var game = new GameHost(SceneNames.Loading);
        var audio = AudioController.Instance;

        foreach (var name in names)
        {
            // This gap makes a restart visible: an effect left running from the previous name
            // would stand past 0.1 s, outside the 0.05 s allowed below.
            game.Host.RunSeconds(0.1);
            audio.PlaySFX(name);
        }
        game.Host.RunFrame();

        var sfx = audio.SFX_AudioSource!;
        Assert.Equal(playing is not null, sfx.IsPlaying);
        if (playing is not null)
        {
            Assert.Equal(SoundBank.Get(playing), sfx.Clip);
            Assert.InRange(sfx.PlaybackTime, 0f, 0.05f);
        }
        Assert.Equal(clickPlays, audio.BtnClick_AudioSource!.IsPlaying);
    }

    [Fact]
    public void A_later_scene_keeps_the_first_controller_and_its_mixer_levels()
    {
        using var game = new GameHost(SceneNames.Loading);
        var first = AudioController.Instance;
        game.Host.RunFrame();

        Assert.True(AudioMixer.Main.GetFloat("MasterEx", out var master) && master == 0f);
        Assert.True(AudioMixer.Main.GetFloat("MusicEx", out var music) && music == -15f);
        Assert.True(AudioMixer.Main.GetFloat("SfxEx", out var sfx) && sfx == 0f);
        // The value differs from the -15 set at start, so a second controller applying its own
        // levels would show up as a changed reading.
        AudioMixer.Main.SetFloat("MusicEx", -3f);

        game.Engine.Scenes.LoadScene(SceneNames.Loading);
        game.Host.RunFrames(2);

        var all = new List<AudioController>();
        // The new scene is the loading scene again, which brings a controller of its own. Only the
        // first may survive, or Assert.Single fails.
        game.Engine.FindObjectsOfType(all);
        Assert.Same(first, Assert.Single(all));
        Assert.True(AudioMixer.Main.GetFloat("MusicEx", out music) && music == -3f);
    }

    // Levels are passed as stored, unclamped; a key never written reads as 0 dB, not as its first-run default.
    [Theory]
    [InlineData(null, null, null, 0f, 0f, 0f)]
    [InlineData(-20f, -15f, 6f, -20f, -15f, 6f)]
    [InlineData(12f, -80f, null, 12f, -80f, 0f)]
    public void The_first_frame_passes_the_stored_levels_to_the_mixer_unchanged(
        float? master, float? music, float? sfx, float masterEx, float musicEx, float sfxEx)
    {
        using var game = new GameHost("AudioOnly", engine =>
        {
            // The scene holds nothing but the controller, so a level left null stays unwritten
            // when the first frame reads it.
            engine.Scenes.Add("AudioOnly", () => Singletons.AddAudioController());
            foreach (var (key, level) in new[] { ("MasterVolume", master), ("MusicVolume", music), ("SfxVolume", sfx) })
            {
                if (level is { } value)
                {
                    engine.Settings.SetFloat(key, value);
                }
            }
        });

        Assert.True(AudioMixer.Main.GetFloat("MasterEx", out var masterDb) && masterDb == masterEx);
        Assert.True(AudioMixer.Main.GetFloat("MusicEx", out var musicDb) && musicDb == musicEx);
        Assert.True(AudioMixer.Main.GetFloat("SfxEx", out var sfxDb) && sfxDb == sfxEx);
    }

    [Fact]
    public void The_accessor_makes_a_silent_controller_when_none_lives()
    {
        using var game = new GameHost();
        var bare = AudioController.Instance;

        // Neither call may throw on the bare controller. Reading Instance again must then return
        // the same object instead of making another.
        bare.PlaySFX("Achievement");
        bare.PlayButtonClick();

        Assert.Equal("AudioController", bare.GameObject.Name);
        Assert.Same(bare, AudioController.Instance);
    }
}
