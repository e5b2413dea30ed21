using System.Runtime.InteropServices;

namespace Furrowline.Platform.Render;

/// <summary>
/// The live cameras, mesh renderers, lights and particle systems, kept as they enable and disable so a frame
/// never searches the scene. The spans are views of the lists: read them, do not keep them across a frame.
/// </summary>
public static class RenderWorld
{
    private static readonly RegisteredList<Camera> _cameras = new();
    private static readonly RegisteredList<MeshRenderer> _renderers = new();
    private static readonly RegisteredList<Light> _lights = new();
    private static readonly RegisteredList<ParticleSystem> _particles = new();

    public static ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(_cameras.Items);
    public static ReadOnlySpan<MeshRenderer> Renderers => CollectionsMarshal.AsSpan(_renderers.Items);
    public static ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(_lights.Items);
    public static ReadOnlySpan<ParticleSystem> ParticleSystems => CollectionsMarshal.AsSpan(_particles.Items);

    internal static void Add(Camera c) => _cameras.Add(c);
    internal static void Remove(Camera c) => _cameras.Remove(c);
    internal static void Add(MeshRenderer r) => _renderers.Add(r);
    internal static void Remove(MeshRenderer r) => _renderers.Remove(r);
    internal static void Add(Light l) => _lights.Add(l);
    internal static void Remove(Light l) => _lights.Remove(l);
    internal static void Add(ParticleSystem p) => _particles.Add(p);
    internal static void Remove(ParticleSystem p) => _particles.Remove(p);

    /// <summary>A list with O(1) removal by swapping in the last item; order is not kept.</summary>
    private sealed class RegisteredList<T> where T : class, IRegistered
    {
        public readonly List<T> Items = [];

        public void Add(T item)
        {
            if (item.RegistryIndex >= 0)
            {
                return;
            }
            item.RegistryIndex = Items.Count;
            Items.Add(item);
        }

        public void Remove(T item)
        {
            var index = item.RegistryIndex;
            if (index < 0)
            {
                return;
            }
            var last = Items[^1];
            Items[index] = last;
            last.RegistryIndex = index;
            Items.RemoveAt(Items.Count - 1);
            item.RegistryIndex = -1;
        }
    }
}

/// <summary>Something <see cref="RenderWorld"/> lists; the index is its slot there, -1 when not listed.</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}
