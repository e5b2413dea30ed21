using Furrowline.Platform.Core;

namespace Furrowline.Platform.Audio;

/// <summary>The running engine's live audio sources, for the sound backend to poll each frame without allocating.</summary>
public static class AudioSources
{
    public static int Count => AudioSourceList.Of(Engine.Current).Count;

    public static AudioSource Get(int index) => AudioSourceList.Of(Engine.Current).Get(index);
}

/// <summary>One engine's live audio sources, with O(1) removal by swapping in the last.</summary>
public sealed class AudioSourceList
{
    private readonly List<AudioSource> _live = [];

    public int Count => _live.Count;

    public static AudioSourceList Of(Engine engine) => engine.Services.GetOrAdd<AudioSourceList>();

    public AudioSource Get(int index) => _live[index];

    internal void Add(AudioSource source)
    {
        if (source.RegistrySlot >= 0)
        {
            return;
        }
        source.RegistrySlot = _live.Count;
        _live.Add(source);
    }

    internal void Remove(AudioSource source)
    {
        var slot = source.RegistrySlot;
        if (slot < 0)
        {
            return;
        }
        var last = _live[^1];
        _live[slot] = last;
        last.RegistrySlot = slot;
        _live.RemoveAt(_live.Count - 1);
        source.RegistrySlot = -1;
    }
}
