using System.Diagnostics;
using System.Globalization;

namespace Varo.Game.Tests.Saves;

/// <summary>A game running in a process of its own (Varo.GameRunner), its printed lines collected as they come.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(20);

    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly List<string> _errors = new();

    private RunningGame(Process process) => _process = process;

    public static RunningGame Start(string dataDirectory, string mode)
    {
        string runner = Path.Combine(AppContext.BaseDirectory, "Varo.GameRunner.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { runner, dataDirectory, mode },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = new Process { StartInfo = start };
        var game = new RunningGame(process);
        process.OutputDataReceived += (_, e) => game.Add(game._lines, e.Data);
        process.ErrorDataReceived += (_, e) => game.Add(game._errors, e.Data);
        process.Start();
        // Reading can begin only once the process has started. Both streams are drained, so the
        // child cannot stall on a full pipe.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    private void Add(List<string> to, string? line)
    {
        if (line == null) return;
        // One lock covers both lists, so WaitFor can quote _errors in its message without taking a
        // second one.
        lock (_lines)
        {
            to.Add(line);
            Monitor.PulseAll(_lines);
        }
    }

    /// <summary>Waits for the <paramref name="nth"/> line starting with <paramref name="word"/> and returns the rest.</summary>
    public string WaitFor(string word, int nth = 1)
    {
        var deadline = DateTime.UtcNow + LineTimeout;
        lock (_lines)
        {
            for (; ; )
            {
                // The count restarts because each pass scans the whole list again. With nth 2, the
                // lines "bought a" and "bought b" return "b".
                int seen = 0;
                foreach (var line in _lines)
                    if (line.StartsWith(word + " ", StringComparison.Ordinal) && ++seen == nth) return line[(word.Length + 1)..];
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || _process.HasExited)
                    throw new TimeoutException($"no {word} #{nth} from the game; it wrote:\n{string.Join("\n", _lines.TakeLast(5).Concat(_errors))}");
                // Wait gives up the lock while it sleeps, which lets Add in. After a pulse or the
                // timeout the list is scanned once more before the deadline is judged.
                Monitor.Wait(_lines, left);
            }
        }
    }

    /// <summary>SIGKILLs the game and returns the moment (UTC ticks) just before, and every line it printed.</summary>
    public (long At, IReadOnlyList<string> Lines) Kill()
    {
        long at = DateTime.UtcNow.Ticks;
        _process.Kill();
        _process.WaitForExit(); // also drains the output
        lock (_lines) return (at, _lines.ToArray());
    }

    /// <summary>Freezes the game where it is, mid-write or not (SIGSTOP), returning once every thread of it has
    /// stopped; or lets it go on (SIGCONT).</summary>
    public void Freeze(bool frozen)
    {
        if (!Signal(frozen ? SigStop : SigCont)) throw new InvalidOperationException($"the game could not be {(frozen ? "stopped" : "continued")}");
        if (frozen && !SpinWait.SpinUntil(AllThreadsStopped, TimeSpan.FromSeconds(5))) throw new TimeoutException("the game did not stop");
    }

    // A signal is only on its way when kill returns; /proc tells when each thread has taken it.
    private bool AllThreadsStopped()
    {
        foreach (var task in Directory.GetDirectories($"/proc/{_process.Id}/task"))
        {
            string stat;
            try { stat = File.ReadAllText(Path.Combine(task, "stat")); }
            catch (IOException) { continue; } // a thread that has just ended
            // The state follows the command name, which is in parentheses.
            if (stat[(stat.LastIndexOf(')') + 2)..] is not ['T' or 't', ..]) return false;
        }
        return true;
    }

    /// <summary>Every line printed so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    private const int SigStop = 19, SigCont = 18;

    private bool Signal(int signal) => kill(_process.Id, signal) == 0;

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public static long Ticks(string word) => long.Parse(word, CultureInfo.InvariantCulture);

    public void Dispose()
    {
        // A frozen game takes a SIGKILL too, but is let go first so nothing of it waits.
        if (!_process.HasExited) Signal(SigCont);
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}
