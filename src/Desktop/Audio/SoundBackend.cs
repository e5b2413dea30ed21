using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Raylib_cs;

namespace Furrowline.Desktop.Audio;

/// <summary>
/// Mirrors the live audio sources onto the audio device once a frame. Without a device it says so once
/// and does nothing after, so a machine without sound runs silently.
/// </summary>
internal sealed partial class SoundBackend : IDisposable
{
    private const int OneShotVoices = 4;

    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, (Sound[] Voices, int Next)> _oneShots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = [];
    private int _frame;

    private sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Sound;
        public int PlaySerial;
        public int OneShotSerial;
        public int SeenFrame;
    }

    public SoundBackend()
    {
        if (AudioDevices.Present())
        {
            Raylib.InitAudioDevice();
            Ready = Raylib.IsAudioDeviceReady();
        }
        if (!Ready)
        {
            Log.Info("No audio device: the game runs without sound.");
        }
    }

    public bool Ready { get; }

    /// <summary>Runs once a frame after the game's frame: starts, stops, loops and levels every source's voice.</summary>
    public void Update()
    {
        if (!Ready)
        {
            return;
        }
        _frame++;
        for (var i = 0; i < AudioSources.Count; i++)
        {
            var source = AudioSources.Get(i);
            if (!_voices.TryGetValue(source, out var voice))
            {
                voice = new Voice { PlaySerial = source.PlaySerial - 1, OneShotSerial = source.OneShotSerial };
                _voices.Add(source, voice);
            }
            voice.SeenFrame = _frame;
            UpdateVoice(source, voice);
            FireOneShots(source, voice);
        }
        StopVoicesOfGoneSources();
    }

    public void Dispose()
    {
        if (!Ready)
        {
            return;
        }
        // Aliases go first and through their own call: unloading an alias as a sound crashes raylib.
        foreach (var voice in _voices.Values)
        {
            if (voice.Clip is not null)
            {
                Raylib.UnloadSoundAlias(voice.Sound);
            }
        }
        foreach (var (voices, _) in _oneShots.Values)
        {
            foreach (var alias in voices)
            {
                Raylib.UnloadSoundAlias(alias);
            }
        }
        foreach (var sound in _clips.Values)
        {
            Raylib.UnloadSound(sound);
        }
        _voices.Clear();
        _oneShots.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
