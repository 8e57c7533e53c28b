using Varo.Engine;

namespace Varo.Desktop.Autoplay;

/// <summary>The clock of a game under an autoplay script: <paramref name="real"/>, ahead by the game time the
/// script's advances and sleeps have played, so that an advanced hour is an hour by the clock too (the income chart,
/// the daily bonus, the time away all follow it). The host paces its frames by the real clock itself.</summary>
internal sealed class AutoplayClock(IClock real) : IClock
{
    public TimeSpan Ahead { get; private set; }

    public DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Unspecified);

    public DateTime UtcNow => real.UtcNow + Ahead;

    public TimeZoneInfo Zone => real.Zone;

    public TimeSpan Elapsed => real.Elapsed + Ahead;

    public void MoveOn(double seconds) => Ahead += TimeSpan.FromSeconds(seconds);
}
