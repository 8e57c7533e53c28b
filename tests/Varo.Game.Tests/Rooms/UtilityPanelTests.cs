/*
 * Opens the water-and-power panel and the shop panel from prepared saves and compares their
 * figures, pictures and prices with worked cases. Open does the shared start: load the save, run a
 * frame, tap the building's button and run another frame; OpenWater and OpenShop supply the levels
 * and coins. The tests then read objects by path, switch tabs or buy, and check the balance, the
 * stored level and the building itself. Two tests also tie the pump's supply to the number of
 * flats the house can hold.
 */
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Rooms;

/// <summary>The water-and-power panel and the shop panel, opened by tapping their buildings.</summary>
public class UtilityPanelTests
{
    private const string Water = "SDRoomPanel/BG/RentImg/WaterGroup/Pictures", Power = "SDRoomPanel/BG/RentImg/PowerGroup/Pictures";
    private const string Breakfast = "CZRoomPanel/BG/RentImg/BreakfastGroup/Pictures", Parcel = "CZRoomPanel/BG/RentImg/ParcelGroup/Pictures";

    /// <summary>
    /// The click is asserted here, so a test that goes on knows that the building took the tap. The
    /// caller disposes of the returned game.
    /// </summary>
    private static TestGame Open(string building, Action<SettingsStore> save)
    {
        var game = TestGame.FromSave(save);
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click(building + "/RoomBtn"));
        game.Session.Tick(1 / 60f);
        return game;
    }

    /// <summary>
    /// Water and power get the same level, so a test that switches tabs can compare the two at
    /// equal levels.
    /// </summary>
    private static TestGame OpenWater(int level, int coins = 3000) => Open("WaterPumpHouse", store =>
    {
        SetLevel(store, UpgradeType.WaterRoom, UpgradeType02._One, level);
        SetLevel(store, UpgradeType.ElectricityRoom, UpgradeType02._One, level);
        store.SetInt("Coin", coins);
    });

    /// <summary>
    /// The menu level and the unlocked state are saved separately, and the parcel station stays
    /// unbuilt unless asked for. 100,000 coins cover the purchases made in these tests.
    /// </summary>
    private static TestGame OpenShop(int menu, bool parcelBuilt = false) => Open("BreakfastBars", store =>
    {
        store.SetInt("IsUnlockBreakfastBars", 1);
        if (parcelBuilt) store.SetInt("IsUnlockCainiaoYizhan", 1);
        SetLevel(store, UpgradeType.BreakfastBars, UpgradeType02._Menu, menu);
        store.SetInt("Coin", 100_000);
    });

    private static string Text(TestGame game, string path) => game.Get<Label>(path).Text;

    /// <summary>
    /// Looks at the whole chain of parents, so a picture group counts as hidden when the tab around
    /// it is off.
    /// </summary>
    private static bool Shown(TestGame game, string path) => game.Session.Find(path)!.ActiveInHierarchy;

    /// <summary>
    /// Gives the index of the one picture showing; -1 for none or -2 for several would fail the
    /// comparison.
    /// </summary>
    private static int Picture(TestGame game, string group) => ShownChild(game.Session.Find(group)!.Transform);

    private static Button Upgrade(TestGame game, string panel) => game.Get<Button>(panel + "/BG/UpgradeBtn");

    /// <summary>
    /// The bar is the level over 15, held at full: level 5 gives 33 %, and level 16 stays at 100 %.
    /// Supply reads as the present amount plus what the next level adds, so level 15's 350 + 25
    /// becomes 375 at level 16.
    /// </summary>
    [Theory]
    [InlineData(1, "7%", 1 / 15f, "30+15", 0, "8600")]
    [InlineData(5, "33%", 5 / 15f, "100+25", 1, "22300")]
    [InlineData(15, "100%", 1f, "350+25", 5, "15.7万")] // 157,790: from 100,000 on a price is written in 万
    [InlineData(16, "100%", 1f, "375+0", 5, "满级")] // the top level: nothing left to gain, the bar stays full
    public void TheWaterPumpHouseShowsItsLevelSupplyAndPicture(int level, string bar, float fill, string supply, int picture, string price)
    {
        // With a million coins each price in the table can be paid, so only the top level can turn
        // the button off.
        using var game = OpenWater(level, coins: 1_000_000);
        Assert.True(game.Panel<SDRoomPanel>().GameObject.ActiveSelf);
        Assert.Equal("Varo抽水房", Text(game, "SDRoomPanel/BG/Header/TopTxt"));
        Assert.Equal($"Lv:{level}水房", Text(game, "SDRoomPanel/BG/RentImg/LevelTxt"));
        Assert.Equal(bar, Text(game, "SDRoomPanel/BG/Bar/Percent"));
        Assert.Equal(fill, game.Get<Image>("SDRoomPanel/BG/Bar/Fill").FillAmount, 5);
        Assert.Equal(supply, Text(game, "SDRoomPanel/BG/RentImg/SupplyTxt"));
        Assert.Equal(picture, Picture(game, Water));
        Assert.False(Shown(game, Power));
        Assert.Equal(price, Text(game, "SDRoomPanel/BG/UpgradeBtn/Price"));
        Assert.Equal(level < 16, Upgrade(game, "SDRoomPanel").Interactable);
        Assert.Equal(level.ToString(), Text(game, "WaterBtn/Level"));
    }

    [Fact]
    public void ThePowerTabUsesTheSameSupplyFiguresAndItsOwnPictures()
    {
        using var game = OpenWater(15);
        Assert.True(game.Session.Click("ElectricityBtn"));
        Assert.Equal("Varo发电房", Text(game, "SDRoomPanel/BG/Header/TopTxt"));
        Assert.Equal("Lv:15电房", Text(game, "SDRoomPanel/BG/RentImg/LevelTxt"));
        Assert.Equal("350+25", Text(game, "SDRoomPanel/BG/RentImg/SupplyTxt"));
        // At level 15 the pump house shows picture 5 and the power house picture 4, so the two do
        // not share one rule for choosing it.
        Assert.Equal(4, Picture(game, Power));
        Assert.False(Shown(game, Water));
        Assert.True(Shown(game, "ElectricityBtn/Selected"));
        Assert.False(Shown(game, "WaterBtn/Selected"));
    }

    [Fact]
    public void BuyingAPumpLevelChargesItsPriceAndTheBuildingGrowsAtOnce()
    {
        using var game = OpenWater(3, coins: 20_000);
        // Level 3 shows one stage part and level 4 two, so this purchase crosses the step and
        // child 1 must appear.
        var stages = Room(UpgradeType.WaterRoom).Transform.GetChild(RoomParts.Stages);
        Assert.False(stages.GetChild(1).GameObject.ActiveSelf);

        Assert.True(game.Session.Click("SDRoomPanel/BG/UpgradeBtn"));
        Assert.Equal(20_000 - 15600, MiniToolsUIData.coinNum);
        Assert.Equal(4, game.Scene.Store.GetInt("UpgradeWaterRoom_OneLevel"));
        Assert.Equal("Lv:4水房", Text(game, "SDRoomPanel/BG/RentImg/LevelTxt"));
        Assert.Equal("75+25", Text(game, "SDRoomPanel/BG/RentImg/SupplyTxt"));
        Assert.Equal("18900", Text(game, "SDRoomPanel/BG/UpgradeBtn/Price"));
        Assert.True(stages.GetChild(1).GameObject.ActiveSelf); // the second stage part stands now, not after a restart

        // The button's state follows the balance a frame later; 4,400 coins do not reach the next
        // price of 18,900.
        game.Session.Tick(1 / 60f);
        Assert.False(Upgrade(game, "SDRoomPanel").Interactable); // 4400 left
        Assert.False(game.Session.Click("SDRoomPanel/BG/UpgradeBtn"));
        Assert.Equal(4400, MiniToolsUIData.coinNum);
    }

    [Fact]
    public void ThePumpHouseRaisedPastTheSecondFlatLetsTheThirdBeBuilt()
    {
        using var game = OpenWater(1);
        // Each flat draws 15, so a third needs 45 while a level-1 pump supplies 30, and
        // GetDurability answers false.
        SetLevelNow(UpgradeType.House, 3); // two flats built
        Assert.False(GameManager.Instance!.GetDurability(UpgradeType.House));
        // The 3,000 coins from the save fall short of the 8,600 for level 2; with these the
        // purchase goes through.
        game.Panel<MainPanel>().ChangeMoney(10_000);
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click("SDRoomPanel/BG/UpgradeBtn"));
        Assert.True(GameManager.Instance.GetDurability(UpgradeType.House)); // supply 45 meets the demand of 45
    }

    /// <summary>The pump house says what the block draws of its supply: two flats on a level-1 pump use all of its
    /// 30, and the line is red, as the third flat would not fit; one level more and it fits.</summary>
    [Fact]
    public void ThePumpHouseShowsTheBlocksUseOfItsSupply()
    {
        // No pump level is saved, so it starts at level 1 with a supply of 30, which two flats at
        // 15 each use up.
        using var game = TestGame.FromSave(store =>
        {
            Facilities.FacilityKit.Level(store, UpgradeType.House, 3);
            store.SetInt("Coin", 10_000);
        });
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click("WaterPumpHouse/RoomBtn"));
        game.Session.Tick(1 / 60f);
        var use = game.Get<Label>("SDRoomPanel/BG/RentImg/WaterGroup/UsageTxt");
        Assert.Equal("用水 30/30", use.Text);
        Assert.Equal(Color.FromHex("#C7362B"), use.Color);

        // Buying the level changes the line at once, with no frame in between: the use stays 30
        // and the supply becomes 45.
        Assert.True(game.Session.Click("SDRoomPanel/BG/UpgradeBtn"));
        Assert.Equal("用水 30/45", use.Text);
        Assert.NotEqual(Color.FromHex("#C7362B"), use.Color);
        Assert.True(game.Session.Click("SDRoomPanel/BG/ElectricityBtn"));
        Assert.False(use.GameObject.ActiveInHierarchy); // the power house draws nothing from the pump
    }

    /// <summary>
    /// Sets the level in the running game's upgrade data, for use once the save has been loaded;
    /// SetLevel only prepares the save.
    /// </summary>
    private static void SetLevelNow(UpgradeType type, int level) =>
        UpgradeManager.Instance!.GetUpgradeData(type, UpgradeType02._One).Level = level;

    /// <summary>
    /// Menu level 1 means nothing bought, so the panel shows one less and the bar is that number
    /// over 10: level 7 reads Lv:6 and 60 %. The pictures change with each second level shown, 6 /
    /// 2 = 3, and the badge takes the place of the not-bought mark from the first purchase on.
    /// </summary>
    [Theory]
    // What a customer pays now, and what the next level really adds: 200 a visit, 50 more a level from the third.
    [InlineData(1, "0%", "200+0/人", "Lv:0早餐店", 0, null, "3500")]   // nothing bought: the first purchase adds nothing
    [InlineData(2, "10%", "200+50/人", "Lv:1早餐店", 0, "1", "4500")]
    [InlineData(4, "30%", "300+50/人", "Lv:3早餐店", 1, "3", "7000")]
    [InlineData(7, "60%", "450+50/人", "Lv:6早餐店", 3, "6", "11000")] // past the shop's own five levels
    [InlineData(11, "100%", "650+0/人", "Lv:10早餐店", 5, "10", "满级")] // nothing more to buy, nothing more promised
    public void TheBreakfastShopShowsItsMenu(int menu, string bar, string income, string level, int picture, string? badge, string price)
    {
        using var game = OpenShop(menu);
        Assert.Equal(UpgradeType.BreakfastBars, game.Panel<CZRoomPanel>().type);
        Assert.Equal("早餐店", Text(game, "CZRoomPanel/BG/Header/TopTxt"));
        Assert.Equal(bar, Text(game, "CZRoomPanel/BG/Bar/Percent"));
        Assert.Equal(income, Text(game, "CZRoomPanel/BG/RentImg/IncomeTxt"));
        Assert.Equal(level, Text(game, "CZRoomPanel/BG/RentImg/LevelTxt"));
        Assert.Equal(picture, Picture(game, Breakfast));
        Assert.Equal(badge == null, Shown(game, "ZaoBtn/NotBought"));
        Assert.Equal(badge != null, Shown(game, "ZaoBtn/Badge"));
        if (badge != null) Assert.Equal(badge, Text(game, "ZaoBtn/Level"));
        Assert.Equal(price, Text(game, "CZRoomPanel/BG/UpgradeBtn/Price"));
    }

    [Fact]
    public void TheParcelTabRedrawsForTheStationEvenWhileItIsUnbuiltAndSellsItsMenu()
    {
        // The breakfast menu is at 4 and the station's is untouched, so a figure left over from
        // the first tab would show up as Lv:3 or 30 %.
        using var game = OpenShop(4);
        Assert.True(game.Session.Click("CaiBtn"));
        Assert.Equal("莱乌驿站", Text(game, "CZRoomPanel/BG/Header/TopTxt"));
        Assert.Equal("0%", Text(game, "CZRoomPanel/BG/Bar/Percent"));
        Assert.Equal("200+0/人", Text(game, "CZRoomPanel/BG/RentImg/IncomeTxt"));
        Assert.Equal("Lv:0莱乌驿站", Text(game, "CZRoomPanel/BG/RentImg/LevelTxt"));
        Assert.Equal(0, Picture(game, Parcel));
        Assert.False(Shown(game, Breakfast));
        Assert.True(Shown(game, "CaiBtn/NotBought"));
        Assert.Equal("3", Text(game, "ZaoBtn/Level")); // the other tab keeps its own level

        Assert.True(game.Session.Click("CZRoomPanel/BG/UpgradeBtn"));
        Assert.Equal(100_000 - 3500, MiniToolsUIData.coinNum);
        // Each shop stores its own menu level, so the purchase on this tab raises the station to 2
        // and leaves breakfast at 4.
        Assert.Equal(2, game.Scene.Store.GetInt("UpgradeCainiaoYizhan_MenuLevel"));
        Assert.Equal(4, game.Scene.Store.GetInt("UpgradeBreakfastBars_MenuLevel"));
        Assert.Equal("Lv:1莱乌驿站", Text(game, "CZRoomPanel/BG/RentImg/LevelTxt"));
        Assert.Equal(0, SaveKeys.IsUnlock[UpgradeType.CainiaoYizhan].Get(game.Scene.Store)); // a menu does not build the station
    }

    [Fact]
    public void TappingTheBuiltParcelStationOpensItsTabAndTheSignFollowsDayAndNight()
    {
        using var game = OpenShop(1, parcelBuilt: true);
        // Opening the game tapped the breakfast shop, so its panel is closed and its tap guard
        // waited out before the station is tapped.
        game.Panel<CZRoomPanel>().HideMe();
        // The flag reads against its name: true selects the night sign and hides the day one.
        GameManager.Instance!.isday = true; // the night phase
        game.Session.Run(1.1f); // past the tap guard
        Assert.True(game.Session.Click("CainiaoYizhan/RoomBtn"));
        Assert.Equal("莱乌驿站", Text(game, "CZRoomPanel/BG/Header/TopTxt"));
        Assert.False(Shown(game, "CZRoomPanel/BG/Budimess/Day"));
        Assert.True(Shown(game, "CZRoomPanel/BG/Budimess/Night"));
        // The flag is true while the panel covers the world and false as soon as it is closed, so
        // it does not simply report camera motion.
        Assert.True(CameraController.isMoving);
        Assert.True(game.Session.Click("CZRoomPanel/BG/CloseBtn"));
        Assert.False(CameraController.isMoving);
    }
}
