using Furrowline.Platform.Audio;
using static Furrowline.Platform.Audio.Synth;

namespace Furrowline.Game.Ui.Sounds;

/// <summary>Cab sounds: horn, engine start and idle, indicator, seat-belt chime, impact.</summary>
internal static class TruckSounds
{
    // The idle loop is one second of a 30 Hz firing rhythm, so it repeats without a seam.
    private const float IdleHz = 30f;

    public static float[] Horn() =>
        Mix(Tone(Waveform.Saw, 311f, 1.1f, 0.5f), Tone(Waveform.Saw, 370f, 1.1f, 0.5f), Tone(Waveform.Square, 155f, 1.1f, 0.2f))
        .LowPass(1800f).Envelope(new Adsr(0.03f, 0.1f, 0.85f, 0.12f)).Normalize(0.8f);

    /// <summary>A short crank that catches at once, then settles to idle.</summary>
    public static float[] QuickStart() => Start(crankSeconds: 0.7f, seed: 11);

    /// <summary>A longer, laboured crank before the engine catches.</summary>
    public static float[] SlowStart() => Start(crankSeconds: 1.4f, seed: 12);

    public static float[] Idle() => Rumble(1f, IdleHz, seed: 13).Normalize(0.8f);

    public static float[] Tick() =>
        Mix(Tone(Waveform.Sine, 2400f, 0.03f, 0.6f), Noise(0.03f, 0.5f, seed: 14).LowPass(5000f))
        .Decay(0.004f).Normalize(0.6f).Declick(0.0005f);

    public static float[] Chime() =>
        Mix(InterfaceSounds.Bell(78, 0.9f, 0.25f), InterfaceSounds.Bell(85, 0.9f, 0.2f).Gain(0.5f)).Normalize(0.7f).Declick();

    public static float[] Impact() =>
        Mix(Sweep(Waveform.Sine, 90f, 40f, 0.5f).Decay(0.08f),
            Noise(0.5f, 0.9f, seed: 15).LowPass(900f).Decay(0.05f),
            Noise(0.5f, 0.3f, seed: 16).LowPass(3000f).Decay(0.015f))
        .Normalize(0.9f).Declick();

    private static float[] Start(float crankSeconds, int seed)
    {
        var crank = Rumble(crankSeconds, 9f, seed).Gain(0.5f);
        var whine = Sweep(Waveform.Saw, 180f, 220f, crankSeconds, 0.15f).LowPass(900f);
        var catchUp = Rumble(0.5f, 38f, seed + 1);
        var settle = Rumble(1f, IdleHz, seed + 2);
        return Concat(Mix(crank, whine), catchUp, settle).Envelope(new Adsr(0.05f, 0f, 1f, 0.2f)).Normalize(0.85f);
    }

    /// <summary>Firing pulses at a rate, each a little different, low-passed into a diesel rumble.</summary>
    private static float[] Rumble(float seconds, float firingHz, int seed)
    {
        var random = new Random(seed);
        var samples = new float[FramesFor(seconds)];
        var period = SampleRate / firingHz;
        var strength = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            var inCycle = i % period;
            if (inCycle < 1f)
            {
                strength = 0.7f + 0.3f * random.NextSingle();
            }
            var p = inCycle / period;
            // Each pulse rises fast from zero and dies away, so cycle joins are smooth.
            samples[i] = strength * ((1f - MathF.Exp(-p * 60f)) * MathF.Exp(-p * 6f) - 0.15f) + 0.2f * MathF.Sin(MathF.Tau * 2f * p);
        }
        return samples;
    }
}
