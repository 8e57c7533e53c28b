using Varo.Engine;

namespace Varo.Tests.Shared;

/// <summary>The saved game of a full block, as play leaves it: all twelve apartments built, furnished and let to
/// tenants of every kind, every yard facility built to its last stage, the pump house raised to carry them all. The
/// benchmarks measure it, and the steady-play test runs it.</summary>
public static class FullBlockSave
{
    private static readonly string[] Kinds = ["Slave_g", "Slave_M", "Hobe_g", "Hobe_m", "Chef_g", "Chef_m", "OldWoman", "OldMan"];

    // Each build row at the level its last build leaves (the House one past its twelve flats, the park after its four
    // stages, the fitness area after its two, the others after their one).
    private static readonly (string Name, int Level)[] Builds =
        [("House", 13), ("Park", 5), ("Fountain", 2), ("Basketball", 2), ("FitnessArea", 3), ("BreakfastBars", 2), ("CainiaoYizhan", 2)];

    public static void Write(SettingsStore store) => Write(store, flats: 12);

    /// <summary>The full block but for its last flat, 304, whose build is under way with <paramref name="secondsLeft"/> to go.</summary>
    public static void WriteWithLastFlatBuilding(SettingsStore store, float secondsLeft)
    {
        Write(store, flats: 11);
        store.SetInt("UpgradeHouse_OneLevel", 12);
        store.SetInt("IsCompleteHouse", 1);
        store.SetFloat("facilityTimeHouse", secondsLeft);
        store.SetInt("IsJSTimeHouse", 1);
    }

    private static void Write(SettingsStore store, int flats)
    {
        var map = new List<string>();
        for (int i = 0; i < flats; i++)
        {
            var room = $"Room{i / 4 + 1}0{i % 4 + 1}";
            store.SetInt("IsUnlock" + room, 1);
            foreach (var slot in new[] { "_Bed", "_Desk", "_Kitchen", "_Wc", "_Showers", "_Decorate" })
                store.SetInt($"Upgrade{room}{slot}Level", 2 + i % 3);
            map.Add(Kinds[i % Kinds.Length] + ":" + room);
        }
        store.SetString("TenantRoomMap", string.Join(";", map));
        foreach (var (name, level) in Builds)
        {
            if (name != "House") store.SetInt("IsUnlock" + name, 1);
            store.SetInt($"Upgrade{name}_OneLevel", level);
            store.SetInt("IsComplete" + name, 2);
        }
        // Twelve flats and both shops draw 260 of water; level 12 gives 275.
        store.SetInt("UpgradeWaterRoom_OneLevel", 12);
        store.SetInt("UpgradeElectricityRoom_OneLevel", 12);
        store.SetInt("UpgradeBreakfastBars_MenuLevel", 4);
        store.SetInt("UpgradeCainiaoYizhan_MenuLevel", 4);
        store.SetInt("OneGuide", 5);
    }
}
