/*
 * Measures the room panel as it is drawn: which quads come later in the frame, whether the tags
 * stay inside their tiles, and how much space is left under the tenant card. Both tests start from
 * OpenOnVacantFlat, which leaves the panel open on an unlocked Room101 without a tenant. They then
 * compare boxes from DrawnFrame, taken either from a captured frame or from the scene's
 * RectTransforms.
 */
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Rooms;

/// <summary>How the room panel reads on screen, through the frame the host draws.</summary>
public class RoomPanelLookTests
{
    /// <summary>
    /// The furniture slots other than FurnitureBtn_C, the bed, which a new flat already owns. The
    /// length is also the number of tags expected in the frame.
    /// </summary>
    private static readonly string[] UnboughtSlots = ["FurnitureBtn_S", "FurnitureBtn_Y", "FurnitureBtn_W", "FurnitureBtn_Z", "FurnitureBtn_K"];

    [Fact]
    public void EachNotBoughtTagDrawsOverItsSlotIconAndStaysInsideItsTile()
    {
        using var game = OpenOnVacantFlat();

        var frame = new DrawnFrame(game);
        var tags = frame.TextsReading("未购").ToArray();
        Assert.Equal(UnboughtSlots.Length, tags.Length); // a fresh flat has only its bed
        foreach (var slot in UnboughtSlots)
        {
            var tile = DrawnFrame.Box(game.Session.Find(slot)!.RectTransform!);
            var icon = Assert.Single(game.Session.Find(slot)!.GetComponentsInChildren<Image>(), i => i.Sprite?.Texture.Path != null);
            // An index in the frame stands for draw order, so the larger one is painted on top.
            // Several slots may share a texture, so the quad is picked by its centre lying inside
            // this tile.
            int iconAt = Assert.Single(frame.QuadsOf(icon.Sprite!.Texture), i => tile.Contains(DrawnFrame.Box(frame[i]).Center));
            int tagAt = Assert.Single(tags, i => tile.Contains(DrawnFrame.Box(frame[i].Text!).Center));
            Assert.True(tagAt > iconAt, $"{slot}: the tag is drawn before the icon it sits on");
            var tag = DrawnFrame.Box(frame[tagAt].Text!);
            Assert.True(tag.X >= tile.X && tag.Max.X <= tile.Max.X && tag.Y >= tile.Y && tag.Max.Y <= tile.Max.Y,
                $"{slot}: the tag {tag} reaches out of its tile {tile}");
        }
    }

    [Fact]
    public void OnceTheFlatIsLetThePanelClosesUpOverTheRecruitButtonsPlace()
    {
        using var game = OpenOnVacantFlat();
        Assert.True(game.Session.Click("RecruitBtn")); // opens the tenant tab
        float button = DrawnFrame.Box(game.Session.Find("RecruitBtn")!.RectTransform!).Height;
        // The gap must hold the whole button first, or the small gap asserted at the end would
        // prove nothing.
        Assert.True(SpaceUnderTheCard(game) > button);

        Assert.True(game.Session.Click("RecruitBtn"));
        game.Session.Tick(1 / 60f);
        Assert.False(game.Session.Find("RecruitBtn")!.ActiveSelf);
        Assert.True(SpaceUnderTheCard(game) < button / 2, "an empty band stays where the recruit button was");
    }

    /// <summary>
    /// currentType names the flat before ShowMe, and the frame after it lets the panel settle
    /// before anything is measured.
    /// </summary>
    private static TestGame OpenOnVacantFlat()
    {
        var game = RoomKit.Apartment(UpgradeType.Room101, tenanted: false);
        game.Session.Tick(1 / 60f);
        GameManager.Instance!.currentType = UpgradeType.Room101;
        game.Panel<RoomPanel>().ShowMe();
        game.Session.Tick(1 / 60f);
        return game;
    }

    /// <summary>
    /// Y is the lower bound of a box, as Max.Y is the upper, so this is the distance between the
    /// two bottom edges.
    /// </summary>
    private static float SpaceUnderTheCard(TestGame game) =>
        DrawnFrame.Box(game.Session.Find("TenantPage/Card")!.RectTransform!).Y - DrawnFrame.Box(game.Session.Find("RoomPanel/BG")!.RectTransform!).Y;
}
