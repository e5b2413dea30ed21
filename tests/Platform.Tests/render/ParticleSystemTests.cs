/*
 * Tests how a ParticleSystem emits, limits, stops and moves its particles as the headless host
 * advances time. Smoke builds an emitter that is already playing, and a test then runs the host
 * and reads ParticleCount or single particles. Counts follow from rate times seconds, with
 * lifetimes chosen so that particles expire just where a test wants them to.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Render;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly TestEngine _test = new();


    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The component is live from AddComponent on, but nothing is emitted before the host runs, so
    /// these settings apply from the first particle.
    /// </summary>
    private static ParticleSystem Smoke(int max, float rate, float lifetime)
    {
        var smoke = new GameObject("Exhaust").AddComponent<ParticleSystem>();
        smoke.MaxParticles = max;
        smoke.EmissionRate = rate;
        smoke.StartLifetime = lifetime;
        return smoke;
    }

    [Fact]
    public void Emission_fills_up_to_the_maximum_and_a_lowered_maximum_holds_it_back()
    {
        var smoke = Smoke(20, 60f, 10f);
        Assert.True(smoke.IsPlaying);
        // At 60 a second, half a second would give 30 particles, so the limit of 20 is what stops
        // them.
        _test.Host.RunSeconds(0.5);
        Assert.Equal(20, smoke.ParticleCount);
        // A lower maximum blocks new particles but removes none. With a lifetime of 10 s the 20
        // live ones remain.
        smoke.MaxParticles = 2;
        _test.Host.RunSeconds(0.5);
        Assert.Equal(20, smoke.ParticleCount);
    }

    [Fact]
    public void Emission_follows_the_rate_on_game_time_and_stops_when_time_stands_still()
    {
        var smoke = Smoke(1000, 10f, 100f);
        _test.Host.RunSeconds(2);
        Assert.InRange(smoke.ParticleCount, 19, 21);
        // At a scale of 0 game time stands still while the host keeps running frames, so the count
        // of about 10 * 2 = 20 must not grow.
        Time.TimeScale = 0f;
        _test.Host.RunSeconds(2);
        Assert.InRange(smoke.ParticleCount, 19, 21);
        // The scale is static and not part of this system, so it is put back.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Stopping_lets_live_particles_finish_and_play_starts_again()
    {
        var smoke = Smoke(50, 20f, 1f);
        _test.Host.RunSeconds(0.5);
        smoke.Stop();
        Assert.False(smoke.IsPlaying);
        Assert.True(smoke.ParticleCount > 0);
        // Longer than the 1 s lifetime, so even a particle emitted just before Stop has expired.
        _test.Host.RunSeconds(1.1);
        Assert.Equal(0, smoke.ParticleCount);
        smoke.Play();
        _test.Host.RunSeconds(0.5);
        Assert.True(smoke.ParticleCount > 0);
    }

    [Fact]
    public void Particles_leave_along_the_emitters_forward_axis_and_stay_where_they_were_emitted()
    {
        var smoke = Smoke(100, 50f, 10f);
        // Without a cone there is no spread, so particles leave exactly along the forward axis.
        // The pitch of -90 degrees turns that axis from +Z to +Y.
        smoke.ConeAngle = 0f;
        smoke.StartSpeed = 2f;
        smoke.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        _test.Host.RunSeconds(0.2);
        // About ten particles exist by now. The emitter then jumps 100 m, and the first particle,
        // emitted before the jump, must stay near x = 0.
        smoke.Transform.Position = new Vector3(100f, 0f, 0f);
        _test.Host.RunFrame();
        var early = smoke.Particles[0];
        Assert.True(early.Velocity.Y > 1.99f);
        Assert.True(early.Position.X < 1f, "a particle moved with its emitter");
    }

    [Fact]
    public void A_system_created_without_play_on_awake_waits_for_play()
    {
        var go = new GameObject("Rain");
        // The object is switched off before the component is added, because on an active one the
        // system would start playing before PlayOnAwake could be cleared.
        go.SetActive(false);
        var rain = go.AddComponent<ParticleSystem>();
        rain.PlayOnAwake = false;
        go.SetActive(true);
        _test.Host.RunSeconds(0.5);
        Assert.False(rain.IsPlaying);
        Assert.Equal(0, rain.ParticleCount);
    }
}
