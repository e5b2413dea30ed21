using Furrowline.Platform.Sky;

namespace Furrowline.RenderBench;

internal sealed partial class WorldRun
{
    /// <summary>Midnight in the storm preset through the sky package (rain, lightning, wet roads), both beams on, the street lamps lit.</summary>
    private void SetStormNight()
    {
        var sky = new Platform.Core.GameObject("Sky").AddComponent<SkyController>();
        sky.ProgressMode = TimeProgression.None;
        sky.CalculateSeason = false;
        sky.AutomaticWeather = false;
        sky.Model.WeatherTransitionSeconds = 0f;
        sky.Initialize(_world.Truck.GameObject, _camera.GameObject);
        sky.SetTime(2021, 1, 24, 0, 0);
        sky.ChangeWeather("Storm");
        _world.Truck.LowBeamLights!.SetActive(true);
        _world.Truck.HighBeamLights!.SetActive(true);
    }
}
