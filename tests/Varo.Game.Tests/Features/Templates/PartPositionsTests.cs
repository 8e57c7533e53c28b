using Varo.Engine.UI;
using static Varo.Game.Tests.Support.PartTable;

namespace Varo.Game.Tests.Features.Templates;

/// <summary>The skin shop and the reward boxes find each item's picture by child position: it stands there.</summary>
public class PartPositionsTests
{
    [Fact]
    public void ASkinsPictureStandsWhereTheShopLooks()
    {
        using var game = Gallery.Create();
        var shop = game.Open<ShopPanel>();

        Check(Part(shop.skinContentList[0].GetChild(0), [ShopPanel.SkinPicture], "SkinImg", typeof(Image)));
    }

    [Fact]
    public void ABoxsPictureStandsWhereThePanelLooks()
    {
        using var game = Gallery.Create();
        var boxes = game.Open<SudokuPanel>();

        Check(Part(boxes.awardBtns!.GetChild(0), [SudokuPanel.BoxPicture], "AwardImg", typeof(Image)));
    }
}
