namespace Varo.Engine;

/// <summary>Components ticked each frame, in the order they were switched on. Additions made during a
/// frame wait for the next one; removals take effect at once (the slot is skipped, compacted later).</summary>
internal sealed class TickList
{
    private readonly List<Component?> _items = new();
    private readonly List<Component> _pending = new();
    private bool _holes;

    public int Count => _items.Count;

    public void Add(Component c) => _pending.Add(c);

    public void Remove(Component c)
    {
        if (_pending.Remove(c)) return;
        int i = _items.IndexOf(c);
        if (i < 0) return;
        _items[i] = null;
        _holes = true;
    }

    /// <summary>Applies the additions and removals made since the last frame.</summary>
    public void Commit()
    {
        if (_holes)
        {
            _items.RemoveAll(c => c == null);
            _holes = false;
        }
        if (_pending.Count > 0)
        {
            _items.AddRange(_pending);
            _pending.Clear();
        }
    }

    public Component? this[int index] => _items[index];
}
