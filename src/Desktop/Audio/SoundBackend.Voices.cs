/*
 * Brings the device's sounds in line with what each audio source asks for. Update, once a frame,
 * calls UpdateVoice and FireOneShots for each live source and then StopVoicesOfGoneSources. Voices
 * are raylib aliases of one loaded sound per clip, which ClipSound caches, so that sound must
 * outlive its aliases. Serial numbers on the sources tell new requests from those already handled.
 */
using Furrowline.Platform.Audio;
using Raylib_cs;

namespace Furrowline.Desktop.Audio;

internal sealed unsafe partial class SoundBackend
{
    private void UpdateVoice(AudioSource source, Voice voice)
    {
        if (source.Clip != voice.Clip)
        {
            if (voice.Clip is not null)
            {
                Raylib.StopSound(voice.Sound);
                Raylib.UnloadSoundAlias(voice.Sound);
            }
            voice.Clip = source.Clip;
            voice.Sound = source.Clip is null ? default : Raylib.LoadSoundAlias(ClipSound(source.Clip));
        }
        // Leaves before the serial is copied, so a play requested without a clip is still pending
        // when a clip arrives.
        if (voice.Clip is null)
        {
            return;
        }
        var playing = source.IsPlaying;
        // A changed serial means a new play request, which restarts the voice even if it is
        // sounding. A new voice begins one behind its source, so a source already playing when
        // first seen starts too.
        if (source.PlaySerial != voice.PlaySerial)
        {
            voice.PlaySerial = source.PlaySerial;
            if (playing)
            {
                Raylib.PlaySound(voice.Sound);
            }
        }
        else if (playing && source.Loop && !Raylib.IsSoundPlaying(voice.Sound))
        {
            // A raylib sound plays once, so looping means starting it again in the first frame
            // that finds it ended.
            Raylib.PlaySound(voice.Sound);
        }
        else if (!playing && Raylib.IsSoundPlaying(voice.Sound))
        {
            Raylib.StopSound(voice.Sound);
        }
        Raylib.SetSoundVolume(voice.Sound, source.EffectiveVolume);
        Raylib.SetSoundPitch(voice.Sound, source.Pitch);
    }

    private void FireOneShots(AudioSource source, Voice voice)
    {
        // Runs from the first unhandled serial up to, but not including, the source's next one: 5
        // and 8 play shots 5, 6 and 7.
        for (var serial = voice.OneShotSerial; serial < source.OneShotSerial; serial++)
        {
            if (!source.TryGetOneShot(serial, out var shot))
            {
                continue;
            }
            var sound = NextOneShotVoice(shot.Clip);
            Raylib.SetSoundVolume(sound, source.EffectiveVolume * shot.VolumeScale);
            Raylib.SetSoundPitch(sound, source.Pitch);
            Raylib.PlaySound(sound);
        }
        voice.OneShotSerial = source.OneShotSerial;
    }

    private void StopVoicesOfGoneSources()
    {
        foreach (var (source, voice) in _voices)
        {
            // Update stamps each live source's voice with the current frame, so an older stamp
            // means the source is gone. Its one-shots belong to the clip's pool and play out.
            if (voice.SeenFrame != _frame)
            {
                _gone.Add(source);
            }
        }
        foreach (var source in _gone)
        {
            var voice = _voices[source];
            if (voice.Clip is not null)
            {
                Raylib.StopSound(voice.Sound);
                Raylib.UnloadSoundAlias(voice.Sound);
            }
            _voices.Remove(source);
        }
        _gone.Clear();
    }

    private Sound NextOneShotVoice(AudioClip clip)
    {
        if (!_oneShots.TryGetValue(clip, out var pool))
        {
            var voices = new Sound[OneShotVoices];
            for (var i = 0; i < voices.Length; i++)
            {
                voices[i] = Raylib.LoadSoundAlias(ClipSound(clip));
            }
            pool = (voices, 0);
        }
        var sound = pool.Voices[pool.Next];
        // The pool is a value tuple, so the advanced index must be stored back. Voices go 0, 1, 2,
        // 3, 0: a fifth shot of a clip takes over the first one's voice, whichever source fired
        // it.
        _oneShots[clip] = (pool.Voices, (pool.Next + 1) % OneShotVoices);
        return sound;
    }

    /// <summary>The clip's samples as a device sound, converted once.</summary>
    private Sound ClipSound(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound))
        {
            return sound;
        }
        var pcm = clip.ToPcm16();
        // Pins the samples so the garbage collector cannot move them while raylib reads them.
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _clips.Add(clip, sound);
        return sound;
    }
}
