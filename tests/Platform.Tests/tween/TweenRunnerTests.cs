/*
 * Checks TweenRunner by stepping it by hand, so time moves only when a test calls Advance. A test
 * starts a tween, usually through Start on the shared _value, steps it with Run, then compares the
 * value, the completion callbacks and the state of the handle or runner. Advance takes game time
 * first and real time second, and Run passes the same step for both. xUnit builds a new instance
 * for each test case, so the runner and _value start fresh.
 */
using Furrowline.Platform.Tween;

namespace Furrowline.Platform.Tests.Tween;

public class TweenRunnerTests
{
    private readonly TweenRunner _runner = new();
    private float _value;

    private TweenHandle Start(float to, float duration) =>
        _runner.To(() => _value, v => _value = v, to, duration);

    /// <summary>
    /// Moves in whole steps, so the time passed is rounded up: 0.2 seconds at the default step is
    /// two steps, or 0.25. The 1e-4 margin keeps rounding error in t from adding a step, and 0.125
    /// is exact in binary, which lets some tests compare values without a tolerance.
    /// </summary>
    private void Run(float seconds, float step = 0.125f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += step)
        {
            _runner.Advance(step, step);
        }
    }

    [Fact]
    public void A_tween_moves_along_its_curve_and_lands_exactly_on_the_target()
    {
        _value = 2f;
        Start(6f, 1f).SetEase(Ease.InQuad);
        Run(0.5f);
        // Halfway along the squared curve: 2 + (6 - 2) * 0.5² = 3.
        Assert.Equal(3f, _value, 4);
        Run(0.5f);
        Assert.Equal(6f, _value);
        Assert.Equal(0, _runner.RunningCount);
    }

    [Fact]
    public void Completion_fires_once_after_the_last_loop()
    {
        var completed = 0;
        Start(1f, 0.5f).OnComplete(() => completed++);
        // Three steps, one short of the 0.5 second duration.
        Run(0.375f);
        Assert.Equal(0, completed);
        Run(2f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_stops_where_the_tween_stands_without_completing()
    {
        var completed = false;
        var tween = Start(10f, 1f).OnComplete(() => completed = true);
        Run(0.25f);
        tween.Kill();
        Run(2f);
        // With no ease set the tween is linear, so a quarter of the way to 10 is 2.5.
        Assert.Equal(2.5f, _value);
        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var a = new object();
        var b = new object();
        float other = 0f;
        // The last argument is the target that Kill(object) matches; the object is never read or
        // written here.
        _runner.To(() => _value, v => _value = v, 1f, 1f, a);
        var kept = _runner.To(() => other, v => other = v, 1f, 1f, b);
        _runner.Kill(a);
        Run(1f);
        Assert.Equal(0f, _value);
        Assert.Equal(1f, other);
        Assert.False(kept.IsActive);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2.25f, 0.25f)]
    public void Restart_loops_begin_again_from_the_start(float at, float expected)
    {
        Start(1f, 1f).SetLoops(3);
        Run(at);
        Assert.Equal(expected, _value, 3);
    }

    /// <summary>
    /// Two yoyo loops are one pass out and one back, 2 seconds in all. At 1.75 the way back is
    /// three quarters done, which leaves 0.25, and at 2.0 the tween ends at its start value, not at
    /// the target.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.0f, 1.0f, true)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(1.75f, 0.25f, true)]
    [InlineData(2.0f, 0.0f, false)]
    public void Yoyo_loops_go_out_and_come_back(float at, float expected, bool stillRunning)
    {
        var tween = Start(1f, 1f).SetLoops(2, LoopType.Yoyo);
        Run(at);
        Assert.Equal(expected, _value, 3);
        Assert.Equal(stillRunning, tween.IsActive);
    }

    [Fact]
    public void Yoyo_runs_the_curve_backwards_on_the_way_back()
    {
        Start(1f, 1f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InQuad);
        Run(1.5f);
        // The way back retraces the curve, giving 0.5² = 0.25. Easing afresh from 1 down to 0
        // would give 0.75 here.
        Assert.Equal(0.25f, _value, 5);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var completed = false;
        var tween = Start(1f, 0.3f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        Run(30f);
        Assert.True(tween.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void Game_time_tweens_hold_when_only_real_time_passes()
    {
        float real = 0f;
        Start(1f, 1f);
        _runner.To(() => real, v => real = v, 1f, 1f).SetRealTime();
        for (var i = 0; i < 5; i++)
        {
            // No game time and 0.1 of real time, so five rounds bring only the SetRealTime tween
            // to 0.5.
            _runner.Advance(0f, 0.1f);
        }
        Assert.Equal(0f, _value);
        Assert.Equal(0.5f, real, 3);
    }

    [Fact]
    public void A_completion_callback_can_chain_the_next_tween()
    {
        // The pulse pattern: each half-cycle starts the next from its own callback.
        var targets = new List<float>();
        var next = 10f;
        void Pulse()
        {
            targets.Add(next);
            // The callback runs inside Advance, so the runner has to accept a new tween while it
            // is stepping the others. The target is passed by value, so changing next afterwards
            // does not move the tween just started.
            Start(next, 1f).OnComplete(Pulse);
            next = next == 10f ? 3f : 10f;
        }
        Pulse();
        // Callbacks near 1, 2 and 3 seconds start the second to fourth tweens, and the fourth is
        // still under way at 3.5.
        Run(3.5f, 0.05f);
        Assert.Equal([10f, 3f, 10f, 3f], targets);
        Assert.Equal(1, _runner.RunningCount);
    }

    [Fact]
    public void A_stale_handle_does_not_touch_the_tween_that_reused_its_slot()
    {
        var first = Start(1f, 0.1f);
        // Two steps of 0.125 finish the 0.1 second tween, which frees its slot for the second.
        Run(0.2f);
        var second = Start(5f, 1f);
        first.Kill();
        first.SetEase(Ease.OutBounce);
        Assert.True(second.IsActive);
        Run(1f);
        Assert.Equal(5f, _value);
    }

    [Fact]
    public void A_throwing_setter_ends_only_its_own_tween()
    {
        float other = 0f;
        Furrowline.Platform.Core.Log.EchoToStderr = false;
        _runner.To(() => 0f, _ => throw new InvalidOperationException("broken target"), 1f, 1f);
        _runner.To(() => other, v => other = v, 1f, 1f);
        // An exception that escaped from Advance would fail the test here.
        Run(1f);
        Assert.Equal(1f, other);
        Assert.Equal(0, _runner.RunningCount);
    }

    /// <summary>
    /// Frame times such as 1/60 are not exact in binary, so their sum drifts over hundreds of
    /// frames. Completion must still come on the exact frame: 60 fps for 0.5 seconds and 3 loops is
    /// 30 * 3 = 90 frames, with nothing reported after 89.
    /// </summary>
    [Theory]
    [InlineData(60, 1f, 1)]
    [InlineData(60, 2f, 1)]
    [InlineData(60, 10f, 1)]
    [InlineData(50, 1f, 1)]
    [InlineData(144, 10f, 1)]
    [InlineData(60, 0.5f, 3)]
    [InlineData(30, 30f, 1)]
    public void A_tween_of_whole_frames_completes_on_its_last_frame(int fps, float duration, int loops)
    {
        var completed = 0;
        Start(1f, duration).SetLoops(loops).OnComplete(() => completed++);
        var frames = (int)MathF.Round(duration * fps) * loops;

        for (var i = 1; i < frames; i++)
        {
            _runner.Advance(1f / fps, 1f / fps);
        }
        Assert.Equal(0, completed);
        _runner.Advance(1f / fps, 1f / fps);

        Assert.Equal(1, completed);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void Zero_duration_lands_on_the_first_frame()
    {
        var completed = 0;
        Start(4f, 0f).OnComplete(() => completed++);
        _runner.Advance(0f, 0f);
        Assert.Equal(4f, _value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Steady_state_frames_allocate_nothing()
    {
        for (var i = 0; i < 8; i++)
        {
            Start(1f, 0.25f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutElastic);
        }
        // Warm-up, so that one-time allocations fall before the first reading. The tweens are
        // endless, so none completes while the count runs.
        Run(1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            _runner.Advance(1f / 60f, 1f / 60f);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
