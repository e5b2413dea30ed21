namespace Furrowline.Platform.Core;

/// <summary>A piece of behaviour or state attached to one object, with the engine's lifecycle.</summary>
public abstract class Component
{
    private bool _enabled = true;

    // Positions in the engine's update, late-update and fixed-update lists (-1: not listed).
    internal readonly int[] CallbackSlots = [-1, -1, -1];

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;

    /// <summary>The engine the component's object lives in; its <see cref="Engine.Services"/> hold the packages' state.</summary>
    public Engine Engine => GameObject.Engine;

    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal bool Awoken { get; private set; }
    internal bool IsEnabledNow { get; private set; }
    internal bool Started { get; set; }
    internal bool Destroyed { get; private set; }

    /// <summary>Whether the component takes part when its object is live; toggling it calls OnEnable or OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (Awoken && !Destroyed)
            {
                Sync(GameObject.ActiveInHierarchy);
            }
        }
    }

    /// <summary>True while the object is live and this component is enabled.</summary>
    public bool IsActiveAndEnabled => IsEnabledNow;

    public bool IsDestroyed => Destroyed;

    /// <summary>Runs once, the first time the object is live after the component was added.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Runs each time the component becomes live and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Runs each time the component stops being live and enabled, and before it is destroyed.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Runs once, in the frame's update phase, before the component's first Update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Runs once when the component or its object is destroyed, if it ever woke.</summary>
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Brings the lifecycle in line with whether the object is live.</summary>
    internal void Sync(bool objectLive)
    {
        var engine = GameObject.Engine;
        // Only waking is held back while a tree is built; components already awake follow their object at once.
        if (Destroyed || (engine.AwakeSuspended && !Awoken))
        {
            return;
        }
        if (objectLive && !Awoken)
        {
            Awoken = true;
            engine.Call(this, LifecycleStep.Awake);
            objectLive = GameObject.ActiveInHierarchy && !Destroyed;
        }
        var shouldRun = objectLive && _enabled;
        if (shouldRun && !IsEnabledNow)
        {
            IsEnabledNow = true;
            engine.Register(this);
            engine.Call(this, LifecycleStep.OnEnable);
        }
        else if (!shouldRun && IsEnabledNow)
        {
            IsEnabledNow = false;
            engine.Unregister(this);
            engine.Call(this, LifecycleStep.OnDisable);
        }
        // A hidden object runs no sequences, whether or not this component was enabled.
        if (!objectLive)
        {
            engine.Sequences.StopAll(this);
        }
    }

    /// <summary>Ends the component: OnDisable, OnDestroy, and its sequences stop.</summary>
    internal void Teardown()
    {
        if (Destroyed)
        {
            return;
        }
        Sync(false);
        Destroyed = true;
        var engine = GameObject.Engine;
        engine.Sequences.StopAll(this);
        if (Awoken)
        {
            engine.Call(this, LifecycleStep.OnDestroy);
        }
    }
}
