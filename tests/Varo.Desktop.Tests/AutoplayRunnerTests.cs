using Varo.Engine;
using Varo.Desktop.Autoplay;
using Varo.Game;

namespace Varo.Desktop.Tests;

/// <summary>What a script's advances and sleeps do to the game's clock: played time is clock time.</summary>
[Collection(InProcessGame.Name)]
public sealed class AutoplayRunnerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("varo-autoplay-").FullName;

    [Fact]
    public void AnAdvanceMovesTheClockFrameByFrameAndASleepMovesItWithoutFrames()
    {
        var clock = new AutoplayClock(new SystemClock());
        using var session = InProcessGame.Start(_folder, 540, 960, clock);
        var runner = new AutoplayRunner(AutoplayScript.Parse(["advance 3600", "sleep 7200", "wait 1.5", "quit"]), _folder, session, clock);
        int firstHour = IncomeHour.Of(clock.Now);

        while (!runner.QuitRequested)
        {
            runner.BeforeFrame(0.1f);
            session.Tick(0.1f);
        }

        Assert.InRange(clock.Ahead.TotalSeconds, 3 * 3600 - 0.01, 3 * 3600 + 0.01);
        var history = GameManager.Instance!.income!;
        // The advanced hour was played, every hour of it; the two hours asleep were not.
        Assert.NotNull(history.At(firstHour + 1));
        Assert.True(history.WasAway(firstHour + 2));
        Assert.True(session.Log.Contains("skipped 7200.0 s without frames")); // settled as the game settles a machine's sleep
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
