namespace Varo.Engine.UI;

/// <summary>
/// Listeners in the order they were added. A listener may add or remove listeners while the event runs:
/// a removed one is blanked and squeezed out afterwards, an added one first runs on the next invoke.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private readonly List<T?> _items = new();
    private int _invoking;
    private bool _hasGaps;

    public T? this[int index] => _items[index];

    /// <summary>The listeners an invoke would run now (blanked ones not counted).</summary>
    public int Live
    {
        get
        {
            int live = 0;
            foreach (var item in _items)
                if (item != null) live++;
            return live;
        }
    }

    public void Add(T listener) => _items.Add(listener);

    public void Remove(T listener)
    {
        int i = _items.IndexOf(listener);
        if (i < 0) return;
        if (_invoking == 0) _items.RemoveAt(i);
        else
        {
            _items[i] = null;
            _hasGaps = true;
        }
    }

    public void Clear()
    {
        if (_invoking == 0)
        {
            _items.Clear();
            return;
        }
        for (int i = 0; i < _items.Count; i++) _items[i] = null;
        _hasGaps = true;
    }

    /// <summary>Starts a pass; returns how many listeners it covers.</summary>
    public int BeginInvoke()
    {
        _invoking++;
        return _items.Count;
    }

    public void EndInvoke()
    {
        if (--_invoking > 0 || !_hasGaps) return;
        _items.RemoveAll(static l => l == null);
        _hasGaps = false;
    }
}
