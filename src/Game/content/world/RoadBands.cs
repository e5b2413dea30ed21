using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>
/// A road's cross-section as bands laid along its centre line: offsets to the right of the centre, and how far
/// below the surface each band's edges lie.
/// </summary>
internal readonly struct RoadBands
{
    public const float LaneEdge = 4f;
    public const float ShoulderEdge = 5.5f;
    public const float VergeEdge = 12f;
    public const float ShoulderDrop = 0.12f;

    /// <summary>How far below the surface the verge's outer edge reaches, past the road's bed.</summary>
    public const float VergeDrop = TerrainShape.RoadBedDepth + 0.4f;

    private readonly Vector3[] _points;
    private readonly Vector3[] _rights;
    private readonly float[] _along;

    public RoadBands(Vector3[] points)
    {
        _points = points;
        _rights = new Vector3[points.Length];
        _along = new float[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var ahead = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            ahead.Y = 0f;
            _rights[i] = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, ahead));
            _along[i] = i == 0 ? 0f : _along[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
    }

    public Vector3 Right(int i) => _rights[i];

    /// <summary>
    /// A strip between two offsets (<paramref name="left"/> less than <paramref name="right"/>) over points
    /// <paramref name="from"/> to <paramref name="to"/>; u runs 0..1 across, v is metres along over <paramref name="repeat"/>.
    /// </summary>
    public void Band(MeshBuilder b, int from, int to, float left, float leftDrop, float right, float rightDrop, float repeat, Color color)
    {
        var slope = (leftDrop - rightDrop) / (right - left);
        var first = b.VertexCount;
        for (var i = from; i <= to; i++)
        {
            var r = _rights[i];
            var normal = Vector3.Normalize(Vector3.UnitY - r * slope);
            var v = _along[i] / repeat;
            b.Add(_points[i] + r * left - Vector3.UnitY * leftDrop, normal, new Vector2(0f, v), color);
            b.Add(_points[i] + r * right - Vector3.UnitY * rightDrop, normal, new Vector2(1f, v), color);
        }
        for (var i = 0; i < to - from; i++)
        {
            var l = first + i * 2;
            b.Quad(l, l + 2, l + 3, l + 1);
        }
    }
}
