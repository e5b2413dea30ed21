/*
 * Adds, finds and removes the components of one game object. Look-ups go through the list in the
 * order components were added and pass over destroyed ones; the child and parent searches repeat
 * that look-up along the Transform tree. T may be an interface as well as a component class.
 */
namespace Furrowline.Platform.Core;

public sealed partial class GameObject
{
    /// <summary>Adds a component; it wakes at once when the object is live.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        // The object is set and the component listed before Sync, so callbacks run by Sync can
        // already use both.
        var component = new T { GameObject = this };
        _components.Add(component);
        component.Sync(ActiveInHierarchy);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>
    /// When this returns false, component is null despite its non-nullable type.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>
    /// Depth-first, this object before its children. Without includeInactive, a hidden object ends
    /// the search of its whole branch, since nothing below it can be live.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends in the same depth-first order and leaves earlier entries in results.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this object itself and does not check liveness, so components on hidden objects
    /// are found too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// The component stays listed while its teardown runs and leaves the list only afterwards.
    /// </summary>
    internal void RemoveComponent(Component component)
    {
        component.Teardown();
        _components.Remove(component);
    }
}
