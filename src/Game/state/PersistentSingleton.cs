using Furrowline.Platform.Core;

namespace Furrowline.Game.State;

/// <summary>
/// A component that lives for the whole run: the first one created becomes the live instance and survives
/// scene loads; a later one destroys its own object at once; the accessor makes a bare one when none lives.
/// The live instance belongs to its engine, so two engines in one process each have their own.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>, new()
{
#pragma warning disable IDE1006 // named as the game's data names it
    /// <summary>The live instance of the engine running on this thread; null until the first one is created.</summary>
    private static T? instance
    {
        get => LiveSlot.Of(Engine.Current).Live;
        set => LiveSlot.Of(Engine.Current).Live = value;
    }
#pragma warning restore IDE1006

    /// <summary>The live instance; when none lives, a bare one is created on a new object named after the type.</summary>
    public static T Instance
    {
        get
        {
            if (instance is { IsDestroyed: false } live)
            {
                return live;
            }
            // Woken at once, even while a scene is being built, so its first query finds it ready.
            var made = new GameObject(typeof(T).Name).AddComponent<T>();
            Engine.Current.WakeNow(made.GameObject);
            return instance is { IsDestroyed: false } woken ? woken : made;
        }
    }

    /// <summary>The live instance, or null when none lives; for a caller that must not create one, such as a teardown.</summary>
    public static T? Live => instance is { IsDestroyed: false } live ? live : null;

    /// <summary>Runs on creation: a duplicate removes its object, the first one becomes the live instance.</summary>
    protected sealed override void Awake()
    {
        BeforeClaim();
        var slot = LiveSlot.Of(Engine);
        if (slot.Live is { IsDestroyed: false } && slot.Live != this)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        slot.Live = (T)this;
        GameObject.DontDestroyOnLoad(GameObject);
        OnCreated();
    }

    /// <summary>Runs on creation of every instance, duplicates too, before the duplicate check.</summary>
    protected virtual void BeforeClaim()
    {
    }

    /// <summary>Runs once, on creation of the instance that became the live one.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Runs when the object goes away; for the live instance only at the end of the run.</summary>
    protected override void OnDestroy()
    {
        if (Engine.Services.TryGet<LiveSlot>(out var slot) && slot.Live == this)
        {
            slot.Live = null;
        }
    }

    /// <summary>One engine's live instance of <typeparamref name="T"/>, kept in its services.</summary>
    private sealed class LiveSlot
    {
        public T? Live { get; set; }

        public static LiveSlot Of(Engine engine) => engine.Services.GetOrAdd<LiveSlot>();
    }
}
