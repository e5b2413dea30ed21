using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ads;

/// <summary>
/// The house network's clock hand: delivers its callbacks when their latency is over, on the frame thread
/// or on a worker, and lives across scene loads so that open ads and forms survive them.
/// </summary>
internal sealed class HouseAdRunner : Behaviour, IUpdate
{
    private readonly List<Scheduled> _pending = [];
    private readonly List<Scheduled> _due = [];

    private readonly record struct Scheduled(double DueAt, Action Action, bool OnFrameThread);

    /// <summary>The runner of the running engine, made on first use (and again if its object was destroyed).</summary>
    public static HouseAdRunner Current
    {
        get
        {
            var services = Engine.Current.Services;
            if (services.TryGet<HouseAdRunner>(out var live) && !live.IsDestroyed)
            {
                return live;
            }
            var go = new GameObject("HouseAds");
            GameObject.DontDestroyOnLoad(go);
            var runner = go.AddComponent<HouseAdRunner>();
            services.Set(runner);
            return runner;
        }
    }

    private static HouseAdPlayTime PlayTime => HouseAdNetwork.Current.PlayTime;

    /// <summary>Runs the action after this many seconds of real time; ads and forms work while the game is paused.</summary>
    public void Schedule(float delaySeconds, Action action, bool onFrameThread = true) =>
        _pending.Add(new Scheduled(Time.RealTime + Math.Max(0f, delaySeconds), action, onFrameThread));

    /// <summary>Runs every frame: hands over the callbacks whose time has come, in the order they were asked for.</summary>
    public void Update()
    {
        PlayTime.Tick(Time.RealTime, Engine.IsFocused);
        var now = Time.RealTime + 1e-9;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].DueAt <= now)
            {
                _due.Add(_pending[i]);
                _pending.RemoveAt(i);
                i--;
            }
        }
        foreach (var item in _due)
        {
            if (item.OnFrameThread)
            {
                Run(item.Action);
            }
            else
            {
                ThreadPool.QueueUserWorkItem(static a => Run((Action)a!), item.Action);
            }
        }
        _due.Clear();
    }

    /// <summary>The run is ending (the engine goes down with its kept objects): the play time is kept for the next.</summary>
    protected internal override void OnDestroy()
    {
        PlayTime.Tick(Time.RealTime, Engine.IsFocused);
        PlayTime.Write();
    }

    internal static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Ad callback");
        }
    }
}
