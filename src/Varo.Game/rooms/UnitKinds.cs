namespace Varo.Game;

/// <summary>Which kind of unit an upgrade type is, by the unit table. Anything that is not a service building
/// counts as an apartment.</summary>
public static class UnitKinds
{
    public static bool IsServiceBuilding(this UpgradeType type) => Kind(type) is UnitKind.UtilityRoom or UnitKind.OpenYard or UnitKind.Shop;

    public static bool IsUtilityRoom(this UpgradeType type) => Kind(type) is UnitKind.UtilityRoom;

    public static bool IsYardFacility(this UpgradeType type) => Kind(type) is UnitKind.OpenYard or UnitKind.Shop;

    /// <summary>The park, fountain, court and fitness area are served by the facility list, not by taps.</summary>
    public static bool IsOpenYard(this UpgradeType type) => Kind(type) is UnitKind.OpenYard;

    public static bool IsShop(this UpgradeType type) => Kind(type) is UnitKind.Shop;

    private static UnitKind? Kind(UpgradeType type) => Units.Find(type)?.Kind;
}
