/*
 * Checks how a source plays a clip over simulated time, which mixer group it is heard through, and
 * how it enters and leaves the engine's registry. Each test gets its own TestEngine, which has
 * already run one frame, and moves time on with RunSeconds. NewSource supplies a source holding a
 * one-second clip, so expected times can be read directly as seconds.
 */
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestEngine _test = new();
    /// <summary>
    /// 44100 samples last one second at pitch 1.
    /// </summary>
    private readonly AudioClip _oneSecond = new("OneSecond", new float[44100]);

    public AudioSourceTests()
    {
        _test.Host.RunFrame();
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_source_given_no_group_plays_through_the_mixer_s_default_group()
    {
        var mixer = new AudioMixer("Game");
        var effects = mixer.AddGroup("Effects", mixer.Master);
        mixer.DefaultGroup = effects;
        AudioMixer.Main = mixer;
        var source = new GameObject("Horn").AddComponent<AudioSource>();

        // Silencing the master, not the group itself, shows that the default group's level still
        // passes through its parent.
        mixer.Master.VolumeDb = -80f;

        Assert.Same(effects, source.OutputGroup);
        Assert.True(source.EffectiveVolume < 0.001f);
    }

    /// <summary>
    /// Playback ignores the time scale, so the clip also ends at scale 0. Pitch divides the length:
    /// at pitch 2 it lasts 1 / 2 = 0.5 seconds, between the checks at 0.4 and 0.6.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.9, 1.1)]
    [InlineData(0f, 1f, 0.9, 1.1)]
    [InlineData(1f, 2f, 0.4, 0.6)]
    public void A_clip_plays_for_its_length_in_real_time(float timeScale, float pitch, double stillPlayingAt, double doneAt)
    {
        var source = NewSource();
        source.Pitch = pitch;
        Time.TimeScale = timeScale;

        source.Play();
        _test.Host.RunSeconds(stillPlayingAt);
        Assert.True(source.IsPlaying);
        // Runs only the remaining time, so the total since Play is doneAt.
        _test.Host.RunSeconds(doneAt - stillPlayingAt);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_play_restarts_from_the_start()
    {
        var source = NewSource();
        source.Loop = true;
        source.Play();
        // Three whole loops and a quarter of the fourth leave the position near 0.25.
        _test.Host.RunSeconds(3.25);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.PlaybackTime, 0.05f);

        source.Play();
        Assert.Equal(0f, source.PlaybackTime);
        // The serial counts Play calls, so a restart can be told from one long playback.
        Assert.Equal(2, source.PlaySerial);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_hidden_source_stops_leaves_the_registry_and_ignores_play()
    {
        var first = NewSource();
        var second = NewSource();
        var third = NewSource();
        second.Play();
        // All three are registered though one has played: being active is what counts, not
        // playing.
        Assert.Equal(3, AudioSources.Count);

        second.GameObject.SetActive(false);
        second.Play();

        Assert.False(second.IsPlaying);
        Assert.Equal(2, AudioSources.Count);
        // Compared as sets because the registry's order after a removal is not part of the rule.
        Assert.Equal(new HashSet<AudioSource> { first, third }, new HashSet<AudioSource> { AudioSources.Get(0), AudioSources.Get(1) });

        second.GameObject.SetActive(true);
        Assert.Equal(3, AudioSources.Count);
    }

    [Fact]
    public void The_registry_empties_when_the_engine_ends()
    {
        NewSource();
        NewSource();
        // The list is fetched while the engine lives, so that it can still be inspected after the
        // engine has ended.
        var sources = AudioSourceList.Of(_test.Host.Engine);

        _test.Host.Dispose();

        Assert.Equal(0, sources.Count);
    }

    [Fact]
    public void One_shots_are_held_by_serial_without_touching_the_main_clip()
    {
        var source = NewSource();
        var click = new AudioClip("Click", Synth.Tone(Waveform.Sine, 1800f, 0.05f));
        for (var i = 0; i < 10; i++)
        {
            source.PlayOneShot(click, 0.5f);
        }

        Assert.False(source.IsPlaying);
        // Serials start at 0, so after ten shots the newest is 9 and 10 is the next to be given
        // out. Serial 1 is already gone, so at most the latest eight, 2 to 9, are still held.
        Assert.Equal(10, source.OneShotSerial);
        Assert.True(source.TryGetOneShot(9, out var newest));
        Assert.Equal(new OneShot(click, 0.5f), newest);
        Assert.False(source.TryGetOneShot(1, out _));
        Assert.False(source.TryGetOneShot(10, out _));
    }

    [Fact]
    public void The_heard_level_follows_the_source_and_its_group()
    {
        var mixer = AudioMixerTests.TwoGroupMixer();
        mixer.SetFloat("MasterEx", -6.0206f);
        var source = NewSource();
        source.OutputGroup = mixer.FindGroup("Sfx");
        source.Volume = 0.5f;

        // Source 0.5 × Sfx 1 × Master 0.5 = 0.25.
        Assert.Equal(0.25f, source.EffectiveVolume, 4);
    }

    private AudioSource NewSource()
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = _oneSecond;
        return source;
    }
}
