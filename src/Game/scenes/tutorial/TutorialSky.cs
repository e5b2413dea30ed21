/*
 * Makes a sky that stands still until told otherwise: a directional sun, a rain and a snow system,
 * and a controller whose own progress of time, season and weather is switched off. Build sets the
 * references and modes, then initializes the controller, and last gives it a starting time and
 * clear weather.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Sky;

namespace Furrowline.Game.Scenes;

/// <summary>The tutorial's sky: a sun, and rain and snow that fall round the truck; the player's choice sets it.</summary>
internal static class TutorialSky
{
    public static SkyController Build(GameObject player, GameObject camera)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        var sky = new GameObject("Sky").AddComponent<SkyController>();
        sky.ProgressMode = TimeProgression.None;
        sky.CalculateSeason = false;
        sky.AutomaticWeather = false;
        sky.SunLight = sun;
        sky.Rain = Fall("Rain", new Color(0.7f, 0.75f, 0.85f, 0.6f), speed: -14f, size: 0.05f, stretch: true);
        sky.Snow = Fall("Snow", new Color(1f, 1f, 1f, 0.9f), speed: -2f, size: 0.12f, stretch: false);
        sky.Initialize(player, camera);
        sky.SetTime(2021, 172, 12, 0, 0);
        sky.ChangeWeather("Clear Sky");
        return sky;
    }

    /// <summary>
    /// Particles start with no speed of their own and are moved by Gravity, so speed must be
    /// negative for them to fall.
    /// </summary>
    private static ParticleSystem Fall(string name, Color color, float speed, float size, bool stretch)
    {
        var fall = new GameObject(name).AddComponent<ParticleSystem>();
        fall.PlayOnAwake = false;
        fall.Shape = ParticleShape.Box;
        fall.BoxSize = new Vector3(60f, 1f, 60f);
        fall.MaxParticles = 3000;
        // The stretch flag also picks the lifetime: slow snow needs 6 seconds where rain needs
        // 1.2.
        fall.StartLifetime = stretch ? 1.2f : 6f;
        fall.StartSpeed = 0f;
        fall.Gravity = new Vector3(0f, speed, 0f);
        fall.StartSize = size;
        fall.EndSize = size;
        fall.Stretch = stretch;
        fall.StartColor = color;
        // Particles fade to 70 percent of their opacity: rain goes from 0.6 to 0.42.
        fall.EndColor = color with { A = color.A * 0.7f };
        return fall;
    }
}
