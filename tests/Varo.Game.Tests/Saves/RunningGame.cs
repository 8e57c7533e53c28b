/*
 * Launches the game runner as a child process and lets a test follow it through the lines it
 * prints. Start hooks up both output streams, whose handlers append through Add on background
 * threads, while WaitFor blocks the caller until a wanted line is there. Kill ends the process and
 * hands over what it printed. The lists are shared between those threads, so they are touched only
 * under the lock on _lines.
 */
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

    public static long Ticks(string word) => long.Parse(word, CultureInfo.InvariantCulture);

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}
