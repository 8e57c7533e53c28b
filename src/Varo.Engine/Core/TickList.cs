namespace Varo.Engine;

/// <summary>Components ticked each frame, in the order they were switched on. Additions made during a
/// frame wait for the next one; removals take effect at once (the slot is skipped, compacted later).
/// Each component remembers its slot, so switching off a panel of many components is no search.</summary>
internal sealed class TickList
{
    private readonly List<Component?> _items = new();
    private readonly List<Component?> _pending = new();
    private readonly Dictionary<Component, int> _slots = new(ReferenceEqualityComparer.Instance);
    private bool _holes;

    public int Count => _items.Count;

    /// <summary>Slots of waiting additions are stored as -1 - their place in the waiting list.</summary>
    public void Add(Component c)
    {
        _slots[c] = -1 - _pending.Count;
        _pending.Add(c);
    }

    public void Remove(Component c)
    {
        if (!_slots.Remove(c, out int slot)) return;
        if (slot < 0) _pending[-1 - slot] = null;
        else
        {
            _items[slot] = null;
            _holes = true;
        }
    }

    /// <summary>Applies the additions and removals made since the last frame.</summary>
    public void Commit()
    {
        if (_holes)
        {
            _items.RemoveAll(c => c == null);
            for (int i = 0; i < _items.Count; i++) _slots[_items[i]!] = i;
            _holes = false;
        }
        if (_pending.Count > 0)
        {
            foreach (var c in _pending)
            {
                if (c == null) continue;
                _slots[c] = _items.Count;
                _items.Add(c);
            }
            _pending.Clear();
        }
    }

    public Component? this[int index] => _items[index];
}
