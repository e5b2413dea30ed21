using System.Numerics;
using Jitter2.Dynamics;

namespace Furrowline.Platform.Physics;

/// <summary>
/// Counts live shape pairs per body pair; a body pair whose first shape pair begins in a step makes one
/// collision event with the contacts of all its shape pairs that began in that step.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<BodyPair, int> _liveArbiters = new();
    private readonly Dictionary<BodyPair, int> _eventIndex = new();
    private readonly List<CollisionInfo> _events = new();
    private readonly List<(int Event, Arbiter Arbiter)> _begun = new();
    private readonly List<BodyPair> _gone = new();
    private int _eventCount;

    public void BeginStep()
    {
        _eventIndex.Clear();
        _begun.Clear();
        _eventCount = 0;
    }

    /// <summary>Runs inside the step when a shape pair starts touching.</summary>
    public void Begin(Arbiter arbiter)
    {
        if (arbiter.Body1.Tag is not BodySim a || arbiter.Body2.Tag is not BodySim b)
            return;
        var pair = new BodyPair(a, b);
        _liveArbiters.TryGetValue(pair, out int live);
        _liveArbiters[pair] = live + 1;
        if (!_eventIndex.TryGetValue(pair, out int index))
        {
            if (live > 0)
                return;
            index = NewEvent(a, b);
            _eventIndex[pair] = index;
        }
        _begun.Add((index, arbiter));
    }

    /// <summary>Runs inside the step when a shape pair stops touching.</summary>
    public void End(Arbiter arbiter)
    {
        if (arbiter.Body1.Tag is not BodySim a || arbiter.Body2.Tag is not BodySim b)
            return;
        var pair = new BodyPair(a, b);
        if (!_liveArbiters.TryGetValue(pair, out int live))
            return;
        if (live <= 1)
            _liveArbiters.Remove(pair);
        else
            _liveArbiters[pair] = live - 1;
    }

    /// <summary>Runs after the step: reads the contacts the solver kept for the new pairs.</summary>
    public void EndStep()
    {
        foreach (var (index, arbiter) in _begun)
        {
            var info = _events[index];
            ref var data = ref arbiter.Handle.Data;
            bool flip = arbiter.Body1 != info.A.Body;
            var origin = arbiter.Body1.Position.ToNumerics();
            AddContact(info, ref data.Contact0, data.UsageMask & ContactData.MaskContact0, origin, flip);
            AddContact(info, ref data.Contact1, data.UsageMask & ContactData.MaskContact1, origin, flip);
            AddContact(info, ref data.Contact2, data.UsageMask & ContactData.MaskContact2, origin, flip);
            AddContact(info, ref data.Contact3, data.UsageMask & ContactData.MaskContact3, origin, flip);
        }
    }

    public void Dispatch(IWorldSync sync)
    {
        for (int i = 0; i < _eventCount; i++)
            sync.OnCollision(_events[i]);
    }

    public void Forget(BodySim body)
    {
        _gone.Clear();
        foreach (var pair in _liveArbiters.Keys)
            if (pair.A == body || pair.B == body)
                _gone.Add(pair);
        foreach (var pair in _gone)
            _liveArbiters.Remove(pair);
    }

    private int NewEvent(BodySim a, BodySim b)
    {
        if (_eventCount == _events.Count)
            _events.Add(new CollisionInfo());
        var info = _events[_eventCount];
        info.A = a;
        info.B = b;
        info.ColliderA = FirstSolid(a);
        info.ColliderB = FirstSolid(b);
        info.Contacts.Clear();
        // Read before the solver separates them.
        info.RelativeVelocity = b.Velocity - a.Velocity;
        return _eventCount++;
    }

    private static void AddContact(CollisionInfo info, ref ContactData.Contact contact, uint used, Vector3 origin, bool flip)
    {
        if (used == 0)
            return;
        var point = origin + contact.RelativePosition1.ToNumerics();
        var normal = contact.Normal.ToNumerics();
        // Jitter2's normal points from the first body to the second; ours points towards A.
        info.Contacts.Add(new ContactPoint(point, flip ? normal : -normal));
    }

    private static ColliderSim? FirstSolid(BodySim body)
    {
        foreach (var c in body.Colliders)
            if (!c.IsTrigger)
                return c;
        return null;
    }
}

/// <summary>An unordered pair of bodies.</summary>
internal readonly record struct BodyPair
{
    public BodyPair(BodySim a, BodySim b) => (A, B) = a.Id < b.Id ? (a, b) : (b, a);

    public BodySim A { get; }

    public BodySim B { get; }
}
