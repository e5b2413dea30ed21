using Furrowline.Platform.Core;

namespace Furrowline.Platform.Audio;

/// <summary>
/// Plays a clip into a mixer group. Playback follows real time, so it runs on while the game is paused;
/// the sound backend polls <see cref="AudioSources"/> and mirrors what each source says.
/// </summary>
public sealed partial class AudioSource : Behaviour, ISlotted
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _playing;
    private double _startedAt;

    // Slot in the live-source registry, -1 when not listed.
    int ISlotted.Slot { get; set; } = -1;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>The source's own level, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    /// <summary>Playback speed; a clip at pitch 2 lasts half as long.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0.01f, 3f) : _pitch;
    }

    /// <summary>Counts calls of <see cref="Play"/>; the backend restarts its voice when this changes.</summary>
    public int PlaySerial { get; private set; }

    /// <summary>True from <see cref="Play"/> until the clip has run out (never, when looping) or <see cref="Stop"/>.</summary>
    public bool IsPlaying =>
        _playing && Clip is not null && (Loop || Time.RealTime - _startedAt < Clip.Length / _pitch);

    /// <summary>Seconds into the clip of the current playback.</summary>
    public float PlaybackTime
    {
        get
        {
            if (!IsPlaying)
            {
                return 0f;
            }
            var seconds = (float)((Time.RealTime - _startedAt) * _pitch);
            return Loop ? seconds % Clip!.Length : seconds;
        }
    }

    /// <summary>The level the listener hears: the source's volume times its group chain.</summary>
    public float EffectiveVolume => _volume * (OutputGroup?.EffectiveVolume ?? 1f);

    /// <summary>Starts the clip from its beginning, cutting off what was playing; ignored while the source is not live.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null)
        {
            return;
        }
        _playing = true;
        _startedAt = Time.RealTime;
        PlaySerial++;
    }

    public void Stop() => _playing = false;

    /// <summary>Runs each time the source becomes live: the backend can see it from now on, through a group of the main mixer at least.</summary>
    protected internal override void OnEnable()
    {
        // A source nobody routed still answers to the player's volumes.
        OutputGroup ??= AudioMixer.Main.DefaultGroup;
        AudioSourceList.Of(Engine).Add(this);
    }

    /// <summary>Runs each time the source stops being live: what it plays stops and the backend drops it.</summary>
    protected internal override void OnDisable()
    {
        Stop();
        AudioSourceList.Of(Engine).Remove(this);
    }
}
