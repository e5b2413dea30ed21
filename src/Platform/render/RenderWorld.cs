using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>The running engine's <see cref="RenderRegistry"/>: read the spans, do not keep them across a frame.</summary>
public static class RenderWorld
{
    private static RenderRegistry Now => RenderRegistry.Of(Engine.Current);

    public static ReadOnlySpan<Camera> Cameras => Now.Cameras;
    public static ReadOnlySpan<MeshRenderer> Renderers => Now.Renderers;
    public static ReadOnlySpan<Light> Lights => Now.Lights;
    public static ReadOnlySpan<ParticleSystem> ParticleSystems => Now.ParticleSystems;
}
