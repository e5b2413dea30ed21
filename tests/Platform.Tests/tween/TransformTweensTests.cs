/*
 * Runs scale tweens through the engine's frame loop and checks their timing, their end values and
 * their clean-up. A tween is started by an extension method on a transform and then moves only as
 * the host runs frames. Tweens follow game time unless set to real time. TweenRunner.Shared holds
 * the running ones, and a new engine must not inherit those of the last.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Tween;

namespace Furrowline.Platform.Tests.Tween;

public sealed class TransformTweensTests : IDisposable
{
    private readonly TestEngine _test = new();


    public void Dispose() => _test.Dispose();

    [Fact]
    public void Tweens_run_in_the_frame_loop_and_real_time_ones_ignore_a_stopped_clock()
    {
        var paused = new GameObject("Paused").Transform;
        var live = new GameObject("Live").Transform;
        Tweens.Init();
        // Init may be called again, and the tweens must still work as after a single call.
        Tweens.Init();
        Time.TimeScale = 0f;
        paused.TweenScale(2f, 1f);
        live.TweenScale(2f, 1f).SetRealTime();
        // The run is a little longer than the 1 second tweens, so the real-time one has finished
        // while the other has not moved at all.
        _test.Host.RunSeconds(1.1);
        Assert.Equal(Vector3.One, paused.LocalScale);
        Assert.Equal(new Vector3(2f), live.LocalScale);
        Time.TimeScale = 1f;
        // The paused tween was only held, not lost, and now needs its own full second.
        _test.Host.RunSeconds(1.1);
        Assert.Equal(new Vector3(2f), paused.LocalScale);
    }

    [Fact]
    public void Vertical_scale_tween_leaves_the_other_axes_alone()
    {
        var t = new GameObject("Pulse").Transform;
        t.TweenScaleY(10f, 0.5f).SetEase(Ease.OutQuad);
        // X and Z change after the tween has started. A tween that wrote back the whole starting
        // vector would undo them.
        t.LocalScale = new Vector3(3f, t.LocalScale.Y, 4f);
        _test.Host.RunSeconds(0.6);
        Assert.Equal(new Vector3(3f, 10f, 4f), t.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shake_moves_the_scale_and_ends_at_the_original(bool fadeOut)
    {
        var t = new GameObject("Shaken").Transform;
        t.LocalScale = new Vector3(1.5f);
        var completed = false;
        t.ShakeScale(1f, 1f, 10, 90f, fadeOut).OnComplete(() => completed = true);
        var moved = false;
        for (var i = 0; i < 30; i++)
        {
            _test.Host.RunFrame();
            // Remembers whether any frame moved the scale noticeably, as a single late sample
            // could catch the shake near its origin.
            moved |= Vector3.Distance(t.LocalScale, new Vector3(1.5f)) > 0.1f;
        }
        _test.Host.RunSeconds(0.6);
        Assert.True(moved);
        Assert.True(completed);
        // Compared exactly: the shake must put back the original scale, with or without fading
        // out.
        Assert.Equal(new Vector3(1.5f), t.LocalScale);
    }

    [Fact]
    public void An_endless_shake_keeps_going_around_its_origin()
    {
        var t = new GameObject("Shaken").Transform;
        // A loop count of -1 repeats without end, so the shake must still be active after 300
        // frames.
        var shake = t.ShakeScale(1f, 0.5f, 10, 90f, false).SetLoops(-1);
        var farthest = 0f;
        for (var i = 0; i < 300; i++)
        {
            _test.Host.RunFrame();
            farthest = Math.Max(farthest, Vector3.Distance(t.LocalScale, Vector3.One));
        }
        Assert.True(shake.IsActive);
        // The upper bound is the strength of 0.5 plus a little for rounding, so offsets must not
        // add up from loop to loop. The lower bound proves that it moves.
        Assert.InRange(farthest, 0.2f, 0.5001f);
    }

    [Fact]
    public void Destroying_the_target_ends_its_tweens_without_completion()
    {
        var go = new GameObject("Doomed");
        var completed = false;
        go.Transform.TweenScale(2f, 0.5f).OnComplete(() => completed = true);
        // Lets the tween get going first, so that a running tween is what gets destroyed.
        _test.Host.RunFrames(3);
        GameObject.Destroy(go);
        // Longer than the 0.5 second tween, so its callback would have fired had it lived on.
        _test.Host.RunSeconds(1);
        Assert.False(completed);
        Assert.Equal(0, TweenRunner.Shared.RunningCount);
    }

    [Fact]
    public void A_new_engine_starts_with_no_tweens_of_the_old_one()
    {
        // Five seconds long, so it is still running when its host is disposed.
        new GameObject("Old").Transform.TweenScale(2f, 5f);
        Assert.Equal(1, TweenRunner.Shared.RunningCount);
        _test.Host.Dispose();
        using var next = new TestEngine();
        Assert.Equal(0, TweenRunner.Shared.RunningCount);
        // The new engine holds exactly one frame system, so nothing has been registered twice.
        Assert.Single(next.Engine.FrameSystems);
    }
}
