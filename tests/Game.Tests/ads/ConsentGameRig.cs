using Furrowline.Game.Ads;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Net;

namespace Furrowline.Game.Tests.Ads;

/// <summary>The whole game from its consent scene on the headless host, with the consent region given as the option.</summary>
public sealed class ConsentGameRig : IDisposable
{
    private readonly TestHost _test;

    public ConsentGameRig(string region, string? folder = null, bool online = true, Action<Engine>? beforeFirstFrame = null)
    {
        _test = new TestHost(new FurrowlineGame(), new HostOptions { ConsentRegion = region }, folder);
        Reachability.Override = online;
        beforeFirstFrame?.Invoke(Host.Engine);
        Host.LoadFirstScene();
        Host.RunFrame();
    }

    public string Folder => _test.Folder;
    public HeadlessHost Host => _test.Host;
    public string Scene => Host.Engine.Scenes.ActiveScene.Name;
    public ConsentGate Gate => Host.Engine.FindObjectOfType<ConsentGate>() ?? throw new InvalidOperationException("no consent gate");

    public bool Shown(string name) => Host.Find(name) is not null;

    public string Setting(string key) => Host.Engine.Settings.GetString(key);

    /// <summary>Runs until the next scene has replaced the consent scene; the simulated seconds it took.</summary>
    public double SecondsUntilNextScene(double limit = 20)
    {
        var start = Host.Clock.Seconds;
        Assert.True(Host.RunUntil(() => Scene != "Consent", limit), $"still in {Scene} after {limit} s");
        return Host.Clock.Seconds - start;
    }

    public void Dispose() => _test.Dispose();
}
