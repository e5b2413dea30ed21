/*
 * Keeps named timers on game time: Invoke adds them, FireTimers runs those that are due, and
 * cancelling only marks them, leaving removal to Compact. Live timers share the per-owner counts
 * with coroutines, so an owner without an entry has nothing to cancel.
 */
namespace Furrowline.Platform.Core;

internal sealed partial class Sequences
{
    public void Invoke(Component owner, string name, Action action, float delay, float interval)
    {
        _timers.Add(new Timer(owner, name, action, engine.Clock.GameTime + Math.Max(0f, delay), interval));
        Count(owner, 1);
    }

    public void CancelInvoke(Component owner, string? name)
    {
        if (!_ownerCounts.ContainsKey(owner))
        {
            return;
        }
        foreach (var t in _timers)
        {
            if (t is { Cancelled: false } && t.Owner == owner && (name is null || t.Name == name))
            {
                Cancel(t);
            }
        }
    }

    public bool IsInvoking(Component owner, string name)
    {
        foreach (var t in _timers)
        {
            if (t is { Cancelled: false } && t.Owner == owner && t.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    private void Cancel(Timer t)
    {
        t.Cancelled = true;
        Count(t.Owner, -1);
    }

    private void FireTimers()
    {
        var now = engine.Clock.GameTime + TimeTolerance;
        var count = _timers.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _timers[i];
            if (t is null || t.Cancelled || t.Due > now)
            {
                continue;
            }
            // Rescheduled or cancelled before the action runs, so the action can cancel its own
            // repeat, or invoke itself again by name.
            if (t.Interval > 0f)
            {
                // Steps from the old due time, not from now, so lateness does not add up: due 1.0
                // with interval 0.5, fired at 1.03, is next due at 1.5. A timer fires at most once
                // per pass.
                t.Due += t.Interval;
            }
            else
            {
                Cancel(t);
            }
            try
            {
                t.Action();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Timer '{t.Name}' on '{t.Owner.GameObject}'");
            }
        }
    }
}
