namespace Furrowline.Platform.Core;

/// <summary>Something a <see cref="SlotList{T}"/> holds; the slot is its index there, -1 when not listed.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>A list of live things with O(1) add and remove: each remembers its slot, a removal swaps the last into it; order is not kept.</summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    public readonly List<T> Items = [];

    public int Count => Items.Count;

    public void Add(T item)
    {
        if (item.Slot >= 0)
        {
            return;
        }
        item.Slot = Items.Count;
        Items.Add(item);
    }

    public void Remove(T item)
    {
        var slot = item.Slot;
        if (slot < 0)
        {
            return;
        }
        var last = Items[^1];
        Items[slot] = last;
        last.Slot = slot;
        Items.RemoveAt(Items.Count - 1);
        item.Slot = -1;
    }
}
