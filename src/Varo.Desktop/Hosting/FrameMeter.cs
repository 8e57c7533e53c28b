using System.Diagnostics;
using System.Globalization;

namespace Varo.Desktop.Hosting;

/// <summary>
/// What drawn frames cost, for the window benchmark (bench/window-cost.sh reads <see cref="Report"/> from the
/// log): CPU of the whole process and of the main thread, draw calls, fill and the main thread's allocation,
/// counted from the first frame drawn once the start-up has settled (JIT, first uploads) to the end.
/// Call everything from the main thread. The empty benchmark window shares this file, so it speaks no MonoGame.
/// </summary>
internal sealed class FrameMeter
{
    public const double SettleSeconds = 3;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double _firstFrameSeconds;
    private Snapshot _from;
    private bool _measuring;
    private double _firstFrame = double.NaN;
    private long _frames;
    private long _drawCalls;
    private double _fillScreens;

    /// <param name="processStart">When the program started, for the time to the first frame.</param>
    public FrameMeter(DateTime processStart) => _firstFrameSeconds = (DateTime.Now - processStart).TotalSeconds;

    /// <summary>After a frame is on screen: its draw calls (clears included) and the pixels it wrote, in screens.</summary>
    public void FrameDrawn(int drawCalls, double fillScreens)
    {
        double now = _clock.Elapsed.TotalSeconds;
        if (double.IsNaN(_firstFrame))
        {
            _firstFrame = now;
            return;
        }
        if (!_measuring)
        {
            if (now - _firstFrame < SettleSeconds) return;
            _measuring = true;
            _from = Snapshot.Take(now);
            return;
        }
        _frames++;
        _drawCalls += drawCalls;
        _fillScreens += fillScreens;
    }

    /// <summary>One line of name=value pairs; the per-frame figures are absent when the run was too short to settle.</summary>
    public string Report()
    {
        var to = Snapshot.Take(_clock.Elapsed.TotalSeconds);
        var text = new List<string>
        {
            Pair("first_frame_s", _firstFrameSeconds + (double.IsNaN(_firstFrame) ? 0 : _firstFrame)),
            Pair("peak_mib", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0)),
        };
        if (_measuring && _frames > 0)
        {
            double seconds = to.Seconds - _from.Seconds;
            text.Add(Pair("frames", _frames));
            text.Add(Pair("fps", _frames / seconds));
            text.Add(Pair("cpu_ms", (to.ProcessCpu - _from.ProcessCpu) * 1000 / _frames));
            if (to.MainThreadCpu >= 0 && _from.MainThreadCpu >= 0)
                text.Add(Pair("main_ms", (to.MainThreadCpu - _from.MainThreadCpu) * 1000 / _frames));
            text.Add(Pair("draws", (double)_drawCalls / _frames));
            text.Add(Pair("fill", _fillScreens / _frames));
            text.Add(Pair("alloc_b", (double)(to.Allocated - _from.Allocated) / _frames));
        }
        return string.Join(' ', text);
    }

    private static string Pair(string name, double value) => name + "=" + value.ToString("0.###", CultureInfo.InvariantCulture);

    private readonly record struct Snapshot(double Seconds, double ProcessCpu, double MainThreadCpu, long Allocated)
    {
        public static Snapshot Take(double seconds) => new(seconds,
            Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds, ThisThreadCpu(), GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>Seconds this thread has run, from Linux's scheduler statistics; -1 where there are none.</summary>
    private static double ThisThreadCpu()
    {
        try
        {
            var fields = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
            return long.Parse(fields[0], CultureInfo.InvariantCulture) / 1e9;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return -1;
        }
    }
}
