namespace Furrowline.Platform.Physics;

/// <summary>
/// Trigger pairs seen in the narrow phase this step against the last one: new pairs entered, old pairs
/// stayed, missing pairs left. A pair that is no longer tested because nothing in it is awake stays.
/// </summary>
internal sealed class TriggerTracker
{
    // Room from the start for the pairs a drive meets at once, so the first marker or station passed grows nothing.
    private const int Room = 32;
    private HashSet<ColliderPair> _current = new(Room);
    private HashSet<ColliderPair> _previous = new(Room);
    private readonly List<ColliderPair> _exited = new(Room);
    private readonly List<ColliderPair> _gone = new(Room);
    private readonly List<(ColliderPair Pair, TriggerPhase Phase)> _outbox = new(Room);

    /// <summary>Runs before a step: the current set becomes the previous one.</summary>
    public void BeginStep()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    /// <summary>Runs in the narrow phase for each touching pair with a trigger in it.</summary>
    public void Touch(ColliderSim a, ColliderSim b)
    {
        if (a.Body == null || b.Body == null || a.Body == b.Body)
            return;
        _current.Add(new ColliderPair(a, b));
    }

    /// <summary>Runs after a step: keeps untested resting pairs and lists the pairs that left.</summary>
    public void EndStep()
    {
        _exited.Clear();
        foreach (var pair in _previous)
        {
            if (_current.Contains(pair))
                continue;
            if (pair.A.Body == null || pair.B.Body == null)
                continue;
            if (!IsTested(pair.A.Body) && !IsTested(pair.B.Body))
                _current.Add(pair);
            else
                _exited.Add(pair);
        }
    }

    /// <summary>Hands every pair to the layer above; handlers may switch colliders off meanwhile, so the list is copied first.</summary>
    public void Dispatch(IWorldSync sync)
    {
        _outbox.Clear();
        foreach (var pair in _current)
            _outbox.Add((pair, _previous.Contains(pair) ? TriggerPhase.Stay : TriggerPhase.Enter));
        foreach (var pair in _exited)
            _outbox.Add((pair, TriggerPhase.Exit));
        foreach (var (pair, phase) in _outbox)
            sync.OnTrigger(pair.A, pair.B, phase);
    }

    /// <summary>Drops every pair with a collider of the body, without exit events.</summary>
    public void Forget(BodySim body)
    {
        Forget(_current, null, body);
        Forget(_previous, null, body);
    }

    /// <summary>Drops every pair with the collider, without exit events.</summary>
    public void Forget(ColliderSim collider)
    {
        Forget(_current, collider, null);
        Forget(_previous, collider, null);
    }

    // A loop rather than RemoveWhere with a lambda: a lambda that captures makes garbage on every removal.
    private void Forget(HashSet<ColliderPair> pairs, ColliderSim? collider, BodySim? body)
    {
        _gone.Clear();
        foreach (var p in pairs)
        {
            if (collider != null ? p.A == collider || p.B == collider
                : p.A.Body == body || p.B.Body == body || p.A.Body == null || p.B.Body == null)
                _gone.Add(p);
        }
        foreach (var p in _gone)
            pairs.Remove(p);
    }

    // Jitter2 tests a pair only while one side is dynamic and awake.
    private static bool IsTested(BodySim body) =>
        body.Body.MotionType == Jitter2.Dynamics.MotionType.Dynamic && body.Body.IsActive;
}

/// <summary>An unordered pair of colliders.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public ColliderPair(ColliderSim a, ColliderSim b)
    {
        (A, B) = a.Id < b.Id ? (a, b) : (b, a);
    }

    public ColliderSim A { get; }

    public ColliderSim B { get; }

    public bool Equals(ColliderPair other) => A == other.A && B == other.B;

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(A.Id, B.Id);
}
