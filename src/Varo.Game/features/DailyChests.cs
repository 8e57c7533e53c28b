namespace Varo.Game;

/// <summary>The daily bonus's rules: seven steps of progress a day, and three chests of 20 diamonds that open
/// at 2, 4 and 7.</summary>
public static class DailyChests
{
    public const int Segments = 7, Count = 3, Diamonds = 20;

    private static readonly int[] OpensAt = [2, 4, 7];

    public static int Opened(int videoNum)
    {
        int opened = 0;
        foreach (int at in OpensAt)
            if (videoNum >= at) opened++;
        return opened;
    }

    /// <summary>Chests opened by the day's progress and not collected yet; never below 0.</summary>
    public static int Claimable(int videoNum, int collected) => Math.Max(0, Opened(videoNum) - collected);

    /// <summary>Whether a day stored as <see cref="DateKey"/> is over by <paramref name="today"/>. A stored day after
    /// today is not: the clock was set back past it, and wiping that day's progress would wipe the real one.</summary>
    public static bool IsNewDay(int stored, int today) => stored < today;

    /// <summary>A local date as one number, 20261223 for 23 December 2026.</summary>
    public static int DateKey(DateTime day) => day.Year * 10000 + day.Month * 100 + day.Day;
}
