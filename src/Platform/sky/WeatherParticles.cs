using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Platform.Sky;

/// <summary>The sky's own rain and snow, for scenes that bring none: falling streaks and drifting flakes in a box above the player.</summary>
public static class WeatherParticles
{
    public static ParticleSystem Rain(Transform parent)
    {
        var rain = Make("Rain", parent, 6000);
        rain.StartLifetime = 1.2f;
        rain.StartSpeed = 8f;
        rain.Gravity = new Vector3(0.6f, -9f, 0f);
        rain.StartSize = 0.035f;
        rain.EndSize = 0.035f;
        rain.Stretch = true;
        rain.StartColor = new Color(0.8f, 0.84f, 0.92f, 0.6f);
        rain.EndColor = new Color(0.8f, 0.84f, 0.92f, 0.5f);
        return rain;
    }

    public static ParticleSystem Snow(Transform parent)
    {
        var snow = Make("Snow", parent, 4000);
        snow.StartLifetime = 8f;
        snow.StartSpeed = 1.2f;
        snow.Gravity = new Vector3(0.12f, -0.2f, 0.08f);
        snow.StartSize = 0.22f;
        snow.EndSize = 0.18f;
        snow.StartColor = new Color(1f, 1f, 1f, 0.95f);
        snow.EndColor = new Color(1f, 1f, 1f, 0.8f);
        return snow;
    }

    private static ParticleSystem Make(string name, Transform parent, int max)
    {
        var particles = new GameObject(name, parent).AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Shape = ParticleShape.Box;
        particles.BoxSize = new Vector3(36f, 1f, 36f);
        particles.MaxParticles = max;
        // Box particles fly along the object's forward axis; point it down.
        particles.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return particles;
    }
}
