namespace Varo.Game;

/// <summary>Which kind of unit an upgrade type is. Anything that is not a service building counts as an apartment.</summary>
public static class UnitKinds
{
    public static bool IsServiceBuilding(this UpgradeType type) =>
        type is UpgradeType.WaterRoom or UpgradeType.ElectricityRoom or (>= UpgradeType.Park and <= UpgradeType.CainiaoYizhan);

    public static bool IsUtilityRoom(this UpgradeType type) => type is UpgradeType.WaterRoom or UpgradeType.ElectricityRoom;

    public static bool IsYardFacility(this UpgradeType type) => type is >= UpgradeType.Park and <= UpgradeType.CainiaoYizhan;

    /// <summary>The park, fountain, court and fitness area are served by the facility list, not by taps.</summary>
    public static bool IsOpenYard(this UpgradeType type) => type is >= UpgradeType.Park and <= UpgradeType.FitnessArea;

    public static bool IsShop(this UpgradeType type) => type is UpgradeType.BreakfastBars or UpgradeType.CainiaoYizhan;
}
