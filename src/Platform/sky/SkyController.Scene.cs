using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Platform.Sky;

public sealed partial class SkyController
{
    private readonly Lightning _lightning = new();

    /// <summary>The directional light that plays the sun (or the moon at night), when the scene has one.</summary>
    public Light? SunLight { get; set; }

    /// <summary>Rain drawn around the player; its emission follows the rain intensity. Made by the sky when the scene gives none.</summary>
    public ParticleSystem? Rain { get; set; }

    /// <summary>Snow drawn around the player; its emission follows the snow intensity. Made by the sky when the scene gives none.</summary>
    public ParticleSystem? Snow { get; set; }

    /// <summary>Particles a second at full rain or snow, before the quality level's share.</summary>
    public float FullEmission { get; set; } = 3500f;

    /// <summary>Writes the sky's colours, sun, fog, clouds and wetness for the renderer and drives the weather particles.</summary>
    private void ApplyToScene()
    {
        var state = Model.State;
        state.Flash = _lightning.Advance(Time.DeltaTime, state.Storminess);
        var sun = state.SunColor * state.SunIntensity;
        RenderSettings.SkyColor = state.SkyColor;
        RenderSettings.HorizonColor = state.HorizonColor;
        RenderSettings.AmbientColor = state.AmbientColor;
        RenderSettings.SunDirection = state.SunDirection;
        RenderSettings.SunColor = sun;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = state.FogColor;
        RenderSettings.FogDensity = state.FogDensity;
        RenderSettings.CloudCover = state.CloudCover;
        RenderSettings.CloudColor = state.CloudColor;
        RenderSettings.Wetness = state.Wetness;
        RenderSettings.Flash = state.Flash;
        RenderSettings.MoonGlow = state.MoonGlow;
        RenderSettings.MoonDirection = state.MoonDirection;
        RenderSettings.Stars = state.Stars;
        if (SunLight is not null)
        {
            SunLight.Transform.Rotation = Euler.LookRotation(state.SunDirection);
            SunLight.Color = state.SunColor;
            SunLight.Intensity = state.SunIntensity;
        }
        Precipitate(Rain, state.RainIntensity);
        Precipitate(Snow, state.SnowIntensity);
    }

    private void Precipitate(ParticleSystem? particles, float intensity)
    {
        if (particles is null)
        {
            return;
        }
        if (Player is not null)
        {
            particles.Transform.Position = Player.Transform.Position + new System.Numerics.Vector3(0f, 15f, 0f);
        }
        particles.EmissionRate = FullEmission * intensity * QualityLevels.ParticleScale;
        if (intensity > 0.01f && !particles.IsPlaying)
        {
            particles.Play();
        }
        else if (intensity <= 0.01f && particles.IsPlaying)
        {
            particles.Stop();
        }
    }
}
