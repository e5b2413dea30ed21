using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>The light switch: off, low beam, high beam, with its three icons.</summary>
public sealed class CockpitLights
{
    public string State { get; set; } = "Off";
    public GameObject? Off { get; set; }
    public GameObject? LowBeam { get; set; }
    public GameObject? HighBeam { get; set; }

    /// <summary>Steps the switch; the truck's lamps follow when it is given.</summary>
    public void Step(TruckController? lamps)
    {
        State = State switch
        {
            "Off" => "LowBeam",
            "LowBeam" => "HighBeam",
            _ => "Off",
        };
        Off?.SetActive(State == "Off");
        LowBeam?.SetActive(State == "LowBeam");
        HighBeam?.SetActive(State == "HighBeam");
        lamps?.LowBeamLights?.SetActive(State == "LowBeam");
        lamps?.HighBeamLights?.SetActive(State == "HighBeam");
    }
}
