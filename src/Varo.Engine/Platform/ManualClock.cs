namespace Varo.Engine;

/// <summary>
/// A clock that only moves when told. <see cref="Advance"/> is time passing; <see cref="Set"/> is the player
/// setting the wall clock, forward or back, which real time (<see cref="Elapsed"/>) does not follow. The clock
/// runs in UTC, so across a daylight-saving change its local time jumps as a real one does.
/// </summary>
public sealed class ManualClock : IClock
{
    /// <param name="start">Local time in <paramref name="zone"/>.</param>
    /// <param name="zone">Defaults to UTC so that a test means the same on every machine.</param>
    public ManualClock(DateTime start, TimeZoneInfo? zone = null)
    {
        Zone = zone ?? TimeZoneInfo.Utc;
        Set(start);
    }

    public DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Unspecified);

    public DateTime UtcNow { get; private set; }

    public TimeZoneInfo Zone { get; }

    public TimeSpan Elapsed { get; private set; }

    /// <summary>The wall clock set to <paramref name="now"/>, a local time (an hour skipped by daylight saving is
    /// refused; one that comes twice is taken as its first).</summary>
    public void Set(DateTime now)
    {
        var local = DateTime.SpecifyKind(now, DateTimeKind.Unspecified);
        if (Zone.IsInvalidTime(local)) throw new ArgumentException($"{local:yyyy-MM-dd HH:mm} does not exist in {Zone.Id}", nameof(now));
        var offset = Zone.IsAmbiguousTime(local) ? Zone.GetAmbiguousTimeOffsets(local).Max() : Zone.GetUtcOffset(local);
        UtcNow = DateTime.SpecifyKind(local - offset, DateTimeKind.Utc);
    }

    /// <summary>The wall clock set to a moment given in UTC.</summary>
    public void SetUtc(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    /// <summary>Time passes: the wall clock and real time move on together.</summary>
    public void Advance(TimeSpan by)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(by, TimeSpan.Zero);
        UtcNow += by;
        Elapsed += by;
    }
}
