using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

public enum ParticleShape
{
    /// <summary>From the object's origin, spreading around its forward axis (exhaust smoke).</summary>
    Cone,
    /// <summary>From random points in a box around the object, along its forward axis (rain over the player).</summary>
    Box,
}

/// <summary>
/// Emits and moves particles on game time; the host draws them as camera-facing quads.
/// Particles live in world space, so smoke stays behind a moving truck.
/// </summary>
public sealed partial class ParticleSystem : Component, ILateUpdate, ISlotted
{
    private int _maxParticles = 100;

    /// <summary>No more than this many particles live at once; lowering it stops emission until enough have died.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    /// <summary>Particles emitted per second of game time while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public float StartLifetime { get; set; } = 2f;
    public float StartSpeed { get; set; } = 1f;
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 0.3f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Acceleration in metres per second squared, applied to every particle.</summary>
    public Vector3 Gravity { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half opening angle of the cone, in degrees.</summary>
    public float ConeAngle { get; set; } = 15f;

    /// <summary>Size of the emitting box, centred on the object.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Drawn as streaks along their velocity (rain) instead of round puffs.</summary>
    public bool Stretch { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying { get; private set; }

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>Starts emitting.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Starts playing when created, if <see cref="PlayOnAwake"/> is set.</summary>
    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            IsPlaying = true;
        }
    }

    /// <summary>Registers the system with the renderer when it becomes live.</summary>
    protected internal override void OnEnable() => RenderRegistry.Of(Engine).Add(this);

    /// <summary>Hides the system's particles when it stops being live.</summary>
    protected internal override void OnDisable() => RenderRegistry.Of(Engine).Remove(this);

    /// <summary>Runs every frame after the updates: emits and moves the particles by the frame's game time.</summary>
    public void LateUpdate() => Simulate(Time.DeltaTime);
}
