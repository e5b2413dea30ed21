/*
 * Stores each object's slot number in its RegistryIndex, so Remove can blank the slot without
 * searching or shifting the list, and Compact later closes the gaps while keeping creation order.
 */
namespace Furrowline.Platform.Core;

/// <summary>Every object of an engine in creation order; removals leave holes that are closed at the end of the frame.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject?> _items = [];
    private int _holes;

    public int Count => _items.Count;

    public GameObject? this[int index] => _items[index];

    public void Add(GameObject go)
    {
        go.RegistryIndex = _items.Count;
        _items.Add(go);
    }

    public void Remove(GameObject go)
    {
        // An index of -1 marks an object already removed, so a second Remove neither touches a
        // slot nor counts a hole twice.
        if (go.RegistryIndex < 0)
        {
            return;
        }
        _items[go.RegistryIndex] = null;
        go.RegistryIndex = -1;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var go = _items[read];
            if (go is null)
            {
                continue;
            }
            // With slots [A, null, C], C moves from 2 to 1; its index must follow or a later
            // Remove would blank the wrong slot.
            go.RegistryIndex = write;
            _items[write++] = go;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
