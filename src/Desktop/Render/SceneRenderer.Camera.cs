using System.Numerics;
using Furrowline.Platform.Render;
using Raylib_cs;

namespace Furrowline.Desktop.Render;

internal sealed unsafe partial class SceneRenderer
{
    /// <summary>How many parts a camera's opaque pass is handed to the rasteriser in: more overlap, against a little set-up each.</summary>
    private const int OpaqueHandOffs = 4;

    private void DrawCamera(Camera camera, int width, int height)
    {
        var aspect = height > 0 ? (float)width / height : 1f;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(aspect);
        var frustum = new Frustum(view * projection);
        var t = camera.Transform;
        var eye = t.Position;
        _eye = eye;
        _pass++;
        _shadowMode = _shadowReady && camera.ReceiveShadows ? (QualitySettings.Shadows == ShadowMode.All ? 2 : 1) : 0;
        _maxLamps = Math.Min(LitShaderSource.MaxLamps, camera.MaxLampsPerObject >= 0 ? camera.MaxLampsPerObject : QualityLevels.LampsPerObject);
        var sky = camera.Clear == CameraClear.Sky;
        Raylib.ClearBackground(RlConvert.Color(sky ? RenderSettings.SkyColor : camera.BackgroundColor));

        var matrices = new ViewMatrices();
        matrices.Begin(view, projection);
        _lamps.Collect(frustum, eye);
        Gather(camera, frustum, eye);

        // Nearest first, so hidden pixels fail the depth test before the lighting runs.
        Array.Sort(_opaqueKeys, _opaque, 0, _opaqueCount);
        // Opaque pixels replace what is under them: blending would read back every one of them for nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var handOffEvery = Math.Max(1, _opaqueCount / OpaqueHandOffs);
        for (var i = 0; i < _opaqueCount; i++)
        {
            if (i > 0 && i % handOffEvery == 0)
            {
                // The nearest meshes go to the rasteriser first, while the farther ones are still being prepared.
                FlushBatch();
                RasterHandOff.Now();
            }
            var (r, mesh) = _opaque[i];
            var pick = _lamps.Select(r.WorldBox, _maxLamps);
            if (MeshBatcher.CanMerge(mesh, r.Material!))
            {
                if (!_batcher.Fits(mesh) || !_batchLamps.TryJoin(pick, Math.Min(LitShaderSource.MaxLamps, _maxLamps + Math.Min(1, _lamps.Important))))
                {
                    FlushBatch();
                    _batchLamps = pick;
                }
                _batcher.Add(r, mesh);
                DrawnMeshes++;
            }
            else
            {
                DrawRenderer(r, mesh, pick);
            }
        }
        FlushBatch();
        if (sky && !camera.Orthographic)
        {
            _skyDome.Draw(eye, camera.FarClipPlane, _frame / 60f);
        }
        RasterHandOff.Now();
        Rlgl.EnableColorBlend();
        Array.Clear(_opaque, 0, _opaqueCount);
        _opaqueCount = 0;
        if (_transparent.Count > 0)
        {
            SortFarthestFirst(eye);
            foreach (var (r, mesh) in _transparent)
            {
                DrawRenderer(r, mesh, _lamps.Select(r.WorldBox, _maxLamps));
            }
        }
        if (_shadowMode != 0)
        {
            LitShader.EndShadow();
        }
        if (!camera.Orthographic)
        {
            // A map seen from above has no use for smoke and rain.
            _billboards.DrawParticles(eye, t.Right, t.Up, camera.CullingMask);
        }
        matrices.End();
    }

    /// <summary>Sorts the renderers the camera sees into opaque and transparent, each with the form its distance asks for.</summary>
    private void Gather(Camera camera, in Frustum frustum, Vector3 eye)
    {
        _transparent.Clear();
        var scale = QualityLevels.SceneryDistanceScale * MathF.Max(0f, camera.DetailScale);
        var flat = camera.Orthographic;
        foreach (var r in RenderWorld.Renderers)
        {
            if (r.Mesh is null || r.Material is null || (camera.CullingMask & (1 << r.GameObject.Layer)) == 0)
            {
                continue;
            }
            var (center, radius) = r.WorldSphere;
            // A top-down view measures across the ground, not down from its height.
            var offset = center - eye;
            var distanceSquared = flat ? offset.X * offset.X + offset.Z * offset.Z : offset.LengthSquared();
            var gap = MathF.Sqrt(distanceSquared) - radius;
            if (r.CullDistance > 0f && gap > r.CullDistance * scale)
            {
                continue;
            }
            if (!frustum.Intersects(center, radius))
            {
                continue;
            }
            var mesh = r.FarMesh is { } far && r.FarDistance > 0f && gap > r.FarDistance * scale ? far : r.Mesh;
            if (r.Material.Transparent)
            {
                _transparent.Add((r, mesh));
                continue;
            }
            // By centre, not by nearest edge: the ground round the eye then comes after the small things standing
            // on it, which hide much of it from the lighting.
            AddOpaque(r, mesh, distanceSquared);
        }
    }

    private void AddOpaque(MeshRenderer r, Platform.Render.Mesh mesh, float key)
    {
        if (_opaqueCount == _opaque.Length)
        {
            Array.Resize(ref _opaque, _opaque.Length * 2);
            Array.Resize(ref _opaqueKeys, _opaqueKeys.Length * 2);
        }
        _opaque[_opaqueCount] = (r, mesh);
        _opaqueKeys[_opaqueCount] = key;
        _opaqueCount++;
    }

    /// <summary>Draws what the batcher merged, lit by the lamps of everything in it.</summary>
    private void FlushBatch()
    {
        if (_batcher.Pending)
        {
            Use(_batchLamps, wet: false, textured: false);
            SetMaterial(Platform.Core.Color.White, null, unlit: false);
            _batcher.Flush(_lit.Material);
        }
        _batchLamps = default;
    }

    private void DrawRenderer(MeshRenderer r, Platform.Render.Mesh mesh, in LampPick lamps)
    {
        var material = r.Material!;
        Use(lamps, material.Wettable && RenderSettings.Wetness > 0.01f && !material.Unlit, material.Texture is not null);
        SetMaterial(material.Color, material.Texture, material.Unlit);
        Raylib.DrawMesh(_meshes.Get(mesh, _frame), _lit.Material, RlConvert.Matrix(r.Transform.LocalToWorld));
        DrawnMeshes++;
    }

    /// <summary>Switches to the shader variant with room for these lamps, setting the pass's values the first time it is used.</summary>
    private void Use(in LampPick lamps, bool wet, bool textured)
    {
        _lit = _shaders.Get(lamps.Count, _shadowMode, wet, textured);
        if (_lit.Pass != _pass)
        {
            _lit.Pass = _pass;
            _lit.SetScene(_eye);
            _lit.SetShadow(_shadows.LightViewProjection, _shadows.DepthTexture, Math.Max(1, _shadows.Size));
        }
        _lit.SetLamps(_lamps, lamps);
    }

    private void SetMaterial(Platform.Core.Color color, Platform.Core.Texture? texture, bool unlit)
    {
        var map = &_lit.Material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = RlConvert.Color(color);
        map->Texture = texture is null ? _white : Textures.Get(texture);
        _lit.SetUnlit(unlit);
    }

    private void SortFarthestFirst(Vector3 eye)
    {
        for (var i = 1; i < _transparent.Count; i++)
        {
            var item = _transparent[i];
            var d = Vector3.DistanceSquared(item.Renderer.WorldSphere.Center, eye);
            var j = i - 1;
            while (j >= 0 && Vector3.DistanceSquared(_transparent[j].Renderer.WorldSphere.Center, eye) < d)
            {
                _transparent[j + 1] = _transparent[j];
                j--;
            }
            _transparent[j + 1] = item;
        }
    }
}
