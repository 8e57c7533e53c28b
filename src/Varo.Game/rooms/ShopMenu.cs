using Varo.Engine;

namespace Varo.Game;

/// <summary>The shops' menu track: every tenant's visit pays 200, and from the third menu level on each level adds
/// 50 more. The trip pays by <see cref="TripPay(int)"/> and the shop panel promises by it, so the two never differ.</summary>
public static class ShopMenu
{
    public const int VisitPay = 200;
    public const int PerLevel = 50;

    /// <summary>What a tenant's visit pays at the stored menu level <paramref name="menuLevel"/>.</summary>
    public static int TripPay(int menuLevel) =>
        VisitPay + (int)Math.Clamp((menuLevel - 2L) * PerLevel, 0, int.MaxValue - VisitPay);

    /// <summary>What a tenant's trip to <paramref name="shop"/> pays at its stored menu level.</summary>
    public static int TripPay(SettingsStore store, UpgradeType shop) => TripPay(SaveKeys.UpgradeLevel(shop, UpgradeType02._Menu).Get(store));
}
