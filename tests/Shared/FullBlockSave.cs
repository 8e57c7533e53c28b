using Varo.Engine;

namespace Varo.Tests.Shared;

/// <summary>The saved game of a full block: all twelve apartments furnished and let to tenants of every kind, every
/// yard facility built. The benchmarks measure it, and the steady-play test runs it.</summary>
public static class FullBlockSave
{
    private static readonly string[] Kinds = ["Slave_g", "Slave_M", "Hobe_g", "Hobe_m", "Chef_g", "Chef_m", "OldWoman", "OldMan"];
    // Each yard facility built, at a level it really has (the fountain and the court stop at 2).
    private static readonly (string Name, int Level)[] Facilities =
        [("Park", 3), ("Fountain", 2), ("Basketball", 2), ("FitnessArea", 3), ("BreakfastBars", 3), ("CainiaoYizhan", 3)];

    public static void Write(SettingsStore store)
    {
        var map = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            var room = $"Room{i / 4 + 1}0{i % 4 + 1}";
            store.SetInt("IsUnlock" + room, 1);
            foreach (var slot in new[] { "_Bed", "_Desk", "_Kitchen", "_Wc", "_Showers", "_Decorate" })
                store.SetInt($"Upgrade{room}{slot}Level", 2 + i % 3);
            map.Add(Kinds[i % Kinds.Length] + ":" + room);
        }
        store.SetString("TenantRoomMap", string.Join(";", map));
        foreach (var (name, level) in Facilities)
        {
            store.SetInt("IsUnlock" + name, 1);
            store.SetInt($"Upgrade{name}_OneLevel", level);
        }
        store.SetInt("UpgradeHouse_OneLevel", 12);
        store.SetInt("OneGuide", 5);
    }
}
