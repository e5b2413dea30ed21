using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

#pragma warning disable IDE1006 // named as the scene names them

/// <summary>The truck's exhaust smoke, following the throttle.</summary>
public sealed class VehicleExhaust : Behaviour, ILateUpdate
{
    public ParticleSystem[] SmokeParticle = [];
    public TruckController? carController;

    /// <summary>Runs once when the truck is created: finds its controller.</summary>
    protected override void Awake()
    {
        carController = GetComponentInParent<TruckController>();
        if (SmokeParticle.Length == 0 && Transform.Find(Content.TruckParts.Exhausts) is { } stacks)
        {
            var found = new List<ParticleSystem>();
            stacks.GameObject.GetComponentsInChildren(found, includeInactive: true);
            SmokeParticle = [.. found];
        }
    }

    /// <summary>Runs every frame after the other updates: smoke while the engine runs, thicker under throttle.</summary>
    public void LateUpdate()
    {
        if (carController == null)
            return;
        if (carController.EngineRunning)
        {
            int particles = carController.ThrottleInput >= 0.35f ? 20 : 2;
            foreach (var smoke in SmokeParticle)
            {
                if (!smoke.IsPlaying)
                    smoke.Play();
                smoke.MaxParticles = particles;
            }
            return;
        }
        foreach (var smoke in SmokeParticle)
            if (smoke.IsPlaying)
                smoke.Stop();
    }
}
