/*
 * Checks generated samples by measuring them: pitch is estimated by counting sign changes, and
 * envelopes, mixes and joins are compared at chosen sample positions.
 */
using Furrowline.Platform.Audio;

namespace Furrowline.Platform.Tests.Audio;

public sealed class SynthTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 100f)]
    [InlineData(Waveform.Saw, 250f)]
    [InlineData(Waveform.Triangle, 1000f)]
    public void a_tone_has_its_frequency_and_length(Waveform wave, float hz)
    {
        // Half a second at two changes per cycle makes the count equal the frequency: 440 × 0.5 ×
        // 2 = 440.
        var samples = Synth.Tone(wave, hz, 0.5f);

        Assert.Equal(22050, samples.Length);
        // Two sign changes per cycle; the first half-cycle may be cut.
        Assert.InRange(CountSignChanges(samples), hz - 2, hz + 2);
    }

    [Fact]
    public void a_sweep_glides_from_its_start_to_its_end_frequency()
    {
        var samples = Synth.Sweep(Waveform.Sine, 200f, 600f, 1f);

        // 4410 samples are 0.1 seconds, so dividing by 0.1 × 2 gives the average frequency. A
        // straight-line glide would average 220 Hz in the first tenth and 580 Hz in the last.
        var firstTenth = CountSignChanges(samples[..4410]) / 0.2f;
        var lastTenth = CountSignChanges(samples[^4410..]) / 0.2f;

        Assert.InRange(firstTenth, 190f, 240f);
        Assert.InRange(lastTenth, 560f, 610f);
    }

    [Fact]
    public void an_envelope_rises_holds_its_sustain_and_ends_silent()
    {
        var samples = new float[Synth.FramesFor(1f)];
        // With every sample at 1, the result is the envelope's gain itself.
        Array.Fill(samples, 1f);

        samples.Envelope(new Adsr(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Release: 0.2f));

        Assert.Equal(0f, samples[0]);
        Assert.Equal(1f, samples[Synth.FramesFor(0.1f)], 0.01f);
        Assert.Equal(0.5f, samples[Synth.FramesFor(0.5f)], 0.01f);
        // Release fills the last 0.2 seconds, from 0.8 to 1.0, so at 0.9 the sustain of 0.5 has
        // halved to 0.25.
        Assert.Equal(0.25f, samples[Synth.FramesFor(0.9f)], 0.01f);
        Assert.Equal(0f, samples[^1], 0.001f);
    }

    [Fact]
    public void mixing_and_joining_keep_every_part()
    {
        var a = Synth.Tone(Waveform.Sine, 300f, 0.2f);
        var b = Synth.Tone(Waveform.Sine, 300f, 0.5f);

        Assert.Equal(b.Length, Synth.Mix(a, b).Length);
        // Mixing adds samples without averaging them, and the result is as long as the longest
        // input.
        Assert.Equal(2f * a[7], Synth.Mix(a, a)[7], 1e-6f);
        var joined = Synth.Concat(a, b);
        Assert.Equal(a.Length + b.Length, joined.Length);
        Assert.Equal(b[5], joined[a.Length + 5]);
    }

    private static int CountSignChanges(float[] samples)
    {
        var changes = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so a wave that starts at 0 and rises adds no change.
            if (samples[i - 1] < 0f != samples[i] < 0f)
            {
                changes++;
            }
        }
        return changes;
    }
}
