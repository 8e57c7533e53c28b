using System.Diagnostics;
using System.Globalization;
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using Xunit.Abstractions;

namespace Varo.Game.Tests.Saves;

/// <summary>
/// Headless play as fast as frames go, with a tap on a random control or spot of the world three times a second: no frame
/// throws and nothing is logged as an error, the heap and the open handles stay flat once the block has filled in
/// (measured and printed), and the save left at the end loads. Twenty seconds a run; VARO_LONG_TESTS=1 runs two
/// hours, VARO_SOAK_MINUTES any other length.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int Samples = 10;

    /// <summary>Frames between two taps: a third of a second of play, quicker than any player.</summary>
    private const int TapEvery = 20;

    private static TimeSpan Length =>
        double.TryParse(Environment.GetEnvironmentVariable("VARO_SOAK_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out double minutes)
            ? TimeSpan.FromMinutes(minutes)
            : LongTests.Enabled ? TimeSpan.FromHours(2) : TimeSpan.FromSeconds(20);

    [Fact]
    public void LongPlayWithRandomTapsStaysFlatAndLeavesASaveThatLoads()
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("Coin", 2_000_000);
            store.SetInt("Diamond", 500);
            store.SetInt("OneGuide", 5);
        });
        var random = new Random(24);
        var samples = new List<(TimeSpan At, long Frames, long Heap, int Handles, int Threads)>();
        var clock = Stopwatch.StartNew();
        long frames = 0;
        var step = TimeSpan.FromSeconds(1 / 60.0);
        for (int sample = 0; sample <= Samples; sample++)
        {
            var until = Length * sample / Samples;
            while (clock.Elapsed < until)
            {
                var buttons = game.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<Button>(includeInactive: false)).ToList();
                for (int i = 0; i < 200; i++, frames++)
                {
                    if (i % TapEvery == 0) Tap(game, buttons, random);
                    game.Clock.Advance(step);
                    game.Session.Tick((float)step.TotalSeconds);
                }
            }
            samples.Add((clock.Elapsed, frames, GC.GetTotalMemory(forceFullCollection: true), Process.GetCurrentProcess().HandleCount,
                Process.GetCurrentProcess().Threads.Count));
        }

        output.WriteLine($"{clock.Elapsed.TotalMinutes:0.0} min, {frames:N0} frames ({frames / clock.Elapsed.TotalSeconds:N0} a second), "
            + $"{TimeSpan.FromSeconds(frames / 60.0).TotalHours:0.0} h of play");
        output.WriteLine("| at | frames | heap | handles | threads |");
        output.WriteLine("|---|---|---|---|---|");
        foreach (var s in samples)
            output.WriteLine($"| {s.At.TotalSeconds:0} s | {s.Frames:N0} | {s.Heap / 1e6:0.0} MB | {s.Handles} | {s.Threads} |");

        var errors = game.Session.Log.Lines.Where(l => l.StartsWith("error", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        // Flat once the first stretch has built the block up: the second half grows by no more than a little.
        var settled = samples.Skip(Samples / 2).ToList();
        Assert.True(settled[^1].Heap < settled[0].Heap * 1.25 + 4_000_000, $"the heap grew from {settled[0].Heap:N0} to {settled[^1].Heap:N0} bytes");
        Assert.True(settled[^1].Handles <= settled[0].Handles + 16, $"handles grew from {settled[0].Handles} to {settled[^1].Handles}");

        int coins = MiniToolsUIData.coinNum;
        game.Restart();
        Assert.Empty(game.Scene.Store.SetAsideFiles);
        Assert.Equal(coins, SaveKeys.Coin.Get(game.Scene.Store));
    }

    // A press on one of the controls shown lately (a click that nothing takes does nothing), or a tap somewhere on
    // the world, or a drag of the view.
    private static void Tap(TestGame game, List<Button> buttons, Random random)
    {
        int pick = random.Next(10);
        if (pick < 6)
        {
            if (buttons.Count > 0) game.Session.Click(buttons[random.Next(buttons.Count)].GameObject);
        }
        else if (pick < 9) game.Session.TapWorld(random.Next(-600, 600) / 100f, random.Next(-900, 900) / 100f);
        else game.Session.Drag(new(random.Next(100, 1000), random.Next(200, 1700)), new(random.Next(100, 1000), random.Next(200, 1700)), 0.1f);
    }
}
