/*
 * Checks when coroutines start, wait, resume and stop in relation to the engine's frame. The
 * constructor loads a scene whose object "A" carries a Probe, which logs engine callbacks, and a
 * Runner, which hosts the routines. Routines and drawing write to the same journal, so a single
 * list shows the order of events within a frame. Count and Mark are the reusable routines: the
 * first counts its steps, the second logs when a wait is over.
 */
using System.Collections;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Core;

public sealed class CoroutineTests : IDisposable
{
    /// <summary>
    /// Logs each drawing, so that tests can place a step before or after it.
    /// </summary>
    private readonly TestEngine _t = new(render: () => Probe.Journal.Add("render"));
    private readonly Dictionary<string, int> _counts = [];
    private Runner _runner = null!;
    private Probe _probe = null!;

    public CoroutineTests()
    {
        _t.LoadScene("Main", () =>
        {
            var go = TestEngine.Spawn<Probe>("A");
            _runner = go.AddComponent<Runner>();
            _probe = go.GetComponent<Probe>()!;
        });
        // Drops the entries made while loading, so that each test sees only its own.
        _t.Journal.Clear();
    }

    public void Dispose() => _t.Dispose();

    private int CountOf(string label) => _counts.GetValueOrDefault(label);

    /// <summary>What the routines wrote, without the probe's callbacks and the drawing marks.</summary>
    private List<string> Marks() => _t.Journal.Where(e => !e.StartsWith("A.") && e != "render").ToList();

    /// <summary>
    /// The first step runs inside StartCoroutine, so the count is 1 at once and 1 + n after n
    /// frames.
    /// </summary>
    private IEnumerator Count(string label)
    {
        while (true)
        {
            _counts[label] = CountOf(label) + 1;
            yield return null;
        }
    }

    /// <summary>
    /// The label must not start with "A." or be "render", or Marks would filter it out.
    /// </summary>
    private IEnumerator Mark(object wait, string label)
    {
        yield return wait;
        Probe.Journal.Add(label);
    }

    [Fact]
    public void at_time_scale_zero_game_waits_and_fixed_steps_stop_while_real_waits_go_on()
    {
        _runner.StartCoroutine("game", Mark(new WaitForSeconds(1f), "game"));
        _runner.StartCoroutine("real", Mark(new WaitForSecondsRealtime(1f), "real"));
        var gameTime = Time.GameTime;
        var fixedSteps = _probe.FixedUpdates;

        Time.TimeScale = 0f;
        // Three real seconds are plenty for the one-second real wait, while no game time passes at
        // all.
        _t.Host.RunSeconds(3);

        Assert.Equal(["real"], Marks());
        Assert.Equal(gameTime, Time.GameTime);
        Assert.Equal(fixedSteps, _probe.FixedUpdates);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 5);

        Time.TimeScale = 1f;
        // The game wait still needs its full second, as nothing counted while time stood still.
        // The extra 0.05 seconds is three frames of slack.
        _t.Host.RunSeconds(1.05);
        Assert.Contains("game", _t.Journal);
        Assert.True(_probe.FixedUpdates > fixedSteps);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1.25f, 1f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1f, 2f)]
    public void a_game_wait_resumes_in_the_first_frame_its_game_time_is_over(float seconds, float timeScale)
    {
        Time.TimeScale = timeScale;
        var start = Time.GameTime;
        // Stays at -1 if the routine never resumes, which falls below the accepted range.
        double resumedAt = -1;
        IEnumerator Wait()
        {
            yield return new WaitForSeconds(seconds);
            resumedAt = Time.GameTime;
        }
        _runner.StartCoroutine("Wait", Wait());

        _t.Host.RunSeconds(seconds / timeScale + 0.5);

        // Resuming may be late by one frame of game time at most: at scale 2 that is 2 / 60, about
        // 0.033 seconds. The 1e-6 absorbs rounding.
        Assert.InRange(resumedAt - start, seconds - 1e-6, seconds + timeScale / 60.0 + 1e-6);
    }

    [Fact]
    public void wait_until_and_wait_while_resume_in_the_frame_their_condition_turns()
    {
        var ready = false;
        _runner.StartCoroutine("until", Mark(new WaitUntil(() => ready), "until"));
        _runner.StartCoroutine("while", Mark(new WaitWhile(() => !ready), "while"));
        _t.Frame(5);
        Assert.Empty(Marks());

        // The condition turns during Update, and both routines must notice it in that same frame,
        // after Update and before LateUpdate. That shows the conditions are tested at that point
        // of the frame.
        _probe.DuringUpdate = () => ready = true;
        _t.Journal.Clear();
        _t.Frame();

        // FixedUpdate is left out because its steps follow their own clock and need not match the
        // frames.
        Assert.Equal(["A.Update", "until", "while", "A.LateUpdate", "render"], _t.Journal.Where(e => e != "A.FixedUpdate"));
    }

    [Fact]
    public void a_frame_wait_resumes_after_update_and_an_end_of_frame_wait_after_drawing()
    {
        IEnumerator Steps()
        {
            Probe.Journal.Add("first");
            yield return null;
            Probe.Journal.Add("next frame");
            yield return WaitForEndOfFrame.Instance;
            Probe.Journal.Add("end of frame");
        }
        _runner.StartCoroutine("Steps", Steps());
        // The code up to the first yield has run before StartCoroutine returns, without any frame.
        Assert.Equal(["first"], _t.Journal);
        _t.Journal.Clear();

        _t.Frame();

        // One frame holds both resumptions: the null wait ends between Update and LateUpdate, and
        // the end-of-frame wait it leads to ends after drawing.
        Assert.Equal(["A.Update", "next frame", "A.LateUpdate", "render", "end of frame"], _t.Journal.Where(e => e != "A.FixedUpdate"));
    }

    [Fact]
    public void a_nested_routine_runs_inside_its_caller_and_a_yielded_handle_is_awaited()
    {
        IEnumerator Inner()
        {
            Probe.Journal.Add("inner 1");
            yield return null;
            Probe.Journal.Add("inner 2");
        }
        IEnumerator Other()
        {
            yield return null;
            yield return null;
            Probe.Journal.Add("other done");
        }
        IEnumerator Outer()
        {
            Probe.Journal.Add("outer start");
            // A yielded enumerator is run as part of Outer itself, and its first step follows at
            // once.
            yield return Inner();
            Probe.Journal.Add("outer after inner");
            // Other is a sequence of its own here; Outer merely waits for its handle to be done.
            yield return _runner.StartCoroutine("Other", Other());
            Probe.Journal.Add("outer after other");
        }

        var outer = _runner.StartCoroutine("Outer", Outer());
        _t.Frame(5);

        Assert.Equal(
            ["outer start", "inner 1", "inner 2", "outer after inner", "other done", "outer after other"],
            Marks());
        Assert.True(outer.IsDone);
        // Nothing may stay behind in the engine once both sequences have finished.
        Assert.Equal(0, _t.Engine.RunningSequences);
    }

    [Fact]
    public void stopping_by_name_ends_every_instance_of_that_name_on_that_component_only()
    {
        var other = _t.Host.Get("A").AddComponent<Runner>();
        _runner.StartCoroutine("Count", Count("mine 1"));
        _runner.StartCoroutine("Count", Count("mine 2"));
        _runner.StartCoroutine("Other", Count("mine other"));
        other.StartCoroutine("Count", Count("theirs"));

        _runner.StopCoroutine("Count");
        _t.Frame(3);

        // The stopped routines keep the one step made at their start. The others add three frames
        // to it, giving 4, including the one with the same name on the other component.
        Assert.Equal((1, 1, 4, 4), (CountOf("mine 1"), CountOf("mine 2"), CountOf("mine other"), CountOf("theirs")));
    }

    [Fact]
    public void a_routine_started_from_a_method_is_named_after_it()
    {
        var ticker = _t.Host.Get("A").AddComponent<Ticker>();
        _t.Frame(2);

        ticker.StopCoroutine("Tick");
        // Taken right after the stop, so that two more frames can show that the count stands
        // still. The pending "Pulse" timer is not affected by stopping a routine.
        var ticks = ticker.Ticks;
        _t.Frame(2);

        Assert.Equal(3, ticks);
        Assert.Equal(ticks, ticker.Ticks);
        Assert.True(ticker.IsInvoking("Pulse"));
    }

    [Fact]
    public void stopping_by_handle_ends_only_that_instance_and_stop_all_leaves_timers()
    {
        var first = _runner.StartCoroutine("Count", Count("first"));
        _runner.StartCoroutine("Count", Count("second"));
        // The delay of one second is far longer than the four frames run below, so the timer must
        // still be pending at the end.
        _runner.Invoke(_runner.Mark, 1f);

        _runner.StopCoroutine(first);
        // The cast picks the handle overload, since a bare null would fit the name overload too.
        // Stopping a null handle does nothing.
        _runner.StopCoroutine((Coroutine?)null);
        _t.Frame(2);
        Assert.True(first.IsDone);
        Assert.Equal((1, 3), (CountOf("first"), CountOf("second")));

        _runner.StopAllCoroutines();
        _t.Frame(2);
        Assert.Equal(3, CountOf("second"));
        Assert.True(_runner.IsInvoking("Mark"));
    }

    [Fact]
    public void a_routine_can_stop_itself_by_name()
    {
        IEnumerator Quitter()
        {
            yield return null;
            _runner.StopCoroutine("Quitter");
            // An iterator cannot be cut short: the code up to the next yield still runs.
            Probe.Journal.Add("rest of step");
            yield return null;
            Probe.Journal.Add("resumed");
        }
        var handle = _runner.StartCoroutine("Quitter", Quitter());
        _t.Frame(3);

        // The handle is done although the routine never ran to its end.
        Assert.True(handle.IsDone);
        Assert.Equal(["rest of step"], Marks());
    }

    [Fact]
    public void hiding_the_object_ends_its_routines_but_disabling_the_component_does_not()
    {
        _runner.StartCoroutine("Count", Count("count"));
        _runner.Enabled = false;
        _t.Frame(2);
        // Disabling the component changes nothing: one step at the start and two frames make 3.
        Assert.Equal(3, CountOf("count"));

        // Hiding ends the routine for good, so showing the object again does not bring it back,
        // even with no frame in between.
        _runner.GameObject.SetActive(false);
        _runner.GameObject.SetActive(true);
        _t.Frame(2);
        Assert.Equal(3, CountOf("count"));
        Assert.Equal(0, _t.Engine.RunningSequences);

        _runner.GameObject.SetActive(false);
        // Starting on a hidden object returns a handle that is already done and does not run even
        // the first step.
        var refused = _runner.StartCoroutine("Count", Count("hidden"));
        Assert.True(refused.IsDone);
        Assert.Equal(0, CountOf("hidden"));
    }

    private sealed class Runner : Behaviour
    {
        public void Mark() => Probe.Journal.Add("mark");
    }
}
