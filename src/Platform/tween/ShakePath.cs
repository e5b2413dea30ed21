using System.Numerics;

namespace Furrowline.Platform.Tween;

/// <summary>
/// The offsets one shake cycle passes through: from rest, through vibrato-driven random kicks, back to rest.
/// Each kick roughly reverses the previous one, turned by up to the randomness angle.
/// </summary>
internal sealed class ShakePath
{
    private Vector3[] _points = new Vector3[16];
    private int _segments;

    public float Duration;
    public float Strength;
    public int Vibrato;
    public float Randomness;
    public bool FadeOut;

    public void Configure(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        Duration = duration;
        Strength = strength;
        Vibrato = vibrato;
        Randomness = Math.Clamp(randomness, 0f, 180f);
        FadeOut = fadeOut;
    }

    /// <summary>Draws a fresh set of kicks; runs at the start of every cycle.</summary>
    public void Build(Random random)
    {
        _segments = Math.Max(2, (int)MathF.Round(Math.Max(1, Vibrato) * Math.Max(Duration, 0.01f)));
        if (_points.Length < _segments + 1)
        {
            _points = new Vector3[_segments + 1];
        }
        _points[0] = Vector3.Zero;
        _points[_segments] = Vector3.Zero;
        var direction = RandomUnit(random);
        for (var i = 1; i < _segments; i++)
        {
            var strength = FadeOut ? Strength * (1f - (float)i / _segments) : Strength;
            _points[i] = direction * strength;
            direction = Turn(-direction, random);
        }
    }

    /// <summary>The offset at progress 0..1 through the cycle; zero at both ends.</summary>
    public Vector3 Sample(float progress)
    {
        var x = Math.Clamp(progress, 0f, 1f) * _segments;
        var i = Math.Min((int)x, _segments - 1);
        return Vector3.Lerp(_points[i], _points[i + 1], x - i);
    }

    private Vector3 Turn(Vector3 direction, Random random)
    {
        var axis = Vector3.Cross(direction, RandomUnit(random));
        if (axis.LengthSquared() < 1e-6f)
        {
            return direction;
        }
        var angle = (float)random.NextDouble() * Randomness * MathF.PI / 180f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        return Vector3.Normalize(Vector3.Transform(direction, turn));
    }

    private static Vector3 RandomUnit(Random random)
    {
        // Even spread over the sphere: uniform height and uniform angle around it.
        var z = (float)random.NextDouble() * 2f - 1f;
        var a = (float)random.NextDouble() * 2f * MathF.PI;
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
