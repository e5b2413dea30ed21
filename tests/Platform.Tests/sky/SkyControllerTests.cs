using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Sky;

namespace Furrowline.Platform.Tests.Sky;

public sealed class SkyControllerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-sky-").FullName;
    private readonly HeadlessHost _host;

    public SkyControllerTests()
    {
        Log.EchoToStderr = false;
        _host = new HeadlessHost(_folder);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, true);
    }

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
        _host.RunFrame();
        Assert.Null(SkyController.Instance);
    }

    [Fact]
    public void The_weather_blends_with_game_time_and_holds_while_the_clock_is_stopped()
    {
        var sky = MakeSky();
        sky.Model.WeatherTransitionSeconds = 2f;
        sky.ChangeWeather("Light Rain");
        Time.TimeScale = 0f;
        _host.RunSeconds(3);
        Assert.Equal(0f, sky.State.RainIntensity);
        Time.TimeScale = 1f;
        _host.RunSeconds(2.1);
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
        _host.RunFrames(2);
        Assert.Same(truck, sky.Player);
        Assert.Same(camera, sky.Camera);
        Assert.Equal(24f, sky.CurrentHour);
    }
}
