using Varo.Engine;

namespace Varo.Game;

/// <summary>The shops' menu track: from the third menu level on, each level adds 50 coins to what a tenant's
/// visit pays on top of the 200 every visit brings. The shop panel promises the same figure per customer.</summary>
public static class ShopMenu
{
    public const int VisitPay = 200;
    public const int PerLevel = 50;

    public static int CustomerBonus(int menuLevel) =>
        (int)Math.Clamp((menuLevel - 2L) * PerLevel, 0, int.MaxValue - VisitPay);

    /// <summary>What a tenant's trip to <paramref name="shop"/> pays at its stored menu level.</summary>
    public static int TripPay(SettingsStore store, UpgradeType shop) =>
        VisitPay + CustomerBonus(SaveKeys.UpgradeLevel(shop, UpgradeType02._Menu).Get(store));
}
