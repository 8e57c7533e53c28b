namespace Varo.Game;

/// <summary>"Upgrade{type}{slot}Level" for every item: levels start at 1 and end where the item is maxed, or for
/// a facility row where its last build leaves it (the House row goes one past its priced levels).</summary>
public sealed class UpgradeLevelKeys : ISavedKeySet
{
    private readonly IntKey[,] _keys;

    public UpgradeLevelKeys()
    {
        var types = Enum.GetValues<UpgradeType>();
        var slots = Enum.GetValues<UpgradeType02>();
        _keys = new IntKey[types.Length, slots.Length];
        foreach (var t in types)
            foreach (var s in slots)
                _keys[(int)t, (int)s] = new IntKey($"Upgrade{t}{s}Level", 1, 1, LastLevel(t, s));
    }

    public IntKey this[UpgradeType type, UpgradeType02 slot] => _keys[(int)type, (int)slot];

    public IEnumerable<ISavedKey> Keys => _keys.Cast<IntKey>().Select(k => (ISavedKey)k);

    private static int LastLevel(UpgradeType type, UpgradeType02 slot)
    {
        int priced = UpgradePrices.LastLevel(type, slot);
        bool row = slot == UpgradeType02._One && FacilityKinds.ProgressOf(type) > 0;
        return row ? Math.Max(priced, FacilityKinds.FinishedAt(type)) : priced;
    }
}
