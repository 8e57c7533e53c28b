using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Rooms;

/// <summary>The statistics sheet, opened from the main screen's 统计 button.</summary>
public class StatisticsTests
{
    private const string Rows = "StatisticsPanel/BG/EarningsPage/ListView/Content";
    private static readonly string[] Kinds = ["Chef_m", "OldWoman", "Slave_g", "Hobe_m", "OldMan"];
    /// <summary>
    /// Paired with Kinds by index: tenant i lives in flat i. Five entries each, so Estate takes 0
    /// to 5 tenants and a sixth would run past the arrays.
    /// </summary>
    private static readonly UpgradeType[] Flats = [UpgradeType.Room101, UpgradeType.Room102, UpgradeType.Room103, UpgradeType.Room104, UpgradeType.Room201];

    /// <summary>Every flat up to 204 built, the first <paramref name="tenants"/> of them let.</summary>
    private static TestGame Estate(int tenants, Action<SettingsStore>? more = null) => TestGame.FromSave(store =>
    {
        // Steps through the enum's numeric values, so whatever is declared between the two flats
        // is unlocked as well.
        for (var flat = UpgradeType.Room101; flat <= UpgradeType.Room204; flat++) store.SetInt("IsUnlock" + flat, 1);
        // Two tenants give "Chef_m:Room101;OldWoman:Room102".
        store.SetString("TenantRoomMap", string.Join(";", Enumerable.Range(0, tenants).Select(i => Kinds[i] + ":" + Flats[i])));
        // Runs last, so a test can add keys or overwrite the ones set above.
        more?.Invoke(store);
    });

    private static void OpenStatistics(TestGame game)
    {
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click("MainPanel/BottomBar/StatisticsBtn"));
        game.Session.Run(1f);
    }

    private static string Text(TestGame game, string path) => game.Get<Label>(path).Text;

    private static (string occupancy, string rent, string bonus, string total) Lines(TestGame game) => (
        Text(game, "StatisticsPanel/BG/EarningsPage/House/HouseTxt"), Text(game, "StatisticsPanel/BG/EarningsPage/Earnings/EarningsTxt"),
        Text(game, "StatisticsPanel/BG/EarningsPage/Addition/AdditionTxt"), Text(game, "StatisticsPanel/BG/EarningsPage/EarningsAll/EarningsAllTxt"));

    /// <summary>
    /// Finds inactive rows too, which is how the tests can tell a hidden row from a missing one.
    /// </summary>
    private static GameObject Row(TestGame game, UpgradeType type) => game.Session.Find($"{Rows}/{type}")!;

    /// <summary>
    /// Reads the part's own flag, whatever the state of the row around it. The part is a child
    /// index under the row's body.
    /// </summary>
    private static bool BodyPartShown(TestGame game, UpgradeType type, int part) =>
        Row(game, type).Transform.GetChild(StatisticsPre.Body).GetChild(part).GameObject.ActiveSelf;

    [Fact]
    public void WithNoTenantsNothingIsEarnedAndOnlyBuiltUnitsHaveRows()
    {
        using var game = Estate(tenants: 0, store => SetLevel(store, UpgradeType.Room102, UpgradeType02._Desk, 3));
        OpenStatistics(game);

        Assert.Equal(("入住率:0%", "0/小时", "0%/小时", "0/小时"), Lines(game));
        Assert.False(game.Session.Click("MainPanel/BottomBar/StatisticsBtn")); // off while the sheet is open
        Assert.True(Row(game, UpgradeType.Room102).ActiveSelf);
        Assert.True(BodyPartShown(game, UpgradeType.Room102, StatisticsPre.Vacancy));
        Assert.False(BodyPartShown(game, UpgradeType.Room102, StatisticsPre.RentBox));
        Assert.Equal("9%", Text(game, $"{Rows}/Room102/Body/Bar/Percent")); // furnishing level 8 of 29
        Assert.False(Row(game, UpgradeType.Room301).ActiveSelf);
        Assert.False(Row(game, UpgradeType.BreakfastBars).ActiveSelf);
        Assert.False(game.Session.Find("StatisticsPanel/BG/EarningsPage/EmptyTip")!.ActiveSelf);
    }

    [Fact]
    public void AFreshGameSaysThereIsNothingBuiltYet()
    {
        using var game = TestGame.Create();
        OpenStatistics(game);
        Assert.True(game.Session.Find("StatisticsPanel/BG/EarningsPage/EmptyTip")!.ActiveInHierarchy);
        Assert.Equal("入住率:0%", Lines(game).occupancy);
    }

    [Fact]
    public void FiveTenantsOfTwelveAreFortyTwoPercentAndTheirRowsShowTheirRent()
    {
        using var game = Estate(tenants: 5, store => SetLevel(store, UpgradeType.Room101, UpgradeType02._Bed, 3));
        OpenStatistics(game);

        // 10 + 4 × 5 a settlement, no bonus bought; a flat settles 20 times an hour.
        Assert.Equal(("入住率:42%", "600/小时", "0%/小时", "600/小时"), Lines(game));
        Assert.Equal("200/小时", Text(game, $"{Rows}/Room101/Body/RentBox/RentTxt")); // counted at this opening
        Assert.True(BodyPartShown(game, UpgradeType.Room201, StatisticsPre.RentBox));
        Assert.True(BodyPartShown(game, UpgradeType.Room202, StatisticsPre.Vacancy));
    }

    /// <summary>Worked out by hand, in coins an hour. Five flats at 40 a settlement, 20 settlements an hour: 4000; the
    /// breakfast shop at 250 and the fountain at 500, 10 settlements an hour each: 2500 and 5000; 11500 before the
    /// bonus. As paid, with 6 % truncated per unit and settlement: 42 × 5 × 20 + 265 × 10 + 530 × 10 = 12150.</summary>
    [Fact]
    public void WithPropertyIncomeAtLevelThreeTheLinesShowWhatTheRentsAreReallyPaidInAnHour()
    {
        using var game = Estate(tenants: 5, store =>
        {
            foreach (var flat in Flats)
            {
                SetLevel(store, flat, UpgradeType02._Bed, 5);      // 15
                SetLevel(store, flat, UpgradeType02._Desk, 6);     // 12
                SetLevel(store, flat, UpgradeType02._Kitchen, 6);  // 13: 40 a flat before the bonus
            }
            SetLevel(store, UpgradeType.PropertyIncome, UpgradeType02._One, 3);
            store.SetInt("IsUnlockBreakfastBars", 1); // 250, a rent box whatever its visitors
            SetLevel(store, UpgradeType.BreakfastBars, UpgradeType02._Menu, 4);
            store.SetInt("IsUnlockFountain", 1); // 500, counted in the lines though it has no row
        });
        OpenStatistics(game);

        Assert.Equal(("入住率:42%", "11500/小时", "6%/小时", "12150/小时"), Lines(game));
        int paid = 0;
        foreach (var flat in Flats) paid += Room(flat).rentSum;
        Assert.Equal((210, 265, 530), (paid, Room(UpgradeType.BreakfastBars).rentSum, Room(UpgradeType.Fountain).rentSum));
        Assert.True(BodyPartShown(game, UpgradeType.BreakfastBars, StatisticsPre.RentBox));
        Assert.False(BodyPartShown(game, UpgradeType.BreakfastBars, StatisticsPre.Vacancy));
        Assert.Equal("2500/小时", Text(game, $"{Rows}/BreakfastBars/Body/RentBox/RentTxt"));
        Assert.Equal("30%", Text(game, $"{Rows}/BreakfastBars/Body/Bar/Percent")); // its menu, as in its panel, not furnishings it has none of
    }

    /// <summary>Every unit that earns has its row, the park, the fountain and the court too, so the rows add up to
    /// the rent line; a yard row's bar follows its builds, and its 查看 only takes the view there.</summary>
    [Fact]
    public void TheYardFacilitiesThatEarnHaveRowsAndTheRowsAddUpToTheRent()
    {
        using var game = Estate(tenants: 1, store =>
        {
            foreach (var (yard, level) in new[] { (UpgradeType.Park, 3), (UpgradeType.Fountain, 2), (UpgradeType.Basketball, 2) })
            {
                store.SetInt("IsUnlock" + yard, 1);
                SetLevel(store, yard, UpgradeType02._One, level);
            }
        });
        // An hour: the flat's 5 a settlement makes 100; the park's 200 at its second build 2000, the fountain's and
        // the court's 500 5000 each.
        OpenStatistics(game);

        Assert.Equal("12100/小时", Lines(game).rent);
        int rows = 0;
        foreach (var unit in new[] { UpgradeType.Room101, UpgradeType.Park, UpgradeType.Fountain, UpgradeType.Basketball })
        {
            Assert.True(Row(game, unit).ActiveSelf, unit.ToString());
            Assert.True(BodyPartShown(game, unit, StatisticsPre.RentBox), unit.ToString());
            rows += int.Parse(Text(game, $"{Rows}/{unit}/Body/RentBox/RentTxt").Split('/')[0]);
        }
        Assert.Equal(12100, rows);
        Assert.Equal("50%", Text(game, $"{Rows}/Park/Body/Bar/Percent")); // two builds of four
        Assert.False(Row(game, UpgradeType.FitnessArea)?.ActiveSelf ?? false); // it pays no rent: no row

        game.Get<ScrollRect>("StatisticsPanel/BG/EarningsPage/ListView").VerticalNormalizedPosition = 0;
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click($"{Rows}/Fountain/LookBtn"));
        game.Session.Run(1.5f);
        Assert.False(game.Panel<RoomPanel>().GameObject.ActiveSelf);
        var at = Room(UpgradeType.Fountain).Transform.Position;
        var camera = CameraController.Instance!;
        Assert.Equal(Math.Clamp(at.X, camera.minX, camera.maxX), camera.Transform.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(UpgradeType.Room102, "RoomPanel")]
    [InlineData(UpgradeType.BreakfastBars, "CZRoomPanel")]
    public void ARowsLookButtonClosesTheSheetGlidesToTheUnitAndOpensItsPanel(UpgradeType unit, string panel)
    {
        using var game = Estate(tenants: 2, store => store.SetInt("IsUnlockBreakfastBars", 1));
        OpenStatistics(game);
        game.Get<ScrollRect>("StatisticsPanel/BG/EarningsPage/ListView").VerticalNormalizedPosition = unit.IsShop() ? 0 : 1; // the shops come last
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click($"{Rows}/{unit}/LookBtn"));

        var statistics = game.Panel<StatisticsPanel>();
        Assert.True(statistics.isDian);
        Assert.Equal(0, statistics.money_R);
        Assert.Equal(unit, GameManager.Instance!.currentType);
        Assert.True(game.Session.Find(panel)!.ActiveSelf);
        Assert.True(CameraController.isMoving); // the unit's panel covers the world now
        game.Session.Run(1.5f);
        Assert.False(statistics.GameObject.ActiveSelf);
        // The unit stands whole between the HUD's rows and its panel.
        UpgradePanel opened = unit.IsShop() ? game.Panel<CZRoomPanel>() : game.Panel<RoomPanel>();
        Assert.True(World.CameraKit.ShownBetween(Room(unit).Transform, opened.coveredFromBottom));
        Assert.True(game.Get<Button>("MainPanel/BottomBar/StatisticsBtn").Interactable);
    }

    [Fact]
    public void AUnitBuiltDuringPlayIsListedAtTheNextOpeningAndAReopeningDuringTheSlideStaysOpen()
    {
        using var game = Estate(tenants: 0);
        OpenStatistics(game);
        Assert.False(Row(game, UpgradeType.Room301).ActiveSelf);
        Assert.True(game.Session.Click("StatisticsPanel/BG/CloseBtn"));
        Assert.True(game.Get<Button>("MainPanel/BottomBar/StatisticsBtn").Interactable);

        SaveKeys.IsUnlock[UpgradeType.Room301].Set(game.Scene.Store, 1);
        game.Session.Run(0.3f); // still sliding out
        game.Panel<StatisticsPanel>().ShowMe();
        game.Session.Run(1.5f);
        Assert.True(game.Panel<StatisticsPanel>().GameObject.ActiveSelf);
        Assert.Equal(StatisticsPanel.OpenY, game.Panel<StatisticsPanel>().Transform.LocalPosition.Y, 0.01f);
        Assert.True(Row(game, UpgradeType.Room301).ActiveSelf);
    }
}
