using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Vehicle;

public sealed partial class TruckController
{
    private static readonly string[] _startSounds = [TruckSoundNames.EngineStart1, TruckSoundNames.EngineStart2];
    private int _startSoundIndex;

    /// <summary>Loops the engine note while the engine runs; made under the truck when none is set.</summary>
    public AudioSource? EngineSound { get; set; }
    public AudioSource? EngineStartSound { get; set; }
    public AudioSource? ImpactSound { get; set; }

    private void EnsureSoundSources()
    {
        EngineSound ??= MakeSource("EngineSound", TruckSoundNames.EngineLoop, loop: true);
        EngineStartSound ??= MakeSource("EngineStartSound", TruckSoundNames.EngineStart1, loop: false);
        ImpactSound ??= MakeSource("ImpactSound", TruckSoundNames.Impact, loop: false);
    }

    private AudioSource MakeSource(string name, string clip, bool loop)
    {
        var go = new GameObject(name, Transform);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip(clip);
        source.Loop = loop;
        return source;
    }

    /// <summary>The named clip of the engine's sound library; a truck whose game gives no such sound stays silent.</summary>
    private AudioClip? Clip(string name) => SoundLibrary.Of(Engine).TryGet(name, out var clip) ? clip : null;

    // The two start sounds take turns, so a restart does not sound the same twice.
    private void PlayStartSound()
    {
        if (EngineStartSound == null)
        {
            return;
        }
        EngineStartSound.Clip = Clip(_startSounds[_startSoundIndex]);
        _startSoundIndex = (_startSoundIndex + 1) % _startSounds.Length;
        EngineStartSound.Play();
    }

    // The note rises with engine speed and swells with the pedal.
    private void UpdateEngineSound()
    {
        if (EngineSound == null)
        {
            return;
        }
        if (!EngineRunning)
        {
            StopEngineSound();
            return;
        }
        if (!EngineSound.IsPlaying)
        {
            EngineSound.Play();
        }
        float revs = Math.Clamp((EngineRpm - MinEngineRpm) / MathF.Max(1f, MaxEngineRpm - MinEngineRpm), 0f, 1f);
        float throttle = ThrottleInput;
        EngineSound.Pitch = 0.8f + 1.2f * revs + 0.1f * throttle;
        EngineSound.Volume = 0.35f + 0.45f * throttle + 0.2f * revs;
    }

    private void StopEngineSound()
    {
        if (EngineSound != null && EngineSound.IsPlaying)
        {
            EngineSound.Stop();
        }
    }
}
