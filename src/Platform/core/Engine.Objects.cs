namespace Furrowline.Platform.Core;

public sealed partial class Engine
{
    private int _awakeSuspended;

    /// <summary>While a scene or template is being built, components wait to wake until the whole tree exists.</summary>
    internal bool AwakeSuspended => _awakeSuspended > 0;

    /// <summary>Builds a tree with waking held back, then wakes the live part of it.</summary>
    public GameObject Instantiate(Func<GameObject> factory, Transform? parent = null)
    {
        _awakeSuspended++;
        GameObject root;
        try
        {
            root = factory();
            if (parent is not null)
            {
                root.Transform.SetParent(parent, false);
            }
        }
        finally
        {
            _awakeSuspended--;
        }
        if (!AwakeSuspended)
        {
            root.SyncTree();
        }
        return root;
    }

    /// <summary>Wakes a tree now even while a scene is being built: a run-long service asked for mid-build must answer at once.</summary>
    public void WakeNow(GameObject root)
    {
        var held = _awakeSuspended;
        _awakeSuspended = 0;
        try
        {
            root.SyncTree();
        }
        finally
        {
            _awakeSuspended = held;
        }
    }

    internal void DestroyLater(GameObject go)
    {
        if (!go.IsDestroyed && !_pendingDestroys.Contains(go))
        {
            _pendingDestroys.Add(go);
        }
    }

    internal void DestroyLater(Component c)
    {
        if (!c.Destroyed && !_pendingComponentDestroys.Contains(c))
        {
            _pendingComponentDestroys.Add(c);
        }
    }

    internal void Register(Component c)
    {
        if (!c.Started)
        {
            _pendingStarts.Add(c);
        }
        if (c is IUpdate)
        {
            _updates.Add(c);
        }
        if (c is ILateUpdate)
        {
            _lateUpdates.Add(c);
        }
        if (c is IFixedUpdate)
        {
            _fixedUpdates.Add(c);
        }
    }

    internal void Unregister(Component c)
    {
        if (c is IUpdate)
        {
            _updates.Remove(c);
        }
        if (c is ILateUpdate)
        {
            _lateUpdates.Remove(c);
        }
        if (c is IFixedUpdate)
        {
            _fixedUpdates.Remove(c);
        }
    }

    /// <summary>
    /// Runs one of the component's own lifecycle callbacks; an exception is logged and ends only that callback. Named
    /// by a step rather than passed as a delegate, since a delegate would be made anew on every enable and disable.
    /// </summary>
    internal void Call(Component c, LifecycleStep step)
    {
        try
        {
            switch (step)
            {
                case LifecycleStep.Awake: c.Awake(); break;
                case LifecycleStep.OnEnable: c.OnEnable(); break;
                case LifecycleStep.OnDisable: c.OnDisable(); break;
                case LifecycleStep.Start: c.Start(); break;
                default: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{step} of {c.GetType().Name} on '{c.GameObject}'");
        }
    }

    /// <summary>Runs one callback of the component; an exception is logged and ends only that callback.</summary>
    internal void Call(Component c, Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{what} of {c.GetType().Name} on '{c.GameObject}'");
        }
    }

    /// <summary>Nothing of the old scene's sky, fog, sun or quality carries over; the game then applies its stored choices.</summary>
    private void StartSceneState()
    {
        Services.DropSceneScoped();
        try
        {
            SceneStarting?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Starting scene '{Scenes.ActiveScene.Name}'");
        }
    }

    private void LoadPendingScene()
    {
        var build = Scenes.TakePending();
        if (build is null)
        {
            return;
        }
        for (var i = 0; i < Objects.Count; i++)
        {
            var go = Objects[i];
            if (go is not null && go.Transform.Parent is null && !go.Scene.IsPersistent)
            {
                go.Teardown();
            }
        }
        _pendingDestroys.RemoveAll(static g => g.IsDestroyed);
        Objects.Compact();
        var firstNew = Objects.Count;
        _awakeSuspended++;
        try
        {
            StartSceneState();
            build();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building scene '{Scenes.ActiveScene.Name}'");
        }
        finally
        {
            _awakeSuspended--;
        }
        // Wake each new subtree from its top: a root, or an object the scene hung under a survivor.
        for (var i = firstNew; i < Objects.Count; i++)
        {
            var go = Objects[i];
            if (go is not null && (go.Transform.Parent is not { } parent || parent.GameObject.RegistryIndex < firstNew))
            {
                go.SyncTree();
            }
        }
    }
}
