/*
 * Checks what becomes of a facility build when the game is closed and started again. Most tests
 * write a save with FacilityKit's Building and ClosedAgo, start a game from it, and let the first
 * tick show the outcome. The time away is taken off the time left: a remainder resumes the build,
 * while nothing left finishes it at once. An unreadable exit time or one in the future takes
 * nothing off, and an idle row ignores leftover time.
 */
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Facilities;

public class BuildResumeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the save as a crash leaves it
    public void ABuildGoesOnWhileTheGameIsStopped(bool crash)
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        Assert.True(Build(game, UpgradeType.House)); // 300 s from the press
        game.RunLive(200f, 0.5f);
        var away = TimeSpan.FromSeconds(30);
        if (crash) game.CrashAndRestart(away);
        else game.Restart(away);
        game.Session.Tick(1 / 60f);

        var house = Row(UpgradeType.House);
        Assert.True(house.isRunning);
        // Both ways of stopping must give the same remainder, so a crash may not lose the 200 s
        // already built.
        Assert.InRange(house.facilityTime, 69.5f, 70f); // 300 − 200 − 30, less the first frame
        Assert.Equal(1, SmokeCount(game));
        game.Session.Run(69f, 0.5f);
        // About one second is left after these 69, so the build is still under way; the next 1.5 s
        // carry it past its end.
        Assert.Equal(1, State(UpgradeType.House));
        game.Session.Run(1.5f, 0.5f);
        // The row returns to 0, not 2, because more flats remain to be built.
        Assert.Equal(0, State(UpgradeType.House));
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Room101].Get(game.Scene.Store));
    }

    [Theory]
    [InlineData(3540, 60f)] // a 60-minute build closed for 59 minutes
    [InlineData(3599, 1f)]
    public void ABuildResumesWithWhatItHadLeftLessTheTimeAway(int away, float left)
    {
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.Basketball, 3600f);
            ClosedAgo(store, away);
        });
        // A tick of zero length adds no building time, so the row shows just the saved time less
        // the time away: 3600 − 3540 = 60.
        game.Session.Tick(0);
        Assert.True(Row(UpgradeType.Basketball).isRunning);
        Assert.Equal(left, Row(UpgradeType.Basketball).facilityTime, 0.01f);
        // The shortened time is also written back; otherwise the store would still hold the 3600 s
        // from before the break.
        Assert.Equal(left, game.Scene.Store.GetFloat("facilityTimeBasketball"), 0.01f);
    }

    [Fact]
    public void ABuildWhoseTimeRanOutWhileAwayFinishesAtStart()
    {
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.House, 120f);
            ClosedAgo(store, 3600);
        });
        // 120 s were left and 3600 have passed, so the first frame completes the build with all
        // its effects: level, unlocked flat and cleared timer.
        game.Session.Tick(1 / 60f);

        Assert.Equal(0, State(UpgradeType.House));
        Assert.Equal(2, SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Get(game.Scene.Store));
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Room101].Get(game.Scene.Store));
        Assert.True(Interior(UpgradeType.Room101).GameObject.ActiveSelf);
        Assert.False(Row(UpgradeType.House).isRunning);
        Assert.Equal(0f, game.Scene.Store.GetFloat("facilityTimeHouse")); // the next build times itself afresh
        Assert.Equal("1层102室", Title(Row(UpgradeType.House)));
        // The second start would raise the level to 3 if the finished build were still stored as
        // running.
        game.Restart();
        game.Session.Tick(1 / 60f);
        Assert.Equal(2, SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Get(game.Scene.Store)); // finished once only
    }

    [Fact]
    public void AParkThatFinishedWhileAwayStandsInTheYard()
    {
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.Park, 300f);
            // One second more than the build had left, just enough to finish it.
            ClosedAgo(store, 301);
        });
        game.Session.Tick(1 / 60f);
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Park].Get(game.Scene.Store));
        Assert.Equal(0, ShownChild(Room(UpgradeType.Park).Transform));
        Assert.Equal("1/4", Progress(Row(UpgradeType.Park)));
    }

    [Theory]
    [InlineData(null)] // never written
    [InlineData("")]
    [InlineData("yesterday")]
    public void WithoutAReadableExitTimeASavedBuildResumes(string? exit)
    {
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.Fountain, 90f);
            // With null the key stays absent, which is a different case from an empty text.
            if (exit != null) store.SetString("LastExitTimestamp", exit);
        });
        game.Session.Tick(1 / 60f);
        var fountain = Row(UpgradeType.Fountain);
        Assert.True(fountain.isRunning);
        // No time away can be worked out, so the full 90 s remain, less the first frame.
        Assert.InRange(fountain.facilityTime, 89.9f, 90f);
        Assert.Contains(game.Session.Log.Lines, l => l.Contains("no readable exit time"));
        game.Session.Run(91f, 0.5f);
        // The fountain has a single build, so finishing it completes the row.
        Assert.Equal(2, State(UpgradeType.Fountain));
    }

    [Fact]
    public void AClockSetBackResumesTheBuildWithItsSavedTime()
    {
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.House, 50f);
            ClosedAgo(store, -7200); // the exit lies two hours in the future
        });
        game.Session.Tick(1 / 60f);
        Assert.True(Row(UpgradeType.House).isRunning);
        // Subtracting the −7200 s would stretch the build to 7250 s; the saved 50 must stand
        // instead.
        Assert.InRange(Row(UpgradeType.House).facilityTime, 49.9f, 50f);
    }

    [Fact]
    public void AnIdleRowsLeftOverTimeDoesNotShortenItsNextBuild()
    {
        using var game = TestGame.FromSave(store =>
        {
            // State 0 means no build is running, so the 12 s stored next to it belong to nothing.
            store.SetInt("IsCompleteFountain", 0);
            store.SetFloat("facilityTimeFountain", 12f); // left in a damaged save
            store.SetInt("Coin", 100_000);
        });
        game.Session.Tick(1 / 60f);
        Assert.True(Build(game, UpgradeType.Fountain));
        game.Session.Tick(1 / 60f);
        Assert.True(Row(UpgradeType.Fountain).isRunning);
        // A build started from the leftover value could show at most 12 s here.
        Assert.True(Row(UpgradeType.Fountain).facilityTime > 12f, $"the build takes {Row(UpgradeType.Fountain).facilityTime} s");
    }
}
