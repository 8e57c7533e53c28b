/*
 * Opens the nine boxes of the panel and follows the free unlocks, the count of opened boxes and
 * the pictures that depend on them. A round starts with 3 unlocks, each box opened takes one while
 * any are left, and at 0 the closed boxes change to the advert lock but still open. The counts are
 * read through the SudokuPanel type, not through a panel object, so each test relies on a new game
 * beginning at 3 and 0.
 */
using Varo.Engine.Rendering;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Features.Templates;

public class SudokuTests
{
    private static Sprite? Picture(SudokuPanel boxes, E_SudokuStateSprite state) => boxes.sudokuData![state];

    /// <summary>
    /// A true result only means that the press reached the box: an open box gives true as well,
    /// although nothing changes. The message names the box that failed.
    /// </summary>
    private static void PressBox(TestGame game, SudokuPanel boxes, int index) =>
        Assert.True(game.Session.Click(boxes.awardBtnDatasList[index].baseMapImg!.GameObject), $"box {index}");

    /// <summary>
    /// The filter runs anew on each walk, so it follows the boxes opened so far.
    /// </summary>
    private static IEnumerable<AwardBtnData> Closed(SudokuPanel boxes) => boxes.awardBtnDatasList.Where(b => !b.isUnLock);

    [Fact]
    public void ThreeBoxesOpenFreeThenTheRestShowTheAdvertLockYetStillOpenAndTheNinthClosesAndResets()
    {
        using var game = Gallery.Create();
        var boxes = game.Open<SudokuPanel>();
        Assert.Equal(9, SudokuPanel.maxUnLockNum);

        for (int i = 0; i < 3; i++)
        {
            // Before each of these presses 3, 2 and then 1 unlocks are left, so the closed boxes
            // still show the plain lock.
            Assert.All(Closed(boxes), b => Assert.Same(Picture(boxes, E_SudokuStateSprite.BoxLockSprite), b.awardImg!.Sprite));
            PressBox(game, boxes, i);
            var opened = boxes.awardBtnDatasList[i];
            Assert.True(opened.isUnLock);
            Assert.Same(Picture(boxes, E_SudokuStateSprite.CoinSprite), opened.awardImg!.Sprite);
            Assert.Same(Picture(boxes, E_SudokuStateSprite.BaseMapUnLockSprite), opened.baseMapImg!.Sprite);
            Assert.Equal("99", opened.AwardGetText!.Text);
        }
        Assert.Equal(0, SudokuPanel.SurplusUnLockNum);
        Assert.All(Closed(boxes), b => Assert.Same(Picture(boxes, E_SudokuStateSprite.BoxAdLockSprite), b.awardImg!.Sprite));

        PressBox(game, boxes, 2); // an open box takes no press
        Assert.Equal(3, SudokuPanel.alreadyUnLockNum);
        // Boxes 3 to 7 open with no unlocks left, which brings the count to 3 + 5 = 8, one short
        // of closing the panel.
        for (int i = 3; i < 8; i++) PressBox(game, boxes, i);
        Assert.Equal(8, SudokuPanel.alreadyUnLockNum);
        Assert.True(boxes.GameObject.ActiveSelf);

        PressBox(game, boxes, 8);
        game.Session.Run(Gallery.Settle);

        Assert.False(boxes.GameObject.ActiveSelf);
        Assert.Equal(3, SudokuPanel.SurplusUnLockNum);
        Assert.Equal(0, SudokuPanel.alreadyUnLockNum);
        // The reset comes with closing, so the hidden panel is read without opening it again.
        Assert.All(boxes.awardBtnDatasList, b =>
        {
            Assert.False(b.isUnLock);
            Assert.Same(Picture(boxes, E_SudokuStateSprite.BaseMapLockSprite), b.baseMapImg!.Sprite);
            Assert.Same(Picture(boxes, E_SudokuStateSprite.BoxLockSprite), b.awardImg!.Sprite);
            Assert.Equal("", b.AwardGetText!.Text);
        });
    }

    [Theory]
    [InlineData(0, 6)] // unused unlocks: three more on top
    [InlineData(3, 3)] // none left: three again, and the closed boxes lose the advert lock
    public void TheAdvertButtonAddsThreeUnlocks(int opened, int after)
    {
        using var game = Gallery.Create();
        var boxes = game.Open<SudokuPanel>();
        for (int i = 0; i < opened; i++) PressBox(game, boxes, i);

        game.Press(boxes, "AdGetBtn");

        Assert.Equal(after, SudokuPanel.SurplusUnLockNum);
        Assert.All(Closed(boxes), b => Assert.Same(Picture(boxes, E_SudokuStateSprite.BoxLockSprite), b.awardImg!.Sprite));
        // Box 8 is still closed in both rows, so it uses up one unlock: 6 becomes 5 and 3 becomes
        // 2.
        PressBox(game, boxes, 8);
        Assert.Equal(after - 1, SudokuPanel.SurplusUnLockNum);
    }
}
