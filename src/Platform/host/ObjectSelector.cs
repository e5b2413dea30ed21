/*
 * Resolves a script's selector text to a game object, or a type name to a component, in the
 * current engine. Find chooses by prefix: tag and type selectors become a predicate that First
 * runs over the whole engine or, given a root, down its subtree. Other text goes to the engine's
 * or the transform's own lookup.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Host;

/// <summary>Finds a live object for a script: by name or "/"-path, "tag:TAG" or "type:COMPONENT", anywhere or under a root.</summary>
public static class ObjectSelector
{
    public static GameObject? Find(string selector, Transform? within)
    {
        // Prefixes are case-sensitive; "tag:Door" searches for the tag "Door".
        if (selector.StartsWith("tag:", StringComparison.Ordinal))
        {
            var tag = selector[4..];
            return First(within, go => go.CompareTag(tag));
        }
        if (selector.StartsWith("type:", StringComparison.Ordinal))
        {
            var type = selector[5..];
            return First(within, go => HasComponentNamed(go, type));
        }
        if (within is null)
        {
            return Engine.Current.Find(selector);
        }
        // The direct lookup wins; the deep search runs only when it finds nothing.
        return within.Find(selector)?.GameObject ?? within.FindDeep(selector)?.GameObject;
    }

    private static GameObject? First(Transform? within, Func<GameObject, bool> match)
    {
        if (within is not null)
        {
            return FirstBelow(within, match);
        }
        foreach (var go in Engine.Current.AllObjects())
        {
            if (go.ActiveInHierarchy && match(go))
            {
                return go;
            }
        }
        return null;
    }

    /// <summary>
    /// Depth first: the root itself may match, and an earlier child's whole subtree is searched
    /// before the next sibling. A node that fails the test does not stop the descent.
    /// </summary>
    private static GameObject? FirstBelow(Transform t, Func<GameObject, bool> match)
    {
        if (t.GameObject.ActiveInHierarchy && match(t.GameObject))
        {
            return t.GameObject;
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (FirstBelow(t.GetChild(i), match) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first component on a live object whose type has this short or full name.</summary>
    public static Component? FindComponent(string typeName)
    {
        foreach (var go in Engine.Current.AllObjects())
        {
            if (go.ActiveInHierarchy && ComponentNamed(go, typeName) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static bool HasComponentNamed(GameObject go, string type) => ComponentNamed(go, type) is not null;

    private static Component? ComponentNamed(GameObject go, string typeName)
    {
        var components = new List<Component>();
        go.GetComponents(components);
        // Compares the exact runtime type, case-sensitively, so naming a base class does not find
        // components derived from it.
        return components.Find(c => c.GetType().Name == typeName || c.GetType().FullName == typeName);
    }
}
