using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Ui;

public class CoinsShortTests
{
    private static string Tip(TestGame game) =>
        game.Session.Find("TipPanel")!.ActiveSelf ? game.Get<Label>("TipPanel/TipText").Text : "";

    /// <summary>A purchase the wallet cannot cover has its button greyed, and a press on it says 金币不足, wherever it
    /// is: a flat's furnishing, the pump house, the shop's menu, the property service, a build in the list. Nothing
    /// is charged.</summary>
    [Theory]
    [InlineData("Room101/RoomBtn", "FurniturePage/UpgradeBtn")]
    [InlineData("WaterPumpHouse/RoomBtn", "SDRoomPanel/BG/UpgradeBtn")]
    [InlineData("BreakfastBars/RoomBtn", "CZRoomPanel/BG/UpgradeBtn")]
    [InlineData("MainPanel/BottomBar/PropertyBtn", "PropertyServicePanel/BG/UpgradeBtn")]
    [InlineData("MainPanel/BottomBar/FacilityBtn", "FacilityPanel/BG/Content/Park/GetBtn")]
    public void APressOnAPurchaseTheCoinsDoNotCoverSaysSo(string open, string buy)
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsUnlockRoom101", 1);
            store.SetInt("IsUnlockBreakfastBars", 1);
            store.SetInt("Coin", 10);
        });
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click(open));
        game.Session.Run(1.2f);
        Assert.False(game.Session.Click(buy)); // greyed: it does not take the press as a purchase

        Assert.True(game.Press(buy));
        Assert.Equal("金币不足", Tip(game));
        Assert.Equal(10, Coins);
    }

    [Fact]
    public void AButtonGreyedAtTheTopLevelSaysNothing()
    {
        using var game = Apartment(UpgradeType.Room101, tenanted: false, store =>
        {
            SetLevel(store, UpgradeType.Room101, UpgradeType02._Bed, 99);
            store.SetInt("Coin", 10);
        });
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click("Room101/RoomBtn"));
        game.Session.Run(0.5f);
        Assert.Equal("满级", game.Get<Label>("FurniturePage/UpgradeBtn/Price").Text);
        Assert.True(game.Press("FurniturePage/UpgradeBtn"));
        Assert.Equal("", Tip(game));
    }
}
