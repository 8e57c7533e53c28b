/*
 * Holds the furnishing slot table to a second, hand-written copy and then checks that the room
 * panel follows it. The position in Expected is the slot's index, and the same index is used for
 * the table, the panel's button array and the picture under the tip text. The first test reads the
 * table directly and against a flat's interior; the second loads a save, opens the panel and
 * clicks through the buttons.
 */
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Rooms;

/// <summary>The six furnishing slots come from one table, in the room panel's order: the panel's buttons, its texts
/// and pictures, the flat's interior and the statistics all go by it.</summary>
public class FurnishingSlotsTests
{
    /// <summary>
    /// Order matters here: adding or moving a slot means changing this list, the panel's buttons
    /// and the pictures together. Part is the name of the object expected in the interior, whereas
    /// the table's own Part is a child index.
    /// </summary>
    private static readonly (UpgradeType02 Slot, string Button, string Caption, string Piece, string Part)[] Expected =
    [
        (UpgradeType02._Bed, "FurnitureBtn_C", "床", "单人床", "Bed"),
        (UpgradeType02._Desk, "FurnitureBtn_S", "书桌", "书桌", "Desk"),
        (UpgradeType02._Showers, "FurnitureBtn_Y", "浴室", "浴室", "Shower"),
        (UpgradeType02._Wc, "FurnitureBtn_W", "厕所", "厕所", "Toilet"),
        (UpgradeType02._Decorate, "FurnitureBtn_Z", "装饰", "装饰", "Decorate"),
        (UpgradeType02._Kitchen, "FurnitureBtn_K", "厨房", "厨房", "Kitchen"),
    ];

    [Fact]
    public void TheTableHoldsTheSixSlotsInThePanelsOrderWithTheirTextsAndPlaces()
    {
        using var game = TestGame.Create();
        var interior = Interior(UpgradeType.Room101);
        Assert.Equal(Expected.Select(e => (e.Slot, e.Button, e.Caption, e.Piece)),
            FurnishingSlots.All.Select(s => (s.Slot, s.Button, s.Caption, s.Piece)));
        // Follows each child index into the real interior and compares object names, so a
        // reordered interior fails here even when the table is unchanged.
        Assert.Equal(Expected.Select(e => e.Part), FurnishingSlots.All.Select(s => interior.GetChild(s.Part).GameObject.Name));
        for (int i = 0; i < Expected.Length; i++) Assert.Equal(i, FurnishingSlots.IndexOf(Expected[i].Slot));
        // A type that is no furnishing slot gives -1, not an exception.
        Assert.Equal(-1, FurnishingSlots.IndexOf(UpgradeType02._Menu));
        // The bed comes with the flat: its stored level counts beds; any other slot's level 1 is none bought.
        Assert.Equal(("Lv1:单人床", "Lv0:书桌", "Lv2:书桌"),
            (FurnishingSlots.All[0].LevelText(1), FurnishingSlots.All[1].LevelText(1), FurnishingSlots.All[1].LevelText(3)));
    }

    [Fact]
    public void EachSlotButtonShowsItsCaptionAndSelectsItsSlotWithItsTextsAndPicture()
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsUnlockRoom101", 1);
            // Stored level 4 means three pieces bought, since level 1 is none; the panel must
            // therefore show Lv3 and the badge 3.
            store.SetInt("UpgradeRoom101_KitchenLevel", 4);
        });
        game.Session.Tick(1 / 60f);
        // Chosen before ShowMe, so that the panel opens on the flat whose levels the save sets.
        GameManager.Instance!.currentType = UpgradeType.Room101;
        var panel = game.Panel<RoomPanel>();
        panel.ShowMe();
        game.Session.Tick(1 / 60f);
        string[] levels = ["Lv1:单人床", "Lv0:书桌", "Lv0:浴室", "Lv0:厕所", "Lv0:装饰", "Lv3:厨房"];
        string[] descriptions = ["一张简单的单人床，必备生活用品.", "一张简单的书桌，必备生活用品.", "干净整洁的浴室，必备生活用品.",
            "干净整洁的厕所，必备生活用品.", "简单清新的装饰，必备生活用品.", "干净整洁的厨房，必备生活用品."];
        for (int i = 0; i < Expected.Length; i++)
        {
            // The button in the panel's array at this index and the one found by name must be the
            // same object, or a click would select another slot than the table says.
            Assert.Same(panel.FurnitureBtns[i]!.GameObject, game.Session.Find(Expected[i].Button));
            Assert.Equal(Expected[i].Caption, game.Get<Label>($"{Expected[i].Button}/Selected/Caption").Text);
            Assert.True(game.Session.Click(Expected[i].Button));
            // One click has to move four things together: the selected slot, the level text, the
            // description and the one picture shown, whose child index equals the slot's.
            Assert.Equal((Expected[i].Slot, levels[i], descriptions[i], i), (panel.type02, panel.levelTxt!.Text, panel.tipTxt!.Text, ShownChild(panel.tipTxt.Transform)));
        }
        Assert.Equal("3", game.Get<Label>("FurnitureBtn_K/Level").Text); // the kitchen's badge: three pieces bought
    }
}
