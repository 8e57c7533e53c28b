using System.Globalization;
using Varo.Engine;

namespace Varo.Game;

/// <summary>
/// Time the game did not run: from the last exit to this start, or a stretch the host could not feed as frames.
/// Never negative: an exit that lies ahead of the clock (set back by hand) counts as no time away, so it can neither
/// pay a loss nor finish a build. Measured in UTC, so daylight saving and a change of time zone move nothing.
/// </summary>
public readonly record struct TimeAway(bool Known, double Seconds)
{
    /// <summary>No exit time could be read.</summary>
    public static readonly TimeAway Unknown = new(false, 0);

    /// <summary>Rent periods of a flat (180 s) that fit into the time away.</summary>
    public int ApartmentPeriods => Periods(RoomRents.ApartmentPeriod);

    /// <summary>Rent periods of a service building (360 s) that fit into the time away.</summary>
    public int BuildingPeriods => Periods(RoomRents.ServicePeriod);

    /// <summary>Whole minutes in <paramref name="seconds"/>, never below 0.</summary>
    private static int Minutes(double seconds) => (int)Math.Clamp(Math.Floor(seconds / 60), 0, int.MaxValue);

    /// <summary>The time as the come-back caption says it, in days, hours and minutes, leaving out the parts that
    /// are 0: "3天", "2小时5分钟", "45分钟", "0分钟".</summary>
    public static string Describe(double seconds)
    {
        int minutes = Minutes(seconds);
        int days = minutes / (24 * 60), hours = minutes / 60 % 24, rest = minutes % 60;
        var text = (days > 0 ? days + "天" : "") + (hours > 0 ? hours + "小时" : "");
        return rest > 0 || text.Length == 0 ? text + rest + "分钟" : text;
    }

    private int Periods(float period) => (int)Math.Clamp(Math.Floor(Seconds / period), 0, int.MaxValue);

    /// <summary>A stretch of <paramref name="seconds"/> without frames (the machine slept with the game open).</summary>
    public static TimeAway Skipped(double seconds) => new(true, Math.Max(0, seconds));

    /// <summary>No game ran before this: an exit stamped earlier comes from a damaged save or a clock far off.</summary>
    public static readonly DateTime EarliestExit = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The time since the exit the last run saved, to <paramref name="nowUtc"/>. Read once as the scene
    /// starts, before anything of this run can write the keys again. Each reason to count no time is one log line.</summary>
    public static TimeAway SinceLastExit(SettingsStore store, DateTime nowUtc, Log log)
    {
        if (SavedExit(store, log) is not { } exit) return Unknown;
        if (exit < EarliestExit)
        {
            log.Warn($"the saved exit time {exit:yyyy-MM-dd HH:mm:ss} UTC lies before the game could have run; no time away is counted");
            return Unknown;
        }
        double seconds = (nowUtc - exit).TotalSeconds;
        if (seconds >= 0) return new TimeAway(true, seconds);
        log.Warn($"the saved exit time {exit:yyyy-MM-dd HH:mm:ss} UTC lies {-seconds:0} s after the clock's {nowUtc:yyyy-MM-dd HH:mm:ss}; counted as no time away");
        return new TimeAway(true, 0);
    }

    // The UTC key first; a save without it (an older version's) has the local form only.
    private static DateTime? SavedExit(SettingsStore store, Log log)
    {
        string utc = SaveKeys.LastExitUtc.Get(store);
        if (utc.Length > 0)
        {
            if (long.TryParse(utc, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks) && ticks <= DateTime.MaxValue.Ticks)
                return new DateTime(ticks, DateTimeKind.Utc);
            log.Warn($"the saved exit time '{Shortened(utc)}' ({SaveKeys.LastExitUtc.Name}) is no time; the older form is read instead");
        }
        string text = SaveKeys.LastExitTimestamp.Get(store);
        if (text.Length == 0) return null;
        if (LocalTimeBinary.TryParseUtc(text, out var exit)) return exit;
        log.Warn($"the saved exit time '{Shortened(text)}' ({SaveKeys.LastExitTimestamp.Name}) is no time; no time away is counted");
        return null;
    }

    private static string Shortened(string text) => text.Length <= 30 ? text : text[..30] + "…";
}
