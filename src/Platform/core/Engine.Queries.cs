/*
 * Searches the engine's objects by scanning the registry from index 0 up, so a search costs more
 * the more objects it passes. Registry slots can be null and are skipped. The type searches leave
 * the matching to GameObject's own component look-ups, while Find compares the name first and only
 * then walks up the parents.
 */
namespace Furrowline.Platform.Core;

public sealed partial class Engine
{
    /// <summary>The first component of this type on a live object, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        for (var i = 0; i < Objects.Count; i++)
        {
            var go = Objects[i];
            if (go is { ActiveInHierarchy: true } && go.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends to results without clearing it; one object adds several entries when several of its
    /// components match.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        for (var i = 0; i < Objects.Count; i++)
        {
            var go = Objects[i];
            if (go is { ActiveInHierarchy: true })
            {
                go.GetComponents(results);
            }
        }
    }

    /// <summary>The first live object with this name, or whose path ends with these "/"-joined names.</summary>
    public GameObject? Find(string nameOrPath, bool includeHidden = false)
    {
        var parts = nameOrPath.Split('/');
        var last = parts[^1];
        for (var i = 0; i < Objects.Count; i++)
        {
            var go = Objects[i];
            if (go is null || go.Name != last || (!includeHidden && !go.ActiveInHierarchy))
            {
                continue;
            }
            if (PathEndsWith(go.Transform, parts))
            {
                return go;
            }
        }
        return null;
    }

    /// <summary>Every object, live or not, in creation order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        // Runs as the caller enumerates, so the destroyed check reflects the moment each object is
        // reached.
        for (var i = 0; i < Objects.Count; i++)
        {
            if (Objects[i] is { IsDestroyed: false } go)
            {
                yield return go;
            }
        }
    }

    /// <summary>
    /// Compares from the last name upwards: for "HUD/Panel" the object must be Panel and its parent
    /// HUD, and whatever is above HUD is ignored. Running out of parents first gives false.
    /// </summary>
    private static bool PathEndsWith(Transform t, string[] parts)
    {
        var current = t;
        for (var p = parts.Length - 1; p >= 0; p--)
        {
            if (current is null || current.GameObject.Name != parts[p])
            {
                return false;
            }
            current = current.Parent;
        }
        return true;
    }
}
