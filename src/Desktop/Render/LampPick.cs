using System.Runtime.CompilerServices;

namespace Furrowline.Desktop.Render;

/// <summary>The lamps one draw is lit by: indices into the pass's <see cref="LampSet"/>, without allocating.</summary>
internal struct LampPick
{
    public LampSlots Slots;
    public int Count;

    public readonly bool SameAs(in LampPick other)
    {
        if (Count != other.Count)
        {
            return false;
        }
        for (var i = 0; i < Count; i++)
        {
            if (Slots[i] != other.Slots[i])
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Adds the other pick's lamps; false, and unchanged, when together they would be more than <paramref name="max"/>.</summary>
    public bool TryJoin(in LampPick other, int max)
    {
        var joined = this;
        for (var i = 0; i < other.Count; i++)
        {
            if (joined.Contains(other.Slots[i]))
            {
                continue;
            }
            if (joined.Count >= max)
            {
                return false;
            }
            joined.Slots[joined.Count++] = other.Slots[i];
        }
        this = joined;
        return true;
    }

    private readonly bool Contains(int lamp)
    {
        for (var i = 0; i < Count; i++)
        {
            if (Slots[i] == lamp)
            {
                return true;
            }
        }
        return false;
    }
}

[InlineArray(LitShaderSource.MaxLamps)]
internal struct LampSlots
{
    private int _first;
}
