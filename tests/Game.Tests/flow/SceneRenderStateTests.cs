/*
 * Changes the static render and quality settings from the sandbox scene, loads the welcome scene
 * and checks that they are back at their starting values. Because the settings are static, a value
 * left behind would carry over into the next scene.
 */
using Furrowline.Game.Flow;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Sky;

namespace Furrowline.Game.Tests.Flow;

public sealed class SceneRenderStateTests
{
    [Fact]
    public void The_next_scene_starts_under_a_fresh_sky_after_a_foggy_night_in_the_sandbox()
    {
        using var game = new GameHost(SceneNames.Sandbox);
        var sky = SkyController.Instance!;
        sky.SetTime(2021, 100, 23, 0, 0);
        sky.Model.ChangeWeather("Foggy 1", 0f);
        QualitySettings.Shadows = ShadowMode.All;
        game.Host.RunSeconds(0.5);
        // A newly built object supplies the expected values. The sky must differ from it before
        // the switch, or the comparison after the load would pass without any reset.
        var fresh = new SceneRenderSettings();
        Assert.True(RenderSettings.FogDensity > 0.01f);
        Assert.NotEqual(fresh.SkyColor, RenderSettings.SkyColor);

        game.Engine.Scenes.LoadScene(SceneNames.Welcome);
        game.Host.RunFrame();

        Assert.Equal(SceneNames.Welcome, game.Scene);
        Assert.Null(SkyController.Instance);
        Assert.Equal(
            (fresh.SkyColor, fresh.AmbientColor, fresh.SunColor, fresh.SunDirection, fresh.Fog, fresh.FogColor, fresh.FogDensity),
            (RenderSettings.SkyColor, RenderSettings.AmbientColor, RenderSettings.SunColor, RenderSettings.SunDirection,
                RenderSettings.Fog, RenderSettings.FogColor, RenderSettings.FogDensity));
        Assert.Null(RenderSettings.Sun);
        Assert.Equal(ShadowMode.Off, QualitySettings.Shadows);
    }
}
