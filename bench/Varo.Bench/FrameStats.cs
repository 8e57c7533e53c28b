/*
 * Runs a delegate as one frame, first untimed as warm-up and then timed call by call, and reduces
 * the samples to the figures that Print writes on one line.
 */
using System.Diagnostics;

namespace Varo.Bench;

/// <summary>Times frames one by one and counts what they allocate on this thread.</summary>
internal static class FrameStats
{
    public readonly record struct Result(double MedianMs, double P99Ms, double MeanMs, double BytesPerFrame);

    /// <summary>
    /// Needs at least one measured frame, because the percentiles index into the samples.
    /// </summary>
    public static Result Measure(Action frame, int warmup = 300, int frames = 3000)
    {
        for (int i = 0; i < warmup; i++) frame();
        // Allocated before the byte counter is read, so the array is not charged to the frames.
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        // With 3000 sorted samples the median is index 1500 and p99 index 2970.
        return new Result(times[frames / 2], times[(int)(frames * 0.99)], times.Average(), (double)bytes / frames);
    }

    public static void Print(TextWriter output, string name, Result r) =>
        output.WriteLine($"{name,-44} median {r.MedianMs * 1000,8:0.0} µs  p99 {r.P99Ms * 1000,8:0.0} µs  mean {r.MeanMs * 1000,8:0.0} µs  {r.BytesPerFrame,8:0.0} B/frame");
}
