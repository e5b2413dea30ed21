using Furrowline.Game.Sky;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes.Preview;

/// <summary>
/// Picks the time of day and weather by the player's names, with the truck's lights by the same rules as the
/// driving scene, and switches the beams, so the sky's looks can be judged and scripted ("invoke SkyLook.ChangeWeather RainStorm").
/// </summary>
public sealed class SkyLook : Behaviour
{
    public SkyController? Sky { get; set; }
    public TruckController? Truck { get; set; }
    public List<Light> StreetLamps { get; set; } = [];

    /// <summary>Sets the named time of day ("Sunrise", "Noon", "Sunset", "Night"); street lamps light at night.</summary>
    public void ChangeDayNight(string value)
    {
        if (SkyChoices.FindTimeOfDay(value) is not { } time || Sky is null)
        {
            return;
        }
        Sky.SetTime(2021, 1, time.Hour, time.Minute, 0);
        Beams(time.LightsOn ? "low" : "off");
        foreach (var lamp in StreetLamps)
        {
            lamp.GameObject.SetActive(time.LightsOn);
        }
    }

    /// <summary>Changes to the named weather ("Clear" ... "RainStorm") or, failing that, to a sky preset by its own name ("Heavy Snow").</summary>
    public void ChangeWeather(string value)
    {
        if (Sky is null)
        {
            return;
        }
        // Each look starts from an empty sky, so no flakes of the last one drift through the next picture.
        Sky.Rain?.Clear();
        Sky.Snow?.Clear();
        if (SkyChoices.FindWeather(value) is { } weather)
        {
            Sky.ChangeWeather(weather.Preset);
        }
        else
        {
            Sky.ChangeWeather(value);
        }
    }

    /// <summary>"off", "low", "high" or "both".</summary>
    public void Beams(string which)
    {
        Truck?.LowBeamLights?.SetActive(which is "low" or "both");
        Truck?.HighBeamLights?.SetActive(which is "high" or "both");
    }
}
