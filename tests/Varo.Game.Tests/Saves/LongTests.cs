namespace Varo.Game.Tests.Saves;

/// <summary>VARO_LONG_TESTS=1 makes the kill, power-cut, hostile-save, storm and soak lanes run their nightly length; without it
/// they run a short lane that fits the test run of every change.</summary>
internal static class LongTests
{
    public static bool Enabled => Environment.GetEnvironmentVariable("VARO_LONG_TESTS") is "1" or "true";
}
