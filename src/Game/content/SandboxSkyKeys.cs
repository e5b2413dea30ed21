using Furrowline.Platform.Core;
using Furrowline.Platform.Sky;

namespace Furrowline.Game.Content;

/// <summary>The sandbox's sky keys: N moves the clock on three hours, K steps through the weather presets.</summary>
public sealed class SandboxSkyKeys : Behaviour, IUpdate
{
    private int _preset;

    public SkyController? Sky { get; set; }

    /// <summary>Runs every frame: reads the keys' presses.</summary>
    public void Update()
    {
        if (Sky is null)
        {
            return;
        }
        if (Input.GetKeyDown(Key.N))
        {
            var hour = ((int)Sky.CurrentHour + 3) % 24;
            Sky.SetTime(2021, 172, hour, 0, 0);
        }
        if (Input.GetKeyDown(Key.K))
        {
            _preset = (_preset + 1) % WeatherPresets.All.Count;
            Sky.ChangeWeather(WeatherPresets.All[_preset].Name);
        }
    }
}
