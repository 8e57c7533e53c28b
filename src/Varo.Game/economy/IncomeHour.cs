namespace Varo.Game;

/// <summary>One hour of the income history: which hour by the player's clock, and the coins each source paid in
/// it. An hour counts from 0001-01-01 00:00 local time, so its hour of the day is <see cref="Hour"/> % 24.</summary>
public sealed class IncomeHour
{
    /// <summary>The last hour a clock can show.</summary>
    public static readonly int LastHour = Of(DateTime.MaxValue);

    private readonly int[] _coins = new int[IncomeSources.Count];

    public IncomeHour(int hour) => Hour = hour;

    public int Hour { get; }

    public int this[IncomeSource source] => _coins[(int)source];

    /// <summary>Every source together, at most int.MaxValue.</summary>
    public int Total
    {
        get
        {
            int total = 0;
            foreach (int coins in _coins) total = MiniToolsUIData.SaturatingAdd(total, coins);
            return total;
        }
    }

    public int HourOfDay => Hour % 24;

    public void Add(IncomeSource source, int coins) => _coins[(int)source] = MiniToolsUIData.SaturatingAdd(_coins[(int)source], coins);

    /// <summary>The hour <paramref name="localTime"/> falls in.</summary>
    public static int Of(DateTime localTime) => (int)(localTime.Ticks / TimeSpan.TicksPerHour);
}
