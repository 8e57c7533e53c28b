namespace Varo.Game;

/// <summary>The row texts that change with levels, made once so the per-frame refresh allocates nothing.</summary>
internal static class FacilityTexts
{
    public const string BuildTimeCaption = "修建时间";
    public const string BuildingCaption = "修建中";
    public const string NoCapacity = "水电不足";

    private static readonly Dictionary<(int, int), string> Fractions = new();
    private static readonly Dictionary<int, string> Minutes = new();
    private static readonly Dictionary<int, string> Numbers = new();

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
