/*
 * Resumes suspended coroutines in two passes: ResumeFramePass steps those whose wait is over and
 * then fires timers, and EndOfFramePass steps the end-of-frame waiters and then compacts both
 * lists. Step runs a coroutine through its stack of nested enumerators until one yields a wait,
 * which SetWait records for the passes to test later. Finished entries stay in the lists, only
 * marked, until Compact, so the index loops stay valid while routines start or stop others. An
 * exception in a routine or a wait condition is logged and ends that coroutine.
 */
using System.Collections;

namespace Furrowline.Platform.Core;

internal sealed partial class Sequences
{
    // Clock time is a sum of rounded float frame deltas; a wait of whole frames still ends on its last frame.
    private const double TimeTolerance = 1e-5;

    /// <summary>Resumes coroutines whose wait is over and fires due timers; runs after Update.</summary>
    public void ResumeFramePass()
    {
        // A stepped routine may start others; they land past this count and are left for a later
        // pass, since Start has already run them to their first wait.
        var count = _coroutines.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _coroutines[i];
            if (c is { IsDone: false, Kind: not Coroutine.WaitKind.EndOfFrame } && IsReady(c))
            {
                Step(c);
            }
        }
        FireTimers();
    }

    /// <summary>Resumes coroutines that wait for the end of the frame; runs after drawing.</summary>
    public void EndOfFramePass()
    {
        var count = _coroutines.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _coroutines[i];
            // A wait set earlier in frame 7 passes in the same frame, as 7 <= 7; one set again by
            // this Step is not looked at until the next pass.
            if (c is { IsDone: false, Kind: Coroutine.WaitKind.EndOfFrame } && c.YieldFrame <= engine.Clock.FrameCount)
            {
                Step(c);
            }
        }
        Compact();
    }

    /// <summary>
    /// A plain yield made in frame 7 fails 7 &lt; 7 and resumes in frame 8 at the earliest. An
    /// awaited coroutine counts as over once IsDone is set, so being stopped or failing also
    /// releases its waiter.
    /// </summary>
    private bool IsReady(Coroutine c)
    {
        var clock = engine.Clock;
        return c.Kind switch
        {
            Coroutine.WaitKind.Frame => c.YieldFrame < clock.FrameCount,
            Coroutine.WaitKind.GameTime => clock.GameTime + TimeTolerance >= c.ResumeAt,
            Coroutine.WaitKind.RealTime => clock.RealTime + TimeTolerance >= c.ResumeAt,
            Coroutine.WaitKind.Until => Check(c, true),
            Coroutine.WaitKind.While => Check(c, false),
            Coroutine.WaitKind.Other => c.Awaited!.IsDone,
            _ => false,
        };
    }

    private bool Check(Coroutine c, bool wanted)
    {
        try
        {
            return c.Condition!() == wanted;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Sequence '{c.Name}' on '{c.Owner.GameObject}'");
            Finish(c);
            return false;
        }
    }

    /// <summary>Runs the routine to its next wait, entering nested routines at once.</summary>
    private void Step(Coroutine c)
    {
        while (!c.IsDone)
        {
            var top = c.Stack.Peek();
            bool moved;
            c.Running = true;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // Must be cleared before End: Finish returns early while Running is true and would
                // leave the stack undisposed.
                c.Running = false;
                Log.Exception(e, $"Sequence '{c.Name}' on '{c.Owner.GameObject}'");
                End(c);
                return;
            }
            c.Running = false;
            // The routine was stopped during its own MoveNext, where Finish could only set IsDone;
            // End now disposes the stack and lowers the owner's count.
            if (c.IsDone)
            {
                End(c);
                return;
            }
            if (!moved)
            {
                // The outer routine continues in this same call, so entering and leaving a nested
                // routine costs no frame.
                c.Stack.Pop();
                if (c.Stack.Count == 0)
                {
                    End(c);
                    return;
                }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                c.Stack.Push(nested);
                continue;
            }
            SetWait(c, top.Current);
            return;
        }
    }

    private void End(Coroutine c) => Finish(c);

    private void SetWait(Coroutine c, object? value)
    {
        var clock = engine.Clock;
        c.YieldFrame = clock.FrameCount;
        c.Condition = null;
        c.Awaited = null;
        switch (value)
        {
            case WaitForSeconds w:
                c.Kind = Coroutine.WaitKind.GameTime;
                c.ResumeAt = clock.GameTime + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                c.Kind = Coroutine.WaitKind.RealTime;
                c.ResumeAt = clock.RealTime + w.Seconds;
                break;
            case WaitUntil w:
                c.Kind = Coroutine.WaitKind.Until;
                c.Condition = w.Condition;
                break;
            case WaitWhile w:
                c.Kind = Coroutine.WaitKind.While;
                c.Condition = w.Condition;
                break;
            case WaitForEndOfFrame:
                c.Kind = Coroutine.WaitKind.EndOfFrame;
                break;
            case Coroutine other:
                c.Kind = Coroutine.WaitKind.Other;
                c.Awaited = other;
                break;
            // Null and values of other types wait for the next frame.
            default:
                c.Kind = Coroutine.WaitKind.Frame;
                break;
        }
    }

    private void Compact()
    {
        _coroutines.RemoveAll(static c => c is null || c.IsDone);
        _timers.RemoveAll(static t => t is null || t.Cancelled);
    }
}
