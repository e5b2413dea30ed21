/*
 * Checks when Invoke and InvokeRepeating call back, and what cancels them. Two Beepers sit on the
 * same object, so a test can tell whether a cancellation stays within one component. Tests
 * schedule calls, run the host for a number of seconds and compare the counters. Timers follow
 * game time, so the time scale affects them, and hiding the object ends them.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Core;

public sealed class TimerTests : IDisposable
{
    private readonly TestEngine _t = new();
    private readonly Beeper _beeper;
    private readonly Beeper _neighbour;

    public TimerTests()
    {
        _t.LoadScene("Main", () => new GameObject("A").AddComponent<Beeper>());
        _beeper = _t.Host.Get("A").GetComponent<Beeper>()!;
        _neighbour = _t.Host.Get("A").AddComponent<Beeper>();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// A zero interval stands for a one-off call. With a first call at 0.2 s and an interval of 0.5
    /// s, calls fall at 0.2, 0.7 and 1.2 s, so 1.3 s gives three.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1.3, 1)]
    [InlineData(0.5f, 0f, 0.4, 0)]
    [InlineData(0f, 0f, 0.05, 1)]
    [InlineData(0.2f, 0.5f, 1.3, 3)]
    [InlineData(0f, 0.25f, 1.1, 5)]
    [InlineData(1f, 0.1f, 0.9, 0)]
    public void timers_fire_on_their_game_time_schedule(float first, float every, double seconds, int expected)
    {
        if (every > 0f)
        {
            _beeper.InvokeRepeating(_beeper.Beep, first, every);
        }
        else
        {
            _beeper.Invoke(_beeper.Beep, first);
        }

        _t.Host.RunSeconds(seconds);

        Assert.Equal(expected, _beeper.Beeps);
        // A repeating timer stays pending after it fires, whereas a one-off is pending only until
        // its call.
        Assert.Equal(every > 0f || expected == 0, _beeper.IsInvoking("Beep"));
    }

    [Fact]
    public void cancelling_by_name_touches_only_that_name_on_that_component()
    {
        _beeper.InvokeRepeating(_beeper.Beep, 0.1f, 0.1f);
        _beeper.InvokeRepeating(_beeper.Boop, 0.1f, 0.1f);
        _neighbour.InvokeRepeating(_neighbour.Beep, 0.1f, 0.1f);

        _beeper.CancelInvoke("Beep");
        // Stopping at 0.55 s, halfway between two due times, keeps rounding from changing the
        // count: calls fall at 0.1 to 0.5 s.
        _t.Host.RunSeconds(0.55);

        Assert.Equal((0, 5, 5), (_beeper.Beeps, _beeper.Boops, _neighbour.Beeps));
        Assert.False(_beeper.IsInvoking("Beep"));

        // Without a name this ends all timers of this component, so Boops stays at 5 while the
        // neighbour goes on from 5 to 8.
        _beeper.CancelInvoke();
        _t.Host.RunSeconds(0.3);
        Assert.Equal((0, 5, 8), (_beeper.Beeps, _beeper.Boops, _neighbour.Beeps));
    }

    [Fact]
    public void a_repeating_timer_can_cancel_itself_from_its_own_call()
    {
        _beeper.BeepLimit = 3;
        _beeper.InvokeRepeating(_beeper.Beep, 0f, 0.1f);

        _t.Host.RunSeconds(1);

        Assert.Equal(3, _beeper.Beeps);
        // No running sequences means the cancelled timer was removed, not merely silenced.
        Assert.Equal(0, _t.Engine.RunningSequences);
    }

    [Fact]
    public void timers_stop_at_time_scale_zero_and_when_the_object_is_hidden()
    {
        _beeper.InvokeRepeating(_beeper.Beep, 0.1f, 0.1f);
        Time.TimeScale = 0f;
        // At scale zero no game time passes, so this second does not count towards the first call.
        // The 0.25 s that follow then hold calls at 0.1 and 0.2 s.
        _t.Host.RunSeconds(1);
        Assert.Equal(0, _beeper.Beeps);

        Time.TimeScale = 1f;
        _t.Host.RunSeconds(0.25);
        Assert.Equal(2, _beeper.Beeps);

        _beeper.GameObject.SetActive(false);
        // Showing the object again does not bring back the timer that hiding it ended.
        _beeper.GameObject.SetActive(true);
        _t.Host.RunSeconds(1);
        Assert.Equal(2, _beeper.Beeps);
    }

    private sealed class Beeper : Behaviour
    {
        public int Beeps { get; private set; }
        public int Boops { get; private set; }
        public int BeepLimit { get; set; } = int.MaxValue;

        public void Beep()
        {
            // The count goes up before the comparison, so a limit of 3 cancels during the third
            // call. The default limit is too high to be reached here.
            if (++Beeps >= BeepLimit)
            {
                CancelInvoke(Beep);
            }
        }

        public void Boop() => Boops++;
    }
}
