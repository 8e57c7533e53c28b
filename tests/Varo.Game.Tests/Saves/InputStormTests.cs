/*
 * Hammers one button at a time in a running game and compares the wallet, the scene and the save
 * with what a single accepted press should leave. Each test prepares a save or a room, opens the
 * panel concerned, notes the balance where coins are at stake and hands the button's path to
 * Storm. The money tests finish with AssertSaved, which restarts the game, so checks on the run
 * that was stormed must come before it. The current wallet is read from statics of
 * MiniToolsUIData, not from the store.
 */
using Varo.Engine;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Saves;

/// <summary>A thousand presses (ten thousand with VARO_LONG_TESTS=1) in a burst on the buttons that move money or
/// tenants, some in the same frame, some a frame apart: every press the game takes pays or charges once, a balance
/// never goes below zero, a seat never holds two tenants, and what is saved agrees.</summary>
public sealed class InputStormTests
{
    private static readonly int Presses = LongTests.Enabled ? 10_000 : 1000;

    /// <summary>Presses <paramref name="path"/> in a burst, every seventh press with a frame between.</summary>
    private static void Storm(TestGame game, string path)
    {
        // The result of Click is ignored, since presses are expected to be refused once the button
        // has done its work. A frame follows press 0, then seven presses share each frame: 1 to 7,
        // 8 to 14 and so on.
        for (int i = 0; i < Presses; i++)
        {
            game.Session.Click(path);
            if (i % 7 == 0) game.Session.Tick(1 / 60f);
        }
        // Two more seconds let anything the presses set going play out before the caller reads the
        // balance.
        game.Session.Run(2f, 0.1f);
    }

    [Fact]
    public void TheBuyButtonChargesEachLevelOnceAndStopsAtTheMoneyOrTheTop()
    {
        using var game = Apartment(UpgradeType.Room101, tenanted: true, store => store.SetInt("Coin", 5000));
        int coins = CoinsAtStart(game);
        GameManager.Instance!.currentType = UpgradeType.Room101;
        game.Panel<RoomPanel>().ShowMe();
        game.Session.Run(0.5f);
        Assert.True(game.Session.Click("FurnitureBtn_C")); // the bed

        Storm(game, "FurniturePage/UpgradeBtn");

        int level = SaveKeys.UpgradeLevel(UpgradeType.Room101, UpgradeType02._Bed).Get(game.Scene.Store);
        // The price is looked up by the level being left, starting from 1: a bed that reached
        // level 4 cost the prices of levels 1, 2 and 3.
        int spent = Enumerable.Range(1, level - 1).Sum(l => UpgradePrices.Price(UpgradeType.Room101, UpgradeType02._Bed, l));
        // Without this, a storm that bought nothing would pass the sum below, with zero spent.
        Assert.True(level > 1);
        Assert.True(MiniToolsUIData.coinNum >= 0);
        Assert.Equal(coins - spent, MiniToolsUIData.coinNum);
        // Buying may stop for two reasons only: the next level costs more than is left, or there
        // is no next level.
        Assert.True(MiniToolsUIData.coinNum < UpgradePrices.Price(UpgradeType.Room101, UpgradeType02._Bed, level)
                    || UpgradePrices.IsMaxLevel(UpgradePrices.Price(UpgradeType.Room101, UpgradeType02._Bed, level)));
        AssertSaved(game);
    }

    [Theory]
    [InlineData("EmergencyPanel/EmergBG/GetBtn")]
    [InlineData("EmergencyPanel/EmergBG/GetAwardBtn")]
    public void TheVisitorsClaimPaysOnce(string button)
    {
        using var game = TestGame.Create();
        int coins = CoinsAtStart(game);
        game.Session.Run(90.5f, 0.5f);
        // The offer is read from the panel before the storm, with the leading plus sign removed
        // for parsing.
        int offer = int.Parse(MiniToolsUIManager.Instance!.GetPanel<EmergencyPanel>()!.moneyTxt!.Text.TrimStart('+'));

        Storm(game, button);

        // The award button pays double: an offer of 50 must add exactly 100, however many presses
        // followed.
        Assert.Equal(coins + offer * (button.EndsWith("AwardBtn", StringComparison.Ordinal) ? 2 : 1), MiniToolsUIData.coinNum);
        AssertSaved(game);
    }

    [Fact]
    public void TheComeBackClaimPaysOnce()
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsOne", 1);
            ClosedAgo(store, 600);
            TenantAt12(store);
        });
        int coins = CoinsAtStart(game);
        game.Session.Run(1.5f, 0.1f);

        Storm(game, Rooms.ComeBackKit.Award);

        Assert.Equal(coins + 72, MiniToolsUIData.coinNum);
        // The time owed must be used up along with the payment, or the save would still hold time
        // to claim.
        Assert.Equal(0f, SaveKeys.ComeBackTime.Get(game.Scene.Store));
        AssertSaved(game);
    }

    [Fact]
    public void TheSpeedUpChargesItsDiamondsOnceAndFinishesTheBuildOnce()
    {
        using var game = TestGame.FromSave(store =>
        {
            // The build has 150 seconds left and the game closed 0 seconds ago, so time away does
            // not shorten it before the speed-up is priced.
            Building(store, UpgradeType.House, 150f);
            ClosedAgo(store, 0);
            store.SetInt("GemSpeedOne", 1);
            store.SetInt("Diamond", 10);
        });
        game.Session.Tick(0);
        Assert.True(game.Session.Click("ConstructionSmoke/House/Bar/DiamondBtn"));
        game.Session.Run(0.5f);

        Storm(game, "GemSpeedPanel/BG/GetAwardBtn");

        // A second charge would leave 6 of the 10 diamonds.
        Assert.Equal(8, MiniToolsUIData.diamondNum); // 2.5 minutes left: 2 diamonds
        Assert.Equal(2, SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Get(game.Scene.Store));
        Assert.Equal(0, State(UpgradeType.House));
        AssertSaved(game);
    }

    [Fact]
    public void TheRecruitButtonSeatsOneTenant()
    {
        using var game = Apartment(UpgradeType.Room101, tenanted: false);
        game.Session.Tick(1 / 60f);
        GameManager.Instance!.currentType = UpgradeType.Room101;
        game.Panel<RoomPanel>().ShowMe();
        game.Session.Run(0.5f);

        Storm(game, "RecruitBtn");

        Assert.Single(Room(UpgradeType.Room101).inSeatTenantList);
        // Inactive objects are searched too, so a surplus tenant that is alive but hidden is still
        // counted.
        var living = game.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<TenantBehaviour>(includeInactive: true)).Where(t => t.IsAlive()).ToList();
        Assert.Single(living, t => t.type_T == UpgradeType.Room101);
        game.Restart();
        // The third view of the same seat: after the room's list and the scene, the saved map must
        // also name the room once.
        Assert.Single(TenantRoomMap.Parse(SaveKeys.TenantRoomMap.Get(game.Scene.Store), out _).Entries, e => e.Room == nameof(UpgradeType.Room101));
    }

    // What was paid is saved with what it bought: the next start has the same wallet.
    private static void AssertSaved(TestGame game)
    {
        // The wallet is copied before the restart, so the old run's balance is compared with what
        // the new run finds in its store.
        int coins = MiniToolsUIData.coinNum, diamonds = MiniToolsUIData.diamondNum;
        game.Restart();
        Assert.Equal((coins, diamonds), (SaveKeys.Coin.Get(game.Scene.Store), SaveKeys.Diamond.Get(game.Scene.Store)));
    }
}
