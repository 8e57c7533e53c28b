/*
 * Checks the names of buildings at two levels: first the strings UnitNames returns, then the label
 * texts of a running game started from a prepared save. The second test compares labels with
 * literal strings instead of calling UnitNames, so a renamed building has to be changed here too.
 */
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Scenes;

/// <summary>A building is called the same wherever the player reads its name: its plate in the world, its panel, the
/// facility list and the statistics; a short name is its full name without what comes before it.</summary>
public class UnitNamesTests
{
    [Fact]
    public void EachShortNameEndsItsFullName()
    {
        foreach (var unit in new[] { UpgradeType.Room101, UpgradeType.Room304, UpgradeType.House, UpgradeType.WaterRoom, UpgradeType.ElectricityRoom,
                     UpgradeType.BreakfastBars, UpgradeType.CainiaoYizhan, UpgradeType.Park, UpgradeType.Fountain, UpgradeType.Basketball, UpgradeType.FitnessArea })
            Assert.EndsWith(UnitNames.Short(unit), UnitNames.Full(unit));
        // The suffix check alone would also pass for an empty short name, so two pairs are pinned
        // exactly: Varo公寓1-203室 shortens to 203室.
        Assert.Equal(("Varo抽水房", "抽水房"), (UnitNames.Full(UpgradeType.WaterRoom), UnitNames.Short(UpgradeType.WaterRoom)));
        Assert.Equal(("Varo公寓1-203室", "203室"), (UnitNames.Full(UpgradeType.Room203), UnitNames.Short(UpgradeType.Room203)));
    }

    [Fact]
    public void ThePlatesThePanelsAndTheListsUseTheSameNames()
    {
        using var game = TestGame.FromSave(store => store.SetInt("IsUnlockBreakfastBars", 1));
        game.Session.Tick(1 / 60f);
        string Text(string path) => game.Get<Label>(path).Text;

        Assert.Equal("抽水房", Text("WaterPumpHouse/RoomBtn/Name"));
        Assert.Equal("发电房", Text("PowerHouse/RoomBtn/Name"));
        Assert.Equal("早餐店", Text("BreakfastBars/RoomBtn/Name"));
        Assert.Equal("驿站", Text("CainiaoYizhan/RoomBtn/Name"));

        var utilities = game.Panel<SDRoomPanel>();
        // ShowMe takes no unit, so the type is set before the panel opens; the water button then
        // changes the header while it stays open.
        GameManager.Instance!.currentType = UpgradeType.ElectricityRoom;
        utilities.ShowMe();
        Assert.Equal("Varo发电房", Text("SDRoomPanel/BG/Header/TopTxt"));
        Assert.True(game.Session.Click("WaterBtn"));
        Assert.Equal("Varo抽水房", Text("SDRoomPanel/BG/Header/TopTxt"));
        utilities.HideMe();

        // Compared in RowTypes order, so a moved, added or missing row fails as well. A row can
        // say more than the plate: 驿站 there, 莱乌驿站 here.
        Assert.Equal(["1层101室", "早餐店", "莱乌驿站", "小公园", "喷泉", "篮球场", "健身区"],
            FacilityPanel.RowTypes.Select(type => Text($"FacilityPanel/BG/Content/{type}/Ready/TitleBG/Title")));
        Assert.Equal("早餐店", Text("StatisticsPanel/BG/ListView/Content/BreakfastBars/Body/Name"));
        Assert.Equal("304室", Text("StatisticsPanel/BG/ListView/Content/Room304/Body/Name"));
    }
}
