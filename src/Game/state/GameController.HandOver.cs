using Furrowline.Platform.Core;

namespace Furrowline.Game.State;

public sealed partial class GameController
{
    // Fields that carry a job from the menu to the driving scene; they outlive scenes but are never saved.
    // Each engine has its own (HandOver in its services); these read and write the one running on this thread.

    private static HandOver Now => HandOver.Of(Engine.Current);

    public static string? StartingLocation { get => Now.StartingLocation; set => Now.StartingLocation = value; }
    public static string? DestinationLocation { get => Now.DestinationLocation; set => Now.DestinationLocation = value; }

    /// <summary>1-based trailer number.</summary>
    public static int CurrentTrailer { get => Now.CurrentTrailer; set => Now.CurrentTrailer = value; }

    public static float ThisTruckTotalFuel { get => Now.ThisTruckTotalFuel; set => Now.ThisTruckTotalFuel = value; }
    public static float TruckMaxSpeed { get => Now.TruckMaxSpeed; set => Now.TruckMaxSpeed = value; }
    public static int CurrentJobIndex { get => Now.CurrentJobIndex; set => Now.CurrentJobIndex = value; }
    public static string? JobTitle { get => Now.JobTitle; set => Now.JobTitle = value; }
    public static int JobRewardAmount { get => Now.JobRewardAmount; set => Now.JobRewardAmount = value; }

    /// <summary>"Easy" or "Tough".</summary>
    public static string ToughOrEasyMode { get => Now.ToughOrEasyMode; set => Now.ToughOrEasyMode = value; }

    /// <summary>"MainFreeCash" or "PlayFreeCash" while a rewarded video is out; empty once handled.</summary>
    public static string? RewardedAdFor { get => Now.RewardedAdFor; set => Now.RewardedAdFor = value; }

    public static bool IsFirstTime { get => Now.IsFirstTime; set => Now.IsFirstTime = value; }
    public static bool IsRestarting { get => Now.IsRestarting; set => Now.IsRestarting = value; }
    public static bool IsFromPlay { get => Now.IsFromPlay; set => Now.IsFromPlay = value; }

    /// <summary>
    /// Runs when a new run of the game starts, before its first scene: puts every hand-over field of this thread's
    /// engine at its start value. With no engine running there is nothing to reset: the next engine starts fresh.
    /// </summary>
    public static void ResetHandOver()
    {
        if (Engine.IsRunning)
        {
            Engine.Current.Services.Set(new HandOver());
        }
    }
}
