namespace Varo.Engine;

/// <summary>Diagnostic lines of one running game. Kept in memory for tests and echoed to optional sinks
/// (the log file in the data directory, the console in debug runs). Never shown to the player.</summary>
public sealed class Log
{
    private readonly List<string> _lines = new();
    private Action<string>[] _sinks = [];
    private readonly object _gate = new();

    // The lines of fixed messages (string literals, which the runtime interns), by the message object: a message
    // that comes back all game long (a tenant going home) is written without making its line again.
    private readonly Dictionary<string, (string Level, string Line)> _fixedLines = new(ReferenceEqualityComparer.Instance);

    /// <summary>Lines are kept up to this count; older ones are dropped so a long session stays small.</summary>
    public int Capacity { get; set; } = 5000;

    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public void AddSink(Action<string> sink)
    {
        lock (_gate) _sinks = [.. _sinks, sink];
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
        Action<string>[] sinks;
        string line;
        lock (_gate)
        {
            line = LineOf(level, message);
            _lines.Add(line);
            if (_lines.Count > Capacity) _lines.RemoveRange(0, _lines.Count - Capacity);
            sinks = _sinks; // replaced, never changed, by AddSink
        }
        foreach (var sink in sinks)
        {
            try { sink(line); } catch (IOException) { /* a full disk must not take the game down */ }
        }
    }

    private string LineOf(string level, string message)
    {
        if (_fixedLines.TryGetValue(message, out var known) && ReferenceEquals(known.Level, level)) return known.Line;
        string line = $"{level}: {message}";
        if (ReferenceEquals(string.IsInterned(message), message)) _fixedLines[message] = (level, line);
        return line;
    }
}
