namespace Varo.Game;

/// <summary>What each facility row builds: how long a build takes, when the row is finished, how its progress
/// reads and whether a build draws on water and power.</summary>
internal static class FacilityKinds
{
    public const int ApartmentCount = 12;

    /// <summary>The shops need more coins than this to be built (a build itself costs its price).</summary>
    public const int ShopGate = 30000;

    /// <summary>Seconds of the build that starts at <paramref name="level"/>.</summary>
    public static float BuildSeconds(UpgradeType type, int level) => IsStaged(type) ? level * 300 : 3600;

    /// <summary>The longest build a row ever runs: its last stage, or its one build.</summary>
    public static float LongestBuild(UpgradeType type) => BuildSeconds(type, Math.Max(1, FinishedAt(type) - 1));

    /// <summary>House, park and fitness area build in stages whose length grows with the level.</summary>
    public static bool IsStaged(UpgradeType type) => type is UpgradeType.House or UpgradeType.Park or UpgradeType.FitnessArea;

    public static bool NeedsCapacity(UpgradeType type) => type is UpgradeType.House or UpgradeType.BreakfastBars or UpgradeType.CainiaoYizhan;

    /// <summary>The denominator of the progress text, the builds the row has: a finished row reads full (4/4, not
    /// 4/5); 0 for types that have no row.</summary>
    public static int ProgressOf(UpgradeType type) => type switch
    {
        UpgradeType.House => ApartmentCount,
        UpgradeType.Park => 4,
        UpgradeType.FitnessArea => 2,
        UpgradeType.Fountain or UpgradeType.Basketball or UpgradeType.BreakfastBars or UpgradeType.CainiaoYizhan => 1,
        _ => 0,
    };

    /// <summary>The level after which the row has nothing more to build.</summary>
    public static int FinishedAt(UpgradeType type) => type switch
    {
        UpgradeType.House => ApartmentCount + 1,
        UpgradeType.Park => 5,
        UpgradeType.FitnessArea => 3,
        _ => 2,
    };

    /// <summary>The flat the House build at <paramref name="houseLevel"/> adds (1 builds 101, 12 builds 304), in the
    /// unit table's order; none outside that.</summary>
    public static Unit? FlatBuiltAt(int houseLevel) => houseLevel is >= 1 and <= ApartmentCount ? Units.Flats[houseLevel - 1] : null;

    /// <summary>The title of the House row: the flat the next build adds ("2层203室"); none past the twelfth.</summary>
    public static string? RoomTitle(int houseLevel) =>
        houseLevel is >= 1 and <= ApartmentCount ? RoomTitles[houseLevel - 1] : null;

    private static readonly string[] RoomTitles = [.. Units.Flats.Select(flat => $"{flat.Floor}层{flat.Short}")];
}
