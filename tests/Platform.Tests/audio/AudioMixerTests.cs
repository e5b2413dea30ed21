/*
 * Checks that a mixer turns decibel settings into linear levels along its group tree, and that bad
 * settings are refused. TwoGroupMixer builds the Master, Music and Sfx tree; the tests set levels
 * by exposed name and read results from the groups. AudioSourceTests uses the same helper.
 */
using Furrowline.Platform.Audio;

namespace Furrowline.Platform.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>Master with Music and Sfx under it, each level exposed.</summary>
    internal static AudioMixer TwoGroupMixer()
    {
        var mixer = new AudioMixer("Test");
        mixer.Expose("MasterEx", mixer.Master);
        // SetFloat and GetFloat take the exposed name, "MusicEx", while FindGroup takes the group
        // name, "Music".
        mixer.Expose("MusicEx", mixer.AddGroup("Music", mixer.Master));
        mixer.Expose("SfxEx", mixer.AddGroup("Sfx", mixer.Master));
        return mixer;
    }

    /// <summary>
    /// Decibels add where linear levels multiply: -20 under -20 gives 0.1 × 0.1 = 0.01, and +6.0206
    /// under -20 gives 2 × 0.1 = 0.2. At -80 the level must be 0, not the computed 0.0001.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f)]
    [InlineData(-6.0206f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, -15f, 0f, 0.17783f, 1f)]
    [InlineData(-20f, -20f, 6.0206f, 0.01f, 0.2f)]
    [InlineData(-80f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, -100f, 0f, 0f, 1f)]
    public void A_groups_level_is_the_product_of_the_levels_down_to_the_master(
        float masterDb, float musicDb, float sfxDb, float musicLinear, float sfxLinear)
    {
        var mixer = TwoGroupMixer();

        Assert.True(mixer.SetFloat("MasterEx", masterDb));
        Assert.True(mixer.SetFloat("MusicEx", musicDb));
        Assert.True(mixer.SetFloat("SfxEx", sfxDb));

        Assert.Equal(musicLinear, mixer.FindGroup("Music")!.EffectiveVolume, 4);
        Assert.Equal(sfxLinear, mixer.FindGroup("Sfx")!.EffectiveVolume, 4);
        // The stored setting comes back as given, so -100 reads as -100 although its level is 0.
        Assert.True(mixer.GetFloat("MusicEx", out var stored));
        Assert.Equal(musicDb, stored);
    }

    [Fact]
    public void Unknown_parameters_and_non_numbers_are_refused()
    {
        var mixer = TwoGroupMixer();
        mixer.SetFloat("SfxEx", -3f);

        // Names are case-sensitive.
        Assert.False(mixer.SetFloat("sfxex", 0f));
        Assert.False(mixer.SetFloat("SfxEx", float.NaN));
        Assert.False(mixer.GetFloat("Volume", out _));
        // The refused NaN must leave the earlier -3 in place.
        Assert.True(mixer.GetFloat("SfxEx", out var level));
        Assert.Equal(-3f, level);
    }

    /// <summary>
    /// -79 stays above the -80 that becomes zero and could not be converted back.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-15f)]
    [InlineData(-79f)]
    [InlineData(10f)]
    public void Decibels_and_linear_levels_convert_both_ways(float decibels)
    {
        Assert.Equal(decibels, Decibels.FromLinear(Decibels.ToLinear(decibels)), 3);
    }
}
