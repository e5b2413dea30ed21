/*
 * Checks in three scenes that each audio source found is routed through the main mixer, so that
 * lowering the master parameter silences it.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;

namespace Furrowline.Game.Tests.Ui;

public sealed class GameMixerTests
{
    [Theory]
    [InlineData(SceneNames.Consent)]
    [InlineData(SceneNames.Welcome)]
    [InlineData(SceneNames.Sandbox)]
    public void Every_source_of_a_scene_answers_to_the_player_s_master_volume(string scene)
    {
        using var game = new GameHost(scene);
        game.Host.RunFrames(3);
        var sources = new List<AudioSource>();
        game.Engine.FindObjectsOfType(sources);
        // Without this an empty list would let Assert.All pass with nothing checked.
        Assert.NotEmpty(sources);

        // -80 dB is a factor of 0.0001, well under the 0.001 limit below.
        AudioMixer.Main.SetFloat(GameMixer.MasterVolumeParameter, -80f);

        Assert.All(sources, source =>
        {
            Assert.Same(AudioMixer.Main, source.OutputGroup?.Mixer);
            Assert.True(source.EffectiveVolume < 0.001f, $"{source.GameObject.Name} plays at {source.EffectiveVolume}");
        });
    }
}
