using Furrowline.Platform.Core;

namespace Furrowline.Platform.Audio;

/// <summary>A tree of groups under a master, with named parameters exposed for the groups' levels.</summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
        DefaultGroup = Master;
    }

    /// <summary>The running engine's mixer for the whole run, as the game registered it; a bare master until then.</summary>
    public static AudioMixer Main
    {
        get => Engine.Current.Services.GetOrAdd(static _ => new AudioMixer("Main"));
        set => Engine.Current.Services.Set(value);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }

    /// <summary>The group a source plays through when none was given; the master until the game names another.</summary>
    public AudioMixerGroup DefaultGroup { get; set; }
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup parent)
    {
        if (parent.Mixer != this)
        {
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        }
        var group = new AudioMixerGroup(this, name, parent);
        _groups.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.Find(g => g.Name == name);

    /// <summary>Makes a group's level settable under a parameter name, in decibels.</summary>
    public void Expose(string parameter, AudioMixerGroup group) => _exposed[parameter] = group;

    /// <summary>Sets an exposed level in decibels; false for an unknown name or a value that is not a number.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_exposed.TryGetValue(parameter, out var group) || float.IsNaN(decibels))
        {
            return false;
        }
        group.VolumeDb = decibels;
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        var found = _exposed.TryGetValue(parameter, out var group);
        decibels = group?.VolumeDb ?? 0f;
        return found;
    }
}
