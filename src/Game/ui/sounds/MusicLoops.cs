using Furrowline.Platform.Audio;
using static Furrowline.Platform.Audio.Synth;

namespace Furrowline.Game.Ui.Sounds;

/// <summary>Two short menu loops: soft chord pads, a bass line and an arpeggio over four chords.</summary>
internal static class MusicLoops
{
    /// <summary>C - G - Am - F at 96 beats a minute, bright.</summary>
    public static float[] Sunny() => Loop(
        beat: 60f / 96f,
        chords: [[60, 64, 67], [59, 62, 67], [57, 60, 64], [57, 60, 65]],
        pattern: [0, 1, 2, 1],
        pad: Waveform.Triangle,
        hats: false);

    /// <summary>Am - F - C - G at 80 beats a minute, mellow, with a light off-beat tick.</summary>
    public static float[] Evening() => Loop(
        beat: 60f / 80f,
        chords: [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]],
        pattern: [0, 2, 1, 2],
        pad: Waveform.Sine,
        hats: true);

    // Every note ends inside its chord, so the end of the loop meets its start cleanly.
    private static float[] Loop(float beat, int[][] chords, int[] pattern, Waveform pad, bool hats)
    {
        var chordSeconds = beat * 2f;
        var eighth = beat / 2f;
        var result = Silence(chordSeconds * chords.Length);
        for (var c = 0; c < chords.Length; c++)
        {
            var at = c * chordSeconds;
            var chord = chords[c];
            foreach (var note in chord)
            {
                AddInto(result, Tone(pad, Note(note), chordSeconds, 0.16f).Envelope(new Adsr(0.08f, 0.3f, 0.7f, 0.25f)), at);
            }
            var bassNote = chord[0] - 24;
            for (var b = 0; b < 2; b++)
            {
                AddInto(result, Tone(Waveform.Sine, Note(bassNote), beat, 0.45f).Decay(beat * 0.6f).Declick(), at + b * beat);
            }
            for (var e = 0; e < 4; e++)
            {
                var note = chord[pattern[e]] + 12;
                AddInto(result, InterfaceSounds.Bell(note, eighth, eighth * 0.35f).Gain(0.22f), at + e * eighth);
                if (hats)
                {
                    AddInto(result, Noise(0.05f, 0.06f, seed: c * 4 + e).Decay(0.01f).Declick(0.001f), at + e * eighth + eighth / 2f);
                }
            }
        }
        return result.Normalize(0.75f);
    }
}
