using Varo.Engine;

namespace Varo.Desktop.Autoplay;

/// <summary>The wall clock of a game under an autoplay script: the system's, ahead by the game time the script's
/// advances and sleeps have played, so that an advanced hour is an hour by the clock too (the income chart, the
/// daily bonus, the time away all follow it).</summary>
internal sealed class AutoplayClock : IClock
{
    private readonly SystemClock _system = new();

    public TimeSpan Ahead { get; private set; }

    public DateTime Now => _system.Now + Ahead;

    public TimeZoneInfo Zone => _system.Zone;

    public void MoveOn(double seconds) => Ahead += TimeSpan.FromSeconds(seconds);
}
