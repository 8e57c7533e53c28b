namespace Varo.Game;

/// <summary>Rent rules: an apartment earns the sum of its six slots' shares, a service building by its level,
/// and the property-income level adds its bonus on top. Levels here are level indices (stored level − 1).</summary>
public static class RoomRents
{
    private static readonly int[] Bed = [5, 7, 10, 12, 15, 15];
    private static readonly int[] Desk = [0, 3, 5, 9, 11, 12];
    private static readonly int[] Kitchen = [0, 2, 5, 9, 11, 13];
    private static readonly int[] Wc = [0, 5, 11, 14, 14, 14];
    private static readonly int[] Showers = [0, 8, 10, 11, 11, 11];
    private static readonly int[] Decorate = [0, 8, 10, 11, 11, 11];

    public const float ApartmentPeriod = 180f;
    public const float ServicePeriod = 360f;

    /// <summary>Seconds between two settlements of <paramref name="unit"/>: a flat's three minutes, a service
    /// building's six.</summary>
    public static float Period(UpgradeType unit) => unit.IsServiceBuilding() ? ServicePeriod : ApartmentPeriod;

    /// <summary>What one settlement of <paramref name="unit"/> comes to in an hour (a flat settles 20 times, a
    /// service building 10): the figure every "/小时" label shows.</summary>
    public static int PerHour(UpgradeType unit, int settlement) =>
        MiniToolsUIData.Saturate((long)settlement * (int)(3600 / Period(unit)));

    public static int SlotRent(UpgradeType02 slot, int level)
    {
        var table = slot switch
        {
            UpgradeType02._Bed => Bed,
            UpgradeType02._Desk => Desk,
            UpgradeType02._Kitchen => Kitchen,
            UpgradeType02._Wc => Wc,
            UpgradeType02._Showers => Showers,
            UpgradeType02._Decorate => Decorate,
            _ => null,
        };
        // Past the last column the rent stays at the last value; a level below 0 never reaches here in play.
        return table == null ? 0 : table[Math.Clamp(level, 0, table.Length - 1)];
    }

    public static int BuildingRent(UpgradeType type, int level) => type switch
    {
        UpgradeType.Park => level < 6 ? 100 * level : 500,
        UpgradeType.Fountain or UpgradeType.Basketball => 500,
        UpgradeType.BreakfastBars or UpgradeType.CainiaoYizhan => level <= 5 ? 50 * level + 250 : 500,
        _ => 0,
    };

    /// <summary>Base rent plus 2 % per property-income level, the product taken before the division.</summary>
    public static int WithPropertyBonus(int baseRent, int propertyLevel) => baseRent + propertyLevel * baseRent / 50;

    /// <summary>The bonus in percent that <see cref="WithPropertyBonus"/> adds at that level.</summary>
    public static int PropertyBonusPercent(int propertyLevel) => propertyLevel * 100 / 50;

    /// <summary>Room-list index of the num-th apartment in building order (1 = Room101 … 12 = Room304), or -1.</summary>
    public static int UnlockIndex(int num) => FacilityKinds.FlatBuiltAt(num)?.ListIndex ?? -1;

    /// <summary>How many stage parts a utility room shows at its level: a part per three levels, all five from
    /// level 13 on (the top level too: the building must not stand empty once it is complete).</summary>
    public static int UtilityStages(int level) => Math.Min(5, (Math.Max(level, 1) - 1) / 3 + 1);
}
