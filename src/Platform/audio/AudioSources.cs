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
    private readonly SlotList<AudioSource> _live = new();

    public int Count => _live.Count;

    public static AudioSourceList Of(Engine engine) => engine.Services.GetOrAdd<AudioSourceList>();

    public AudioSource Get(int index) => _live.Items[index];

    internal void Add(AudioSource source) => _live.Add(source);

    internal void Remove(AudioSource source) => _live.Remove(source);
}
