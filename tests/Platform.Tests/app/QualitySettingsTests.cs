/*
 * Checks how quality settings treat values outside their range and how a level replaces single
 * adjustments. Each case sets static properties and reads them back.
 */
using Furrowline.Platform.App;

namespace Furrowline.Platform.Tests.App;

public sealed class QualitySettingsTests
{
    /// <summary>
    /// Levels are held between 0 and 5, so -3 becomes 0 and 99 becomes 5.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true, ShadowResolution.Low)]
    [InlineData(5, 5, true, ShadowResolution.VeryHigh)]
    [InlineData(-3, 0, false, ShadowResolution.Low)]
    [InlineData(99, 5, true, ShadowResolution.VeryHigh)]
    public void a_level_takes_its_whole_preset_over_earlier_adjustments(int asked, int level, bool shadows, ShadowResolution resolution)
    {
        // Starts from the opposite of the expected value, so the check passes only if the preset
        // overwrites it.
        QualitySettings.Shadows = !shadows;
        QualitySettings.ShadowResolution = ShadowResolution.Medium;
        QualitySettings.ViewDistance = 1f;

        QualitySettings.SetQualityLevel(asked);

        Assert.Equal(level, QualitySettings.Level);
        Assert.Equal((shadows, resolution), (QualitySettings.Shadows, QualitySettings.ShadowResolution));
        Assert.Equal(QualitySettings.Levels[level].ViewDistance, QualitySettings.ViewDistance);
        Assert.Equal(QualitySettings.Levels[level].AntiAliasing, QualitySettings.AntiAliasing);
    }

    /// <summary>
    /// Values fall to the nearest of 0, 2, 4 and 8 below them: 3 gives 2, 16 gives 8, and -1 gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    [InlineData(8, 8)]
    [InlineData(16, 8)]
    [InlineData(-1, 0)]
    public void anti_aliasing_keeps_to_the_sample_counts_a_device_offers(int asked, int samples)
    {
        QualitySettings.AntiAliasing = asked;

        Assert.Equal(samples, QualitySettings.AntiAliasing);
    }
}
