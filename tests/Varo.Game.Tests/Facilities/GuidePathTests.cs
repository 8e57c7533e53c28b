using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Facilities;

public class GuidePathTests
{
    private static int Step => SaveKeys.OneGuide.Get(GameContext.Current.Store);

    private const string WorldHand = "World/Guide", ListHand = "FacilityPanel/BG/Content/House/GetBtn/Guide",
        DiamondHand = "ConstructionSmoke/House/Bar/DiamondBtn/Guide";

    private static bool Shown(TestGame game, string path) => game.Session.Find(path)!.ActiveInHierarchy;

    /// <summary>The line a shown hand says, from its bubble.</summary>
    private static string Says(TestGame game, string hand)
    {
        var text = game.Session.Find(hand)!.GetComponentsInChildren<Varo.Engine.UI.Label>().Single(l => l.GameObject.Name == "Text");
        Assert.True(text.GameObject.ActiveInHierarchy);
        return text.Text;
    }

    private static bool HandOverFirstFlat(TestGame game) =>
        Shown(game, WorldHand) && game.Session.Find(WorldHand)!.Transform.Position == game.Panel<LoginBonusPanel>().shouPos!.Position;

    private static void TapFirstFlat(TestGame game)
    {
        var room101 = Room(UpgradeType.Room101).Transform.Position;
        Assert.True(game.Session.TapWorld(room101.X, room101.Y));
    }

    /// <summary>Steps 1 to 3 as a new player takes them: the locked flat, the House row's build, the diamond's hand.</summary>
    private static void StartTheGuidedBuild(TestGame game)
    {
        game.Session.Tick(1 / 60f);
        TapFirstFlat(game);
        game.Session.Run(1f);
        Assert.True(game.Session.Click(ButtonPath(UpgradeType.House)));
        game.Session.Tick(1 / 60f);
        Assert.Equal(3, Step);
    }

    /// <summary>3 → 4 as the guide shows it: the diamond over the site, then the free speed-up.</summary>
    private static void TakeTheFreeSpeedUp(TestGame game)
    {
        Assert.True(game.Session.Click("ConstructionSmoke/House/Bar/DiamondBtn"));
        game.Session.Run(0.5f);
        Assert.True(game.Session.Click("GemSpeedPanel/BG/GetAwardBtn"));
        game.Session.Run(1f);
    }

    private static void RestartAndTick(TestGame game)
    {
        game.Restart();
        game.Session.Tick(1 / 60f);
    }

    [Fact]
    public void ANewPlayerIsLedFromTheLockedFlatToItsFirstTenant()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        Assert.Equal(1, Step);
        Assert.True(Shown(game, WorldHand));
        Assert.Equal("点这里建造第一间公寓", Says(game, WorldHand)); // every hand says what to do

        // 1 → 2: the tap on the locked flat opens the list, whose hand points at the House row.
        TapFirstFlat(game);
        Assert.Equal(2, Step);
        Assert.False(Shown(game, WorldHand));
        Assert.True(Shown(game, ListHand));
        Assert.Equal("点击建造101室", Says(game, ListHand));
        game.Session.Run(1f);

        // 2 → 3: the build starts and the diamond over the site shows its hand.
        Assert.True(game.Session.Click(ButtonPath(UpgradeType.House)));
        Assert.False(Shown(game, ListHand));
        game.Session.Tick(1 / 60f);
        Assert.Equal(3, Step);
        Assert.True(Shown(game, DiamondHand));
        Assert.Equal("免费加速，马上建好", Says(game, DiamondHand));
        game.Session.Run(1.5f);

        // 3 → 4: the free speed-up; closing it brings the main hand back to the flat.
        Assert.True(game.Session.Click("ConstructionSmoke/House/Bar/DiamondBtn"));
        Assert.False(Shown(game, DiamondHand));
        game.Session.Run(0.5f);
        Assert.True(game.Session.Click("GemSpeedPanel/BG/GetAwardBtn"));
        Assert.Equal(4, Step);
        Assert.True(HandOverFirstFlat(game));
        Assert.Equal("点这里进入公寓", Says(game, WorldHand));
        game.Session.Run(1f);
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Room101].Get(game.Scene.Store));

        // 4 → 5: the new flat's panel points at the recruit button.
        TapFirstFlat(game);
        Assert.Equal(5, Step);
        Assert.False(Shown(game, WorldHand));
        Assert.True(game.Panel<RoomPanel>().guide!.ActiveInHierarchy);
        Assert.Equal("招募第一位租客", Says(game, "RecruitBtn/Guide"));
    }

    [Fact]
    public void ClosingTheListOrTheRoomPanelBeforeGoingOnBringsTheHandBackOverTheFlat()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        TapFirstFlat(game);
        game.Session.Run(1f);
        Assert.True(game.Session.Click("FacilityPanel/BG/CloseBtn"));
        Assert.Equal(2, Step);
        Assert.True(HandOverFirstFlat(game));
        game.Session.Run(1f);

        TapFirstFlat(game); // back into the list, whose hand takes over
        Assert.False(Shown(game, WorldHand));
        Assert.True(Shown(game, ListHand));
        game.Session.Run(1f);
        Assert.True(game.Session.Click(ButtonPath(UpgradeType.House)));
        game.Session.Tick(1 / 60f);
        Assert.Equal(3, Step);
        Assert.False(Shown(game, WorldHand)); // closed by the build: its diamond points now
        Assert.True(Shown(game, DiamondHand));

        game.Session.Run(1.5f);
        TakeTheFreeSpeedUp(game);
        TapFirstFlat(game);
        Assert.Equal(5, Step);
        game.Session.Run(1f);
        Assert.True(game.Session.Click("RoomPanel/BG/CloseBtn"));
        Assert.True(HandOverFirstFlat(game)); // no tenant yet: the way back to the recruit button
        Assert.False(game.Panel<RoomPanel>().guide!.ActiveInHierarchy);
    }

    [Fact]
    public void AtOtherStepsTheListAndTheDiamondLeaveTheGuideAlone()
    {
        using var game = TestGame.FromSave(store => store.SetInt("OneGuide", 5));
        game.Session.Tick(1 / 60f);
        Assert.True(Build(game, UpgradeType.House));
        game.Session.Tick(1 / 60f);
        Assert.Equal(5, Step);
        Assert.False(Shown(game, ListHand));
        Assert.False(Shown(game, DiamondHand));
        game.Session.Run(1f); // the list slides away
        Assert.True(game.Session.Click("ConstructionSmoke/House/Bar/DiamondBtn"));
        game.Session.Run(0.5f);
        Assert.True(game.Session.Click("GemSpeedPanel/BG/CloseBtn"));
        Assert.Equal(5, Step);
        Assert.False(Shown(game, WorldHand));
    }

    [Fact]
    public void AFirstBuildLeftToRunOutMovesTheGuideOnToTheNewFlat()
    {
        using var game = TestGame.Create();
        StartTheGuidedBuild(game);
        game.Session.Run(301f, 0.5f); // 300 s, no speed-up
        game.AnswerDialogs();
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Room101].Get(game.Scene.Store));
        Assert.Equal(4, Step);
        Assert.True(HandOverFirstFlat(game));
        Assert.Equal(0, SaveKeys.GemSpeedOne.Get(game.Scene.Store)); // the free speed-up is still to come

        // The list covers the hand while it is open; closing it brings the hand back over the flat.
        Assert.True(game.Session.Click("MainPanel/BottomBar/FacilityBtn"));
        Assert.False(Shown(game, WorldHand));
        Assert.False(Shown(game, ListHand));
        game.Session.Run(1f);
        Assert.True(game.Session.Click("FacilityPanel/BG/CloseBtn"));
        Assert.True(HandOverFirstFlat(game));
        Assert.Equal(4, Step);
        game.Session.Run(1f); // the list slides away

        TapFirstFlat(game);
        Assert.Equal(5, Step);
        Assert.False(Shown(game, WorldHand));
        Assert.True(game.Panel<RoomPanel>().guide!.ActiveInHierarchy);
    }

    [Fact]
    public void ARestartAtEveryStepShowsThatStepsHand()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        RestartAndTick(game);
        Assert.Equal(1, Step);
        Assert.True(HandOverFirstFlat(game));

        TapFirstFlat(game);
        RestartAndTick(game);
        Assert.Equal(2, Step);
        Assert.True(HandOverFirstFlat(game)); // the way back into the list
        Assert.True(game.Session.Click("MainPanel/BottomBar/FacilityBtn"));
        Assert.False(Shown(game, WorldHand));
        Assert.True(Shown(game, ListHand));
        Assert.Equal(2, Step);
        game.Session.Run(1f);
        game.AnswerDialogs();

        Assert.True(game.Session.Click(ButtonPath(UpgradeType.House)));
        game.Session.Run(2f);
        RestartAndTick(game);
        Assert.Equal(3, Step);
        Assert.True(Row(UpgradeType.House).isRunning);
        Assert.True(Shown(game, DiamondHand));

        TakeTheFreeSpeedUp(game);
        RestartAndTick(game);
        Assert.Equal(4, Step);
        Assert.True(HandOverFirstFlat(game));

        TapFirstFlat(game);
        Assert.Equal(5, Step);
        RestartAndTick(game);
        Assert.True(HandOverFirstFlat(game)); // the way back into the room panel
        TapFirstFlat(game);
        Assert.False(Shown(game, WorldHand));
        Assert.True(game.Panel<RoomPanel>().guide!.ActiveInHierarchy); // still no tenant: the recruit button
        Assert.Equal(5, Step);
    }

    [Theory]
    [InlineData(true)]  // the build ran out while the game was closed
    [InlineData(false)] // an earlier version let it run out and left the guide at 3
    public void AtStartAFinishedGuidedBuildMovesTheGuideOn(bool ranOutWhileAway)
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("OneGuide", 3);
            if (ranOutWhileAway) Building(store, UpgradeType.House, 120f);
            else
            {
                Level(store, UpgradeType.House, 2);
                store.SetInt("IsUnlock" + UpgradeType.Room101, 1);
            }
            ClosedAgo(store, 3600);
        });
        game.Session.Tick(1 / 60f);
        Assert.Equal(4, Step);
        Assert.True(HandOverFirstFlat(game));
        Assert.Equal(0, SaveKeys.GemSpeedOne.Get(game.Scene.Store));
        TapFirstFlat(game);
        Assert.Equal(5, Step);
    }

    [Fact]
    public void AtStepThreeOnlyTheFlatsDiamondPoints()
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("OneGuide", 3);
            store.SetInt("Coin", 20000);
            Building(store, UpgradeType.House, 200f);
        });
        game.Session.Tick(1 / 60f);
        Assert.True(Build(game, UpgradeType.Park));
        game.Session.Tick(1 / 60f);
        Assert.True(Shown(game, DiamondHand));
        Assert.False(Shown(game, "ConstructionSmoke/Park/Bar/DiamondBtn/Guide"));
        Assert.Equal(3, Step);
    }
}
