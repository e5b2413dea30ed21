using Furrowline.Desktop.Render;
using Furrowline.Platform.Render;
using Raylib_cs;

namespace Furrowline.RenderBench;

/// <summary>
/// The strongest plain loop over the same world: every mesh merged once, in world space with its colour baked in,
/// into as few meshes as 16-bit indices allow, drawn with the same shader and lights and nothing else.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private const int MaxVertices = ushort.MaxValue;

    private readonly GpuMeshes _meshes = new();
    private readonly LitShaders _shaders = new();
    private readonly LitShader _lit;
    private readonly LampSet _lamps = new();
    private readonly Raylib_cs.Mesh[] _gpu;
    private readonly System.Numerics.Matrix4x4 _view;
    private readonly System.Numerics.Matrix4x4 _projection;
    private readonly System.Numerics.Vector3 _eye;

    public BareLoop(List<MeshRenderer> renderers)
    {
        _gpu = Merge(renderers).Select(m => _meshes.Get(m, 0)).ToArray();
        var camera = Camera.Main!;
        _view = camera.ViewMatrix;
        _projection = camera.ProjectionMatrix((float)Raylib.GetScreenWidth() / Raylib.GetScreenHeight());
        _eye = camera.Transform.Position;
        _lamps.Collect(new Frustum(_view * _projection), _eye);
        _lit = _shaders.Get(_lamps.Count, 0, wet: false, textured: false);
    }

    /// <summary>Number of draws a frame.</summary>
    public int Draws => _gpu.Length;

    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlConvert.Color(RenderSettings.SkyColor));
        var matrices = new ViewMatrices();
        matrices.Begin(_view, _projection);
        _lit.SetScene(_eye);
        var all = default(LampPick);
        for (var i = 0; i < _lamps.Count; i++)
        {
            all.Slots[all.Count++] = i;
        }
        _lit.SetLamps(_lamps, all);
        _lit.SetUnlit(false);
        var map = &_lit.Material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = Raylib_cs.Color.White;
        foreach (var mesh in _gpu)
        {
            Raylib.DrawMesh(mesh, _lit.Material, System.Numerics.Matrix4x4.Identity);
        }
        matrices.End();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _shaders.Dispose();
        _meshes.Dispose();
    }

    private static List<Platform.Render.Mesh> Merge(List<MeshRenderer> renderers)
    {
        var merged = new List<Platform.Render.Mesh>();
        var parts = new List<MeshPart>();
        var vertices = 0;
        foreach (var r in renderers)
        {
            if (vertices + r.Mesh!.VertexCount > MaxVertices && parts.Count > 0)
            {
                merged.Add(Meshes.Merge("Bare", parts));
                parts.Clear();
                vertices = 0;
            }
            parts.Add(new MeshPart(r.Mesh, r.Transform.LocalToWorld, r.Material!.Color));
            vertices += r.Mesh.VertexCount;
        }
        if (parts.Count > 0)
        {
            merged.Add(Meshes.Merge("Bare", parts));
        }
        return merged;
    }
}
