namespace Furrowline.Platform.Core;

/// <summary>A node of a scene: a name, tag, layer, shown flag, transform and components.</summary>
public sealed partial class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _live;

    internal int RegistryIndex = -1;

    public GameObject(string name = "GameObject", Transform? parent = null, Transform? transform = null)
    {
        Engine = Engine.Current;
        Name = name;
        Transform = transform ?? new Transform();
        Transform.GameObject = this;
        Scene = Engine.Scenes.ActiveScene;
        Engine.Objects.Add(this);
        _live = true;
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
    }

    /// <summary>The engine this object lives in.</summary>
    public Engine Engine { get; }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Live: the object and all its parents are shown.</summary>
    public bool ActiveInHierarchy => _live && !IsDestroyed;

    internal IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Transform.Path;

    /// <summary>Shows or hides the object; its live descendants get OnEnable or OnDisable.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }
        _activeSelf = active;
        RefreshLive();
    }

    internal void OnParentChanged(bool wasLive)
    {
        var parent = Transform.Parent;
        MoveToScene(parent is null ? (Scene.IsPersistent ? Scene : Engine.Scenes.ActiveScene) : parent.GameObject.Scene);
        if (ActiveInHierarchy != wasLive || ComputeLive() != _live)
        {
            RefreshLive();
        }
    }

    private bool ComputeLive() => _activeSelf && (Transform.Parent is null || Transform.Parent.GameObject._live);

    /// <summary>Recomputes liveness down the tree and runs the lifecycle of every object whose state changed.</summary>
    internal void RefreshLive()
    {
        var live = ComputeLive();
        if (live == _live && !live)
        {
            return;
        }
        _live = live;
        SyncComponents();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RefreshLive();
        }
    }

    /// <summary>Runs pending Awake/OnEnable (or OnDisable) of this object's components.</summary>
    internal void SyncComponents()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Sync(ActiveInHierarchy);
        }
    }

    /// <summary>Runs pending lifecycle calls for this object and every descendant.</summary>
    internal void SyncTree()
    {
        SyncComponents();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.SyncTree();
        }
    }

    /// <summary>Destroys the tree now: OnDisable and OnDestroy run, sequences stop, it leaves the scene.</summary>
    internal void Teardown()
    {
        if (IsDestroyed)
        {
            return;
        }
        // A callback may destroy a sibling or component at once, or add a child, so look again after each one.
        var children = Transform.Children;
        while (children.Count > 0)
        {
            var last = children[^1];
            if (last.GameObject.IsDestroyed)
            {
                // Ended already, so it cannot take itself off the list.
                children.RemoveAt(children.Count - 1);
                continue;
            }
            last.GameObject.Teardown();
        }
        while (_components.Find(static c => !c.Destroyed) is { } standing)
        {
            standing.Teardown();
        }
        IsDestroyed = true;
        _live = false;
        Transform.Parent?.Children.Remove(Transform);
        Engine.Objects.Remove(this);
    }
}
