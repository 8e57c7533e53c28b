/*
 * Guards the child indices by which the rooms' panels reach their parts. Each Part call starts at
 * an object, follows a path of indices made from the panels' own constants, and names the object
 * expected there, with its component type where the panel needs one; Check takes all of a panel's
 * parts together. The panels are examined as the game builds them, without being opened. When a
 * child is added or moved in a layout, the constant has to change with it.
 */
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Support.PartTable;

namespace Varo.Game.Tests.Rooms;

/// <summary>The rooms' panels find their parts by child position: each stands where the panel looks for it.</summary>
public class PartPositionsTests
{
    [Fact]
    public void TheRoomPanelsPartsStandWhereItLooks()
    {
        using var game = TestGame.Create();
        var panel = game.Panel<RoomPanel>();
        var pages = panel.FunitureDownP!.Transform;
        // The path to the tenant's card, spread into the longer paths below, so moving the card
        // affects all of them.
        int[] card = [RoomPanel.TenantPage, RoomPanel.TenantCard];
        // The bed's button stands for the furnishing buttons here; the other five are not looked
        // at.
        var bed = panel.FurnitureBtns[0]!;

        // The tip pictures are checked at both ends, index 0 and index 5, the last of six slots:
        // one picture too few, or another child put before them, shows up at one of the two.
        Check(
            Part(pages, [RoomPanel.FurniturePage], "FurniturePage"),
            Part(pages, [RoomPanel.TenantPage], "TenantPage"),
            Part(pages, card, "Card"),
            Part(pages, [.. card, RoomPanel.CardNameRow, RoomPanel.NameText], "Name", typeof(Label)),
            Part(pages, [.. card, RoomPanel.CardNameRow, RoomPanel.SexIcon], "Sex", typeof(Image)),
            Part(pages, [.. card, RoomPanel.CardPortrait], "Portrait", typeof(Image)),
            Part(pages, [.. card, RoomPanel.CardKind], "Kind", typeof(Label)),
            Part(panel.tipTxt!, [0], "TipPicture0"),
            Part(panel.tipTxt!, [FurnishingSlots.All.Count - 1], "TipPicture5"),
            Part(bed, [LevelTab.Selected], "Selected"),
            Part(bed, [LevelTab.Unselected], "Unselected"),
            Part(bed, [LevelTab.NotBought], "NotBought"),
            Part(bed, [LevelTab.Badge], "Badge", typeof(Image)),
            Part(bed, [LevelTab.Number], "Level", typeof(Label)),
            Part(panel.newlyBtn!, [TwoLookTab.FirstLook], "Face"),
            Part(panel.newlyBtn!, [TwoLookTab.SecondLook], "SelectedFace"),
            Part(panel.barimg!.Transform, [ProgressBarView.Fill], "Fill", typeof(Image)),
            Part(panel.barimg!.Transform, [ProgressBarView.Text], "Percent", typeof(Label)),
            Part(panel.upgradeBtn!, [UpgradePanel.PriceLabel], "Price", typeof(Label)));
    }

    [Fact]
    public void TheWaterAndPowerPanelsPartsStandWhereItLooks()
    {
        using var game = TestGame.Create();
        var panel = game.Panel<SDRoomPanel>();
        // The root of the icon, the supply text and both groups; the tab and the upgrade button
        // are reached from the panel's own fields instead.
        var info = panel.rentImg!;

        // Both groups hold a child called Pictures, so those two lines cannot tell water from
        // power; the line that names PowerGroup itself does. WaterTab picks a button from an
        // array, and only LevelTab.Number is a child index there.
        Check(
            Part(info, [SDRoomPanel.Icon], "Icon", typeof(Image)),
            Part(info, [SDRoomPanel.SupplyText], "SupplyTxt", typeof(Label)),
            Part(info, [SDRoomPanel.WaterGroup, UpgradePanel.GroupPictures], "Pictures"),
            Part(info, [SDRoomPanel.PowerGroup, UpgradePanel.GroupPictures], "Pictures"),
            Part(info, [SDRoomPanel.PowerGroup], "PowerGroup"),
            Part(panel.btns[SDRoomPanel.WaterTab]!.Transform, [LevelTab.Number], "Level", typeof(Label)),
            Part(panel.upgradeBtn!, [UpgradePanel.PriceLabel], "Price", typeof(Label)));
    }

    [Fact]
    public void TheShopPanelsPartsStandWhereItLooks()
    {
        using var game = TestGame.Create();
        var panel = game.Panel<CZRoomPanel>();
        // The income text and the two shop groups are counted from here, while the day and night
        // signs are children of budimess.
        var info = panel.rentImg!;

        Check(
            Part(info, [CZRoomPanel.IncomeText], "IncomeTxt", typeof(Label)),
            Part(info, [CZRoomPanel.BreakfastGroup], "BreakfastGroup"),
            Part(info, [CZRoomPanel.ParcelGroup, UpgradePanel.GroupPictures], "Pictures"),
            Part(panel.budimess!.Transform, [CZRoomPanel.DaySign], "Day"),
            Part(panel.budimess!.Transform, [CZRoomPanel.NightSign], "Night"),
            Part(panel.barimg!.Transform, [ProgressBarView.Text], "Percent", typeof(Label)),
            Part(panel.upgradeBtn!, [UpgradePanel.PriceLabel], "Price", typeof(Label)));
    }

    [Fact]
    public void TheStatisticsRowsPartsStandWhereTheyLook()
    {
        using var game = TestGame.Create();
        var panel = game.Panel<StatisticsPanel>();
        // Only the first row is examined.
        var row = panel.rowList!.GetChild(0);
        // The look button is a direct child of the row; the rent box, the bar and the vacancy sign
        // lie inside the body, so their paths begin with this one.
        int[] body = [StatisticsPre.Body];

        // The first look here is SelectedFace, whereas on the room panel's tab the first is Face
        // and the second SelectedFace: which look means selected depends on the tab. The text
        // comes directly after the two looks, hence SecondLook + 1.
        Check(
            Part(row, body, "Body"),
            Part(row, [StatisticsPre.LookButton], "LookBtn", typeof(Button)),
            Part(row, [.. body, StatisticsPre.RentBox], "RentBox"),
            Part(row, [.. body, StatisticsPre.RentBox, StatisticsPre.RentText], "RentTxt", typeof(Label)),
            Part(row, [.. body, StatisticsPre.Bar, ProgressBarView.Fill], "Fill", typeof(Image)),
            Part(row, [.. body, StatisticsPre.Vacancy], "Vacancy"),
            Part(panel.newlyBtn!, [TwoLookTab.FirstLook], "SelectedFace"),
            Part(panel.newlyBtn02!, [TwoLookTab.SecondLook + 1], "Text", typeof(Label)));
    }

    [Fact]
    public void TheComeBackPanelsCaptionStandsWhereItLooks()
    {
        using var game = TestGame.Create();
        var panel = game.Panel<ComeBackPanel>();

        // CaptionChild counts within the dialog card, not within the panel, so the path has to
        // pass through DialogCard first.
        Check(
            Part(panel, [MiniToolsBasePanel.DialogCard], "BG", typeof(Image)),
            Part(panel, [MiniToolsBasePanel.DialogCard, ComeBackPanel.CaptionChild], "CaptionTxt", typeof(Label)));
    }
}
