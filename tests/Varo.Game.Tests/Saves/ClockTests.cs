using System.Globalization;
using Varo.Engine;
using Varo.Game.Tests.Rooms;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;

namespace Varo.Game.Tests.Saves;

/// <summary>Clocks that jump: at daylight saving, set by hand while the game runs, in another zone at the next
/// start, or a saved exit time no clock could have given. The time away is the time that really passed: no free
/// build, no payment for an hour that never was, and one log line where the save could not be believed.</summary>
public sealed class ClockTests
{
    private const float FountainBuild = 3600f;

    /// <summary>Summer time from the last Sunday of March at 02:00 to the last Sunday of October at 03:00, an hour
    /// east of Greenwich, as in central Europe.</summary>
    private static readonly TimeZoneInfo CentralEurope = TimeZoneInfo.CreateCustomTimeZone("Test/Central", TimeSpan.FromHours(1), "Test/Central",
        "CET", "CEST",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(2000, 1, 1), new DateTime(2099, 12, 31), TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    private static float FountainLeft => Row(UpgradeType.Fountain).facilityTime;

    private static double Away => GameManager.Instance!.timeAway.Seconds;

    private static TestGame BuildingFountain(ManualClock clock) =>
        TestGame.FromSave(store => Building(store, UpgradeType.Fountain, FountainBuild), clock: clock);

    [Theory]
    [InlineData("2026-03-29 01:58:00", "2026-03-29 01:01:01", 121)] // quit at 01:59, back at 03:01:01 by the clock: the hour never was
    [InlineData("2026-10-25 02:28:00", "2026-10-25 01:09:00", 2400)] // quit at 02:29 summer time, back at 02:09 winter time
    [InlineData("2026-07-01 12:00:00", "2026-07-01 10:11:00", 600)]
    public void DaylightSavingMovesNoTimeAway(string start, string backUtc, int secondsAway)
    {
        var clock = new ManualClock(DateTime.Parse(start, CultureInfo.InvariantCulture), CentralEurope);
        using var game = BuildingFountain(clock);
        game.RunLive(60f);

        game.Restart(whileStopped: c => c.SetUtc(DateTime.Parse(backUtc, CultureInfo.InvariantCulture)));
        game.Session.Tick(0);

        Assert.Equal(secondsAway, Away, 0.01);
        Assert.Equal(FountainBuild - 60f - secondsAway, FountainLeft, 0.2f);
        Assert.DoesNotContain(game.Session.Log.Lines, l => l.Contains("the saved exit time"));
    }

    [Theory]
    [InlineData(-1)] // set back an hour while playing, put right after quitting
    [InlineData(24)] // a day ahead at quit, put right before the next start
    public void SettingTheClockWhilePlayingMovesNeitherTheExitTimeNorTheTimeAway(int hours)
    {
        var clock = new ManualClock(TestGame.Morning);
        using var game = BuildingFountain(clock);
        game.RunLive(5f);
        clock.Set(clock.Now.AddHours(hours));
        game.RunLive(5f);

        game.Restart(TimeSpan.FromSeconds(60), whileStopped: c => c.Set(c.Now.AddHours(-hours)));
        game.Session.Tick(0);

        Assert.Equal(60, Away, 0.01);
        Assert.Equal(FountainBuild - 70f, FountainLeft, 0.2f);
        Assert.Equal(60f, game.Scene.Store.GetFloat("ComeBackTime"), 0.01f); // offered once, for the real minute
    }

    [Fact]
    public void AnotherTimeZoneAtTheNextStartCountsTheRealTimeAway()
    {
        var directory = Directory.CreateTempSubdirectory("varo-zone-").FullName;
        try
        {
            var east = TimeZoneInfo.CreateCustomTimeZone("Test+08", TimeSpan.FromHours(8), "Test+08", "Test+08");
            var west = TimeZoneInfo.CreateCustomTimeZone("Test-05", TimeSpan.FromHours(-5), "Test-05", "Test-05");
            var utc = new DateTime(2026, 12, 23, 1, 0, 0);
            var there = new ManualClock(TimeZoneInfo.ConvertTimeFromUtc(utc, east), east);
            using (var first = Start(directory, there)) first.Tick(0.1f);
            var here = new ManualClock(TimeZoneInfo.ConvertTimeFromUtc(utc.AddMinutes(10), west), west);

            using var second = Start(directory, here);

            Assert.Equal(600, Away, 0.01);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    public static TheoryData<string, string> UnbelievableExitTimes => new()
    {
        { "0", "before the game could have run" },
        { "1", "before the game could have run" },
        { "-5", "is no time" },
        { long.MinValue.ToString(CultureInfo.InvariantCulture), "before the game could have run" },
        { "99999999999999999999", "is no time" },
        { "yesterday", "is no time" },
        { LocalTimeBinary.FromUtc(new DateTime(2019, 12, 31, 23, 0, 0, DateTimeKind.Utc)).ToString(CultureInfo.InvariantCulture), "before the game could have run" },
        { LocalTimeBinary.FromUtc(new DateTime(2036, 1, 1, 0, 0, 0, DateTimeKind.Utc)).ToString(CultureInfo.InvariantCulture), "counted as no time away" },
    };

    [Theory]
    [MemberData(nameof(UnbelievableExitTimes))]
    public void AnExitTimeNoClockCouldHaveGivenPaysNothingAndFinishesNoBuild(string exit, string said)
    {
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.Fountain, FountainBuild);
            store.SetInt("IsUnlockBasketball", 1); // 500 a period: years away would be millions
            store.SetInt("IsOne", 1);
            store.SetString("LastExitTimestamp", exit);
        });
        game.Session.Tick(0);
        int coins = MiniToolsUIData.coinNum;
        game.RunLive(1.5f);
        if (ComeBackKit.Panel.IsOpen) Assert.True(game.Session.Click(ComeBackKit.Award));

        Assert.Equal(coins, MiniToolsUIData.coinNum);
        Assert.InRange(FountainLeft, FountainBuild - 1.6f, FountainBuild);
        var lines = game.Session.Log.Lines.Where(l => l.Contains("the saved exit time")).ToList();
        Assert.True(lines.Count == 1 && lines[0].Contains(said), string.Join("\n", lines));
    }

    [Fact]
    public void AYearsOldExitTimeIsRealTimeAway()
    {
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.Fountain, FountainBuild);
            ClosedAgo(store, 3 * 365.25 * 86400);
        });
        game.Session.Tick(0);
        Assert.Equal(2, SaveKeys.IsComplete[UpgradeType.Fountain].Get(game.Scene.Store));
        Assert.DoesNotContain(game.Session.Log.Lines, l => l.Contains("the saved exit time"));
    }

    [Fact]
    public void TheUtcExitTimeIsPreferredAndAnOlderSaveWithoutItStillCounts()
    {
        var clock = new ManualClock(TestGame.Morning);
        using var game = BuildingFountain(clock);
        game.RunLive(1f);
        game.Restart(TimeSpan.FromSeconds(100));
        var store = game.Scene.Store;
        Assert.Equal(clock.UtcNow.AddSeconds(-100).Ticks, long.Parse(store.GetString("LastExitUtc"), CultureInfo.InvariantCulture));

        // The older form alone, as a save of an earlier version holds it.
        store.DeleteKey("LastExitUtc");
        Assert.True(store.FlushAndWait(TimeSpan.FromSeconds(5)));
        game.Session.Dispose();
        using var older = Start(game.Directory, clock);
        Assert.Equal(100, Away, 0.01);
    }

    [Fact]
    public void TheMomentsAStartTakesAreCountedOnceBetweenTheTimeAwayAndTheFirstFrame()
    {
        var clock = new ManualClock(TestGame.Morning);
        using var game = BuildingFountain(clock);
        game.RunLive(0.1f);
        game.Restart(TimeSpan.FromSeconds(30));
        var session = game.Session;
        clock.Advance(TimeSpan.FromSeconds(0.5)); // the scene being drawn for the first time
        // The host measures its first frame from the moment the time away was counted to.
        session.Tick((float)(clock.Elapsed - session.StartedAt).TotalSeconds);

        game.Restart(TimeSpan.FromSeconds(10));
        game.Session.Tick(0);

        Assert.Equal(10, Away, 0.01);
        Assert.Equal(FountainBuild - 0.1f - 30f - 0.5f - 10f, FountainLeft, 0.05f);
    }

    private static GameSession Start(string directory, IClock clock)
    {
        var session = GameSession.Start(new GameOptions { DataDirectory = directory, Clock = clock, Seed = 1 });
        TestGame.PassFrontScreens(session);
        return session;
    }
}
