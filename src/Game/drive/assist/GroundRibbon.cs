using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Drive.Assist;

/// <summary>
/// A strip laid on the ground through a line of points, each edge dropped onto whatever it stands over and lifted a
/// hair above it. Its buffers are made once for a fixed number of points and rewritten in place on every lay.
/// </summary>
public sealed class GroundRibbon : Behaviour
{
    /// <summary>How far above the ground the strip floats, enough to win the depth test against the road.</summary>
    public const float Lift = 0.07f;

    // Rays start this far above a point's expected height and reach twice as far below it.
    private const float Reach = 1.2f;
    private const int GroundMask = ~((1 << Layers.Vehicles) | (1 << Layers.IgnoreRaycast));

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];
    private int _count;
    private float _length;
    private MeshRenderer _renderer = null!;

    /// <summary>The most points one lay can take.</summary>
    public int Capacity { get; private set; }

    /// <summary>The points laid by the last <see cref="End"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The strip's mesh, rewritten in place.</summary>
    public Mesh Mesh { get; private set; } = null!;

    /// <summary>Makes a hidden strip object of <paramref name="capacity"/> points drawn in <paramref name="material"/>.</summary>
    public static GroundRibbon Create(string name, int capacity, Material material)
    {
        var go = new GameObject(name);
        var ribbon = go.AddComponent<GroundRibbon>();
        ribbon.Allocate(capacity);
        ribbon._renderer = go.AddComponent<MeshRenderer>();
        ribbon._renderer.Mesh = ribbon.Mesh;
        ribbon._renderer.Material = material;
        ribbon._renderer.CastShadows = false;
        ribbon._renderer.Enabled = false;
        return ribbon;
    }

    /// <summary>Whether the strip is drawn.</summary>
    public bool Shown => _renderer.Enabled;

    /// <summary>The world position of a laid vertex: 2i is point i's left edge, 2i + 1 its right edge.</summary>
    public Vector3 Vertex(int index) => _vertices[index];

    /// <summary>Starts a new lay; the old strip stays drawn until <see cref="End"/>.</summary>
    public void Begin()
    {
        _count = 0;
        _length = 0f;
    }

    /// <summary>
    /// Adds a point: <paramref name="centre"/>'s height is where the ground is expected, <paramref name="across"/>
    /// the unit direction on the ground to the right of the way the points run, so the strip faces up; points past
    /// the capacity are dropped.
    /// </summary>
    public void Add(Vector3 centre, Vector2 across, float halfWidth)
    {
        if (_count >= Capacity)
            return;
        var side = new Vector3(across.X, 0f, across.Y) * halfWidth;
        if (_count > 0)
            _length += Vector2.Distance(Flat(centre), Flat((_vertices[2 * _count - 2] + _vertices[2 * _count - 1]) * 0.5f));
        int v = 2 * _count;
        // One cast at the centre; the edges lie on the plane of the ground found there.
        var (ground, normal) = OnGround(centre);
        _vertices[v] = OnPlane(ground, normal, -side);
        _vertices[v + 1] = OnPlane(ground, normal, side);
        _uv[v] = new Vector2(0f, _length);
        _uv[v + 1] = new Vector2(1f, _length);
        _count++;
    }

    /// <summary>Finishes the lay: unused points fold onto the last one, the mesh moves on, the strip shows with two points or more.</summary>
    public void End()
    {
        Count = _count;
        for (int v = 2 * Math.Max(_count, 1); v < _vertices.Length; v++)
        {
            _vertices[v] = _count > 0 ? _vertices[2 * _count - 2 + (v & 1)] : Vector3.Zero;
            _uv[v] = _count > 0 ? _uv[2 * _count - 2 + (v & 1)] : Vector2.Zero;
        }
        if (_count == 0)
            _vertices[0] = _vertices[1] = Vector3.Zero;
        Mesh.SetData(_vertices, _normals, _uv, _triangles);
        _renderer.Enabled = _count >= 2;
    }

    /// <summary>Stops drawing the strip.</summary>
    public void Hide()
    {
        Count = 0;
        _renderer.Enabled = false;
    }

    private void Allocate(int capacity)
    {
        Capacity = Math.Max(2, capacity);
        _vertices = new Vector3[2 * Capacity];
        _normals = new Vector3[2 * Capacity];
        _uv = new Vector2[2 * Capacity];
        Array.Fill(_normals, Vector3.UnitY);
        _triangles = new int[6 * (Capacity - 1)];
        for (int i = 0; i < Capacity - 1; i++)
        {
            int v = 2 * i, t = 6 * i;
            // Left, next left, next right faces up, as right, left, next right does.
            _triangles[t] = v;
            _triangles[t + 1] = v + 2;
            _triangles[t + 2] = v + 3;
            _triangles[t + 3] = v;
            _triangles[t + 4] = v + 3;
            _triangles[t + 5] = v + 1;
        }
        Mesh = new Mesh(GameObject.Name, _vertices, _normals, _uv, _triangles);
    }

    private static (Vector3 Point, Vector3 Normal) OnGround(Vector3 point)
    {
        var from = point + Vector3.UnitY * Reach;
        return Physics.Raycast(from, -Vector3.UnitY, out var hit, Reach * 3f, GroundMask) && hit.Normal.Y > 0.2f
            ? (hit.Point, hit.Normal)
            : (point, Vector3.UnitY);
    }

    private static Vector3 OnPlane(Vector3 ground, Vector3 normal, Vector3 offset)
    {
        var rise = -(normal.X * offset.X + normal.Z * offset.Z) / normal.Y;
        return ground + offset + Vector3.UnitY * (rise + Lift);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
