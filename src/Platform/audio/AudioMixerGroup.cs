namespace Furrowline.Platform.Audio;

/// <summary>A bus of the mixer; its level applies to everything routed into it and into its child groups.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own level in decibels; 0 is full level.</summary>
    public float VolumeDb { get; internal set; }

    /// <summary>The linear level a sound in this group gets: the product of the levels down to the master.</summary>
    public float EffectiveVolume
    {
        get
        {
            var volume = 1f;
            for (var group = this; group is not null; group = group.Parent)
            {
                volume *= Decibels.ToLinear(group.VolumeDb);
            }
            return volume;
        }
    }
}
