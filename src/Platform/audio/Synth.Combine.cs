namespace Furrowline.Platform.Audio;

// Putting buffers together and keeping them in range.
public static partial class Synth
{
    /// <summary>Sums the parts from time 0; the result is as long as the longest.</summary>
    public static float[] Mix(params float[][] parts)
    {
        var result = new float[parts.Length == 0 ? 0 : parts.Max(p => p.Length)];
        foreach (var part in parts)
        {
            AddInto(result, part, 0f);
        }
        return result;
    }

    /// <summary>Adds a buffer into another starting at a time; what falls past the end is dropped.</summary>
    public static void AddInto(float[] target, float[] source, float atSeconds, float gain = 1f)
    {
        var offset = FramesFor(atSeconds);
        var count = Math.Min(source.Length, target.Length - offset);
        for (var i = 0; i < count; i++)
        {
            target[offset + i] += source[i] * gain;
        }
    }

    public static float[] Concat(params float[][] parts)
    {
        var result = new float[parts.Sum(p => p.Length)];
        var at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(result, at);
            at += part.Length;
        }
        return result;
    }

    public static float[] Gain(this float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
        return samples;
    }

    /// <summary>One-pole low-pass in place; softens square and noise sources.</summary>
    public static float[] LowPass(this float[] samples, float cutoffHz)
    {
        var alpha = 1f - MathF.Exp(-MathF.Tau * cutoffHz / SampleRate);
        var state = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            state += alpha * (samples[i] - state);
            samples[i] = state;
        }
        return samples;
    }

    /// <summary>Scales the buffer so its loudest sample sits at the given peak.</summary>
    public static float[] Normalize(this float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples)
        {
            max = Math.Max(max, MathF.Abs(s));
        }
        return max > 0f ? samples.Gain(peak / max) : samples;
    }

    /// <summary>Short linear fades at both ends so a cut never clicks.</summary>
    public static float[] Declick(this float[] samples, float seconds = 0.004f)
    {
        var frames = Math.Min(FramesFor(seconds), samples.Length / 2);
        for (var i = 0; i < frames; i++)
        {
            var level = i / (float)frames;
            samples[i] *= level;
            samples[^(i + 1)] *= level;
        }
        return samples;
    }
}
