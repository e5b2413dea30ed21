/*
 * Renders scene depth from the sun's side into a depth-only framebuffer and publishes the matrix
 * and texture needed to compare against it. Render drives it all: Ensure creates or resizes the
 * target, the light's view and box projection are built around the given centre, and casters are
 * drawn with one depth material, merged through the batcher where possible. DepthTexture and
 * LightViewProjection belong together and describe the last Render that returned true.
 */
using System.Numerics;
using Furrowline.Platform.Render;
using Raylib_cs;

namespace Furrowline.Desktop.Render;

/// <summary>
/// The sun's depth picture of the area around the main camera: casters are drawn from the sun once a frame,
/// and the world shader compares against it.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const float HalfExtent = 45f;
    private const float Depth = 300f;

    private readonly Shader _depthShader;
    private Raylib_cs.Material _material;
    private RenderTexture2D _target;

    public ShadowMap()
    {
        _depthShader = Raylib.LoadShaderFromMemory(LitShaderSource.DepthVertex, LitShaderSource.DepthFragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _depthShader;
    }

    public int Size => _target.Depth.Width;
    public uint DepthTexture => _target.Depth.Id;
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>Draws every caster near <paramref name="center"/> into the map; returns false when nothing could be drawn.</summary>
    public bool Render(Vector3 center, Vector3 sunDirection, ReadOnlySpan<MeshRenderer> renderers, GpuMeshes meshes, MeshBatcher batcher, int frame)
    {
        Ensure(QualitySettings.ShadowMapSize);
        if (_target.Id == 0)
        {
            return false;
        }
        var direction = Vector3.Normalize(sunDirection);
        // Half the depth range back from the centre, so the centre lies 150 units into a box that
        // ends at 300.
        var eye = center - direction * (Depth * 0.5f);
        var view = ViewMatrices.LookAlong(eye, direction);
        // Snap the eye to whole map texels so shadow edges do not crawl as the camera moves.
        var texel = HalfExtent * 2f / Size;
        // With row vectors the translation sits in M41 and M42, already in light space, so
        // rounding here moves the picture by whole texels. A 2048 map has texels of 90 / 2048,
        // about 0.044 units.
        view.M41 = MathF.Round(view.M41 / texel) * texel;
        view.M42 = MathF.Round(view.M42 / texel) * texel;
        var projection = ViewMatrices.Box(HalfExtent, HalfExtent, 0.1f, Depth);
        LightViewProjection = view * projection;

        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        var matrices = new ViewMatrices();
        matrices.Begin(view, projection);
        // 67.5 units, just past the box's corner at 45 * sqrt(2), about 63.6. A caster of radius 2
        // is kept up to 69.5 units from the centre.
        var reach = HalfExtent * 1.5f;
        foreach (var r in renderers)
        {
            if (!r.CastShadows || r.Mesh is null || r.Material is null || r.Material.Transparent)
            {
                continue;
            }
            var (c, radius) = r.WorldSphere;
            if (Vector3.DistanceSquared(c, center) > (reach + radius) * (reach + radius))
            {
                continue;
            }
            if (MeshBatcher.CanMerge(r.Mesh, r.Material))
            {
                if (!batcher.Fits(r.Mesh))
                {
                    // Emptying the batch makes room, since the mesh is added straight afterwards
                    // either way.
                    batcher.Flush(_material);
                }
                batcher.Add(r, r.Mesh);
            }
            else
            {
                Raylib.DrawMesh(meshes.Get(r.Mesh, frame), _material, RlConvert.Matrix(r.Transform.LocalToWorld));
            }
        }
        // Draws what is still gathered; it must come while the light's matrices and the target are
        // still set.
        batcher.Flush(_material);
        matrices.End();
        Raylib.EndTextureMode();
        return true;
    }

    public void Dispose()
    {
        Release();
        _material.Shader = default;
        Raylib.UnloadShader(_depthShader);
    }

    private void Ensure(int size)
    {
        if (_target.Id != 0 && Size == size)
        {
            return;
        }
        Release();
        // Built in a local and stored only when complete: on failure _target stays empty, Render
        // returns false and the next call tries again.
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            return;
        }
        Rlgl.EnableFramebuffer(target.Id);
        target.Depth = new Raylib_cs.Texture2D { Id = Rlgl.LoadTextureDepth(size, size, false), Width = size, Height = size, Mipmaps = 1, Format = (PixelFormat)19 };
        // There is no colour texture, but raylib takes the viewport size from this field.
        target.Texture = new Raylib_cs.Texture2D { Id = 0, Width = size, Height = size };
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        _target = target;
    }

    private void Release()
    {
        if (_target.Id == 0)
        {
            return;
        }
        // Unloading the framebuffer also frees its depth texture.
        Rlgl.UnloadFramebuffer(_target.Id);
        _target = default;
    }
}
