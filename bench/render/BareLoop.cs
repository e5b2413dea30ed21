using Furrowline.Desktop.Render;
using Furrowline.Platform.Render;
using Raylib_cs;

namespace Furrowline.RenderBench;

/// <summary>
/// The strongest plain loop over the same picture: every mesh merged once, in world space with its colour baked in,
/// into a few meshes nearest first, drawn with the same shader, lights and sky and nothing else.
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
    private readonly float _far;
    private readonly SkyDome _sky = new();

    public BareLoop(List<MeshRenderer> renderers)
    {
        var camera = Camera.Main!;
        _gpu = Merge(renderers, camera.Transform.Position).Select(m => _meshes.Get(m, 0)).ToArray();
        _far = camera.FarClipPlane;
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
        // What the renderer does for the same picture: no blending for opaque pixels, the rasteriser fed in parts,
        // and the sky behind it all.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (var i = 0; i < _gpu.Length; i++)
        {
            if (i > 0)
            {
                RasterHandOff.Now();
            }
            Raylib.DrawMesh(_gpu[i], _lit.Material, System.Numerics.Matrix4x4.Identity);
        }
        _sky.Draw(_eye, _far, 0f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        matrices.End();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _sky.Dispose();
        _shaders.Dispose();
        _meshes.Dispose();
    }

    /// <summary>Nearest first, in at least four meshes, so the rasteriser starts on the first while the rest are sent.</summary>
    private static List<Platform.Render.Mesh> Merge(List<MeshRenderer> renderers, System.Numerics.Vector3 eye)
    {
        var merged = new List<Platform.Render.Mesh>();
        var parts = new List<MeshPart>();
        var limit = Math.Min(MaxVertices, renderers.Sum(static r => r.Mesh!.VertexCount) / 4 + 1);
        var vertices = 0;
        foreach (var r in renderers.OrderBy(r => System.Numerics.Vector3.DistanceSquared(r.WorldSphere.Center, eye)))
        {
            if (vertices + r.Mesh!.VertexCount > limit && parts.Count > 0)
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
