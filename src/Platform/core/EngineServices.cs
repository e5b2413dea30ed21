using System.Diagnostics.CodeAnalysis;

namespace Furrowline.Platform.Core;

/// <summary>
/// The state each package keeps for one engine, one instance per type: what would otherwise be a process-wide
/// static lives here, so two engines never see each other's settings, lists or SDK states.
/// </summary>
public sealed class EngineServices
{
    private readonly Engine _engine;
    private object?[] _items = new object?[32];
    private Func<Engine, object>?[] _providers = new Func<Engine, object>?[32];
    private readonly List<object> _made = [];

    internal EngineServices(Engine engine)
    {
        _engine = engine;
    }

    /// <summary>The service of this type: registered, else made by its provider; throws when there is neither.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>(out var service) ? service : throw new InvalidOperationException($"No {typeof(T).Name} is registered with the engine.");

    /// <summary>The service of this type, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<Engine, T> create) where T : class
    {
        var slot = ServiceSlot<T>.Index;
        if (slot < _items.Length && _items[slot] is T live)
        {
            return live;
        }
        return TryGet<T>(out var provided) ? provided : Keep(create(_engine));
    }

    /// <summary>The service of this type, made with its parameterless constructor the first time it is asked for.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        var slot = ServiceSlot<T>.Index;
        if (slot < _items.Length && _items[slot] is T live)
        {
            return live;
        }
        return TryGet<T>(out var provided) ? provided : Keep(new T());
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class
    {
        var slot = ServiceSlot<T>.Index;
        if (slot < _items.Length && _items[slot] is T live)
        {
            service = live;
            return true;
        }
        if (slot < _providers.Length && _providers[slot] is { } provide)
        {
            service = Keep((T)provide(_engine));
            return true;
        }
        service = null;
        return false;
    }

    /// <summary>Registers (or replaces) the service of this type.</summary>
    public void Set<T>(T service) where T : class => Keep(service);

    /// <summary>Registers how to make the service of this type; it is made on first use.</summary>
    public void Provide<T>(Func<Engine, T> create) where T : class
    {
        var slot = ServiceSlot<T>.Index;
        Grow(slot);
        _providers[slot] = create;
    }

    /// <summary>Forgets the service of this type; its provider, if any, makes a fresh one on next use.</summary>
    public void Remove<T>() where T : class
    {
        var slot = ServiceSlot<T>.Index;
        if (slot < _items.Length && _items[slot] is { } old)
        {
            _items[slot] = null;
            _made.Remove(old);
        }
    }

    /// <summary>Forgets every scene-scoped service, so the scene about to be built starts from fresh ones.</summary>
    internal void DropSceneScoped()
    {
        for (var slot = 0; slot < _items.Length; slot++)
        {
            if (_items[slot] is ISceneScoped old)
            {
                _items[slot] = null;
                _made.Remove(old);
            }
        }
    }

    /// <summary>Disposes the services that need it, the last made first; the engine does this as it ends.</summary>
    internal void DisposeAll()
    {
        for (var i = _made.Count - 1; i >= 0; i--)
        {
            (_made[i] as IDisposable)?.Dispose();
        }
        _made.Clear();
        Array.Clear(_items);
    }

    private T Keep<T>(T service) where T : class
    {
        var slot = ServiceSlot<T>.Index;
        Grow(slot);
        if (_items[slot] is { } old)
        {
            _made.Remove(old);
        }
        _items[slot] = service;
        _made.Add(service);
        return service;
    }

    private void Grow(int slot)
    {
        if (slot >= _items.Length)
        {
            var size = Math.Max(slot + 1, _items.Length * 2);
            Array.Resize(ref _items, size);
            Array.Resize(ref _providers, size);
        }
    }
}

/// <summary>Numbers the service types once each, so a look-up is an array index.</summary>
internal static class ServiceSlot
{
    private static int _count;

    internal static int Next() => Interlocked.Increment(ref _count) - 1;
}

internal static class ServiceSlot<T>
{
    public static readonly int Index = ServiceSlot.Next();
}
