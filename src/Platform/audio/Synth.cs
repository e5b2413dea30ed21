namespace Furrowline.Platform.Audio;

/// <summary>Builds sound in code: oscillators, noise and envelopes over plain sample buffers.</summary>
public static partial class Synth
{
    public const int SampleRate = 44100;

    public static int FramesFor(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float[] Silence(float seconds) => new float[FramesFor(seconds)];

    public static float[] Tone(Waveform wave, float hz, float seconds, float amplitude = 1f) =>
        Sweep(wave, hz, hz, seconds, amplitude);

    /// <summary>An oscillator whose frequency glides linearly from one value to another over the clip.</summary>
    public static float[] Sweep(Waveform wave, float fromHz, float toHz, float seconds, float amplitude = 1f)
    {
        var samples = new float[FramesFor(seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = samples.Length > 1 ? i / (float)(samples.Length - 1) : 0f;
            samples[i] = amplitude * Oscillate(wave, (float)phase);
            phase += (fromHz + (toHz - fromHz) * t) / SampleRate;
            phase -= Math.Floor(phase);
        }
        return samples;
    }

    /// <summary>White noise, the same for the same seed.</summary>
    public static float[] Noise(float seconds, float amplitude, int seed)
    {
        var random = new Random(seed);
        var samples = new float[FramesFor(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * (random.NextSingle() * 2f - 1f);
        }
        return samples;
    }

    /// <summary>Shapes the whole buffer in place: attack, decay to sustain, hold, release at the end.</summary>
    public static float[] Envelope(this float[] samples, Adsr adsr)
    {
        var total = samples.Length / (float)SampleRate;
        var fit = Math.Min(1f, total / Math.Max(1e-6f, adsr.Attack + adsr.Decay + adsr.Release));
        var attack = adsr.Attack * fit;
        var decay = adsr.Decay * fit;
        var releaseStart = total - adsr.Release * fit;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            float level;
            if (t < attack)
            {
                level = t / attack;
            }
            else if (t < attack + decay)
            {
                level = 1f - (1f - adsr.Sustain) * (t - attack) / decay;
            }
            else
            {
                level = adsr.Sustain;
            }
            if (t >= releaseStart)
            {
                level *= Math.Max(0f, (total - t) / (total - releaseStart));
            }
            samples[i] *= level;
        }
        return samples;
    }

    /// <summary>Exponential fall-off in place, halving every half-life; bells and plucks.</summary>
    public static float[] Decay(this float[] samples, float halfLife)
    {
        var factor = MathF.Pow(0.5f, 1f / (halfLife * SampleRate));
        var level = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= level;
            level *= factor;
        }
        return samples;
    }

    private static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => 4f * MathF.Abs(phase - 0.5f) - 1f,
    };
}
