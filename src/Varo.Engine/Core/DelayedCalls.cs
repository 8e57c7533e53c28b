/*
 * Keeps a list of pending calls that Step goes through, invoking by reflection those whose due
 * time has come on the scene's scaled clock. Cancelling only marks an entry; Step sweeps marked
 * entries out at its end and puts them on the spare stack for Add. Deactivating the owner does not
 * hold a call back, while destroying it does.
 */
namespace Varo.Engine;

/// <summary>Calls by method name after a delay of scaled time, optionally repeating. They die with their object.</summary>
public sealed class DelayedCalls
{
    private sealed class Entry
    {
        public Component Owner = null!;
        public string Method = "";
        public double DueAt;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Scene _scene;
    private readonly List<Entry> _entries = new();
    private readonly Stack<Entry> _spare = new(); // calls come and go all game long: their entries serve again

    internal DelayedCalls(Scene scene) => _scene = scene;

    internal void Add(Component owner, string method, float delay, float repeatSeconds)
    {
        // The name is checked here, so a misspelt one warns at the request and Step can rely on
        // finding the method.
        if (ReflectedCalls.Find(owner.GetType(), method) == null)
        {
            _scene.Log.Warn($"delayed call: {owner.GetType().Name} has no method '{method}'");
            return;
        }
        var entry = _spare.Count > 0 ? _spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Method = method;
        entry.DueAt = _scene.Time.Time + Math.Max(0, delay);
        entry.Repeat = repeatSeconds;
        entry.Cancelled = false;
        _entries.Add(entry);
    }

    internal void Cancel(Component owner, string? method)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && (method == null || e.Method == method)) e.Cancelled = true;
    }

    internal bool IsPending(Component owner, string method) =>
        _entries.Exists(e => !e.Cancelled && e.Owner == owner && e.Method == method);

    internal void Step()
    {
        if (_entries.Count == 0) return;
        double now = _scene.Time.Time;
        // The count is taken first because a called method may add entries: those wait for the
        // next step, even with no delay.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (now < e.DueAt) continue;
            // Rescheduling comes before the call, so the method can cancel its own repeat.
            // Counting from the due time avoids drift: due at 2.0 with repeat 0.5 and run at 2.1,
            // it is next due at 2.5, not 2.6. A repeat of zero or less runs once.
            if (e.Repeat > 0) e.DueAt += e.Repeat;
            else e.Cancelled = true;
            ReflectedCalls.Find(e.Owner.GetType(), e.Method)!.Invoke(e.Owner, null);
        }
        RemoveCancelled();
    }

    private void RemoveCancelled()
    {
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled) _entries[kept++] = e;
            else
            {
                e.Owner = null!; // no hold on a destroyed object
                _spare.Push(e);
            }
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }
}
