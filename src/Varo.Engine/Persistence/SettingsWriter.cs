using System.Buffers;

namespace Varo.Engine;

/// <summary>Saves the store on its own thread so that no frame waits for the disk: at most
/// <see cref="WriteInterval"/> after a change, or at once when a flush is asked for.</summary>
internal sealed class SettingsWriter : IDisposable
{
    private static readonly TimeSpan WriteInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);

    private readonly SettingsMap _values;
    private readonly SettingsFile _file;
    private readonly Log _log;
    private readonly DailySaveCopies? _daily;
    private readonly Thread _thread;
    private readonly object _gate = new();
    private readonly HashSet<string> _loggedFailures = new();
    private long _savedVersion;
    private long _attemptsStarted;
    private long _lastFailedAttempt;
    private volatile string? _problem;
    private bool _flushRequested;
    private bool _stopping;
    private bool _held;

    /// <param name="savedVersion">The version of the values the file holds.</param>
    /// <param name="held">Begins held (see <see cref="Hold"/>).</param>
    /// <param name="daily">Copies the day's first write, after it succeeded.</param>
    public SettingsWriter(SettingsMap values, SettingsFile file, Log log, long savedVersion, bool held = false, DailySaveCopies? daily = null)
    {
        _daily = daily;
        _held = held;
        _values = values;
        _file = file;
        _log = log;
        _savedVersion = savedVersion;
        _thread = new Thread(Run) { IsBackground = true, Name = "Settings writer" };
        _thread.Start();
    }

    /// <summary>Why the last write failed; null while writes succeed. Set on the writer thread, read by the game.</summary>
    public string? Problem => _problem;

    /// <summary>While held nothing more is written (a write already under way finishes), flushes included: the
    /// changes wait in memory, and are dropped if the writer stops before <see cref="Release"/>.</summary>
    public bool Held
    {
        get
        {
            lock (_gate) return _held;
        }
    }

    public void Hold()
    {
        lock (_gate) _held = true;
    }

    /// <summary>Ends the hold and writes what waited, at once.</summary>
    public void Release()
    {
        lock (_gate)
        {
            _held = false;
            _flushRequested = true;
            Monitor.PulseAll(_gate);
        }
    }

    public void RequestFlush()
    {
        lock (_gate)
        {
            _flushRequested = true;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>True once every change made before the call is on disk; false on timeout or when
    /// a write started after the call failed.</summary>
    public bool FlushAndWait(TimeSpan timeout)
    {
        long target = _values.Version;
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            if (_savedVersion >= target || _held) return true; // held: nothing is owed to the disk
            long firstOwnAttempt = _attemptsStarted + 1;
            _flushRequested = true;
            Monitor.PulseAll(_gate);
            while (_savedVersion < target)
            {
                long left = deadline - Environment.TickCount64;
                if (_lastFailedAttempt >= firstOwnAttempt || _stopping || left <= 0) return false;
                Monitor.Wait(_gate, TimeSpan.FromMilliseconds(left));
            }
            return true;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_stopping) return;
        }
        FlushAndWait(StopTimeout);
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join(StopTimeout);
    }

    private void Run()
    {
        var snapshot = new List<KeyValuePair<string, SettingsValue>>();
        var buffer = new ArrayBufferWriter<byte>();
        while (WaitForWork())
        {
            long version = _values.CopyTo(snapshot);
            bool saved = TrySave(snapshot, buffer);
            if (saved) _daily?.Keep(buffer.WrittenSpan);
            lock (_gate)
            {
                if (saved) _savedVersion = version;
                else _lastFailedAttempt = _attemptsStarted;
                Monitor.PulseAll(_gate);
            }
        }
    }

    // Sleeps until a flush is asked for or the interval ends with unsaved changes; false once stopping.
    private bool WaitForWork()
    {
        lock (_gate)
        {
            while (!_stopping)
            {
                if (!_flushRequested) Monitor.Wait(_gate, WriteInterval);
                _flushRequested = false;
                if (_stopping || _held || _values.Version == _savedVersion) continue;
                _attemptsStarted++;
                return true;
            }
            return false;
        }
    }

    private bool TrySave(List<KeyValuePair<string, SettingsValue>> snapshot, ArrayBufferWriter<byte> buffer)
    {
        try
        {
            buffer.ResetWrittenCount();
            SettingsJson.Write(snapshot, buffer);
            _file.Write(buffer.WrittenSpan);
            if (_problem != null) _log.Info("settings saved again");
            _problem = null;
            return true;
        }
        catch (Exception e)
        {
            // Anything escaping this thread would end the game; the next interval or flush retries.
            _problem = e.Message;
            if (_loggedFailures.Add($"{e.GetType().Name}:{e.HResult}"))
                _log.Error($"settings not saved, will retry: {e.Message}");
            return false;
        }
    }
}
