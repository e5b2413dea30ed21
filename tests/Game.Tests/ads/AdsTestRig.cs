using Furrowline.Game.Ads;
using Furrowline.Game.State;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Game.Tests.Ads;

/// <summary>A headless engine holding a configured ads manager; the house network answers on the next frame.</summary>
public sealed class AdsTestRig : IDisposable
{
    private readonly TestHost _test = new();

    public AdsTestRig()
    {
        GameController.ResetHandOver();
        Host.RunFrame();
        Network.Settings.LoadLatencySeconds = 0f;
        Network.Settings.StartLatencySeconds = 0f;
        // The ads' own lives are tried here; the frequency cap has its own tests.
        Network.Settings.FrequencyCapped = false;
        ConsentModule.Settings.LatencySeconds = 0f;
        Manager = AdsManagerBuilder.Create();
        Host.RunFrame();
    }

    public string Folder => _test.Folder;
    public HeadlessHost Host => _test.Host;
    public AdsManager Manager { get; }
    public HouseAdNetwork Network => HouseAdNetwork.Current;

    public void Frames(int n = 3) => Host.RunFrames(n);

    public bool Shown(string name) => Host.Find(name) is not null;

    /// <summary>Starts the SDK outside the consent region and lets the first loads answer.</summary>
    public void StartAds(int consentState = AdsManager.ConsentNotRequired)
    {
        Manager.SetupAndInitializeAds(consentState);
        Frames();
    }

    public void Dispose() => _test.Dispose();
}

/// <summary>Stands for the menu or driving controller that asked for a rewarded video.</summary>
public sealed class RewardedRequesterStub : Behaviour, IRewardedAdRequester
{
    public string RewardedAdKey { get; set; } = AdsManager.MainFreeCash;

    public List<bool> Results { get; } = [];

    public void FreeGoldRewardedOrNot(bool isrewarded) => Results.Add(isrewarded);
}
