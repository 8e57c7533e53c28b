namespace Varo.Game;

/// <summary>
/// What the player reads for each unit: its full name (panel titles, list rows with room for it) and its short
/// name where space is short (tabs, roof and shop plates, task texts). Every label that names a unit takes the
/// name from here, so a building is called the same wherever it shows.
/// </summary>
public static class UnitNames
{
    public readonly record struct Names(string Full, string Short);

    private static readonly Dictionary<UpgradeType, Names> ByUnit = Build();

    public static string Full(UpgradeType unit) => Of(unit).Full;

    public static string Short(UpgradeType unit) => Of(unit).Short;

    /// <summary>The floor a flat is on (1–3).</summary>
    public static int Floor(UpgradeType flat) => (int)flat / 4 + 1;

    private static Names Of(UpgradeType unit) =>
        ByUnit.TryGetValue(unit, out var names) ? names : throw new ArgumentOutOfRangeException(nameof(unit), unit, "no display name");

    private static Dictionary<UpgradeType, Names> Build()
    {
        var names = new Dictionary<UpgradeType, Names>
        {
            [UpgradeType.House] = new("Varo公寓", "公寓"),
            [UpgradeType.WaterRoom] = new("Varo抽水房", "抽水房"),
            [UpgradeType.ElectricityRoom] = new("Varo发电房", "发电房"),
            [UpgradeType.BreakfastBars] = new("早餐店", "早餐店"),
            [UpgradeType.CainiaoYizhan] = new("莱乌驿站", "驿站"),
            [UpgradeType.Park] = new("小公园", "小公园"),
            [UpgradeType.Fountain] = new("喷泉", "喷泉"),
            [UpgradeType.Basketball] = new("篮球场", "篮球场"),
            [UpgradeType.FitnessArea] = new("健身区", "健身区"),
        };
        for (var flat = UpgradeType.Room101; flat <= UpgradeType.Room304; flat++)
        {
            int number = Floor(flat) * 100 + (int)flat % 4 + 1;
            names[flat] = new($"Varo公寓1-{number}室", $"{number}室");
        }
        return names;
    }
}
