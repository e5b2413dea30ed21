/*
 * Makes a component throw from a chosen callback, coroutine, wait condition or timer, and checks
 * that the engine carries on around it. The constructor loads a scene with a Thrower on "Bad" and
 * a Probe on "Good"; the Probe's counters show whether frames still run in full. Thrower.Where
 * picks the failure point and has to be set before Start runs, since Start is where the routines
 * and the timer are launched. All failures go through Boom, so the log can be searched for one
 * message.
 */
using System.Collections;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Core;

/// <summary>A throwing callback, routine or timer is logged with its stack and ends only itself.</summary>
public sealed class ExceptionIsolationTests : IDisposable
{
    private readonly TestEngine _t = new();

    public ExceptionIsolationTests() => _t.LoadScene("Main", () =>
    {
        new GameObject("Bad").AddComponent<Thrower>();
        TestEngine.Spawn<Probe>("Good");
    });

    public void Dispose() => _t.Dispose();

    public static TheoryData<string, string> Failures() => new()
    {
        { "update", "Update of Thrower" },
        { "late update", "LateUpdate of Thrower" },
        { "fixed update", "FixedUpdate of Thrower" },
        { "start", "Start of Thrower" },
        { "routine", "Sequence 'Explode'" },
        { "condition", "Sequence 'Condition'" },
        { "timer", "Timer 'Fire'" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void the_failure_is_logged_with_its_stack_and_the_frame_goes_on(string where, string context)
    {
        // A second Thrower is added because the one from the scene already went through Start
        // during LoadScene, with an empty Where. This one starts in the next frame, after Where is
        // set.
        var bad = _t.Host.Get("Bad").AddComponent<Thrower>();
        bad.Where = where;
        var good = _t.Host.Get("Good").GetComponent<Probe>()!;
        var updates = good.Updates;
        var frame = Time.FrameCount;
        // Clearing here drops the entries of the load frame, so the LateUpdate count below covers
        // just the ten frames.
        _t.Journal.Clear();

        _t.Frame(10);

        // Single also proves the failure is not repeated: a routine or timer that stayed alive
        // after throwing would log its context again within the ten frames.
        var error = Assert.Single(_t.Errors, line => line.Contains(context));
        Assert.Contains("InvalidOperationException: boom", error);
        // The expected text stops at the type name, so it matches a frame of Thrower's own methods
        // as well as of the iterators and lambdas nested in it.
        Assert.Contains("at Furrowline.Platform.Tests.Core.ExceptionIsolationTests.Thrower", error);
        Assert.Equal(frame + 10, Time.FrameCount);
        Assert.Equal(updates + 10, good.Updates);
        Assert.Equal(10, _t.EventsOf("Good").Count(e => e == "LateUpdate"));
    }

    [Fact]
    public void a_failed_routine_ends_while_others_on_the_same_component_go_on()
    {
        var thrower = _t.Host.Get("Bad").GetComponent<Thrower>()!;
        var explode = thrower.StartCoroutine("Explode", thrower.Explode());
        var survivor = thrower.StartCoroutine("Survive", thrower.Survive());

        _t.Frame(3);

        Assert.True(explode.IsDone);
        Assert.False(survivor.IsDone);
        // Survive reaches its first yield before the three frames run, so each frame resumes it
        // once and adds one step.
        Assert.Equal(3, thrower.SurvivorSteps);
    }

    private sealed class Thrower : Behaviour, IUpdate, ILateUpdate, IFixedUpdate
    {
        private bool _thrown;

        public string Where { get; set; } = "";
        public int SurvivorSteps { get; private set; }

        /// <summary>
        /// Handles the failures that begin in Start. The three update cases match nothing here and
        /// are left to Once, as is the empty default.
        /// </summary>
        protected internal override void Start()
        {
            switch (Where)
            {
                case "start":
                    Boom();
                    break;
                case "routine":
                    StartCoroutine("Explode", Explode());
                    break;
                case "condition":
                    StartCoroutine("Condition", Condition());
                    break;
                case "timer":
                    Invoke(Fire, 0.05f);
                    break;
            }
        }

        /// <summary>Throws once when set to fail in Update.</summary>
        public void Update() => Once("update");

        /// <summary>Throws once when set to fail in LateUpdate.</summary>
        public void LateUpdate() => Once("late update");

        /// <summary>Throws once when set to fail in FixedUpdate.</summary>
        public void FixedUpdate() => Once("fixed update");

        public IEnumerator Explode()
        {
            // Yielding first moves the throw into a later resume by the engine, out of the
            // StartCoroutine call.
            yield return null;
            Boom();
        }

        public IEnumerator Survive()
        {
            while (true)
            {
                yield return null;
                SurvivorSteps++;
            }
        }

        private IEnumerator Condition()
        {
            // The exception comes from evaluating the condition, not from this iterator, which is
            // already suspended at the yield.
            yield return new WaitUntil(() => Boom());
        }

        private void Fire() => Boom();

        private void Once(string where)
        {
            if (Where == where && !_thrown)
            {
                // The flag must be set before Boom, which never returns normally; otherwise the
                // callback would throw again in the next frame.
                _thrown = true;
                Boom();
            }
        }

        /// <summary>
        /// The bool return type lets the call serve as a WaitUntil condition; no value is ever
        /// returned.
        /// </summary>
        private static bool Boom() => throw new InvalidOperationException("boom");
    }
}
