namespace Furrowline.Platform.Vehicle;

public sealed partial class TruckController
{
    // Wheels this close along the truck's length share an axle.
    private const float AxleTolerance = 0.3f;

    private readonly List<(TruckWheel Left, TruckWheel Right, bool Front)> _axles = new();
    private int _axlesFor = -1;
    private float _wheelbase = 4f;
    private int _wheelbaseFor = -1;

    /// <summary>Distance from the steered axle to the rearmost axle, metres; 4 until the truck has steered and fixed wheels.</summary>
    public float Wheelbase
    {
        get
        {
            if (_wheelbaseFor != Wheels.Count)
                MeasureWheelbase();
            return _wheelbase;
        }
    }

    /// <summary>Anti-roll stiffness of the front axle and of every other axle, in N per unit of travel difference.</summary>
    public float AntiRollFrontStiffness { get; set; } = 4000f;
    public float AntiRollRearStiffness { get; set; } = 4000f;

    // Pairs the first left and right wheel of each axle, front first.
    private void FindAxles()
    {
        _axlesFor = Wheels.Count;
        _axles.Clear();
        float front = float.NegativeInfinity;
        foreach (var w in Wheels)
            front = MathF.Max(front, LocalZ(w.Collider));
        foreach (var w in Wheels)
        {
            if (!w.IsLeft(Transform) || HasAxle(w))
                continue;
            float z = LocalZ(w.Collider);
            foreach (var other in Wheels)
            {
                if (other.IsLeft(Transform) || MathF.Abs(LocalZ(other.Collider) - z) > AxleTolerance || HasAxle(other))
                    continue;
                _axles.Add((w, other, front - z < AxleTolerance));
                break;
            }
        }
    }

    private void MeasureWheelbase()
    {
        _wheelbaseFor = Wheels.Count;
        float front = float.NegativeInfinity, rear = float.PositiveInfinity;
        foreach (var w in Wheels)
        {
            float z = LocalZ(w.Collider);
            if (w.Steered)
                front = MathF.Max(front, z);
            else
                rear = MathF.Min(rear, z);
        }
        if (float.IsFinite(front) && float.IsFinite(rear) && front - rear > AxleTolerance)
            _wheelbase = front - rear;
    }

    private bool HasAxle(TruckWheel w)
    {
        foreach (var a in _axles)
            if (a.Left == w || a.Right == w)
                return true;
        return false;
    }

    private void ApplyAntiRoll()
    {
        if (_axlesFor != Wheels.Count)
            FindAxles();
        foreach (var (left, right, isFront) in _axles)
            AntiRoll.Apply(Rigidbody!, left.Collider, right.Collider, isFront ? AntiRollFrontStiffness : AntiRollRearStiffness);
    }
}
