using Furrowline.Desktop.Render;
using Furrowline.Platform.Render;
using Raylib_cs;

namespace Furrowline.RenderBench;

/// <summary>The same meshes with the same shader straight through raylib: no engine, no culling, matrices worked out beforehand.</summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private readonly GpuMeshes _meshes = new();
    private readonly LitShaders _shaders = new();
    private readonly LitShader _lit;
    private readonly LampSet _lamps = new();
    private readonly Raylib_cs.Mesh[] _gpu;
    private readonly System.Numerics.Matrix4x4[] _models;
    private readonly Raylib_cs.Color[] _colors;
    private readonly System.Numerics.Matrix4x4 _view;
    private readonly System.Numerics.Matrix4x4 _projection;
    private readonly System.Numerics.Vector3 _eye;

    public BareLoop(List<MeshRenderer> renderers)
    {
        _gpu = renderers.Select(r => _meshes.Get(r.Mesh!, 0)).ToArray();
        _models = renderers.Select(r => RlConvert.Matrix(r.Transform.LocalToWorld)).ToArray();
        _colors = renderers.Select(r => RlConvert.Color(r.Material!.Color)).ToArray();
        var camera = Camera.Main!;
        _view = camera.ViewMatrix;
        _projection = camera.ProjectionMatrix((float)Raylib.GetScreenWidth() / Raylib.GetScreenHeight());
        _eye = camera.Transform.Position;
        _lamps.Collect(_eye);
        _lit = _shaders.Get(_lamps.Count, 0);
    }

    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlConvert.Color(RenderSettings.SkyColor));
        var matrices = new ViewMatrices();
        matrices.Begin(_view, _projection);
        _lamps.Collect(_eye);
        _lit.SetScene(_eye, _lamps);
        _lit.ResetDrawState();
        _lit.SetUnlit(false);
        var map = &_lit.Material.Maps[(int)MaterialMapIndex.Albedo];
        for (var i = 0; i < _gpu.Length; i++)
        {
            map->Color = _colors[i];
            Raylib.DrawMesh(_gpu[i], _lit.Material, _models[i]);
        }
        matrices.End();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _shaders.Dispose();
        _meshes.Dispose();
    }
}
