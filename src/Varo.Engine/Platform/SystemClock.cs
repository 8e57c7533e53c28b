/*
 * Takes time and zone from the machine, holding no state itself.
 */
namespace Varo.Engine;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;

    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}
