/*
 * Boots the preview scene, lets it run for two seconds, then checks the built world, the moving
 * truck and two on-screen controls in one pass. The steps share one running game, so their order
 * matters.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Scenes.Preview;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Tests.Scenes;

public sealed class PreviewSceneTests
{
    [Fact]
    public void The_preview_builds_its_world_drives_its_truck_and_answers_its_controls()
    {
        using var game = new GameHost(SceneNames.Preview);
        var truck = game.Find<PreviewDrive>();
        var start = truck.Transform.Position.Z;

        game.Host.RunSeconds(2);

        Assert.Equal(SceneNames.Preview, game.Scene);
        Assert.Equal(ShadowMode.All, QualitySettings.Shadows);
        Assert.Equal(2, RenderWorld.Cameras.Length);
        Assert.True(RenderWorld.Renderers.Length > 100);
        Assert.True(truck.Transform.Position.Z > start);
        // The text must not start with 0, so "0 km/h" fails and a reading such as "12 km/h"
        // passes.
        Assert.Contains(game.Host.ShownTexts(), text => text.EndsWith("km/h", StringComparison.Ordinal) && !text.StartsWith('0'));

        game.Host.Click("Rain");
        // The label is read only after a frame has run on the click.
        game.Host.RunFrame();
        Assert.Contains("Rain: on", game.Host.ShownTexts());
        Assert.True(game.Host.Get("Rain Cloud").GetComponent<ParticleSystem>()!.IsPlaying);

        game.Host.SetSlider("Sun Height", 20f);
        Assert.Equal(20f, RenderSettings.Sun!.Transform.EulerAngles.X, 2);
    }
}
