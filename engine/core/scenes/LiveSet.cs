namespace Kestrane.Engine;

/// <summary>
/// A set in order of joining that may change while it is walked: a member that leaves is not visited, and one that
/// joins waits for the next walk. Walking allocates nothing.
/// </summary>
public sealed class LiveSet<T> where T : class
{
    readonly List<T?> slots = [];
    readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    int walkers;

    public int Count => slotOf.Count;

    public void Add(T member)
    {
        if (slots.Count > 2 * Count)
            Compact();
        if (slotOf.TryAdd(member, slots.Count))
            slots.Add(member);
    }

    public void Remove(T member)
    {
        if (slotOf.Remove(member, out var slot))
            slots[slot] = null;
    }

    public void Set(T member, bool present)
    {
        if (present)
            Add(member);
        else
            Remove(member);
    }

    public void Clear()
    {
        foreach (var member in this)
            Remove(member);
    }

    public Walker GetEnumerator()
    {
        Compact();
        walkers++;
        return new Walker(this, slots.Count);
    }

    void Compact()
    {
        if (walkers > 0 || slots.Count == Count)
            return;
        slots.RemoveAll(static member => member is null);
        for (var i = 0; i < slots.Count; i++)
            slotOf[slots[i]!] = i;
    }

    /// <summary>One walk over the set.</summary>
    public struct Walker(LiveSet<T> set, int end) : IDisposable
    {
        int slot = -1;

        public readonly T Current => set.slots[slot]!;

        public bool MoveNext()
        {
            while (++slot < end)
            {
                if (set.slots[slot] is not null)
                    return true;
            }
            return false;
        }

        public readonly void Dispose() => set.walkers--;
    }
}
