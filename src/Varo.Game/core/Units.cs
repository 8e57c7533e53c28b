namespace Varo.Game;

/// <summary>What a unit is: a flat, the block itself, a rooftop utility house, an open-yard facility or a shop.</summary>
public enum UnitKind { Flat, Block, UtilityRoom, OpenYard, Shop }

/// <summary>
/// One unit of the estate as the player reads it and the game places it: its flat number and floor (0 for
/// anything but a flat), its full name (panel titles, list rows with room for it), its short name where space is
/// short (tabs, plates, task texts), the picture that stands for it in lists, and its place in the room list
/// (<see cref="GameManager.rooms"/>; -1 for the block, which has no unit of its own there).
/// </summary>
public sealed record Unit(UpgradeType Type, UnitKind Kind, int Number, int Floor, string Full, string Short, string Icon, int ListIndex);

/// <summary>
/// The table of units. Every label that names a unit, every flat number and floor, and every kind test read it,
/// so a building is called and counted the same wherever it shows.
/// </summary>
public static class Units
{
    /// <summary>The twelve flats in the order they are built, 101 first.</summary>
    public static readonly IReadOnlyList<Unit> Flats =
    [
        Flat(UpgradeType.Room101, 101, 8), Flat(UpgradeType.Room102, 102, 9), Flat(UpgradeType.Room103, 103, 10), Flat(UpgradeType.Room104, 104, 11),
        Flat(UpgradeType.Room201, 201, 4), Flat(UpgradeType.Room202, 202, 5), Flat(UpgradeType.Room203, 203, 6), Flat(UpgradeType.Room204, 204, 7),
        Flat(UpgradeType.Room301, 301, 0), Flat(UpgradeType.Room302, 302, 1), Flat(UpgradeType.Room303, 303, 2), Flat(UpgradeType.Room304, 304, 3),
    ];

    /// <summary>Every unit: the flats, the block, then the rooftop houses, the shops and the yard.</summary>
    public static readonly IReadOnlyList<Unit> All =
    [
        .. Flats,
        new(UpgradeType.House, UnitKind.Block, 0, 0, "Varo公寓", "公寓", "house", -1),
        new(UpgradeType.WaterRoom, UnitKind.UtilityRoom, 0, 0, "Varo抽水房", "抽水房", "potable_water", 18),
        new(UpgradeType.ElectricityRoom, UnitKind.UtilityRoom, 0, 0, "Varo发电房", "发电房", "high_voltage", 19),
        new(UpgradeType.BreakfastBars, UnitKind.Shop, 0, 0, "早餐店", "早餐店", "croissant", 13),
        new(UpgradeType.CainiaoYizhan, UnitKind.Shop, 0, 0, "莱乌驿站", "驿站", "package", 12),
        new(UpgradeType.Park, UnitKind.OpenYard, 0, 0, "小公园", "小公园", "deciduous_tree", 14),
        new(UpgradeType.Fountain, UnitKind.OpenYard, 0, 0, "喷泉", "喷泉", "fountain", 15),
        new(UpgradeType.Basketball, UnitKind.OpenYard, 0, 0, "篮球场", "篮球场", "basketball", 16),
        new(UpgradeType.FitnessArea, UnitKind.OpenYard, 0, 0, "健身区", "健身区", "person_lifting_weights", 17),
    ];

    // By the type's number, for the lookups made every frame; none for the types that are only upgrades.
    private static readonly Unit?[] ByType = Index();

    /// <summary>The unit of <paramref name="type"/>; the property services and the greening are no unit and throw.</summary>
    public static Unit Of(UpgradeType type) => Find(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "not a unit");

    /// <summary>The unit of <paramref name="type"/>, or none for a type that is only an upgrade.</summary>
    public static Unit? Find(UpgradeType type) => (uint)type < (uint)ByType.Length ? ByType[(int)type] : null;

    private static Unit Flat(UpgradeType type, int number, int listIndex) =>
        new(type, UnitKind.Flat, number, number / 100, $"Varo公寓1-{number}室", $"{number}室", "house", listIndex);

    private static Unit?[] Index()
    {
        var byType = new Unit?[Enum.GetValues<UpgradeType>().Length];
        foreach (var unit in All) byType[(int)unit.Type] = unit;
        return byType;
    }
}
