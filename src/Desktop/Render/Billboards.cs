using System.Numerics;
using Furrowline.Platform.Render;
using Raylib_cs;
using EngineColor = Furrowline.Platform.Core.Color;

namespace Furrowline.Desktop.Render;

/// <summary>Camera-facing quads through raylib's batch: particles (soft puffs, snow flakes, rain streaks).</summary>
internal sealed class Billboards : IDisposable
{
    private readonly Raylib_cs.Texture2D _soft;

    public Billboards()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.2f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _soft = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_soft, TextureFilter.Bilinear);
    }

    /// <summary>Every live particle system this camera sees, faded into the fog like the world around them.</summary>
    public void DrawParticles(Vector3 eye, Vector3 right, Vector3 up, int cullingMask)
    {
        var fog = RenderSettings.Fog ? RenderSettings.FogDensity : 0f;
        var fogColor = RenderSettings.FogColor;
        // Drops and flakes catch the scene's light: pale by day, faint at night, bright in a lightning flash.
        var ambient = RenderSettings.AmbientColor;
        var (_, sun) = RenderSettings.ResolveSun();
        var light = Math.Clamp((ambient.R + ambient.G + ambient.B + sun.R + sun.G + sun.B) / 3f * 1.4f + RenderSettings.Flash, 0.22f, 1f);
        Rlgl.DisableDepthMask();
        Begin(_soft.Id);
        foreach (var system in RenderWorld.ParticleSystems)
        {
            if ((cullingMask & (1 << system.GameObject.Layer)) == 0)
            {
                continue;
            }
            foreach (var p in system.Particles)
            {
                var progress = p.Progress;
                var size = system.SizeAt(progress) * 0.5f;
                var own = system.ColorAt(progress);
                var lit = system.Stretch || system.Shape == ParticleShape.Box ? new EngineColor(own.R * light, own.G * light, own.B * light, own.A) : own;
                var color = EngineColor.Lerp(fogColor.WithAlpha(own.A), lit, MathF.Exp(-fog * Vector3.Distance(eye, p.Position)));
                if (system.Stretch && p.Velocity.LengthSquared() > 1e-6f)
                {
                    // A streak as long as the drop falls in a twentieth of a second, as a camera's shutter sees it.
                    var along = p.Velocity * 0.05f;
                    var side = Vector3.Cross(Vector3.Normalize(along), Vector3.Normalize(eye - p.Position));
                    Quad(p.Position, side * size * 0.5f, along * 0.5f + Vector3.Normalize(along) * size, RlConvert.Color(color));
                }
                else
                {
                    Quad(p.Position, right * size, up * size, RlConvert.Color(color));
                }
            }
        }
        End();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(_soft);

    private static void Begin(uint texture)
    {
        Rlgl.DisableBackfaceCulling();
        // rlBegin with a new mode resets the draw's texture, so the texture comes second.
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(texture);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Quad(Vector3 c, Vector3 halfRight, Vector3 halfUp, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(c - halfRight - halfUp, 0, 1);
        Vertex(c + halfRight - halfUp, 1, 1);
        Vertex(c + halfRight + halfUp, 1, 0);
        Vertex(c - halfRight + halfUp, 0, 0);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
