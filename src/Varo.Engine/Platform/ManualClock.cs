namespace Varo.Engine;

/// <summary>A clock that only moves when told, backwards too (a player may set the phone's date back).</summary>
public sealed class ManualClock : IClock
{
    /// <param name="zone">Defaults to UTC so that a test means the same on every machine.</param>
    public ManualClock(DateTime start, TimeZoneInfo? zone = null)
    {
        Now = start;
        Zone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTime Now { get; private set; }

    public TimeZoneInfo Zone { get; }

    public void Set(DateTime now) => Now = now;

    public void Advance(TimeSpan by) => Now += by;
}
