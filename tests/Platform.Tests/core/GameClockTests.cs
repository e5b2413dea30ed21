/*
 * Drives a GameClock from a simulated time source and checks its deltas, fixed steps and time
 * scale without running an engine. The Frame helper plays one turn of the loop: advance the
 * source, begin the frame, then take fixed steps until none is due. Both clocks are fields, and
 * xUnit makes a new instance per test case, so time starts afresh in each.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Core;

public sealed class GameClockTests
{
    private readonly SimulatedClock _source = new();
    private readonly GameClock _clock;

    public GameClockTests() => _clock = new GameClock(_source);

    /// <summary>
    /// Returns the number of fixed steps due in the frame. The source has to move before
    /// BeginFrame, which measures the time passed.
    /// </summary>
    private int Frame(double realSeconds)
    {
        _source.Advance(realSeconds);
        _clock.BeginFrame();
        var steps = 0;
        while (_clock.TakeFixedStep())
        {
            steps++;
        }
        return steps;
    }

    /// <summary>
    /// The cap of 1/3 s comes before scaling: 5 s at scale 0.5 gives 1/3 unscaled and 1/6 scaled,
    /// which holds 8 steps of 0.02 s. RealTime still reads the full 5 s.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 1f, 1f / 60, 1f / 60, 0)]
    [InlineData(0.05, 1f, 0.05f, 0.05f, 2)]
    [InlineData(5.0, 1f, 1f / 3, 1f / 3, 16)]
    [InlineData(5.0, 0.5f, 1f / 6, 1f / 3, 8)]
    [InlineData(0.1, 0f, 0f, 0.1f, 0)]
    public void a_frame_delta_is_capped_and_scaled_while_real_time_follows_the_wall_clock(double real, float scale, float delta, float unscaled, int steps)
    {
        _clock.TimeScale = scale;

        Assert.Equal(steps, Frame(real));
        Assert.Equal(delta, _clock.DeltaTime, 5);
        Assert.Equal(unscaled, _clock.UnscaledDeltaTime, 5);
        Assert.Equal(delta, _clock.GameTime, 5);
        Assert.Equal(real, _clock.RealTime, 5);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(2f, 100)]
    [InlineData(0f, 0)]
    public void sixty_frames_of_a_sixtieth_hold_exact_fixed_steps(float scale, int steps)
    {
        _clock.TimeScale = scale;
        var total = 0;
        for (var i = 0; i < 60; i++)
        {
            // A sixtieth is shorter than a 0.02 s step, so the remainder must carry over between
            // frames; dropping it would give no steps at all at scale 1 instead of 50.
            total += Frame(1.0 / 60);
        }

        Assert.Equal(steps, total);
        Assert.Equal(60, _clock.FrameCount);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(3f, 3f)]
    public void the_time_scale_refuses_nonsense(float value, float expected)
    {
        // Negative values read back as 0, while NaN and infinity read back as 1.
        _clock.TimeScale = value;

        Assert.Equal(expected, _clock.TimeScale);
    }

    [Fact]
    public void delta_time_reads_the_fixed_step_inside_a_fixed_step()
    {
        _source.Advance(0.1);
        _clock.BeginFrame();
        // The test sets the flag by hand to stand inside a step; clearing it brings back the
        // frame's own delta of 0.1 s.
        _clock.InFixedStep = true;

        Assert.Equal(GameClock.FixedStep, _clock.DeltaTime);
        _clock.InFixedStep = false;
        Assert.Equal(0.1f, _clock.DeltaTime, 5);
    }
}
