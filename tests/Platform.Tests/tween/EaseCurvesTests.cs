/*
 * Pins the easing curves that tweens use to turn progress into a blend factor. Evaluate takes an
 * Ease and a progress value, clamps the progress to 0 to 1, and returns about 0 and 1 at the ends.
 * In between, some curves leave that range on purpose.
 */
using Furrowline.Platform.Tween;

namespace Furrowline.Platform.Tests.Tween;

public class EaseCurvesTests
{
    /// <summary>
    /// Built from the enum, so a newly added Ease is covered without editing a list.
    /// </summary>
    public static TheoryData<Ease> AllCurves()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The values follow from the formulas. InOutCubic at 0.75 is 1 - 4 * 0.25^3 = 0.9375, and
    /// InSine at 0.5 is 1 - cos(45°) = 0.29289. In and out forms mirror each other, as with
    /// InBounce 0.234375 and OutBounce 0.765625, which add up to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    public void Midpoints_follow_the_curve(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Back_curves_overshoot_and_bounce_touches_the_end_between_hops()
    {
        Assert.True(EaseCurves.Evaluate(Ease.InBack, 0.3f) < 0f);
        Assert.True(EaseCurves.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(EaseCurves.Evaluate(Ease.OutElastic, 0.1f) > 1f);
        // The first arc is 7.5625 * t^2, which reaches 1 at t = 1/2.75, where the first hop
        // begins.
        Assert.Equal(1f, EaseCurves.Evaluate(Ease.OutBounce, 1f / 2.75f), 4);
    }

    [Fact]
    public void Progress_outside_zero_to_one_is_clamped()
    {
        Assert.Equal(1f, EaseCurves.Evaluate(Ease.OutBack, 1.5f), 5);
        // Unclamped, squaring -0.5 would give 0.25.
        Assert.Equal(0f, EaseCurves.Evaluate(Ease.InQuad, -0.5f), 5);
    }
}
