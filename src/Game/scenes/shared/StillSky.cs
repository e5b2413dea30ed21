using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Sky;

namespace Furrowline.Game.Scenes.Shared;

/// <summary>A scene's sky that stands still until the player changes it: a sun, the sky's own rain and snow, a clear midday.</summary>
public static class StillSky
{
    public static SkyController Build(GameObject player, GameObject camera, int hour = 12)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        var sky = new GameObject("Sky").AddComponent<SkyController>();
        sky.ProgressMode = TimeProgression.None;
        sky.CalculateSeason = false;
        sky.AutomaticWeather = false;
        sky.SunLight = sun;
        sky.Initialize(player, camera);
        sky.SetTime(2021, 172, hour, 0, 0);
        sky.ChangeWeather("Clear Sky");
        return sky;
    }
}
