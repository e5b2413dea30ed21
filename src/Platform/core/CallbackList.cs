namespace Furrowline.Platform.Core;

/// <summary>
/// A flat, ordered list of components that opted into one per-frame callback.
/// Adds wait for the next <see cref="Apply"/>; removals blank their slot at once, so a frame in progress never calls a removed component.
/// </summary>
internal sealed class CallbackList<T>(int slot) where T : class
{
    private readonly List<Component?> _items = [];
    private readonly List<Component> _adds = [];
    private int _holes;

    public int Count => _items.Count;

    /// <summary>The component at this index when it has started and is still listed.</summary>
    public T? Get(int index)
    {
        var c = _items[index];
        return c is { Started: true } ? c as T : null;
    }

    public void Add(Component component)
    {
        if (component.CallbackSlots[slot] != -1)
        {
            return;
        }
        component.CallbackSlots[slot] = -2;
        _adds.Add(component);
    }

    public void Remove(Component component)
    {
        var index = component.CallbackSlots[slot];
        if (index >= 0)
        {
            _items[index] = null;
            _holes++;
        }
        else if (index == -2)
        {
            _adds.Remove(component);
        }
        component.CallbackSlots[slot] = -1;
    }

    /// <summary>Closes holes and takes in pending adds; runs at the safe point before each pass.</summary>
    public void Apply()
    {
        if (_holes > 0)
        {
            var write = 0;
            for (var read = 0; read < _items.Count; read++)
            {
                var c = _items[read];
                if (c is null)
                {
                    continue;
                }
                c.CallbackSlots[slot] = write;
                _items[write++] = c;
            }
            _items.RemoveRange(write, _items.Count - write);
            _holes = 0;
        }
        foreach (var c in _adds)
        {
            c.CallbackSlots[slot] = _items.Count;
            _items.Add(c);
        }
        _adds.Clear();
    }
}
