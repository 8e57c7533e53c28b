using System.Diagnostics;

namespace Varo.Desktop.Tests.Smoke;

/// <summary>An Xvfb server of our own on a free display number, gone when disposed.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, int number)
    {
        _server = server;
        Number = number;
        Name = $":{number}";
    }

    public int Number { get; }
    public string Name { get; }

    public static string? XvfbPath()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, "Xvfb");
            if (dir.Length > 0 && File.Exists(candidate)) return candidate;
        }
        return null;
    }

    // Smoke classes run in parallel; one server comes up at a time, so two never pick the same free number.
    private static readonly object Starting = new();

    public static VirtualDisplay Start()
    {
        lock (Starting) return StartOne();
    }

    private static VirtualDisplay StartOne()
    {
        int number = FreeDisplayNumber();
        var server = Process.Start(new ProcessStartInfo(XvfbPath()!, [$":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (server.HasExited || deadline.Elapsed > TimeSpan.FromSeconds(15))
                throw new InvalidOperationException($"Xvfb did not come up on :{number}");
            Thread.Sleep(50);
        }
        return new VirtualDisplay(server, number);
    }

    /// <summary>Names the display numbers the tests may take, as "FIRST-LAST" (for machines whose displays are
    /// shared out among several users).</summary>
    public const string RangeVariable = "VARO_TEST_DISPLAYS";

    // From the process id, so parallel runs on one machine pick different displays.
    private static int FreeDisplayNumber()
    {
        var (first, last) = DisplayRange();
        int count = last - first + 1, offset = Environment.ProcessId % count;
        for (int i = 0; i < count; i++)
        {
            int n = first + (offset + i) % count;
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return n;
        }
        throw new InvalidOperationException($"no free X display number in :{first}..:{last}");
    }

    private static (int First, int Last) DisplayRange()
    {
        var range = Environment.GetEnvironmentVariable(RangeVariable)?.Split('-');
        if (range is [var a, var b] && int.TryParse(a, out int first) && int.TryParse(b, out int last) && first >= 0 && last >= first)
            return (first, last);
        return (100, 999);
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
        // A killed server leaves its lock and socket behind, which would mark the number taken for good.
        File.Delete($"/tmp/.X{Number}-lock");
        File.Delete($"/tmp/.X11-unix/X{Number}");
    }
}
