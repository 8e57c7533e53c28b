namespace Varo.Engine.UI;

/// <summary>A widget's event (a button's click): listeners run in the order they were added.</summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>How many listeners a click would run: whether anything takes it.</summary>
    public int ListenerCount => _listeners.Live;

    public void Invoke()
    {
        int count = _listeners.BeginInvoke();
        try
        {
            for (int i = 0; i < count; i++) _listeners[i]?.Invoke();
        }
        finally
        {
            _listeners.EndInvoke();
        }
    }
}

/// <summary>A widget's event with a value (a toggle's new state, an input field's text).</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        int count = _listeners.BeginInvoke();
        try
        {
            for (int i = 0; i < count; i++) _listeners[i]?.Invoke(value);
        }
        finally
        {
            _listeners.EndInvoke();
        }
    }
}
