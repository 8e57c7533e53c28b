namespace Varo.Game;

/// <summary>The eight kinds of tenant, and none. Even values are women, odd values men; the numbers index
/// templates and portraits and are part of saved games.</summary>
public enum TenantName
{
    Slave_g,
    Slave_M,
    Hobe_g,
    Hobe_m,
    Chef_g,
    Chef_m,
    OldWoman,
    OldMan,
    T_null,
}

public static class TenantKinds
{
    public const int Count = 8;

    private static readonly string[] Texts = ["社畜", "社畜", "无业游民", "无业游民", "厨师", "厨师", "老太太", "老头"];

    public static bool IsTenant(this TenantName kind) => kind >= TenantName.Slave_g && kind <= TenantName.OldMan;

    /// <summary>The Chinese label of a kind.</summary>
    public static string Text(this TenantName kind) => kind.IsTenant() ? Texts[(int)kind] : "";

    /// <summary>0 for women, 1 for men.</summary>
    public static int Sex(this TenantName kind) => (int)kind % 2;
}
