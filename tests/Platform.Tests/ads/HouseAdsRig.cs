using Furrowline.Platform.Ads;
using Furrowline.Platform.Host;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Ads;

/// <summary>A test engine with the house network started and set to answer at once on the frame thread.</summary>
public sealed class HouseAdsRig : IDisposable
{
    private readonly TestEngine _test;

    public HouseAdsRig(string? folder = null, bool startSdk = true)
    {
        _test = new TestEngine(folder: folder);
        Host.RunFrame();
        Network.Settings.LoadLatencySeconds = 0f;
        Network.Settings.StartLatencySeconds = 0f;
        // The ads' own lives are tried here; the frequency cap has its own tests.
        Network.Settings.FrequencyCapped = false;
        ConsentModule.Settings.LatencySeconds = 0f;
        AdSdk.RaiseAdEventsOnMainThread = true;
        if (startSdk)
        {
            AdSdk.Initialize(() => { });
            Frames();
        }
    }

    public string Folder => _test.Folder;
    public HeadlessHost Host => _test.Host;
    public HouseAdNetwork Network => HouseAdNetwork.Current;

    public void Frames(int n = 2) => Host.RunFrames(n);

    public bool Shown(string name) => Host.Find(name) is not null;

    /// <summary>Disposes the engine but keeps the folder, for a second run on the same data.</summary>
    public void EndRun() => _test.EndRun();

    public void Dispose() => _test.Dispose();
}
