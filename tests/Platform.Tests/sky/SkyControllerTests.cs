/*
 * Runs the sky controller inside a headless engine and checks what it passes on to the scene. A
 * test makes a controller with its automatic behaviour off, sets time and weather, lets the host
 * run frames, and then compares the scene with the controller's state. SkyController.Instance,
 * Time.TimeScale and RenderSettings are static, so the engine is set up and disposed around each
 * test.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Sky;

public sealed class SkyControllerTests : IDisposable
{
    private readonly TestEngine _test = new();


    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Clock progress, season calculation and automatic weather are off, so only the test's own
    /// calls change the time and the preset.
    /// </summary>
    private static SkyController MakeSky()
    {
        var sky = new GameObject("Sky").AddComponent<SkyController>();
        sky.ProgressMode = TimeProgression.None;
        sky.CalculateSeason = false;
        sky.AutomaticWeather = false;
        return sky;
    }

    [Fact]
    public void The_live_controller_is_the_shared_instance_until_destroyed()
    {
        var sky = MakeSky();
        Assert.Same(sky, SkyController.Instance);
        GameObject.Destroy(sky.GameObject);
        // Instance is read after a frame has run, so that the destruction has been carried out.
        _test.Host.RunFrame();
        Assert.Null(SkyController.Instance);
    }

    [Fact]
    public void The_weather_blends_with_game_time_and_holds_while_the_clock_is_stopped()
    {
        var sky = MakeSky();
        sky.Model.WeatherTransitionSeconds = 2f;
        sky.ChangeWeather("Light Rain");
        // With the time scale at 0 the host still runs 3 seconds of frames, longer than the 2
        // second blend, yet no rain may appear.
        Time.TimeScale = 0f;
        _test.Host.RunSeconds(3);
        Assert.Equal(0f, sky.State.RainIntensity);
        Time.TimeScale = 1f;
        // Slightly more than the 2 second transition, so the blend is complete and the rain can be
        // compared exactly.
        _test.Host.RunSeconds(2.1);
        Assert.Equal(0.3f, sky.State.RainIntensity);
        Assert.Equal("Light Rain", sky.CurrentPreset.Name);
    }

    [Fact]
    public void Starting_with_a_player_and_camera_keeps_them_for_the_renderer()
    {
        var sky = MakeSky();
        var truck = new GameObject("Truck");
        var camera = new GameObject("Camera");
        sky.Initialize(truck, camera);
        sky.SetTime(2021, 1, 24, 0, 0);
        _test.Host.RunFrames(2);
        Assert.Same(truck, sky.Player);
        Assert.Same(camera, sky.Camera);
        // Two frames have passed since the time was set, and hour 24 must not have turned into 0.
        Assert.Equal(24f, sky.CurrentHour);
    }

    [Theory]
    [InlineData("Clear Sky", 12, false)]
    [InlineData("Heavy Rain", 12, true)]
    [InlineData("Foggy 1", 23, false)]
    public void The_sky_lights_the_scene_and_drives_the_rain(string preset, int hour, bool raining)
    {
        var sky = MakeSky();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        var rain = new GameObject("Rain").AddComponent<ParticleSystem>();
        // Keeps the particle system from starting by itself, so that a playing rain can only come
        // from the controller.
        rain.PlayOnAwake = false;
        sky.SunLight = sun;
        sky.Rain = rain;
        sky.SetTime(2021, 172, hour, 0, 0);
        sky.ChangeWeather(preset);

        _test.Host.RunSeconds(12);

        // The expected values are read from the model after the run, so the scene must match the
        // latest state rather than fixed numbers.
        var state = sky.Model.State;
        Assert.Equal(state.SkyColor, RenderSettings.SkyColor);
        Assert.Equal(state.FogDensity, RenderSettings.FogDensity);
        Assert.Equal(state.SunIntensity, sun.Intensity);
        // The state's direction is normalised first because Forward is compared as a unit vector.
        Assert.True(Vector3.Distance(Vector3.Normalize(state.SunDirection), sun.Transform.Forward) < 1e-3f);
        Assert.Equal(raining, rain.IsPlaying);
        // The rate scales with rain intensity and also with the quality level's particle scale.
        Assert.Equal(sky.FullEmission * state.RainIntensity * QualityLevels.ParticleScale, rain.EmissionRate, 3);
    }
}
