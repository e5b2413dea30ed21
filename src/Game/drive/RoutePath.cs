using System.Numerics;

namespace Furrowline.Game.Drive;

/// <summary>The guided route as the recovery reads it: its line, where its road part begins, and whether the rig is on it.</summary>
public interface IGuidedRoute
{
    RoutePath Path { get; }
    float RoadFrom { get; }
    bool OnRoad { get; }
}

/// <summary>
/// A route as a line of points on the ground: how far along it a place is, the point at a distance along it,
/// what is left of it, and its turns, found where the heading swings by more than <see cref="TurnAngle"/> over a
/// short stretch. Its buffers grow while points are added and are reused when it is laid again.
/// </summary>
public sealed class RoutePath
{
    /// <summary>The least swing of the heading, degrees, that reads as a turn rather than a bend of the road.</summary>
    public const float TurnAngle = 30f;

    // The heading is compared this far before and after each place, metres, sampled every few metres.
    private const float Window = 15f;
    private const float Sampling = 5f;

    private readonly List<Vector3> _points = [];
    private readonly List<float> _along = [];
    private readonly List<Turn> _turns = [];

    /// <summary>A turn: where along the route its middle lies and its swing in degrees, positive to the right.</summary>
    public readonly record struct Turn(float At, float Angle);

    public int Count => _points.Count;
    public float Length => _along.Count == 0 ? 0f : _along[^1];
    public Vector3 this[int index] => _points[index];
    public IReadOnlyList<Turn> Turns => _turns;

    /// <summary>Moves on each time the route is laid again, so a view drawn from it knows to redraw.</summary>
    public int Version { get; private set; }

    /// <summary>Empties the route for a new lay.</summary>
    public void Clear()
    {
        Version++;
        _points.Clear();
        _along.Clear();
        _turns.Clear();
    }

    /// <summary>Adds the next point; one on top of the last is skipped.</summary>
    public void Add(Vector3 point)
    {
        if (_points.Count > 0 && Flat(point - _points[^1]).LengthSquared() < 1e-4f)
            return;
        _along.Add(_points.Count == 0 ? 0f : _along[^1] + Flat(point - _points[^1]).Length());
        _points.Add(point);
    }

    /// <summary>Finds the turns once every point is in.</summary>
    public void FindTurns()
    {
        _turns.Clear();
        float start = -1f, end = 0f;
        for (float s = Window; s <= Length - Window; s += Sampling)
        {
            bool turning = MathF.Abs(Swing(s - Window, s + Window)) > TurnAngle;
            if (turning && start < 0f)
                start = s;
            if (turning)
                end = s;
            if (!turning && start >= 0f)
            {
                AddTurn(start, end);
                start = -1f;
            }
        }
        if (start >= 0f)
            AddTurn(start, end);
    }

    /// <summary>How far along the route its nearest point to <paramref name="place"/> lies, and how far off it the place is.</summary>
    public float Along(Vector3 place, out float off)
    {
        float best = float.PositiveInfinity, along = 0f;
        var p = Flat(place);
        for (int i = 1; i < _points.Count; i++)
        {
            var a = Flat(_points[i - 1]);
            var ab = Flat(_points[i]) - a;
            float lengthSquared = ab.LengthSquared();
            float t = lengthSquared < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
            float d = Vector2.DistanceSquared(p, a + ab * t);
            if (d < best)
            {
                best = d;
                along = _along[i - 1] + (_along[i] - _along[i - 1]) * t;
            }
        }
        off = _points.Count == 0 ? 0f : MathF.Sqrt(best);
        return _points.Count == 1 ? 0f : along;
    }

    /// <summary>The point <paramref name="along"/> metres along the route, and the route's heading there on the ground.</summary>
    public Vector3 PointAt(float along, out Vector2 heading)
    {
        heading = Vector2.UnitY;
        if (_points.Count == 0)
            return Vector3.Zero;
        if (_points.Count == 1)
            return _points[0];
        int i = Segment(along);
        var a = _points[i];
        var b = _points[i + 1];
        float span = _along[i + 1] - _along[i];
        float t = span < 1e-6f ? 0f : Math.Clamp((along - _along[i]) / span, 0f, 1f);
        var d = Flat(b - a);
        if (d.LengthSquared() > 1e-8f)
            heading = Vector2.Normalize(d);
        return Vector3.Lerp(a, b, t);
    }

    /// <summary>The first turn whose middle lies ahead of <paramref name="along"/>, if any.</summary>
    public bool NextTurn(float along, out Turn turn)
    {
        foreach (var t in _turns)
        {
            if (t.At > along)
            {
                turn = t;
                return true;
            }
        }
        turn = default;
        return false;
    }

    private void AddTurn(float start, float end) =>
        _turns.Add(new Turn((start + end) / 2f, Swing(start - Window, end + Window)));

    // The change of heading from one place along the route to another, degrees, positive to the right.
    private float Swing(float from, float to)
    {
        PointAt(from, out var a);
        PointAt(to, out var b);
        return MathF.Atan2(a.Y * b.X - a.X * b.Y, Vector2.Dot(a, b)) * 180f / MathF.PI;
    }

    private int Segment(float along)
    {
        int low = 0, high = _along.Count - 2;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (_along[mid] <= along)
                low = mid;
            else
                high = mid - 1;
        }
        return low;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
