using System.Numerics;
using Furrowline.Platform.Render;
using Raylib_cs;

namespace Furrowline.Desktop.Render;

internal sealed unsafe partial class SceneRenderer
{
    private void DrawCamera(Camera camera, int width, int height)
    {
        var aspect = height > 0 ? (float)width / height : 1f;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(aspect);
        var frustum = new Frustum(view * projection);
        var t = camera.Transform;
        var eye = t.Position;
        Raylib.ClearBackground(RlConvert.Color(camera.Clear == CameraClear.Sky ? RenderSettings.SkyColor : camera.BackgroundColor));

        var matrices = new ViewMatrices();
        matrices.Begin(view, projection);
        if (camera.Clear == CameraClear.Sky && !camera.Orthographic)
        {
            _billboards.DrawSun(eye, t.Right, t.Up, camera.FarClipPlane);
        }
        _lamps.Collect(eye);
        var shadowMode = _shadowReady ? (QualitySettings.Shadows == ShadowMode.All ? 2 : 1) : 0;
        _lit = _shaders.Get(_lamps.Count, shadowMode);
        _lit.SetScene(eye, _lamps);
        _lit.SetShadow(_shadows.LightViewProjection, _shadows.DepthTexture, Math.Max(1, _shadows.Size));
        _lit.ResetDrawState();

        _transparent.Clear();
        foreach (var r in RenderWorld.Renderers)
        {
            if (r.Mesh is null || r.Material is null || (camera.CullingMask & (1 << r.GameObject.Layer)) == 0)
            {
                continue;
            }
            var (center, radius) = r.WorldSphere;
            if (!frustum.Intersects(center, radius))
            {
                continue;
            }
            if (r.Material.Transparent)
            {
                _transparent.Add(r);
                continue;
            }
            AddOpaque(r, Vector3.DistanceSquared(center, eye) - radius * radius);
        }
        // Nearest first, so hidden pixels fail the depth test before the lighting runs.
        Array.Sort(_opaqueKeys, _opaque, 0, _opaqueCount);
        var merged = false;
        for (var i = 0; i < _opaqueCount; i++)
        {
            var r = _opaque[i];
            if (MeshBatcher.CanMerge(r))
            {
                if (!merged)
                {
                    SetMaterial(Platform.Core.Color.White, null, unlit: false);
                    merged = true;
                }
                _batcher.Add(r, _lit.Material);
                DrawnMeshes++;
            }
            else
            {
                DrawRenderer(r);
            }
        }
        if (merged)
        {
            // Draws in between changed the material; the merged colours need it plain again.
            SetMaterial(Platform.Core.Color.White, null, unlit: false);
            _batcher.Flush(_lit.Material);
        }
        Array.Clear(_opaque, 0, _opaqueCount);
        _opaqueCount = 0;
        if (_transparent.Count > 0)
        {
            SortFarthestFirst(eye);
            foreach (var r in _transparent)
            {
                DrawRenderer(r);
            }
        }
        if (shadowMode != 0)
        {
            LitShader.EndShadow();
        }
        _billboards.DrawParticles(eye, t.Right, t.Up, camera.CullingMask);
        matrices.End();
    }

    private void AddOpaque(MeshRenderer r, float key)
    {
        if (_opaqueCount == _opaque.Length)
        {
            Array.Resize(ref _opaque, _opaque.Length * 2);
            Array.Resize(ref _opaqueKeys, _opaqueKeys.Length * 2);
        }
        _opaque[_opaqueCount] = r;
        _opaqueKeys[_opaqueCount] = key;
        _opaqueCount++;
    }

    private void DrawRenderer(MeshRenderer r)
    {
        var material = r.Material!;
        SetMaterial(material.Color, material.Texture, material.Unlit);
        Raylib.DrawMesh(_meshes.Get(r.Mesh!, _frame), _lit.Material, RlConvert.Matrix(r.Transform.LocalToWorld));
        DrawnMeshes++;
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
            var d = Vector3.DistanceSquared(item.WorldSphere.Center, eye);
            var j = i - 1;
            while (j >= 0 && Vector3.DistanceSquared(_transparent[j].WorldSphere.Center, eye) < d)
            {
                _transparent[j + 1] = _transparent[j];
                j--;
            }
            _transparent[j + 1] = item;
        }
    }
}
