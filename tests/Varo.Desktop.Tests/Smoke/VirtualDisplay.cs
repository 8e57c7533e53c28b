using System.Diagnostics;

namespace Varo.Desktop.Tests.Smoke;

/// <summary>An Xvfb server of our own on a free display number, gone when disposed.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, int number)
    {
        _server = server;
        Name = $":{number}";
    }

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

    public static VirtualDisplay Start()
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
    }
}
