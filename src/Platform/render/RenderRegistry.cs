using System.Runtime.InteropServices;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>
/// One engine's live cameras, mesh renderers, lights and particle systems, kept as they enable and disable so a
/// frame never searches the scene. The spans are views of the lists: read them, do not keep them across a frame.
/// </summary>
public sealed class RenderRegistry
{
    private readonly SlotList<Camera> _cameras = new();
    private readonly SlotList<MeshRenderer> _renderers = new();
    private readonly SlotList<Light> _lights = new();
    private readonly SlotList<ParticleSystem> _particles = new();

    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(_cameras.Items);
    public ReadOnlySpan<MeshRenderer> Renderers => CollectionsMarshal.AsSpan(_renderers.Items);
    public ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(_lights.Items);
    public ReadOnlySpan<ParticleSystem> ParticleSystems => CollectionsMarshal.AsSpan(_particles.Items);

    public static RenderRegistry Of(Engine engine) => engine.Services.GetOrAdd<RenderRegistry>();

    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(MeshRenderer r) => _renderers.Add(r);
    internal void Remove(MeshRenderer r) => _renderers.Remove(r);
    internal void Add(Light l) => _lights.Add(l);
    internal void Remove(Light l) => _lights.Remove(l);
    internal void Add(ParticleSystem p) => _particles.Add(p);
    internal void Remove(ParticleSystem p) => _particles.Remove(p);
}
