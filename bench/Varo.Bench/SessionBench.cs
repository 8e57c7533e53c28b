using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Game;

namespace Varo.Bench;

/// <summary>Real game frames, headless: the game scene's ticks and its draw list, as the window runs them —
/// for a new game, and for a full block (all twelve apartments furnished and tenanted, every facility built).</summary>
public static class SessionBench
{
    private static readonly string[] Kinds = ["Slave_g", "Slave_M", "Hobe_g", "Hobe_m", "Chef_g", "Chef_m", "OldWoman", "OldMan"];
    private static readonly string[] Facilities = ["Park", "Fountain", "Basketball", "FitnessArea", "BreakfastBars", "CainiaoYizhan"];

    public static void Run(TextWriter output)
    {
        Measure(output, "new game", _ => { });
        Measure(output, "full block", FullBlock);
    }

    /// <summary>Writes the saved game of a full block into <paramref name="store"/> (the window benchmark shows it too).</summary>
    public static void FullBlock(SettingsStore store)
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
        foreach (var f in Facilities)
        {
            store.SetInt("IsUnlock" + f, 1);
            store.SetInt($"Upgrade{f}_OneLevel", 3);
        }
        store.SetInt("UpgradeHouse_OneLevel", 12);
        store.SetInt("OneGuide", 5);
    }

    private static void Measure(TextWriter output, string name, Action<SettingsStore> save)
    {
        var dir = Directory.CreateTempSubdirectory("varo-bench").FullName;
        using (var store = SettingsStore.Open(dir, new Log())) save(store);
        using var session = GameSession.Start(new GameOptions
        {
            DataDirectory = dir,
            Clock = new ManualClock(new DateTime(2026, 1, 1, 9, 0, 0)),
            Seed = 1,
        });
        output.WriteLine($"Game session, {name}, headless");
        FrameStats.Print(output, "session tick", FrameStats.Measure(() => session.Tick(1 / 60f), warmup: 3000, frames: 6000));
        var list = new DrawList();
        FrameStats.Print(output, "session draw list", FrameStats.Measure(() => session.Render(list), warmup: 3000));
        output.WriteLine($"  ({list.Count} draw commands)");
    }
}
