namespace Tessera.Game.Foundation;

/// <summary>
/// A set of receivers by identity, kept in numbered slots. A newcomer takes the most recently freed
/// slot, else the next unused one; when the set empties the numbering starts again at 0. Walking the
/// slots in order gives the bus its delivery order.
/// </summary>
internal sealed class ReceiverSlots<T> where T : class
{
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> freed = new();
    private T?[] slots = [];
    private int used;

    public int Count => slotOf.Count;

    public bool Add(T item)
    {
        if (slotOf.ContainsKey(item)) return false;
        int slot;
        if (freed.Count > 0)
        {
            slot = freed.Pop();
        }
        else
        {
            if (used == slots.Length) Array.Resize(ref slots, Math.Max(4, used * 2));
            slot = used++;
        }
        slots[slot] = item;
        slotOf.Add(item, slot);
        return true;
    }

    public bool Remove(T item)
    {
        if (!slotOf.Remove(item, out var slot)) return false;
        slots[slot] = null;
        if (slotOf.Count == 0) Clear();
        else
        {
            freed.Push(slot);
        }
        return true;
    }

    public void Clear()
    {
        slotOf.Clear();
        freed.Clear();
        Array.Clear(slots, 0, used);
        used = 0;
    }

    /// <summary>Copies the members in slot order to the start of <paramref name="target"/>.</summary>
    public void CopyTo(T?[] target)
    {
        var index = 0;
        for (var slot = 0; slot < used; slot++)
        {
            var item = slots[slot];
            if (item != null) target[index++] = item;
        }
    }
}
