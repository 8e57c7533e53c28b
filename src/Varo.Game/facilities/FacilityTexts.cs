namespace Varo.Game;

/// <summary>The row texts that change with levels, made once so the per-frame refresh allocates nothing.</summary>
internal static class FacilityTexts
{
    public const string BuildTimeCaption = "修建时间";
    public const string BuildingCaption = "修建中";
    public const string NoCapacity = "水电不足";
    public const string ToPumpHouse = "点这里升级抽水房";

    /// <summary>What a shop row says while the coins are at or below the gate.</summary>
    public static readonly string ShopGateNote = $"金币超过{FacilityKinds.ShopGate}可建";

    private static readonly Dictionary<(int, int), string> Fractions = new();
    private static readonly Dictionary<int, string> Minutes = new();
    private static readonly Dictionary<int, string> Numbers = new();

    /// <summary>"水电不足：供水 45/30": what the build would draw, and what the pump house gives.</summary>
    public static string WaterShort(int needed, int supplied) => $"{NoCapacity}：供水 {needed}/{supplied}";

    /// <summary>"3/12".</summary>
    public static string Progress(int done, int of) => Cached(Fractions, (done, of), k => $"{k.Item1}/{k.Item2}");

    /// <summary>"15min".</summary>
    public static string BuildMinutes(int minutes) => Cached(Minutes, minutes, m => m + "min");

    /// <summary>A price, as every coin label writes it.</summary>
    public static string Number(int value) => Cached(Numbers, value, MoneyText.Format);

    private static string Cached<TKey>(Dictionary<TKey, string> cache, TKey key, Func<TKey, string> make) where TKey : notnull
    {
        if (!cache.TryGetValue(key, out var text))
        {
            // Levels and prices are few; the bound only guards against a corrupted level counting up for ever.
            if (cache.Count > 512) cache.Clear();
            cache[key] = text = make(key);
        }
        return text;
    }
}
