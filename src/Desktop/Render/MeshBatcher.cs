using System.Numerics;
using Furrowline.Platform.Render;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Furrowline.Desktop.Render;

/// <summary>
/// Merges small untextured opaque meshes into a few large ones every pass, with each material's colour baked
/// into the vertex colours, so hundreds of props cost a handful of draw calls. Batches are fresh within a
/// frame (a buffer is never rewritten while the frame may still read it) and reused the next frame.
/// </summary>
internal sealed unsafe class MeshBatcher : IDisposable
{
    /// <summary>Meshes up to this many vertices are merged; bigger ones draw on their own.</summary>
    public const int MaxMergedVertices = 600;

    private const int VertexCapacity = ushort.MaxValue;
    private const int IndexCapacity = VertexCapacity * 3;

    private readonly List<RlMesh> _pool = [];
    private readonly float[] _positions = new float[VertexCapacity * 3];
    private readonly float[] _normals = new float[VertexCapacity * 3];
    private readonly byte[] _colors = new byte[VertexCapacity * 4];
    private readonly ushort[] _indices = new ushort[IndexCapacity];
    private int _vertexCount;
    private int _indexCount;
    private int _used;

    /// <summary>Draw calls made for merged meshes in this frame.</summary>
    public int Batches => _used;

    public static bool CanMerge(Platform.Render.Mesh mesh, Platform.Render.Material material) =>
        mesh.VertexCount <= MaxMergedVertices && material.Texture is null && !material.Unlit && !material.Wettable;

    /// <summary>Something has been merged and not drawn yet.</summary>
    public bool Pending => _indexCount > 0;

    /// <summary>Whether the mesh still fits in the pending batch; when not, flush first.</summary>
    public bool Fits(Platform.Render.Mesh mesh) =>
        _vertexCount + mesh.VertexCount <= VertexCapacity && _indexCount + mesh.Triangles.Length <= IndexCapacity;

    /// <summary>Starts a frame: last frame's batches may be written again.</summary>
    public void BeginFrame()
    {
        _used = 0;
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>Appends the mesh at the renderer's pose in world space; it must <see cref="Fits"/>.</summary>
    public void Add(MeshRenderer r, Platform.Render.Mesh mesh)
    {
        var world = r.Transform.LocalToWorld;
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        var tint = r.Material!.Color;
        var baseVertex = _vertexCount;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = Vector3.Transform(vertices[i], world);
            var n = Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix));
            var v = _vertexCount++;
            _positions[v * 3] = p.X;
            _positions[v * 3 + 1] = p.Y;
            _positions[v * 3 + 2] = p.Z;
            _normals[v * 3] = n.X;
            _normals[v * 3 + 1] = n.Y;
            _normals[v * 3 + 2] = n.Z;
            var c = colors is null ? tint : new Platform.Core.Color(colors[i].R * tint.R, colors[i].G * tint.G, colors[i].B * tint.B, colors[i].A * tint.A);
            var rgba = RlConvert.Color(c);
            _colors[v * 4] = rgba.R;
            _colors[v * 4 + 1] = rgba.G;
            _colors[v * 4 + 2] = rgba.B;
            _colors[v * 4 + 3] = rgba.A;
        }
        var t = mesh.Triangles;
        // Corners swapped as in GpuMeshes: engine front faces wind the other way round for GL.
        for (var i = 0; i < t.Length; i += 3)
        {
            _indices[_indexCount++] = (ushort)(baseVertex + t[i]);
            _indices[_indexCount++] = (ushort)(baseVertex + t[i + 2]);
            _indices[_indexCount++] = (ushort)(baseVertex + t[i + 1]);
        }
    }

    /// <summary>Uploads and draws what has been merged so far with this material, at the identity transform.</summary>
    public void Flush(Raylib_cs.Material material)
    {
        if (_indexCount == 0)
        {
            return;
        }
        if (_used == _pool.Count)
        {
            _pool.Add(CreateBatchMesh());
        }
        var batch = _pool[_used++];
        fixed (float* positions = _positions)
        fixed (float* normals = _normals)
        fixed (byte* colors = _colors)
        fixed (ushort* indices = _indices)
        {
            Raylib.UpdateMeshBuffer(batch, RlMesh.VboIdIndexVertices, positions, _vertexCount * 12, 0);
            Raylib.UpdateMeshBuffer(batch, RlMesh.VboIdIndexNormals, normals, _vertexCount * 12, 0);
            Raylib.UpdateMeshBuffer(batch, RlMesh.VboIdIndexColors, colors, _vertexCount * 4, 0);
            Raylib.UpdateMeshBuffer(batch, RlMesh.VboIdIndexIndices, indices, _indexCount * 2, 0);
        }
        batch.TriangleCount = _indexCount / 3;
        Raylib.DrawMesh(batch, material, Matrix4x4.Identity);
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Dispose()
    {
        foreach (var mesh in _pool)
        {
            Raylib.UnloadMesh(mesh);
        }
        _pool.Clear();
    }

    private static RlMesh CreateBatchMesh()
    {
        var mesh = new RlMesh(VertexCapacity, IndexCapacity / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }
}
