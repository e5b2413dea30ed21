/*
 * Checks when a coroutine's finally blocks run if it is stopped before its end, and that code in
 * those blocks cannot upset the stop. Each test starts a routine on a Holder, runs some frames so
 * that it is waiting inside its try, then ends it in the way an Ending value selects. The routines
 * write to Holder.Released, whose order is the evidence.
 */
using System.Collections;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Platform.Tests.Core;

public sealed class CoroutineDisposalTests : IDisposable
{
    private readonly TestEngine _test = new();


    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Public because the public test methods take it as a parameter.
    /// </summary>
    public enum Ending
    {
        StopByName,
        StopByHandle,
        HideObject,
        DestroyObject,
        StopAll,
    }

    [Theory]
    [InlineData(Ending.StopByName)]
    [InlineData(Ending.StopByHandle)]
    [InlineData(Ending.HideObject)]
    [InlineData(Ending.DestroyObject)]
    public void A_routine_ended_from_outside_runs_its_finally_blocks_down_the_nested_stack(Ending ending)
    {
        var holder = new GameObject("Holder").AddComponent<Holder>();
        // Passing the method itself names the routine after it, which lets StopByName find it as
        // "Outer".
        var handle = holder.StartCoroutine(holder.Outer);
        _test.Host.RunFrames(3);
        // Nothing is released while the routine merely waits, so the later entries come from the
        // stop.
        Assert.Empty(holder.Released);

        switch (ending)
        {
            case Ending.StopByName: holder.StopCoroutine(nameof(Holder.Outer)); break;
            case Ending.StopByHandle: holder.StopCoroutine(handle); break;
            case Ending.HideObject: holder.GameObject.SetActive(false); break;
            case Ending.DestroyObject: GameObject.DestroyImmediate(holder.GameObject); break;
        }

        // No frame runs between the stop and this check, so the release happens inside the
        // stopping call. It goes from the innermost routine outwards, as it would if an exception
        // left nested calls.
        Assert.Equal(["inner", "outer"], holder.Released);
        Assert.True(handle.IsDone);
    }

    /// <summary>
    /// Both routines share one name and one component, so every ending except the handle stops two.
    /// Each finally block then asks the same component for a new sequence while the stop is still
    /// under way, which changes the set of routines being walked.
    /// </summary>
    [Theory]
    [InlineData(Ending.StopByName, 2)]
    [InlineData(Ending.StopByHandle, 1)]
    [InlineData(Ending.HideObject, 2)]
    [InlineData(Ending.DestroyObject, 2)]
    [InlineData(Ending.StopAll, 2)]
    public void A_finally_block_that_starts_a_sequence_does_not_break_the_stop(Ending ending, int stopped)
    {
        var holder = new GameObject("Holder").AddComponent<Holder>();
        var first = holder.StartCoroutine(nameof(Holder.Handing), holder.Handing());
        holder.StartCoroutine(nameof(Holder.Handing), holder.Handing());
        _test.Host.RunFrames(2);

        var thrown = Record.Exception(() =>
        {
            switch (ending)
            {
                case Ending.StopByName: holder.StopCoroutine(nameof(Holder.Handing)); break;
                case Ending.StopByHandle: holder.StopCoroutine(first); break;
                case Ending.HideObject: holder.GameObject.SetActive(false); break;
                case Ending.DestroyObject: GameObject.DestroyImmediate(holder.GameObject); break;
                case Ending.StopAll: holder.StopAllCoroutines(); break;
            }
        });

        Assert.Null(thrown);
        Assert.Equal(stopped, holder.Released.Count(r => r == "handing"));
        // Frames after the stop step whatever still runs, such as the second Handing when only the
        // first was stopped by handle.
        _test.Host.RunFrames(2);
    }

    /// <summary>
    /// An iterator in the middle of a step cannot be disposed, so its finally block has to wait
    /// until the step reaches a yield. StopByHandle is left out because EndsItself has no case for
    /// it.
    /// </summary>
    [Theory]
    [InlineData(Ending.StopByName)]
    [InlineData(Ending.HideObject)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.StopAll)]
    public void A_routine_that_ends_itself_releases_what_it_holds_only_at_its_next_wait(Ending ending)
    {
        var holder = new GameObject("Holder").AddComponent<Holder>();
        holder.SelfEnding = ending;
        var handle = holder.StartCoroutine(holder.EndsItself);
        // The first frame resumes the routine and carries out the stop. The further frames would
        // write "never" if it were resumed again.
        _test.Host.RunFrames(3);

        Assert.Equal(["ending", "after the stop", "released"], holder.Released);
        Assert.True(handle.IsDone);
    }

    private sealed class Holder : Behaviour
    {
        public List<string> Released { get; } = [];

        /// <summary>
        /// Read after the first yield, so it must be set before the next frame runs.
        /// </summary>
        public Ending SelfEnding { get; set; }

        public IEnumerator EndsItself()
        {
            try
            {
                yield return null;
                Released.Add("ending");
                switch (SelfEnding)
                {
                    case Ending.StopByName: StopCoroutine(nameof(EndsItself)); break;
                    case Ending.HideObject: GameObject.SetActive(false); break;
                    case Ending.DestroyObject: GameObject.DestroyImmediate(GameObject); break;
                    case Ending.StopAll: StopAllCoroutines(); break;
                }
                Released.Add("after the stop");
                yield return null;
                Released.Add("never");
            }
            finally
            {
                Released.Add("released");
            }
        }

        /// <summary>Hands its work to a follow-up sequence when it is stopped.</summary>
        public IEnumerator Handing()
        {
            // The loop has no exit, so the finally block can only run when the routine is stopped
            // from outside.
            try
            {
                while (true)
                {
                    yield return null;
                }
            }
            finally
            {
                Released.Add("handing");
                StartCoroutine(nameof(FollowUp), FollowUp());
            }
        }

        private static IEnumerator FollowUp()
        {
            yield return null;
        }

        public IEnumerator Outer()
        {
            try
            {
                // Yielding an enumerator nests it: Outer stays suspended here until Inner ends,
                // which puts both finally blocks on one stack.
                yield return Inner();
            }
            finally
            {
                Released.Add("outer");
            }
        }

        private IEnumerator Inner()
        {
            try
            {
                while (true)
                {
                    yield return null;
                }
            }
            finally
            {
                Released.Add("inner");
            }
        }
    }
}
