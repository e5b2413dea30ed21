using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Core;

/// <summary>Writes every lifecycle call as "Object.Callback" into its thread's journal and can run a hook in Update.</summary>
public class Probe : Behaviour, IUpdate, ILateUpdate, IFixedUpdate
{
    // One journal per thread: each test's engine runs its callbacks on the test's own thread.
    [ThreadStatic]
    private static List<string>? _journal;

    public static List<string> Journal => _journal ??= [];

    /// <summary>Runs inside this probe's next Updates until it returns true.</summary>
    public Func<bool>? DuringUpdate;

    public int Updates { get; private set; }
    public int FixedUpdates { get; private set; }

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    /// <summary>Runs every frame while live.</summary>
    public void Update()
    {
        Updates++;
        Note("Update");
        if (DuringUpdate is { } hook && hook())
        {
            DuringUpdate = null;
        }
    }

    /// <summary>Runs every frame after the updates.</summary>
    public void LateUpdate() => Note("LateUpdate");

    /// <summary>Runs every fixed step.</summary>
    public void FixedUpdate()
    {
        FixedUpdates++;
        Note("FixedUpdate");
    }

    protected void Note(string what) => Journal.Add($"{Name}.{what}");
}

/// <summary>A probe whose update runs a hook once, for changing the world in the middle of an Update pass.</summary>
public static class ProbeHooks
{
    public static void OnNextUpdate(this GameObject go, Action action) =>
        go.GetComponent<Probe>()!.DuringUpdate = () =>
        {
            action();
            return true;
        };
}
