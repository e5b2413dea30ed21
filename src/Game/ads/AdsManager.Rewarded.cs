using Furrowline.Game.State;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

/// <summary>A scene controller that asks for rewarded videos and takes their result.</summary>
public interface IRewardedAdRequester
{
    /// <summary>The value of <see cref="GameController.RewardedAdFor"/> this requester answers to.</summary>
    string RewardedAdKey { get; }

    /// <summary>Runs when a rewarded video asked for under this key has ended: true when the reward was earned.</summary>
    void FreeGoldRewardedOrNot(bool isrewarded);
}

public sealed partial class AdsManager
{
    public const string MainFreeCash = "MainFreeCash";
    public const string PlayFreeCash = "PlayFreeCash";

    private readonly List<IRewardedAdRequester> _requesters = [];

    /// <summary>Drops the loaded rewarded video and asks for a new one; called at start-up, by retry timers and after each video.</summary>
    public void LoadRewardedAd()
    {
        if (rewardedAd is not null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        RewardedAd.Load(RewardedAdId, new AdRequest(), OnRewardedLoaded);
    }

    private void OnRewardedLoaded(RewardedAd? ad, AdError? error)
    {
        CancelInvoke(nameof(LoadRewardedAd));
        if (ad is null || error is not null)
        {
            ReloadRewardedAdAttempts++;
            Invoke(LoadRewardedAd, BackOffSeconds(ReloadRewardedAdAttempts));
            return;
        }
        ReloadRewardedAdAttempts = 0;
        rewardedAd = ad;
        ad.FullScreenClosed += LoadRewardedAd;
        ad.FullScreenFailed += _ => LoadRewardedAd();
    }

    /// <summary>Shows a rewarded video for the requester named in <see cref="GameController.RewardedAdFor"/>; false at once when none is ready.</summary>
    public void ShowRewardedVideoAd()
    {
        if (rewardedAd is { } ad && ad.CanShowAd())
        {
            ad.Show(_ => RewardedVideoAdResult(true));
            return;
        }
        RewardedVideoAdResult(false);
        LoadRewardedAd();
    }

    /// <summary>Hands the result to the live controller that asked for the video; nothing happens when there is none.</summary>
    public void RewardedVideoAdResult(bool rewarded)
    {
        var key = GameController.RewardedAdFor;
        if (key is not (MainFreeCash or PlayFreeCash))
        {
            return;
        }
        _requesters.Clear();
        Engine.Current.FindObjectsOfType(_requesters);
        foreach (var requester in _requesters)
        {
            if (requester.RewardedAdKey == key)
            {
                requester.FreeGoldRewardedOrNot(rewarded);
                break;
            }
        }
        _requesters.Clear();
    }
}
