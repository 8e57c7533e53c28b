namespace Varo.Game;

/// <summary>Day or night at an hour of the game clock. The clock runs two game minutes a second, so its day of
/// 1440 minutes is one day phase and one night phase of 360 s each: 00:00 to 12:00 is day, as a new game starts it.</summary>
public static class DayPhase
{
    private const float PhaseMinutes = ClockText.MinutesPerDay / 2f;
    public const float ClockMinutesPerSecond = 2f;

    public static bool IsNight(float clockMinutes) => Wrap(clockMinutes) >= PhaseMinutes;

    /// <summary>Seconds of play since the current phase began.</summary>
    public static float SecondsInto(float clockMinutes) => Wrap(clockMinutes) % PhaseMinutes / ClockMinutesPerSecond;

    private static float Wrap(float clockMinutes)
    {
        float m = clockMinutes % ClockText.MinutesPerDay;
        return m < 0 ? m + ClockText.MinutesPerDay : m;
    }
}
