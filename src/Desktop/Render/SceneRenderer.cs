using System.Numerics;
using Furrowline.Platform.Render;
using Raylib_cs;

namespace Furrowline.Desktop.Render;

/// <summary>
/// Draws the 3D world once a frame: the sun's shadow map, then every enabled camera in depth order
/// (cameras with a target texture first, so interface images show this frame's picture).
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    private const int SweepEvery = 300;

    private readonly GpuMeshes _meshes = new();
    private readonly LitShaders _shaders = new();
    private LitShader _lit = null!;
    private readonly ShadowMap _shadows = new();
    private readonly Billboards _billboards = new();
    private readonly SkyDome _skyDome = new();
    private readonly LampSet _lamps = new();
    private readonly MeshBatcher _batcher = new();
    private readonly List<Camera> _order = [];
    private readonly List<(MeshRenderer Renderer, Platform.Render.Mesh Mesh)> _transparent = [];
    private (MeshRenderer Renderer, Platform.Render.Mesh Mesh)[] _opaque = new (MeshRenderer, Platform.Render.Mesh)[256];
    private float[] _opaqueKeys = new float[256];
    private int _opaqueCount;
    private readonly Raylib_cs.Texture2D _white;
    private int _frame;
    private bool _shadowReady;
    private int _pass;
    private int _shadowMode;
    private int _maxLamps;
    private Vector3 _eye;
    private LampPick _batchLamps;

    public SceneRenderer(GpuTextures textures)
    {
        Textures = textures;
        _white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public GpuTextures Textures { get; }

    /// <summary>Points drawing back at the window's picture before a camera draws to it (after texture cameras unbound it).</summary>
    public Action? BindScreen { get; init; }

    /// <summary>Meshes drawn in the last frame, for the benchmark and diagnostics.</summary>
    public int DrawnMeshes { get; private set; }

    /// <summary>Draws all cameras; returns false when no camera draws to the window, so the caller clears it to the sky.</summary>
    public bool Draw(int screenWidth, int screenHeight)
    {
        _frame++;
        DrawnMeshes = 0;
        _batcher.BeginFrame();
        SortCameras();
        RenderShadows();
        var drewScreen = false;
        var targets = 0;
        foreach (var camera in _order)
        {
            if (camera.TargetTexture is { } target)
            {
                // Each picture camera has its own phase, so two mirrors drawn every second frame take turns
                // instead of piling onto the same frame.
                if ((_frame + targets++) % Math.Max(1, camera.RedrawEvery) != 0 && _frame > 1)
                {
                    continue;
                }
                Raylib.BeginTextureMode(Textures.Target(target));
                DrawCamera(camera, target.Width, target.Height);
                Raylib.EndTextureMode();
            }
            else
            {
                BindScreen?.Invoke();
                DrawCamera(camera, screenWidth, screenHeight);
                drewScreen = true;
            }
        }
        if (_frame % SweepEvery == 0)
        {
            _meshes.Sweep(_frame);
        }
        return drewScreen;
    }

    public void Dispose()
    {
        _billboards.Dispose();
        _skyDome.Dispose();
        _batcher.Dispose();
        _shadows.Dispose();
        _shaders.Dispose();
        _meshes.Dispose();
    }

    private void SortCameras()
    {
        _order.Clear();
        _order.AddRange(RenderWorld.Cameras);
        // Targets first, then by depth; insertion sort keeps equal cameras in a stable order without allocating.
        for (var i = 1; i < _order.Count; i++)
        {
            var item = _order[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(_order[j], item))
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = item;
        }
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        var aScreen = a.TargetTexture is null;
        var bScreen = b.TargetTexture is null;
        return aScreen != bScreen ? aScreen : a.Depth > b.Depth;
    }

    private void RenderShadows()
    {
        _shadowReady = false;
        if (QualitySettings.Shadows == ShadowMode.Off || Camera.Main is not { } main)
        {
            return;
        }
        var t = main.Transform;
        var center = t.Position + t.Forward * 25f;
        _shadowReady = _shadows.Render(center, RenderSettings.ResolveSun().Direction, RenderWorld.Renderers, _meshes, _batcher, _frame);
    }
}
