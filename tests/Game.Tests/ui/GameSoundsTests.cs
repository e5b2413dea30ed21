/*
 * Checks the clips that SoundBank returns for the names in GameSounds: their format, length,
 * loudness and, for loops, the join from end to start. The tests work on the raw samples and play
 * nothing.
 */
using System.Reflection;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;

namespace Furrowline.Game.Tests.Ui;

public sealed class GameSoundsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// host and disposes it afterwards.
    /// </summary>
    private readonly TestHost _host = new(new FurrowlineGame());

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reflection picks up a newly added sound without a change here. Each public static field must
    /// be a string constant, since GetRawConstantValue throws on any other field.
    /// </summary>
    public static TheoryData<string> AllNames() =>
        new(typeof(GameSounds).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sound_is_finite_in_range_and_of_a_sensible_length(string name)
    {
        var clip = SoundBank.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.02f, 8f);
        var peak = 0f;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a non-finite sample");
            peak = Math.Max(peak, MathF.Abs(s));
        }
        // The lower bound catches a nearly silent clip, the upper one a clip that would be cut off
        // at full scale.
        Assert.InRange(peak, 0.3f, 1f);
        Assert.Same(clip, SoundBank.Get(name));
    }

    [Theory]
    [InlineData(GameSounds.EngineLoop)]
    [InlineData(GameSounds.Music1)]
    [InlineData(GameSounds.Music2)]
    public void Loops_join_end_to_start_without_a_jump_bigger_than_inside_the_clip(string name)
    {
        var samples = SoundBank.Get(name).Samples;
        // The clip sets its own limit: the step from last sample to first may be as large as the
        // largest step between neighbours inside it.
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, $"{name} clicks where it loops");
    }

    [Theory]
    [InlineData(GameSounds.Music1)]
    [InlineData(GameSounds.Music2)]
    public void Music_loops_last_a_few_seconds(string name)
    {
        Assert.InRange(SoundBank.Get(name).Length, 3f, 8f);
    }

    [Fact]
    public void The_interface_effects_the_game_plays_by_name_all_exist()
    {
        foreach (var name in new[] { "BtnClick", "Transition", "Achievement", "Error", "TrailerAttach", "Alert" })
        {
            Assert.True(SoundBank.TryGet(name, out _), name);
        }
        // Lookup is case-sensitive, so callers must spell names exactly.
        Assert.False(SoundBank.TryGet("btnclick", out _));
    }
}
