/*
 * Follows the rows of the facility list from what they show, through a press of the build button,
 * to the finished building in the world. Tests start from a fresh game or a prepared save, tick
 * once, and then use FacilityKit's Build, which opens the list and presses the row's button. A
 * row's stored state is 0 when idle, 1 while building and 2 when nothing is left to build. The
 * view shown is a separate number: 0 when coins are short, 1 when the build can be paid, 2 when
 * complete.
 */
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Facilities;

public class FacilityRowTests
{
    [Fact]
    public void TheListHoldsTheSevenRowsInTheOrderTheSpeedUpAddresses()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        var content = game.Panel<FacilityPanel>().traContent!;
        UpgradeType[] order = [UpgradeType.House, UpgradeType.BreakfastBars, UpgradeType.CainiaoYizhan, UpgradeType.Park, UpgradeType.Fountain, UpgradeType.Basketball, UpgradeType.FitnessArea];
        // Compares the order of the child objects themselves, since the speed-up panel must pick
        // the matching row for each type.
        Assert.Equal(order, Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).GameObject.GetComponent<FacilityPre>()!.type_Fa));
        var speedUp = game.Panel<GemSpeedPanel>();
        foreach (var type in order)
        {
            speedUp.GetFacillPre(type);
            Assert.Equal(type, speedUp.faTra!.GameObject.GetComponent<FacilityPre>()!.type_Fa);
        }
        // A type without a row of its own falls back to the house row.
        speedUp.GetFacillPre(UpgradeType.Room203);
        Assert.Equal(UpgradeType.House, speedUp.faTra!.GameObject.GetComponent<FacilityPre>()!.type_Fa);
    }

    [Fact]
    public void TheHouseRowBuildsTheFlatsOneAfterTheOther()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        var house = Row(UpgradeType.House);
        // The opening 3000 coins exactly meet the first flat's price, so the row shows the view
        // for an affordable build.
        Assert.Equal(("1层101室", "0/12", 0f, "5min", "3000", "修建时间"), (Title(house), Progress(house), Fill(house), BuildTime(house), Price(house), Status(house)));
        Assert.Equal(1, ShownView(house));

        Assert.True(Build(game, UpgradeType.House));
        Assert.Equal(0, Coins);
        Assert.Equal(1, State(UpgradeType.House));
        Assert.Equal("修建中", Status(house));
        Assert.False(house.getBtn!.Interactable);
        // The press takes the coins and starts the timer; the flat is unlocked only when the time
        // is up.
        Assert.Equal(0, SaveKeys.IsUnlock[UpgradeType.Room101].Get(game.Scene.Store));

        game.Session.Run(300.25f, 0.25f); // the row shows the finish a frame later
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Room101].Get(game.Scene.Store));
        Assert.True(Interior(UpgradeType.Room101).GameObject.ActiveSelf);
        Assert.Equal(0, State(UpgradeType.House));
        // The finish moves the row on to the next flat, with its own title, time and price, and
        // the bar at one twelfth.
        Assert.Equal(("1层102室", "1/12", 1 / 12f, "10min", "8600"), (Title(house), Progress(house), Fill(house), BuildTime(house), Price(house)));
        Assert.Equal(0, ShownView(house)); // 8600 coins are out of reach
        Assert.False(house.getBtn!.Interactable);
    }

    [Fact]
    public void TheTwelfthBuildFinishesTheHouseRow()
    {
        using var game = TestGame.FromSave(store =>
        {
            // The level is one ahead of the flats built: level 12 means eleven stand, and Level
            // marks those as unlocked.
            Level(store, UpgradeType.House, 12);
            // Raised along with the house, because a build is refused when water and power fall
            // short.
            Level(store, UpgradeType.WaterRoom, 12);
            store.SetInt("Coin", 400000);
        });
        game.Session.Tick(1 / 60f);
        var house = Row(UpgradeType.House);
        Assert.Equal(("3层304室", "11/12", "60min", "30万"), (Title(house), Progress(house), BuildTime(house), Price(house)));

        Assert.True(Build(game, UpgradeType.House));
        // The price text 30万 is 300,000, which leaves 100,000 of the 400,000 coins.
        Assert.Equal(100000, Coins);
        game.Session.Run(3601f, 1f);
        Assert.Equal(2, State(UpgradeType.House));
        // The last build still raises the level, so a complete house of twelve flats is at 13.
        Assert.Equal(13, SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Get(game.Scene.Store));
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Room304].Get(game.Scene.Store));
        Assert.Equal(2, ShownView(house));
        Assert.Equal(("公寓全部建成", "12/12", 1f), (Title(house), Progress(house), Fill(house)));
        Assert.False(house.getBtn!.Interactable);
        var button = house.getBtn.Transform;
        // On a complete row the button shows its fourth child alone.
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(i => button.GetChild(i).GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(UpgradeType.Park, 2, 1, "1/4", 0, 0)] // first build of four
    [InlineData(UpgradeType.Park, 5, 4, "4/4", 2, 3)] // the fourth build is the park's last: the row reads full
    [InlineData(UpgradeType.FitnessArea, 2, 1, "1/2", 0, 0)]
    [InlineData(UpgradeType.FitnessArea, 3, 2, "2/2", 2, 1)]
    [InlineData(UpgradeType.Fountain, 2, 1, "1/1", 2, 0)]
    [InlineData(UpgradeType.Basketball, 2, 1, "1/1", 2, 0)]
    public void AYardBuildShowsItsStageInTheWorld(UpgradeType type, int levelAfter, int builds, string progress, int state, int stage)
    {
        using var game = TestGame.FromSave(store =>
        {
            // Saves the level before the build under test: for levelAfter 5 the park starts at 4,
            // with three builds done.
            Level(store, type, levelAfter - 1);
            // Above 2 an earlier stage already stands, so the save must have the site unlocked as
            // well.
            if (levelAfter > 2) store.SetInt("IsUnlock" + type, 1);
            store.SetInt("Coin", 100000);
        });
        game.Session.Tick(1 / 60f);
        Assert.True(Build(game, type));
        game.Session.Run(3600f, 1f);

        var row = Row(type);
        Assert.Equal(state, State(type));
        Assert.Equal(progress, Progress(row));
        Assert.Equal(1, SaveKeys.IsUnlock[type].Get(game.Scene.Store));
        Assert.Equal(builds, int.Parse(progress.Split('/')[0]));
        // Stages count from 0 and builds from 1: the park's fourth build shows child 3.
        Assert.Equal(stage, ShownChild(Room(type).Transform));
    }

    /// <summary>A finished build is celebrated: stars burst over the site with the rising arpeggio, and are gone a
    /// second later.</summary>
    [Fact]
    public void AFinishedBuildBurstsIntoStarsOverItsSite()
    {
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.Park, 0.5f);
            // No time away, so the build is still half a second short of its end at the start and
            // finishes during play.
            ClosedAgo(store, 0);
        });
        game.Session.Tick(1 / 60f);
        // Counted before the finish, so that the later check sees only the sound this build adds.
        int arpeggios = game.Session.Sounds.Count(s => s == "upgrade");
        game.Session.Run(0.6f);
        Assert.Equal(2, SaveKeys.UpgradeLevel(UpgradeType.Park, UpgradeType02._One).Get(game.Scene.Store)); // its first stage stands
        var stars = game.Session.Find("Puffs/Celebration")!;
        var site = Room(UpgradeType.Park).Transform.Position;
        Assert.Equal((site.X, site.Y), (stars.Transform.Position.X, stars.Transform.Position.Y));
        Assert.Equal(arpeggios + 1, game.Session.Sounds.Count(s => s == "upgrade"));
        game.Session.Run(1.1f);
        Assert.Null(game.Session.Find("Puffs/Celebration"));
    }

    /// <summary>The button shows what a build charges; while the coins have not passed 30,000 the row says so in
    /// words, and a press on the greyed button says it too.</summary>
    [Theory]
    [InlineData(UpgradeType.BreakfastBars, 30000, false)]
    [InlineData(UpgradeType.BreakfastBars, 30001, true)]
    [InlineData(UpgradeType.CainiaoYizhan, 30000, false)]
    [InlineData(UpgradeType.CainiaoYizhan, 30001, true)]
    public void AShopNeedsMoreThanThirtyThousandCoinsAndCostsItsPrice(UpgradeType shop, int coins, bool affordable)
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("Coin", coins);
            // Gives the shop enough water and power, so that coins alone decide the outcome.
            Level(store, UpgradeType.WaterRoom, 8);
        });
        game.Session.Tick(1 / 60f);
        var row = Row(shop);
        // The limit is strict and separate from the price: 30,000 coins would pay the 3000 ten
        // times over, yet the row stays closed until 30,001.
        Assert.Equal(affordable ? 1 : 0, ShownView(row));
        Assert.Equal(affordable, row.getBtn!.Interactable);
        Assert.Equal("3000", Price(row));
        Assert.Equal(affordable ? "修建时间" : "金币超过30000可建", Status(row));
        if (affordable) Assert.Equal("60min", BuildTime(row));

        // Build passes on the result of Click, which is false for a button that is not
        // interactable.
        Assert.Equal(affordable, Build(game, shop));
        Assert.Equal(affordable ? coins - 3000 : coins, Coins);
        if (!affordable)
        {
            // Press reaches the greyed button where Click does not, so the tip can be checked.
            Assert.True(game.Press(ButtonPath(shop)));
            Assert.Equal("金币超过30000可建", game.Get<Label>("TipPanel/TipText").Text);
            return;
        }
        game.Session.Run(3600f, 1f);
        var unit = Room(shop).Transform;
        // A shop is built once, so its row goes straight to complete and the built view replaces
        // the locked one.
        Assert.Equal(2, State(shop));
        Assert.True(unit.GetChild(RoomParts.BuiltView).GameObject.ActiveSelf);
        Assert.False(unit.GetChild(RoomParts.LockedView).GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutWaterAndPowerTheHouseIsNotBuiltAndNothingIsCharged()
    {
        using var game = TestGame.FromSave(store =>
        {
            // The house is at level 3 while the water room keeps its starting level, so the supply
            // cannot carry another flat.
            Level(store, UpgradeType.House, 3);
            store.SetInt("Coin", 100000);
        });
        game.Session.Tick(1 / 60f);
        // The button goes by coins and accepts the press; the supply is checked only afterwards,
        // before anything is charged.
        Assert.True(Build(game, UpgradeType.House));
        Assert.Equal("水电不足：供水 45/30", game.Session.Find("TipPanel/TipText")!.GetComponent<Varo.Engine.UI.Label>()!.Text);
        Assert.True(game.Session.Find("TipPanel")!.ActiveSelf);
        Assert.Equal(100000, Coins);
        Assert.Equal(0, State(UpgradeType.House));
        game.Session.Tick(1 / 60f);
        Assert.True(Row(UpgradeType.House).getBtn!.Interactable); // the next refresh goes by coins again
    }

    [Fact]
    public void TheDoubleSpeedSwitchHalvesABuild()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click("MainPanel/AddTimeBtn"));
        Assert.True(Build(game, UpgradeType.House));
        // The first flat takes 300 s, so 150 at double speed: it is still building after 148 s and
        // done two seconds later.
        game.Session.Run(148f, 0.25f);
        Assert.Equal(1, State(UpgradeType.House));
        game.Session.Run(2f, 0.25f);
        Assert.Equal(0, State(UpgradeType.House));
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Room101].Get(game.Scene.Store));
    }

    [Fact]
    public void ARunningBuildSoundsAtMostEveryEightSeconds()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        Assert.True(Build(game, UpgradeType.House));
        // A fourth sound would be due only at 24 s, well clear of the 20 s run.
        game.Session.Run(20f, 0.1f);
        // At the start, after 8 s and after 16 s.
        Assert.Equal(3, game.Session.Sounds.Count(s => s == "build"));
    }

    [Fact]
    public void AnUnbuiltPlotOpensTheListAndClearsAwayOnceBuilt()
    {
        // Enough coins for the fountain, so its button can be pressed once the list is open.
        using var game = TestGame.FromSave(store => store.SetInt("Coin", 30000));
        game.Session.Tick(1 / 60f);
        var plot = game.Session.Find("Yard/FountainSite")!;
        var at = plot.Transform.Position;
        // Taps the plot in the world, a second way to the list beside the main screen's button.
        Assert.True(game.Session.TapWorld(at.X, at.Y));
        Assert.False(game.Panel<FacilityPanel>().isDian);
        game.Session.Run(1f);

        // Clicks the row directly instead of calling Build, which would open the list itself and
        // hide a tap that did nothing.
        Assert.True(game.Session.Click(ButtonPath(UpgradeType.Fountain)));
        game.Session.Run(3601f, 1f);
        // The plot object stays in the scene but is switched off, and the fountain's first stage
        // takes its place.
        Assert.False(plot.ActiveSelf);
        Assert.True(Room(UpgradeType.Fountain).Transform.GetChild(0).GameObject.ActiveInHierarchy);
    }
}
