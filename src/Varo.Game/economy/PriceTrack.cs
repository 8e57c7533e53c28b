namespace Varo.Game;

/// <summary>One item's prices, level by level: the price of level 1, 2, … and what every level after the last costs.</summary>
internal sealed class PriceTrack
{
    private readonly int[] _prices;
    private readonly int _afterLast;

    private PriceTrack(int[] prices, int afterLast)
    {
        _prices = prices;
        _afterLast = afterLast;
    }

    /// <summary>Things that cost nothing at any level (the property office, the single track of a room).</summary>
    public static readonly PriceTrack Free = new([], 0);

    /// <summary>The listed prices, then the max-level price.</summary>
    public static PriceTrack Levels(params int[] prices) => new(prices, UpgradePrices.MaxLevelPrice);

    /// <summary>perLevel × L + offset for L = 1 … lastLevel, then the max-level price.</summary>
    public static PriceTrack Linear(int perLevel, int offset, int lastLevel)
    {
        var prices = new int[lastLevel];
        for (int level = 1; level <= lastLevel; level++) prices[level - 1] = perLevel * level + offset;
        return Levels(prices);
    }

    /// <summary>Levels start at 1; a lower one is priced as level 1.</summary>
    public int PriceAt(int level)
    {
        int index = Math.Max(level, 1) - 1;
        return index < _prices.Length ? _prices[index] : _afterLast;
    }
}
