using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Game;
using Varo.Game.Scenes;
using Varo.Tests.Shared;

namespace Varo.Bench;

/// <summary>Real game frames, headless: the game scene's ticks and its draw list, as the window runs them —
/// for a new game, for a full block (all twelve apartments furnished and tenanted, every facility built), and for
/// the templates gallery.</summary>
public static class SessionBench
{
    public static void Run(TextWriter output)
    {
        Measure(output, "new game", _ => { });
        Measure(output, "full block", FullBlock);
        Measure(output, "full block, water-and-power panel open", FullBlock, s => s.Click("WaterPumpHouse/RoomBtn"));
        Measure(output, "full block, statistics open", FullBlock, s => s.Click("MainPanel/BottomBar/StatisticsBtn"));
        Measure(output, "full block, statistics' income chart open", FullBlock, OpenIncomeChart);
        // A build and the exit time are saved as they go: the frame pays for keeping a crash cheap.
        Measure(output, "full block, the last flat building, wall clock", FullBlockBuilding, clock: new SystemClock());
        Measure(output, "templates gallery, shop and reward boxes open", _ => { }, OpenShopAndBoxes, SceneCatalog.Templates);
    }

    /// <summary>A player past the consent dialog: the measured frames are the game's own, not the dialog's.</summary>
    public static void PastConsent(SettingsStore store) => store.SetInt("PrivacyConsent", 1);

    /// <summary>Writes the saved game of a full block into <paramref name="store"/> (the window benchmark shows it too).</summary>
    public static void FullBlock(SettingsStore store) => FullBlockSave.Write(store);

    private static void FullBlockBuilding(SettingsStore store) => FullBlockSave.WriteWithLastFlatBuilding(store, 3000f);

    /// <summary>The statistics sheet on its second tab, once it has slid in.</summary>
    private static bool OpenIncomeChart(GameSession session)
    {
        if (!session.Click("MainPanel/BottomBar/StatisticsBtn")) return false;
        session.Run(1);
        return session.Click("StatisticsPanel/BG/NewlyBtn02");
    }

    /// <summary>Two of the larger panels at once, over the pulsing win screen.</summary>
    private static bool OpenShopAndBoxes(GameSession session)
    {
        foreach (var panel in new[] { "WinPanelBtn", "ShopPanelBtn", "SudokuPanelBtn" })
        {
            session.Find(panel)!.GetComponent<Varo.Engine.UI.Button>()!.OnClick.Invoke(); // stacked: each covers the last
            session.Run(1);
        }
        return true;
    }

    /// <summary>Splits what the measured frames allocate by whether coins moved: a payment floats a pop-up, made
    /// and destroyed each time as the rules ask; every other frame should allocate nothing.</summary>
    private sealed class MoneyFrames
    {
        private long _paidBytes, _quietBytes;
        private int _paidFrames, _quietFrames;

        public void Tick(GameSession session)
        {
            int coins = MiniToolsUIData.coinNum;
            long before = GC.GetAllocatedBytesForCurrentThread();
            session.Tick(1 / 60f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (MiniToolsUIData.coinNum != coins)
            {
                _paidBytes += bytes;
                _paidFrames++;
            }
            else
            {
                _quietBytes += bytes;
                _quietFrames++;
            }
        }

        public void Print(TextWriter output) =>
            output.WriteLine($"  frames without a payment {_quietBytes / (double)Math.Max(1, _quietFrames),8:0.0} B/frame; " +
                $"{_paidFrames} payments, {_paidBytes / (double)Math.Max(1, _paidFrames):0} B each");
    }

    private static void Measure(TextWriter output, string name, Action<SettingsStore> save, Func<GameSession, bool>? open = null,
        string scene = SceneCatalog.Game, IClock? clock = null)
    {
        var dir = Directory.CreateTempSubdirectory("varo-bench").FullName;
        using (var store = SettingsStore.Open(dir, new Log()))
        {
            PastConsent(store);
            save(store);
        }
        using var session = GameSession.Start(new GameOptions
        {
            DataDirectory = dir,
            Clock = clock ?? new ManualClock(new DateTime(2026, 1, 1, 9, 0, 0)),
            Seed = 1,
            Scene = scene,
        });
        output.WriteLine($"Game session, {name}, headless");
        session.Run(LoadingPanel.Seconds + 0.5f); // the loading cover takes the clicks until it has gone
        if (open != null && !open(session)) output.WriteLine("  (the panel did not open)");
        // The warm-up covers the first visitor (at 90 s), whose first showing builds her panel once.
        session.Run(100);
        var paid = new MoneyFrames();
        FrameStats.Print(output, "session tick", FrameStats.Measure(() => paid.Tick(session), warmup: 0, frames: 6000));
        paid.Print(output);
        var list = new DrawList();
        FrameStats.Print(output, "session draw list", FrameStats.Measure(() => session.Render(list), warmup: 3000));
        output.WriteLine($"  ({list.Count} draw commands)");
    }
}
