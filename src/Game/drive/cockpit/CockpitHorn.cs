using Furrowline.Platform.Audio;

namespace Furrowline.Game.Drive;

/// <summary>The horn: one of its clips, never cut off by the next press.</summary>
public sealed class CockpitHorn
{
    public IReadOnlyList<AudioClip> Clips { get; set; } = [];
    public AudioSource? Source { get; set; }

    /// <summary>Sounds a clip unless one is still sounding.</summary>
    public void Sound()
    {
        if (Source == null || Clips.Count == 0)
            return;
        Source.Clip = Clips[Random.Shared.Next(Clips.Count)];
        if (!Source.IsPlaying)
            Source.Play();
    }
}
