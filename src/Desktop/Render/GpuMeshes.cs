using System.Runtime.InteropServices;
using Furrowline.Platform.Render;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Furrowline.Desktop.Render;

/// <summary>Uploads engine meshes once, again when their version moves, and frees the ones no frame has drawn for a while.</summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private const int IdleFramesBeforeUnload = 600;

    // Room for a whole world's meshes from the start: growing the table on the road would copy it mid-drive.
    private readonly Dictionary<Platform.Render.Mesh, Entry> _entries = new(1024, ReferenceEqualityComparer.Instance);
    private readonly List<Platform.Render.Mesh> _stale = [];

    // A struct kept in the table itself: a mesh that comes into sight (every few metres along a road) adds no object.
    private struct Entry
    {
        public RlMesh Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    /// <summary>The uploaded copy of the mesh, up to date with its CPU data.</summary>
    public RlMesh Get(Platform.Render.Mesh mesh, int frame)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, mesh, out var known);
        if (!known)
        {
            entry.Gpu = Upload(mesh);
            entry.Version = mesh.Version;
        }
        else if (entry.Version != mesh.Version)
        {
            Raylib.UnloadMesh(entry.Gpu);
            entry.Gpu = Upload(mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsedFrame = frame;
        return entry.Gpu;
    }

    /// <summary>Frees meshes of scenes that are gone; runs every few hundred frames.</summary>
    public void Sweep(int frame)
    {
        foreach (var (mesh, entry) in _entries)
        {
            if (frame - entry.LastUsedFrame > IdleFramesBeforeUnload)
            {
                _stale.Add(mesh);
            }
        }
        foreach (var mesh in _stale)
        {
            Raylib.UnloadMesh(_entries[mesh].Gpu);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadMesh(entry.Gpu);
        }
        _entries.Clear();
    }

    /// <summary>
    /// Copies the mesh into raylib's buffers. Triangle corners are swapped because the engine's
    /// left-handed front faces wind clockwise on screen while GL treats counter-clockwise as front.
    /// Meshes beyond 16-bit indices are uploaded unindexed.
    /// </summary>
    private static RlMesh Upload(Platform.Render.Mesh mesh)
    {
        var indexed = mesh.VertexCount <= ushort.MaxValue;
        var t = mesh.Triangles;
        var vertexCount = indexed ? mesh.VertexCount : t.Length;
        var gpu = new RlMesh(vertexCount, t.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        if (mesh.Colors is not null)
        {
            gpu.AllocColors();
        }
        if (indexed)
        {
            gpu.AllocIndices();
            for (var v = 0; v < vertexCount; v++)
            {
                WriteVertex(ref gpu, v, mesh, v);
            }
            for (var i = 0; i < t.Length; i += 3)
            {
                gpu.Indices[i] = (ushort)t[i];
                gpu.Indices[i + 1] = (ushort)t[i + 2];
                gpu.Indices[i + 2] = (ushort)t[i + 1];
            }
        }
        else
        {
            for (var i = 0; i < t.Length; i += 3)
            {
                WriteVertex(ref gpu, i, mesh, t[i]);
                WriteVertex(ref gpu, i + 1, mesh, t[i + 2]);
                WriteVertex(ref gpu, i + 2, mesh, t[i + 1]);
            }
        }
        Raylib.UploadMesh(ref gpu, false);
        ReleaseCpuCopy(ref gpu);
        return gpu;
    }

    // Once in the driver's buffers the vertex arrays are never read again; raylib keeps them only to free them with the
    // mesh. The indices stay: drawing looks at them to choose an indexed draw.
    private static void ReleaseCpuCopy(ref RlMesh gpu)
    {
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        Raylib.MemFree(gpu.TexCoords);
        Raylib.MemFree(gpu.Colors);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
    }

    private static void WriteVertex(ref RlMesh gpu, int slot, Platform.Render.Mesh mesh, int source)
    {
        var p = mesh.Vertices[source];
        var n = mesh.Normals[source];
        var uv = mesh.Uv[source];
        gpu.Vertices[slot * 3] = p.X;
        gpu.Vertices[slot * 3 + 1] = p.Y;
        gpu.Vertices[slot * 3 + 2] = p.Z;
        gpu.Normals[slot * 3] = n.X;
        gpu.Normals[slot * 3 + 1] = n.Y;
        gpu.Normals[slot * 3 + 2] = n.Z;
        gpu.TexCoords[slot * 2] = uv.X;
        gpu.TexCoords[slot * 2 + 1] = uv.Y;
        if (mesh.Colors is { } colors)
        {
            var c = RlConvert.Color(colors[source]);
            gpu.Colors[slot * 4] = c.R;
            gpu.Colors[slot * 4 + 1] = c.G;
            gpu.Colors[slot * 4 + 2] = c.B;
            gpu.Colors[slot * 4 + 3] = c.A;
        }
    }
}
