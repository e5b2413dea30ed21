/*
 * Keeps live particles packed at the front of an array, where slots from ParticleCount onward are
 * free. LateUpdate calls Simulate, which ages, removes and moves the existing particles and then,
 * while playing, adds new ones through Emit. Emission comes last, so a new particle first moves on
 * the next step.
 */
using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>One particle's state.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => Lifetime > 0f ? Age / Lifetime : 1f;
}

public sealed partial class ParticleSystem
{
    private Particle[] _particles = [];
    /// <summary>
    /// The fixed seed gives each system the same random sequence.
    /// </summary>
    private readonly Random _random = new(7);
    private float _emitCarry;

    public int ParticleCount { get; private set; }

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    public Color ColorAt(float progress) => Color.Lerp(StartColor, EndColor, progress);

    public float SizeAt(float progress) => StartSize + (EndSize - StartSize) * Math.Clamp(progress, 0f, 1f);

    /// <summary>Kills every live particle at once.</summary>
    public void Clear()
    {
        ParticleCount = 0;
        _emitCarry = 0f;
    }

    /// <summary>Ages and moves the particles by <paramref name="dt"/> seconds, then emits new ones while playing.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }
        var gravity = Gravity * dt;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Fills the gap with the last live particle, then steps back so that one is aged
                // too. With 5 alive and index 1 dying, slot 4 moves to 1 and index 1 is visited
                // again; order is not kept.
                _particles[i] = _particles[--ParticleCount];
                i--;
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
        }
        if (!IsPlaying)
        {
            _emitCarry = 0f;
            return;
        }
        // Carries fractions between frames: 10 per second at 0.016 s adds 0.16, so the seventh
        // frame reaches 1.12, emits one and keeps 0.12. Emissions due while full are dropped, not
        // saved up.
        _emitCarry += EmissionRate * dt;
        while (_emitCarry >= 1f)
        {
            _emitCarry -= 1f;
            if (ParticleCount < MaxParticles)
            {
                Emit();
            }
        }
    }

    private void Emit()
    {
        // Grows only; lowering MaxParticles keeps the larger array.
        if (_particles.Length < MaxParticles)
        {
            Array.Resize(ref _particles, MaxParticles);
        }
        var t = Transform;
        Vector3 local;
        Vector3 direction;
        if (Shape == ParticleShape.Box)
        {
            local = (new Vector3(_random.NextSingle(), _random.NextSingle(), _random.NextSingle()) - new Vector3(0.5f)) * BoxSize;
            direction = Vector3.UnitZ;
        }
        else
        {
            local = Vector3.Zero;
            // The square root spreads directions evenly over the cone's cross-section: a draw of
            // 0.25 gives half the radius, which encloses a quarter of the area.
            var spread = MathF.Tan(ConeAngle * MathF.PI / 180f) * MathF.Sqrt(_random.NextSingle());
            var angle = _random.NextSingle() * MathF.Tau;
            direction = Vector3.Normalize(new Vector3(MathF.Cos(angle) * spread, MathF.Sin(angle) * spread, 1f));
        }
        _particles[ParticleCount++] = new Particle
        {
            Position = t.TransformPoint(local),
            Velocity = t.TransformDirection(direction) * StartSpeed,
            Lifetime = MathF.Max(1e-3f, StartLifetime),
        };
    }
}
