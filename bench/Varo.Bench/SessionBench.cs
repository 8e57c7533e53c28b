using Varo.Engine.Rendering;
using Varo.Game;

namespace Varo.Bench;

/// <summary>One real game frame, headless: the game scene's ticks and its draw list, as the window runs them.</summary>
public static class SessionBench
{
    public static void Run(TextWriter output)
    {
        var dir = Directory.CreateTempSubdirectory("varo-bench").FullName;
        using var session = GameSession.Start(new GameOptions
        {
            DataDirectory = dir,
            Clock = new Varo.Engine.ManualClock(new DateTime(2026, 1, 1, 9, 0, 0)),
            Seed = 1,
        });
        output.WriteLine("Game session: the game scene, headless");
        FrameStats.Print(output, "session tick", FrameStats.Measure(() => session.Tick(1 / 60f), warmup: 3000));
        var list = new DrawList();
        FrameStats.Print(output, "session draw list", FrameStats.Measure(() => session.Render(list), warmup: 3000));
    }
}
