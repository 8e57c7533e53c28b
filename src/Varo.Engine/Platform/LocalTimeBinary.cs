using System.Globalization;

namespace Varo.Engine;

/// <summary>
/// The 64-bit form the exit time is saved in: the bits <see cref="DateTime.ToBinary"/> gives a local time,
/// that is UTC ticks with bit 63 set (so the saved text is negative). Working from an explicit zone instead
/// of the machine's lets a test clock stand in for the player's.
/// </summary>
public static class LocalTimeBinary
{
    private const long LocalFlag = unchecked((long)0x8000_0000_0000_0000);
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;
    // UTC times before year 1 (a local time just after MinValue, east of Greenwich) are parked just below 2^62.
    private const long TicksCeiling = 0x4000_0000_0000_0000;

    /// <param name="local">Wall-clock time in <paramref name="zone"/>; its Kind is not looked at.</param>
    public static long ToBinary(DateTime local, TimeZoneInfo zone)
    {
        var wallClock = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        long utcTicks = wallClock.Ticks - zone.GetUtcOffset(wallClock).Ticks;
        if (utcTicks < 0) utcTicks += TicksCeiling;
        return utcTicks | LocalFlag;
    }

    /// <summary>The saved form of a moment given in UTC, as <see cref="ToBinary"/> gives it for the same moment's
    /// local time, without a local time's ambiguity in the hour a daylight-saving change repeats.</summary>
    public static long FromUtc(DateTime utc) => utc.Ticks | LocalFlag;

    /// <summary>The UTC moment of a saved text; false for an empty, non-numeric or out-of-range one.</summary>
    public static bool TryParseUtc(string? text, out DateTime utc)
    {
        utc = default;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value)) return false;
        long utcTicks = value & TicksMask;
        if (utcTicks > TicksCeiling - TimeSpan.TicksPerDay) utcTicks -= TicksCeiling;
        if (utcTicks < DateTime.MinValue.Ticks || utcTicks > DateTime.MaxValue.Ticks) return false;
        utc = new DateTime(utcTicks, DateTimeKind.Utc);
        return true;
    }

    /// <summary>The wall-clock time in <paramref name="zone"/> of a saved value.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value names no representable local time.</exception>
    public static DateTime FromBinary(long value, TimeZoneInfo zone) =>
        TryFromBinary(value, zone, out var local)
            ? local
            : throw new ArgumentOutOfRangeException(nameof(value), value, "not a time this zone can show");

    /// <summary>False for an empty, non-numeric or out-of-range text: no exit time is known.</summary>
    public static bool TryParse(string? text, TimeZoneInfo zone, out DateTime local)
    {
        local = default;
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value)
            && TryFromBinary(value, zone, out local);
    }

    // Mirrors DateTime.FromBinary for local values, including its wrap of times just before year 1.
    private static bool TryFromBinary(long value, TimeZoneInfo zone, out DateTime local)
    {
        local = default;
        long utcTicks = value & TicksMask;
        if (utcTicks > TicksCeiling - TimeSpan.TicksPerDay) utcTicks -= TicksCeiling;
        long offsetAt = Math.Clamp(utcTicks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        long ticks = utcTicks + zone.GetUtcOffset(new DateTime(offsetAt, DateTimeKind.Utc)).Ticks;
        if (ticks < 0) ticks += TimeSpan.TicksPerDay;
        if (ticks < 0 || ticks > DateTime.MaxValue.Ticks) return false;
        local = new DateTime(ticks, DateTimeKind.Unspecified);
        return true;
    }
}
