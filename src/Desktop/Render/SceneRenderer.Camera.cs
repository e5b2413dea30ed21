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
        _lit.SetScene(eye, _lamps);
        var shadowMode = _shadowReady ? (QualitySettings.Shadows == ShadowMode.All ? 2 : 1) : 0;
        _lit.SetShadow(shadowMode, _shadows.LightViewProjection, _shadows.DepthTexture, Math.Max(1, _shadows.Size));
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
            DrawRenderer(r);
        }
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

    private void DrawRenderer(MeshRenderer r)
    {
        var material = r.Material!;
        var map = &_lit.Material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = RlConvert.Color(material.Color);
        map->Texture = material.Texture is null ? _white : Textures.Get(material.Texture);
        _lit.SetUnlit(material.Unlit);
        Raylib.DrawMesh(_meshes.Get(r.Mesh!, _frame), _lit.Material, RlConvert.Matrix(r.Transform.LocalToWorld));
        DrawnMeshes++;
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
