using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Platform.Tests.Ads;

/// <summary>A headless engine in a fresh folder with the house network started and set to answer at once on the frame thread.</summary>
public sealed class HouseAdsRig : IDisposable
{
    private readonly bool _ownsFolder;

    public HouseAdsRig(string? folder = null, bool startSdk = true)
    {
        Log.EchoToStderr = false;
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("furrowline-ads-").FullName;
        Host = new HeadlessHost(Folder);
        Host.RunFrame();
        Network.Settings.LoadLatencySeconds = 0f;
        Network.Settings.StartLatencySeconds = 0f;
        ConsentModule.Settings.LatencySeconds = 0f;
        AdSdk.RaiseAdEventsOnMainThread = true;
        if (startSdk)
        {
            AdSdk.Initialize(() => { });
            Frames();
        }
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public HouseAdNetwork Network => HouseAdNetwork.Current;

    public void Frames(int n = 2) => Host.RunFrames(n);

    public bool Shown(string name) => Host.Find(name) is not null;

    /// <summary>Disposes the engine but keeps the folder, for a second run on the same data.</summary>
    public void EndRun() => Host.Dispose();

    public void Dispose()
    {
        if (!Host.Engine.IsDisposed)
        {
            Host.Dispose();
        }
        if (_ownsFolder)
        {
            Directory.Delete(Folder, true);
        }
    }
}
