/*
 * Checks that sounds are registered per engine by name, while the clip made from a registration
 * outlives the engine. SoundLibrary.Of registers a sample generator with one engine, and the
 * static SoundBank then looks the clip up.
 */
using Furrowline.Platform.Audio;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Audio;

public sealed class SoundBankTests
{
    private static float[] Beep() => Synth.Tone(Waveform.Square, 440f, 0.1f);

    [Fact]
    public void A_registered_sound_is_made_once_under_its_name_and_shared_by_later_engines()
    {
        AudioClip first;
        using (var engine = new TestEngine())
        {
            SoundLibrary.Of(engine.Engine).Register("Beep", Beep);
            first = SoundBank.Get("Beep");
            Assert.Equal("Beep", first.Name);
            Assert.Same(first, SoundBank.Get("Beep"));
            Assert.Equal(["Beep"], SoundBank.Names);
        }
        using var next = new TestEngine();

        // The new engine does not know the name until it registers it, yet then gets the first
        // engine's clip instance.
        Assert.False(SoundBank.TryGet("Beep", out _));
        SoundLibrary.Of(next.Engine).Register("Beep", Beep);
        Assert.Same(first, SoundBank.Get("Beep"));
    }

    [Fact]
    public void An_unknown_name_is_refused()
    {
        using var engine = new TestEngine();
        SoundLibrary.Of(engine.Engine).Register("Beep", Beep);

        // Lookup is case-sensitive; TryGet reports a miss with false, Get by throwing.
        Assert.False(SoundBank.TryGet("beep", out _));
        Assert.Throws<KeyNotFoundException>(() => SoundBank.Get("Horn"));
    }
}
