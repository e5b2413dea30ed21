namespace Furrowline.Platform.Audio;

/// <summary>Every live audio source, for the sound backend to poll each frame without allocating.</summary>
public static class AudioSources
{
    private static readonly List<AudioSource> _live = [];

    public static int Count => _live.Count;

    public static AudioSource Get(int index) => _live[index];

    internal static void Add(AudioSource source)
    {
        if (source.RegistrySlot >= 0)
        {
            return;
        }
        source.RegistrySlot = _live.Count;
        _live.Add(source);
    }

    internal static void Remove(AudioSource source)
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
