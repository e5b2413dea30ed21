using System.Collections;

namespace Furrowline.Platform.Core;

/// <summary>Steps every coroutine and timer of one engine.</summary>
internal sealed partial class Sequences(Engine engine)
{
    private readonly List<Coroutine?> _coroutines = [];
    private readonly List<Timer?> _timers = [];
    private readonly Dictionary<Component, int> _ownerCounts = [];

    public int RunningCount { get; private set; }

    public Coroutine Start(Component owner, string name, IEnumerator routine)
    {
        var c = new Coroutine(owner, name, routine);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warn($"Sequence '{name}' not started: '{owner.GameObject}' is not live.");
            c.IsDone = true;
            return c;
        }
        Step(c);
        if (!c.IsDone)
        {
            c.Listed = true;
            _coroutines.Add(c);
            Count(owner, 1);
        }
        return c;
    }

    public void Stop(Coroutine? c)
    {
        if (c is { IsDone: false })
        {
            Finish(c);
        }
    }

    public void Stop(Component owner, string name)
    {
        if (!_ownerCounts.ContainsKey(owner))
        {
            return;
        }
        // By index up to the count at the call: a finally block run by Finish may start a new sequence.
        var count = _coroutines.Count;
        for (var i = 0; i < count; i++)
        {
            if (_coroutines[i] is { IsDone: false } c && c.Owner == owner && c.Name == name)
            {
                Finish(c);
            }
        }
    }

    /// <summary>Ends every coroutine and timer of this component.</summary>
    public void StopAll(Component owner)
    {
        if (!_ownerCounts.ContainsKey(owner))
        {
            return;
        }
        FinishOwned(owner);
        foreach (var t in _timers)
        {
            if (t is { Cancelled: false } && t.Owner == owner)
            {
                Cancel(t);
            }
        }
    }

    public void StopCoroutines(Component owner)
    {
        if (!_ownerCounts.ContainsKey(owner))
        {
            return;
        }
        FinishOwned(owner);
    }

    private void FinishOwned(Component owner)
    {
        // By index up to the count at the call: a finally block run by Finish may start a new sequence.
        var count = _coroutines.Count;
        for (var i = 0; i < count; i++)
        {
            if (_coroutines[i] is { IsDone: false } c && c.Owner == owner)
            {
                Finish(c);
            }
        }
    }

    private void Finish(Coroutine c)
    {
        c.IsDone = true;
        if (c.Running)
        {
            // Stopped from inside itself: it runs on to its next wait, and Step releases it there.
            return;
        }
        // A stopped routine still runs its finally blocks, so what it holds with "using" is released.
        while (c.Stack.TryPop(out var routine))
        {
            try
            {
                (routine as IDisposable)?.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Ending sequence '{c.Name}'");
            }
        }
        if (c.Listed)
        {
            c.Listed = false;
            Count(c.Owner, -1);
        }
    }

    private void Count(Component owner, int delta)
    {
        RunningCount += delta;
        var n = (_ownerCounts.TryGetValue(owner, out var v) ? v : 0) + delta;
        if (n <= 0)
        {
            _ownerCounts.Remove(owner);
        }
        else
        {
            _ownerCounts[owner] = n;
        }
    }
}
