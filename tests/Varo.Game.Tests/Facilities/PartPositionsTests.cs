/*
 * Checks that the child indexes the facility list and the speed-up panel use to reach their parts
 * lead to the objects meant. Each test starts a game, pairs a parent and a path of index constants
 * with the expected name, and in places with a component type, and hands the pairs to Check.
 * Moving a child in a layout without changing its constant makes the path land on another object,
 * which these entries are there to catch.
 */
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Support.PartTable;

namespace Varo.Game.Tests.Facilities;

/// <summary>The facility list and the speed-up find their parts by child position: each stands where they look.</summary>
public class PartPositionsTests
{
    [Fact]
    public void EveryFacilityRowsPartsStandWhereItLooks()
    {
        using var game = TestGame.Create();
        var content = game.Panel<FacilityPanel>().traContent!;
        // The empty path stands for the row itself, which is expected to bear its type's name, so
        // RowOf is tested along with the parts inside the row.
        var rows = new List<PartTable.Row>();
        foreach (var type in FacilityPanel.RowTypes)
        {
            var row = content.GetChild(FacilityPanel.RowOf(type));
            rows.Add(Part(row, [], type.ToString()));
            rows.Add(Part(row, [FacilityPre.ShortView], "Short"));
            rows.Add(Part(row, [FacilityPre.ReadyView], "Ready"));
            rows.Add(Part(row, [FacilityPre.DoneView], "Done"));
            rows.Add(Part(row, [FacilityPre.BuildButton], "GetBtn", typeof(Button)));
        }
        var house = content.GetChild(FacilityPanel.RowOf(UpgradeType.House));
        // These are path prefixes: [.. view, FacilityRowView.IconPart] goes from the row to its
        // Ready view and then to the icon in it.
        int[] view = [FacilityPre.ReadyView];
        int[] button = [FacilityPre.BuildButton];

        Check([
            .. rows,
            Part(house, [.. view, FacilityRowView.TitlePart, FacilityRowView.TitleText], "Title", typeof(Label)),
            Part(house, [.. view, FacilityRowView.IconPart], "Icon", typeof(Image)),
            Part(house, [.. view, FacilityRowView.StatusPart], "Status", typeof(Label)),
            Part(house, [.. view, FacilityRowView.StatusPart, FacilityRowView.StatusIconPart], "Clock"),
            Part(house, [.. view, FacilityRowView.StatusPart, FacilityRowView.BuildTimePart], "Time", typeof(Label)),
            Part(house, [.. view, FacilityRowView.BarPart, ProgressBarView.Fill], "Fill", typeof(Image)),
            Part(house, [.. view, FacilityRowView.BarPart, ProgressBarView.Text], "Text", typeof(Label)),
            Part(house, [.. view, FacilityRowView.NotePart], "CapacityNote"),
            Part(house, [.. button, FacilityPre.ButtonPrice, FacilityPre.PriceText], "PriceTxt", typeof(Label)),
            Part(house, [.. button, FacilityPre.ButtonDone], "Done", typeof(Label)),
            Part(house, [.. button, FacilityPre.CapacityVeil], "CapacityVeil"),
        ]);
    }

    [Fact]
    public void TheSpeedUpPanelsPartsStandWhereItLooks()
    {
        using var game = TestGame.Create();
        var panel = game.Panel<GemSpeedPanel>();

        // The card is sought from the panel, but the caption from btnTrct, so ConfirmCaption
        // counts among that button's children.
        Check(
            Part(panel, [MiniToolsBasePanel.DialogCard], "BG", typeof(Image)),
            Part(panel.btnTrct!, [GemSpeedPanel.ConfirmCaption], "Label", typeof(Label)));
    }
}
