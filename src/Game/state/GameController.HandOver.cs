namespace Furrowline.Game.State;

public sealed partial class GameController
{
    // Fields that carry a job from the menu to the driving scene; they outlive scenes but are never saved.

    public static string? StartingLocation { get; set; }
    public static string? DestinationLocation { get; set; }

    /// <summary>1-based trailer number.</summary>
    public static int CurrentTrailer { get; set; } = 1;

    public static float ThisTruckTotalFuel { get; set; }
    public static float TruckMaxSpeed { get; set; }
    public static int CurrentJobIndex { get; set; }
    public static string? JobTitle { get; set; }
    public static int JobRewardAmount { get; set; }

    /// <summary>"Easy" or "Tough".</summary>
    public static string ToughOrEasyMode { get; set; } = "Tough";

    /// <summary>"MainFreeCash" or "PlayFreeCash" while a rewarded video is out; empty once handled.</summary>
    public static string? RewardedAdFor { get; set; }

    public static bool IsFirstTime { get; set; } = true;
    public static bool IsRestarting { get; set; }
    public static bool IsFromPlay { get; set; }

    /// <summary>Runs when a new run of the game starts, before its first scene: puts every hand-over field at its start value.</summary>
    public static void ResetHandOver()
    {
        StartingLocation = null;
        DestinationLocation = null;
        CurrentTrailer = 1;
        ThisTruckTotalFuel = 0f;
        TruckMaxSpeed = 0f;
        CurrentJobIndex = 0;
        JobTitle = null;
        JobRewardAmount = 0;
        ToughOrEasyMode = "Tough";
        RewardedAdFor = null;
        IsFirstTime = true;
        IsRestarting = false;
        IsFromPlay = false;
    }
}
