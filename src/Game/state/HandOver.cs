using Furrowline.Platform.Core;

namespace Furrowline.Game.State;

/// <summary>
/// What carries a job from the menu to the driving scene, for one engine: it outlives scenes but is never saved.
/// <see cref="GameController"/>'s static hand-over fields read and write the one of the engine on the calling thread.
/// </summary>
public sealed class HandOver
{
    public string? StartingLocation { get; set; }
    public string? DestinationLocation { get; set; }

    /// <summary>1-based trailer number.</summary>
    public int CurrentTrailer { get; set; } = 1;

    public float ThisTruckTotalFuel { get; set; }
    public float TruckMaxSpeed { get; set; }
    public int CurrentJobIndex { get; set; }
    public string? JobTitle { get; set; }
    public int JobRewardAmount { get; set; }

    /// <summary>"Easy" or "Tough".</summary>
    public string ToughOrEasyMode { get; set; } = "Tough";

    /// <summary>"MainFreeCash" or "PlayFreeCash" while a rewarded video is out; empty once handled.</summary>
    public string? RewardedAdFor { get; set; }

    public bool IsFirstTime { get; set; } = true;
    public bool IsRestarting { get; set; }
    public bool IsFromPlay { get; set; }

    public static HandOver Of(Engine engine) => engine.Services.GetOrAdd<HandOver>();
}
