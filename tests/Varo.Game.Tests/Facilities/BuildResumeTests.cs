using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Facilities;

public class BuildResumeTests
{
    [Fact]
    public void ABuildResumesAfterARestartWithTheTimeItHadLeft()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        Assert.True(Build(game, UpgradeType.House));
        game.Session.Run(200f, 0.5f);
        game.Clock.Advance(TimeSpan.FromSeconds(30));
        game.Restart();
        game.Session.Tick(1 / 60f);

        var house = Row(UpgradeType.House);
        Assert.True(house.isRunning);
        Assert.InRange(house.facilityTime, 99f, 100.1f); // time away is not deducted
        Assert.Equal(1, SmokeCount(game));
        game.Session.Run(99f, 0.5f);
        Assert.Equal(1, State(UpgradeType.House));
        game.Session.Run(1.5f, 0.5f);
        Assert.Equal(0, State(UpgradeType.House));
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Room101].Get());
    }

    [Fact]
    public void ABuildWhoseTimeRanOutWhileAwayFinishesAtStart()
    {
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.House, 120f);
            ClosedAgo(store, 3600);
        });
        game.Session.Tick(1 / 60f);

        Assert.Equal(0, State(UpgradeType.House));
        Assert.Equal(2, SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Get());
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Room101].Get());
        Assert.True(Interior(UpgradeType.Room101).GameObject.ActiveSelf);
        Assert.False(Row(UpgradeType.House).isRunning);
        Assert.Equal("1层102室", Title(Row(UpgradeType.House)));
        game.Restart();
        game.Session.Tick(1 / 60f);
        Assert.Equal(2, SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Get()); // finished once only
    }

    [Fact]
    public void AParkThatFinishedWhileAwayStandsInTheYard()
    {
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.Park, 300f);
            ClosedAgo(store, 301);
        });
        game.Session.Tick(1 / 60f);
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Park].Get());
        Assert.Equal(0, ShownChild(Room(UpgradeType.Park).Transform));
        Assert.Equal("1/5", Progress(Row(UpgradeType.Park)));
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
            if (exit != null) store.SetString("LastExitTimestamp", exit);
        });
        game.Session.Tick(1 / 60f);
        var fountain = Row(UpgradeType.Fountain);
        Assert.True(fountain.isRunning);
        Assert.InRange(fountain.facilityTime, 89.9f, 90f);
        Assert.Contains(game.Session.Log.Lines, l => l.Contains("no readable exit time"));
        game.Session.Run(91f, 0.5f);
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
        Assert.InRange(Row(UpgradeType.House).facilityTime, 49.9f, 50f);
    }
}
