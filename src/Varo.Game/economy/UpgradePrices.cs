namespace Varo.Game;

/// <summary>
/// The price of an item's next level. Apartments are priced by their furnishing slot; everything else by its
/// type, whatever the slot. A price of <see cref="MaxLevelPrice"/> means there is no further level.
/// </summary>
public static class UpgradePrices
{
    public const int MaxLevelPrice = 300000;

    private static readonly PriceTrack[] ByType = BuildTypeTracks();
    private static readonly PriceTrack[] BySlot = BuildSlotTracks();

    public static int Price(UpgradeType type, UpgradeType02 slot, int level) =>
        IsApartment(type) || IsShopMenu(type, slot) ? SlotPrice(slot, level) : ByType[(int)type].PriceAt(level);

    public static int SlotPrice(UpgradeType02 slot, int level) => BySlot[(int)slot].PriceAt(level);

    public static bool IsMaxLevel(int price) => price >= MaxLevelPrice;

    /// <summary>The level at which an item is priced as maxed; int.MaxValue for items that never are (free ones).</summary>
    public static int LastLevel(UpgradeType type, UpgradeType02 slot)
    {
        // Every track ends well before this; a track still priced below the maximum here never ends.
        const int LongestTrack = 1000;
        for (int level = 1; level <= LongestTrack; level++)
            if (IsMaxLevel(Price(type, slot, level))) return level;
        return int.MaxValue;
    }

    private static bool IsApartment(UpgradeType type) => type <= UpgradeType.Room304;

    // A shop's menu runs its own ten levels, as its panel draws them; by the shop's own track it would end at
    // level 6, half way along the panel's bar.
    private static bool IsShopMenu(UpgradeType type, UpgradeType02 slot) =>
        slot == UpgradeType02._Menu && type is UpgradeType.BreakfastBars or UpgradeType.CainiaoYizhan;

    private static PriceTrack[] BuildTypeTracks()
    {
        var utility = PriceTrack.Levels(8600, 12800, 15600, 18900, 22300, 26700, 28800, 34700, 40653, 67520, 83792, 93817, 103576, 135800, 157790);
        var shop = PriceTrack.Linear(500, 2500, lastLevel: 5);
        var service = PriceTrack.Linear(10, 20, lastLevel: 10);
        var showpiece = PriceTrack.Levels(20000);

        var tracks = new PriceTrack[Enum.GetValues<UpgradeType>().Length];
        Array.Fill(tracks, PriceTrack.Free); // apartments never read this table
        tracks[(int)UpgradeType.House] = PriceTrack.Levels(3000, 8600, 12800, 15600, 18900, 22300, 26700, 28800, 34700, 41900, 56800);
        tracks[(int)UpgradeType.WaterRoom] = utility;
        tracks[(int)UpgradeType.ElectricityRoom] = utility;
        tracks[(int)UpgradeType.Afforest] = PriceTrack.Levels(5700, 8400, 12300, 17900, 23600);
        tracks[(int)UpgradeType.Park] = PriceTrack.Levels(3000, 3500, 5500, 7000, 10000);
        tracks[(int)UpgradeType.Fountain] = showpiece;
        tracks[(int)UpgradeType.Basketball] = showpiece;
        tracks[(int)UpgradeType.FitnessArea] = PriceTrack.Levels(8000, 13000, 18000);
        tracks[(int)UpgradeType.BreakfastBars] = shop;
        tracks[(int)UpgradeType.CainiaoYizhan] = shop;
        tracks[(int)UpgradeType.Property] = PriceTrack.Free;
        tracks[(int)UpgradeType.PropertyIncome] = service;
        tracks[(int)UpgradeType.PropertyMaintenance] = service;
        return tracks;
    }

    private static PriceTrack[] BuildSlotTracks()
    {
        var tracks = new PriceTrack[Enum.GetValues<UpgradeType02>().Length];
        tracks[(int)UpgradeType02._One] = PriceTrack.Free;
        tracks[(int)UpgradeType02._Bed] = PriceTrack.Levels(300, 500, 800, 1700);
        tracks[(int)UpgradeType02._Desk] = PriceTrack.Levels(300, 600, 1000, 1500, 2100);
        tracks[(int)UpgradeType02._Kitchen] = PriceTrack.Levels(500, 800, 1200, 1700, 2200);
        tracks[(int)UpgradeType02._Wc] = PriceTrack.Levels(500, 800, 1400);
        tracks[(int)UpgradeType02._Showers] = PriceTrack.Levels(800, 1600, 2400);
        tracks[(int)UpgradeType02._Decorate] = PriceTrack.Levels(800, 1500, 2300);
        tracks[(int)UpgradeType02._RatedSeat] = PriceTrack.Linear(500, 2500, lastLevel: 5);
        tracks[(int)UpgradeType02._Menu] = PriceTrack.Levels(3500, 4500, 5500, 7000, 8500, 9000, 11000, 15000, 20000, 30000);
        tracks[(int)UpgradeType02._Staff] = PriceTrack.Linear(1000, 2500, lastLevel: 10);
        return tracks;
    }
}
