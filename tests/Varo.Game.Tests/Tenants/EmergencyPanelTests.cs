using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Tenants;

public class EmergencyPanelTests
{
    private const string Get = "EmergencyPanel/EmergBG/GetBtn", Award = "EmergencyPanel/EmergBG/GetAwardBtn";

    private static EmergencyPanel Panel => MiniToolsUIManager.Instance!.GetPanel<EmergencyPanel>()!;
    private static string Offer => Panel.moneyTxt!.Text;

    /// <summary>Plays until the visitor has come and popped in.</summary>
    private static void UntilTheVisitor(TestGame game, float seconds = 90.5f)
    {
        // The default of 90.5 seconds goes one half-second step beyond the wait. Callers that have
        // already played some time pass only the remainder.
        game.Session.Run(seconds, 0.5f);
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.True(CameraController.isMoving);
    }

    [Theory]
    [InlineData(Get, 250)]
    [InlineData(Award, 500)]
    public void WithNoRentTheVisitorBrings250OrDoubled500AndLeavesASecondAfterTheClaim(string button, int paid)
    {
        using var game = TestGame.PastTheGuide();
        int coins = CoinsAtStart(game);
        game.Session.Run(89f, 0.5f);
        Assert.False(Panel.GameObject.ActiveSelf);
        UntilTheVisitor(game, 1.5f);
        Assert.Equal("+250", Offer);

        // The face and the name go with what the visitor says.
        int visitor = Array.IndexOf(EmergencyPanel.Messages, Panel.eventTxt!.Text);
        Assert.InRange(visitor, 0, 3);
        Assert.Same(Panel.visitorFaces[visitor], Panel.visitorImg!.Sprite);
        Assert.NotNull(Panel.visitorImg.Sprite);
        Assert.Equal(EmergencyPanel.Visitors[visitor], Panel.visitorTxt!.Text);

        // A second claim before the panel closes pays nothing.
        Assert.True(game.Session.Click(button));
        Assert.True(game.Session.Click(button == Get ? Award : Get));
        Assert.Equal(coins + paid, Coins);
        Assert.True(game.Session.Find("jingBi02")!.ActiveSelf);
        game.Session.Run(0.9f, 0.1f);
        Assert.True(Panel.GameObject.ActiveSelf);
        game.Session.Run(0.6f, 0.1f);
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Equal(coins + paid, Coins);
    }

    [Fact]
    public void TheBaseGrowsWithTheRentAtEveryVisitForTheWholeRun()
    {
        using var game = TestGame.PastTheGuide();
        game.Session.Tick(0);
        // Locked units keep the rent last computed: 100 on a flat and 20 on the parcel station make 120.
        Room(UpgradeType.Room301).rentSum = 100;
        Room(UpgradeType.CainiaoYizhan).rentSum = 20;
        Room(UpgradeType.Park).rentSum = 5000; // the yard beyond the shops does not count

        UntilTheVisitor(game);
        Assert.Equal("+30", Offer);
        Assert.True(game.Session.Click(Get));
        game.Session.Run(90f, 0.5f);
        Assert.Equal("+60", Offer);
        game.Session.Run(90f, 0.5f); // unclaimed: it comes again over itself
        Assert.Equal("+90", Offer);
        Assert.False(Panel.isDian);
    }

    [Fact]
    public void AHugeBaseStaysAtTheLimitAndPaysAPositiveSum()
    {
        using var game = TestGame.PastTheGuide();
        int coins = CoinsAtStart(game);
        Room(UpgradeType.Room301).rentSum = int.MaxValue;
        UntilTheVisitor(game);
        game.Session.Run(90f, 0.5f);
        Assert.Equal(int.MaxValue, Panel.money_E);
        Assert.True(game.Session.Click(Award));
        Assert.Equal(coins + int.MaxValue / 2, Coins);
    }

    [Fact]
    public void TheWindfallAfterAnOfflineClaimReadsTheRentOfOnePeriod()
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("OneGuide", 5);
            store.SetInt("IsOne", 1);
            ClosedAgo(store, 600);
            store.SetInt("IsUnlockRoom101", 1);
            store.SetString("TenantRoomMap", "Chef_m:Room101");
            SetLevel(store, UpgradeType.Room101, UpgradeType02._Bed, 2);
            SetLevel(store, UpgradeType.Room101, UpgradeType02._Desk, 3);
        });
        game.Session.Run(1.6f, 0.1f);
        Assert.True(game.Session.Click("ComeBackPanel/BG/GetBtn")); // 3 periods of 12
        UntilTheVisitor(game, 89f);
        Assert.Equal(12, Panel.money_E);
        Assert.Equal("+3", Offer);
    }

    /// <summary>The visitor's time comes while the facility list is open: it waits, and comes in the moment the
    /// list has gone, once, with an offer of the rent as it stands then. The next visit is 90 s after that.</summary>
    [Fact]
    public void AVisitorDueWhileAnotherDialogIsOpenWaitsAndComesOnceTheScreenIsFree()
    {
        using var game = TestGame.PastTheGuide();
        game.Session.Run(80f, 0.5f);
        Assert.True(game.Session.Click("MainPanel/BottomBar/FacilityBtn"));
        game.Session.Run(120f, 0.5f); // two visits' worth of waiting
        Assert.False(Panel.GameObject.ActiveSelf);
        Room(UpgradeType.Room301).rentSum = 400; // the block earns more while the visitor waits

        Assert.True(game.Session.Click("FacilityPanel/BG/CloseBtn"));
        game.Session.Run(1f, 0.1f); // the list slides away
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal("+100", Offer); // counted as it opens, and counted once
        Assert.True(game.Session.Click(Get));
        game.Session.Run(88f, 0.5f);
        Assert.False(Panel.GameObject.ActiveSelf);
        game.Session.Run(2f, 0.5f);
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal("+200", Offer);
    }

    /// <summary>A new player learning the first steps is not interrupted; the visitor comes once the guide has
    /// reached its last step.</summary>
    [Fact]
    public void NoVisitorComesWhileTheGuideIsBeforeItsLastStep()
    {
        using var game = TestGame.Create();
        game.Session.Run(300f, 0.5f);
        Assert.Equal(1, SaveKeys.OneGuide.Get(game.Scene.Store));
        Assert.False(Panel.GameObject.ActiveSelf);

        SaveKeys.OneGuide.Set(game.Scene.Store, 5);
        game.Session.Run(0.5f, 0.5f);
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal("+250", Offer);
    }
}
