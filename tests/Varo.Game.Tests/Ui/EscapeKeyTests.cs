using Varo.Engine.Input;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Ui;

public class EscapeKeyTests
{
    [Fact]
    public void WithNoDialogOpenEscChangesNothing()
    {
        using var game = TestGame.Create();
        game.Session.Run(0.5f);
        var main = game.Panel<MainPanel>();
        var list = game.Panel<FacilityPanel>();
        float parkedAt = list.Transform.LocalPosition.Y;

        game.Session.PressKey(Key.Escape);
        game.Session.Run(1);

        Assert.True(main.GameObject.ActiveSelf);
        Assert.True(list.isDian);
        Assert.Equal(parkedAt, list.Transform.LocalPosition.Y);
        Assert.False(CameraController.isMoving);
    }

    /// <summary>The free-diamond dialog over the facility list: Esc takes the top one away through its own close,
    /// pop-out and all, and leaves the list; a second Esc, even while the first dialog is still shrinking, closes
    /// the list, which slides away and gives the build button back.</summary>
    [Fact]
    public void EscClosesTheTopDialogWithItsOwnCloseThenTheOneUnderIt()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        var list = game.Panel<FacilityPanel>();
        var gift = game.Panel<GetGemPanel>();
        Assert.True(game.Session.Click("MainPanel/BottomBar/FacilityBtn"));
        game.Session.Run(1);
        gift.ShowMe();
        game.Session.Run(0.5f);
        int diamonds = MiniToolsUIData.diamondNum;

        game.Session.PressKey(Key.Escape);
        game.Session.Run(0.2f);
        Assert.True(gift.isDian);
        Assert.True(gift.GameObject.ActiveSelf); // still popping out
        Assert.False(list.isDian);

        game.Session.PressKey(Key.Escape);
        game.Session.Run(1);
        Assert.False(gift.GameObject.ActiveSelf);
        Assert.Equal(diamonds, MiniToolsUIData.diamondNum); // closed, not claimed
        Assert.True(list.isDian);
        Assert.False(list.IsOnScreen);
        Assert.True(game.Panel<MainPanel>().facilityBtn!.Interactable);

        game.Session.PressKey(Key.Escape);
        game.Session.Run(1);
        Assert.True(game.Panel<MainPanel>().GameObject.ActiveSelf);
        Assert.False(list.IsOnScreen);
    }

    /// <summary>The come-back panel and the visitor never lose their money to a key: Esc takes the plain claim, as
    /// 领取 does, and the panel leaves as after that press.</summary>
    [Theory]
    [InlineData("ComeBackPanel", 36)] // three periods of 12
    [InlineData("EmergencyPanel", 3)] // a quarter of the base, 12 after the come-back claim set the flat's rent
    public void EscOnAPanelThatPaysTakesThePlainClaim(string panel, int paid)
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsOne", 1);
            store.SetInt("OneGuide", 5); // past the guide: the visitor comes on time
            Facilities.FacilityKit.ClosedAgo(store, 600);
            Rooms.RoomKit.TenantAt12(store);
        });
        game.Session.Run(1.6f, 0.1f);
        var comeBack = game.Panel<ComeBackPanel>();
        Assert.True(comeBack.IsOpen);
        if (panel == "EmergencyPanel")
        {
            Assert.True(game.Session.Click("ComeBackPanel/BG/GetBtn"));
            game.Session.Run(89f, 0.5f);
            Assert.True(game.Panel<EmergencyPanel>() is { isDian: false, GameObject.ActiveSelf: true });
        }
        int coins = MiniToolsUIData.coinNum;

        game.Session.PressKey(Key.Escape);
        Assert.Equal(coins + paid, MiniToolsUIData.coinNum);
        game.Session.PressKey(Key.Escape); // once only: the claim is taken
        Assert.Equal(coins + paid, MiniToolsUIData.coinNum);
        game.Session.Run(1.5f, 0.1f);
        Assert.False(game.Session.Find(panel)!.ActiveSelf);
        Assert.False(CameraController.isMoving);
    }

    /// <summary>The consent dialog must be answered and the loading cover leaves by itself: Esc leaves both.</summary>
    [Fact]
    public void EscLeavesTheFrontScreensOfAFirstStart()
    {
        using var game = TestGame.Create(frontScreens: true);
        game.Session.Run(0.5f);
        game.Session.PressKey(Key.Escape);
        Assert.True(game.Session.Find("LoadingPanel")!.ActiveSelf);

        game.Session.Run(1.5f); // the cover has gone; the consent dialog waits behind it
        game.Session.PressKey(Key.Escape);
        game.Session.Run(1);
        Assert.True(game.Session.Find("PrivacyPolicyPanel")!.ActiveSelf);
        Assert.Equal(0, SaveKeys.PrivacyConsent.Get(game.Scene.Store));
    }

    /// <summary>A tip showing over a dialog, the tappable one included, never keeps Esc from the dialog: the facility
    /// list with its water tip, the daily bonus with its empty-chest tip, a flat's panel with 金币不足.</summary>
    [Theory]
    [InlineData("MainPanel/BottomBar/FacilityBtn", "FacilityPanel/BG/Content/House/GetBtn", "FacilityPanel")]
    [InlineData("MainPanel/LoginBonusBtn", "LoginBonusPanel/BG/GetAwardBtn", "LoginBonusPanel")]
    [InlineData("Room101/RoomBtn", "FurniturePage/UpgradeBtn", "RoomPanel")]
    public void EscClosesTheDialogUnderATip(string open, string tipping, string dialog)
    {
        using var game = TestGame.FromSave(store =>
        {
            Facilities.FacilityKit.Level(store, UpgradeType.House, 3); // 101 and 102 built: the third flat lacks water
            store.SetInt("Coin", 10);
        });
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click(open));
        game.Session.Run(1.2f);
        Assert.True(game.Press(tipping));
        Assert.True(game.Session.Find("TipPanel")!.ActiveSelf);

        game.Session.PressKey(Key.Escape);
        game.Session.Run(1.2f);
        Assert.False(game.Session.Find(dialog)!.GetComponent<MiniToolsBasePanel>()!.IsOnScreen);
    }
}
