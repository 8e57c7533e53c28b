using Varo.Engine;

namespace Varo.Game;

/// <summary>
/// One upgradable item: its level, cached after the first read and mirrored in the settings store, and the
/// price of its next level. The registry owns one per upgrade key, so every reader shares the same level.
/// </summary>
public sealed class UpgradeData
{
    public readonly UpgradeType upgradeType;
    public readonly UpgradeType02 upgradeType02;

    private readonly SettingsStore _store;
    private readonly IntKey _storedLevel;
    private int _level = -1; // -1: not read from the store yet

    /// <summary>From an upgrade key such as "Room101_Bed": the type name, then the slot name with its "_". Its level
    /// is kept in <paramref name="store"/>.</summary>
    public UpgradeData(string type, SettingsStore store)
    {
        int split = type.IndexOf('_');
        if (split < 0) throw new ArgumentException($"upgrade key '{type}' has no '_'", nameof(type));
        upgradeType = ParseName<UpgradeType>(type[..split], type);
        upgradeType02 = ParseName<UpgradeType02>("_" + type[(split + 1)..], type);
        Key = type;
        _store = store;
        _storedLevel = SaveKeys.UpgradeLevel(upgradeType, upgradeType02);
    }

    /// <summary>The upgrade key this item is registered under.</summary>
    public string Key { get; }

    public int Level
    {
        get
        {
            if (_level == -1) _level = _storedLevel.Get(_store);
            return _level;
        }
        set
        {
            _level = value;
            // Listeners see the new level here while the store still holds the old one.
            UpgradeManager.Instance!.InvokeAction(Key);
            _storedLevel.Set(_store, _level);
        }
    }

    public void LevelUp() => Level = Level + 1;

    public void InitLevel() => Level = 1;

    /// <summary>The price of the next level; <see cref="UpgradePrices.MaxLevelPrice"/> when there is none.</summary>
    public int Price => UpgradePrices.Price(upgradeType, upgradeType02, Level);

    /// <summary>True when there is no further level to buy.</summary>
    public bool IsMaxLevel => UpgradePrices.IsMaxLevel(Price);

    /// <summary>The furnishing slot's price at this level, which is what an apartment's item costs.</summary>
    public int Price02 => UpgradePrices.SlotPrice(upgradeType02, Level);

    // Names only, letter for letter: Enum.Parse alone would also take numbers and other cases.
    private static TEnum ParseName<TEnum>(string name, string key) where TEnum : struct, Enum =>
        Enum.IsDefined(typeof(TEnum), name)
            ? Enum.Parse<TEnum>(name)
            : throw new ArgumentException($"upgrade key '{key}': '{name}' is not a {typeof(TEnum).Name}", nameof(key));
}
