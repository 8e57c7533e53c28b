/*
 * Plays construction speed-ups, the smoke over a building site, the free diamond claim and the
 * closing of the facility list through a whole running game. A test prepares a save or a fresh
 * game, ticks once so the panels take it up, then clicks objects by path and runs game time on
 * until the next state is due. The frames between the checks matter, because a click changes some
 * values at once while others follow only on a later tick.
 */
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Facilities;

public class SpeedUpTests
{
    private const string Diamond = "ConstructionSmoke/House/Bar/DiamondBtn";

    private static string Label(TestGame game, string path) => game.Session.Find(path)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Reads a static, so it speaks for the game now running and not for its save; the stored count
    /// is SaveKeys.Diamond.
    /// </summary>
    private static int Diamonds => MiniToolsUIData.diamondNum;

    [Fact]
    public void TheFirstSpeedUpIsFreeAndFinishesTheBuildOnTheNextFrame()
    {
        using var game = TestGame.FromSave(store =>
        {
            // Level 6 means five flats stand and this build adds the sixth. At 15 water a flat
            // that needs 90, far over the 30 of a level-1 pump, hence the raised pump house below.
            Level(store, UpgradeType.House, 6);
            Level(store, UpgradeType.WaterRoom, 5);
            store.SetInt("Coin", 30000);
        });
        game.Session.Tick(1 / 60f);
        Assert.True(Build(game, UpgradeType.House)); // 30 minutes
        // Only 20 s of the 30 minutes pass, so a finished build further down can only come from
        // the speed-up.
        game.Session.Run(20f, 0.25f);

        Assert.True(game.Session.Click(Diamond));
        game.Session.Run(0.5f); // the card pops in
        Assert.False(game.Session.Find("GemSpeedPanel/BG/Price")!.ActiveSelf); // free: no cost stands over 免费
        Assert.Equal("免费", Label(game, "GemSpeedPanel/BG/GetAwardBtn/Label"));
        Assert.True(game.Session.Click("GemSpeedPanel/BG/GetAwardBtn"));
        Assert.Equal(0, Diamonds);
        Assert.Equal(1, SaveKeys.GemSpeedOne.Get(game.Scene.Store));
        // The click only sets the time left to zero; the level, the state and the new flat follow
        // when the next tick sees the build run out.
        Assert.Equal(0f, SaveKeys.FacilityTime[UpgradeType.House].Get(game.Scene.Store));

        game.Session.Tick(1 / 60f);
        Assert.Equal(0, State(UpgradeType.House));
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Room202].Get(game.Scene.Store)); // the sixth flat
        // The smoke goes one frame later than the build, so it needs a tick of its own.
        game.Session.Tick(1 / 60f);
        Assert.Equal(0, SmokeCount(game));
    }

    /// <summary>
    /// The price is the time left in minutes, rounded with ties going to the even number: 150 s is
    /// 2.5 and costs 2, leaving 3 of 5 diamonds; 210 s is 3.5 and costs 4, leaving 1.
    /// </summary>
    [Theory]
    [InlineData(150f, 5, "-2", 3, 0)] // 2.5 minutes round to the even 2
    [InlineData(210f, 5, "-4", 1, 0)] // 3.5 round to the even 4
    [InlineData(150f, 1, "-2", 1, 1)] // too few: nothing is charged and the build goes on
    public void ALaterSpeedUpCostsADiamondAMinute(float secondsLeft, int diamonds, string price, int diamondsAfter, int stateAfter)
    {
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.House, secondsLeft);
            // Closed zero seconds ago, so no time away is taken off the build.
            ClosedAgo(store, 0);
            // Marks the free speed-up as used; without it the card would show no price.
            store.SetInt("GemSpeedOne", 1);
            store.SetInt("Diamond", diamonds);
        });
        // A tick of no length sets the scene up and leaves the time exact. A frame of 1/60 s would
        // turn 210 s into about 209.98, which rounds to 3 minutes instead of 4.
        game.Session.Tick(0);
        Assert.True(game.Session.Click(Diamond));
        game.Session.Run(0.5f);
        Assert.True(game.Session.Find("GemSpeedPanel/BG/Price")!.ActiveSelf);
        Assert.Equal(price, Label(game, "GemSpeedPanel/BG/Price/GemTxt"));
        Assert.Equal("即刻完成", Label(game, "GemSpeedPanel/BG/GetAwardBtn/Label"));

        Assert.True(game.Session.Click("GemSpeedPanel/BG/GetAwardBtn"));
        game.Session.Tick(1 / 60f);
        if (stateAfter == 1)
        {
            Assert.Equal("钻石不足", Label(game, "TipPanel/TipText"));
            game.Session.Run(1f);
            // The button still takes the press, but the refused card does nothing with it; the
            // balance and the state checked below stay as they were.
            Assert.True(game.Session.Click("GemSpeedPanel/BG/GetAwardBtn"));
            Assert.True(game.Session.Find("GemSpeedPanel")!.ActiveSelf); // ignored until it is opened again
        }
        Assert.Equal(diamondsAfter, Diamonds);
        Assert.Equal(stateAfter, State(UpgradeType.House));
    }

    [Fact]
    public void ASpeedUpConfirmedAfterTheBuildFinishedCostsNothing()
    {
        // Five diamonds would cover the price of one, so a wrong charge would show as 4 rather
        // than be refused.
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.House, 80f); // ends before the first visitor comes at 90 s
            ClosedAgo(store, 0);
            store.SetInt("GemSpeedOne", 1);
            store.SetInt("Diamond", 5);
        });
        game.Session.Tick(0);
        Assert.True(game.Session.Click(Diamond));
        // The price is set as the card opens: 80 s is 1.33 minutes, which rounds to 1.
        Assert.Equal(1, game.Panel<GemSpeedPanel>().gemNum);
        game.Session.Run(81f, 0.5f); // the build ends while the panel is open
        Assert.Equal(0, State(UpgradeType.House));
        Assert.True(game.Session.Click("GemSpeedPanel/BG/GetAwardBtn"));
        Assert.Equal(5, Diamonds);
        Assert.Equal(2, SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Get(game.Scene.Store)); // finished once
    }

    [Fact]
    public void TheSmokeFillsWithTheBuildAndGoesWhenItEnds()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        Assert.True(Build(game, UpgradeType.House));
        var smoke = game.Session.Find("ConstructionSmoke/House")!;
        // The first House build makes flat 101, so the smoke stands there and its diamond button
        // carries the room's type, not House.
        var site = Room(UpgradeType.Room101).Transform.Position;
        Assert.Equal((site.X, site.Y), (smoke.Transform.Position.X, smoke.Transform.Position.Y));
        var fill = game.Session.Find("ConstructionSmoke/House/Bar/Fill")!.GetComponent<Image>()!;
        Assert.Equal(UpgradeType.Room101, smoke.GetComponentInChildren<DiamondBtn>()!.typeDiamnd);

        // The first build takes 300 s. After 150.5 s in half-second frames the bar still shows 150
        // s, which is half full with 02:30 to go.
        game.Session.Run(150.5f, 0.5f); // the bar shows the time of the frame before
        Assert.InRange(fill.FillAmount, 0.499f, 0.501f);
        Assert.Equal("02:30", Label(game, "ConstructionSmoke/House/Bar/Countdown"));
        // This brings the total to 301 s, past the end of the build and with frames left for the
        // smoke to go.
        game.Session.Run(150.5f, 0.5f);
        Assert.Equal(0, SmokeCount(game));
    }

    [Fact]
    public void EveryFreeDiamondClaimGivesThirtyThatFlyToTheCounter()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(game.Session.Click("MainPanel/DiamondBtn"));
            game.Session.Run(0.5f);
            Assert.True(game.Session.Click("GetGemPanel/BG/GetAwardBtn"));
            // Checked straight after the click, while the diamonds are still in flight; a second
            // later none may be left active.
            Assert.Contains(CoinTweenPanel.Instance!.coinTweens, t => t.templateIndex == 1 && t.GameObject.ActiveSelf && t.tweenTimer < 1);
            game.Session.Run(1f);
            Assert.False(game.Session.Find("GetGemPanel")!.ActiveSelf);
            Assert.DoesNotContain(CoinTweenPanel.Instance.coinTweens, t => t.GameObject.ActiveSelf);
        }
        // Three claims of 30 must agree in the live count, the save and the text on the main
        // panel.
        Assert.Equal(90, Diamonds);
        Assert.Equal(90, SaveKeys.Diamond.Get(game.Scene.Store));
        Assert.Equal("90", game.Panel<MainPanel>().DiamondText!.Text);
    }

    [Fact]
    public void ClosingTheListTwiceDoesNothingTheSecondTime()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        var list = game.Panel<FacilityPanel>();
        var main = game.Panel<MainPanel>();
        Assert.Equal(FacilityPanel.ClosedY, list.Transform.LocalPosition.Y);
        Assert.True(game.Session.Click("MainPanel/BottomBar/FacilityBtn"));
        // Opening the list locks its button and sets isMoving. Closing frees the button at once,
        // but isMoving falls only when the slide is over.
        Assert.False(main.facilityBtn!.Interactable);
        Assert.True(CameraController.isMoving);
        game.Session.Run(1f);
        Assert.Equal(FacilityPanel.OpenY, list.Transform.LocalPosition.Y, 0.01f);

        Assert.True(game.Session.Click("FacilityPanel/BG/CloseBtn"));
        Assert.True(main.facilityBtn.Interactable);
        // Set by hand as a marker: the first close has already made the button pressable, so if
        // the second HideMe did its work again it would turn this back to true.
        main.facilityBtn.Interactable = false;
        list.HideMe();
        Assert.False(main.facilityBtn.Interactable);
        game.Session.Run(1f);
        Assert.Equal(FacilityPanel.ClosedY, list.Transform.LocalPosition.Y, 0.01f);
        Assert.False(CameraController.isMoving); // once the list has left the screen
    }
}
