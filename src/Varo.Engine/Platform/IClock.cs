namespace Varo.Engine;

/// <summary>The player's wall clock, and a clock that only ever runs forward. Offline earnings and the daily bonus
/// read the wall clock, so tests can move it; the player can move it too, by hand, while the game runs.</summary>
public interface IClock
{
    /// <summary>Local date and time of the player in <see cref="Zone"/>.</summary>
    DateTime Now { get; }

    /// <summary>The same moment in UTC: time away measured in it does not jump at daylight saving or a change of zone.</summary>
    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }

    /// <summary>Time that has really passed since the clock was made: it ignores the wall clock being set.</summary>
    TimeSpan Elapsed { get; }
}
