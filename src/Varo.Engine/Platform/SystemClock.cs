/*
 * Takes wall time from the machine's settings, but elapsed time from the stopwatch counter.
 */
using System.Diagnostics;

namespace Varo.Engine;

public sealed class SystemClock : IClock
{
    /// <summary>
    /// Read at construction, the zero point of Elapsed.
    /// </summary>
    private readonly long _started = Stopwatch.GetTimestamp();

    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo Zone => TimeZoneInfo.Local;

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_started);
}
