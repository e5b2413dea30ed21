using Furrowline.Game.Trailer;
using Furrowline.Platform.Host;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Bench;

/// <summary>The drive's set-up the benchmarks share: the first job in Tough mode, then the trailer coupled and the engine running.</summary>
public static class DriveStart
{
    /// <summary>Loads the driving scene and picks the first job card and Tough mode, as a player's pointer would.</summary>
    public static void PickJob(HeadlessHost host)
    {
        host.LoadFirstScene();
        host.RunUntil(() => host.Find("JobCargoSelectionPanel") is { ActiveInHierarchy: true }, 10);
        host.Click("JobCard1");
        host.Click("LetsPlay");
        host.Click("ToughMode");
    }

    /// <summary>Couples the trailer where it stands and starts the engine; the truck is ready to drive off.</summary>
    public static void CoupleAndStart(HeadlessHost host)
    {
        host.Engine.FindObjectOfType<TrailerScriptUpdated>()!.AttachTrailer(PlayerVehicle.Active!);
        host.RunSeconds(1);
        host.Click("EngineStartOrStop");
        host.RunSeconds(1.5);
    }
}
