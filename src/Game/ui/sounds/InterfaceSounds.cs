/*
 * Synthesises each interface effect as a sample array. The effects share one path: Synth helpers
 * make tones, sweeps or noise, envelopes and filters shape them, and the layers are mixed or
 * joined before Normalize sets the level and Declick finishes. Bell is the shared note builder,
 * used by the fanfare here and also by the menu loops and the seat-belt chime, so a change to it
 * is heard in all three.
 */
using Furrowline.Platform.Audio;
using static Furrowline.Platform.Audio.Synth;

namespace Furrowline.Game.Ui.Sounds;

/// <summary>Short interface effects: clicks, whooshes, fanfares, buzzes and beeps.</summary>
internal static class InterfaceSounds
{
    public static float[] Click() =>
        Mix(Tone(Waveform.Sine, 1800f, 0.045f).Decay(0.008f),
            Noise(0.045f, 0.3f, seed: 1).LowPass(4000f).Decay(0.004f))
        .Normalize(0.7f).Declick(0.001f);

    public static float[] Whoosh() =>
        Mix(Noise(0.35f, 1f, seed: 2).LowPass(1800f).Envelope(new Adsr(0.15f, 0.05f, 0.6f, 0.15f)),
            Sweep(Waveform.Sine, 300f, 900f, 0.35f, 0.3f).Envelope(new Adsr(0.12f, 0.08f, 0.5f, 0.15f)))
        .Normalize(0.6f).Declick();

    public static float[] Fanfare()
    {
        int[] notes = [72, 76, 79, 84];
        var result = Silence(0.95f);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var length = last ? 0.6f : 0.25f;
            // Notes start 0.09 s apart and overlap. The last starts at 0.27 s and lasts 0.6 s, so
            // it ends at 0.87 s, inside the 0.95 s buffer.
            AddInto(result, Bell(notes[i], length, last ? 0.22f : 0.08f), i * 0.09f);
        }
        return result.Normalize(0.8f).Declick();
    }

    public static float[] Buzz()
    {
        var low = Tone(Waveform.Square, 196f, 0.16f, 0.6f).LowPass(1200f).Envelope(new Adsr(0.005f, 0.03f, 0.8f, 0.04f));
        var lower = Tone(Waveform.Square, 147f, 0.22f, 0.6f).LowPass(1000f).Envelope(new Adsr(0.005f, 0.03f, 0.8f, 0.08f));
        return Concat(low, Silence(0.04f), lower).Normalize(0.7f).Declick();
    }

    public static float[] Clunk()
    {
        var thump = Sweep(Waveform.Sine, 140f, 60f, 0.3f).Decay(0.06f);
        var metal = Mix(Tone(Waveform.Triangle, 620f, 0.3f, 0.4f), Tone(Waveform.Sine, 1330f, 0.3f, 0.25f)).Decay(0.04f);
        var rattle = Noise(0.3f, 0.5f, seed: 3).LowPass(2500f).Decay(0.02f);
        return Mix(thump, metal, rattle).Normalize(0.85f).Declick();
    }

    public static float[] TwoToneBeep()
    {
        var high = Tone(Waveform.Triangle, 880f, 0.13f).Envelope(new Adsr(0.005f, 0.02f, 0.8f, 0.03f));
        var low = Tone(Waveform.Triangle, 660f, 0.13f).Envelope(new Adsr(0.005f, 0.02f, 0.8f, 0.03f));
        var gap = Silence(0.03f);
        // Four beeps of 0.13 s and three gaps of 0.03 s make 0.61 s.
        return Concat(high, gap, low, gap, high, gap, low).Normalize(0.7f).Declick();
    }

    /// <summary>A struck note: a sine with a soft octave partial, falling away.</summary>
    internal static float[] Bell(int midi, float seconds, float halfLife)
    {
        var hz = Note(midi);
        // The octave partial is decayed on its own and again with the sum, so it fades sooner than
        // the fundamental.
        return Mix(Tone(Waveform.Sine, hz, seconds), Tone(Waveform.Sine, hz * 2f, seconds, 0.3f).Decay(halfLife / 2f))
            .Decay(halfLife).Declick();
    }
}
