namespace Varo.Engine;

/// <summary>The player's wall clock. Offline earnings and the daily bonus read it, so tests can move it.</summary>
public interface IClock
{
    /// <summary>Local date and time of the player in <see cref="Zone"/>.</summary>
    DateTime Now { get; }

    TimeZoneInfo Zone { get; }
}
