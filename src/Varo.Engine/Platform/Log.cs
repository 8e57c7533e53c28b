namespace Varo.Engine;

/// <summary>Diagnostic lines of one running game. Kept in memory for tests and echoed to optional sinks
/// (the log file in the data directory, the console in debug runs). Never shown to the player.</summary>
public sealed class Log
{
    private readonly List<string> _lines = new();
    private readonly List<Action<string>> _sinks = new();
    private readonly object _gate = new();

    /// <summary>Lines are kept up to this count; older ones are dropped so a long session stays small.</summary>
    public int Capacity { get; set; } = 5000;

    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public void AddSink(Action<string> sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void Info(string message) => Write("info", message);
    public void Warn(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    public bool Contains(string fragment)
    {
        lock (_gate) return _lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    // Background threads (the store writer, file reads) log too, hence the lock.
    private void Write(string level, string message)
    {
        string line = $"{level}: {message}";
        Action<string>[] sinks;
        lock (_gate)
        {
            _lines.Add(line);
            if (_lines.Count > Capacity) _lines.RemoveRange(0, _lines.Count - Capacity);
            sinks = _sinks.Count == 0 ? Array.Empty<Action<string>>() : _sinks.ToArray();
        }
        foreach (var sink in sinks)
        {
            try { sink(line); } catch (IOException) { /* a full disk must not take the game down */ }
        }
    }
}
