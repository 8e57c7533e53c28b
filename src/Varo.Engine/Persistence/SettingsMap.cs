using System.Runtime.InteropServices;

namespace Varo.Engine;

/// <summary>The store's values in memory, shared by the game thread and the writer thread.
/// <see cref="Version"/> counts changes so the writer knows what its last file contains.</summary>
internal sealed class SettingsMap
{
    private readonly Dictionary<string, SettingsValue> _values;
    private readonly object _gate = new();
    private long _version;

    public SettingsMap(Dictionary<string, SettingsValue> values) => _values = values;

    // Read without the lock: the writer checks it while the game may hold the lock for a whole batch.
    public long Version => Interlocked.Read(ref _version);

    /// <summary>Keeps the writer from copying the values until <see cref="Release"/>; reentrant.</summary>
    public void Hold() => Monitor.Enter(_gate);

    public void Release() => Monitor.Exit(_gate);

    /// <summary>Lets go of every hold of the calling thread, so that it can wait for the writer; returns how many
    /// to take back with <see cref="TakeBack"/>.</summary>
    public int LetGo()
    {
        int held = 0;
        for (; Monitor.IsEntered(_gate); held++) Monitor.Exit(_gate);
        return held;
    }

    public void TakeBack(int held)
    {
        for (int i = 0; i < held; i++) Monitor.Enter(_gate);
    }

    public bool TryGet(string key, out SettingsValue value)
    {
        lock (_gate) return _values.TryGetValue(key, out value);
    }

    public bool ContainsKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void Set(string key, SettingsValue value)
    {
        lock (_gate)
        {
            // Overwrites in place: an existing key costs no allocation. Storing what is already there is no
            // change, so a value rewritten every frame does not keep the file being saved.
            ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out bool existed);
            if (existed && slot.SameAs(value)) return;
            slot = value;
            Interlocked.Increment(ref _version);
        }
    }

    public void Remove(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(key)) Interlocked.Increment(ref _version);
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            Interlocked.Increment(ref _version);
        }
    }

    /// <summary>Copies every entry into <paramref name="snapshot"/> (reused by the writer) and returns
    /// the version the copy stands for. Only the copy runs under the lock; serialising happens after.</summary>
    public long CopyTo(List<KeyValuePair<string, SettingsValue>> snapshot)
    {
        snapshot.Clear();
        lock (_gate)
        {
            foreach (var entry in _values) snapshot.Add(entry);
            return _version;
        }
    }
}
