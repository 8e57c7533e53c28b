/*
 * Plays the HUD's main panel inside a whole game session and checks what the player sees and hears
 * against what is stored. Each test makes a TestGame, new or from a prepared save, and ticks it
 * once before checking anything; it then acts through the panel, a click or a key. Results are
 * read from several places that must agree: the labels, the static balances in MiniToolsUIData,
 * the scene's store, the list of sounds and the log. Pop-ups are checked as children of two
 * parents, one for income and one for spending, and the restart tests bring the game up again on
 * the same save.
 */
using Varo.Engine;
using Varo.Engine.Input;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Ui;

public class MainPanelTests
{
    /// <summary>
    /// Looks the label up by path on every call, so after a restart it reads the label now in the
    /// game, not one held from before.
    /// </summary>
    private static string Text(TestGame game, string path) => game.Get<Label>(path).Text;

    /// <summary>
    /// At two game minutes a second, 30 seconds make 60 game minutes, hence 01:00. The balances are
    /// compared both as text and as numbers, so a label that is merely not refreshed would show up
    /// here.
    /// </summary>
    [Fact]
    public void FreshGameShowsTheStartingBalancesAndTheClockRuns()
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        Assert.Equal("3000", Text(game, "MainPanel/CoinBG/CoinText"));
        Assert.Equal("0", Text(game, "MainPanel/DiamondBG/DiamondText"));
        Assert.Equal((3000, 0), (MiniToolsUIData.coinNum, MiniToolsUIData.diamondNum));

        game.Session.Run(30f, 0.1f); // two game minutes a second
        Assert.Equal("01:00", Text(game, "MainPanel/ClockBG/TimeText"));
    }

    [Fact]
    public void SpendingShowsStoresAndSoundsAndItsPopUpSinksGoesAndServesTheNextSpending()
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        // Counted beforehand because the session may already have played coin sounds; only the
        // difference belongs to this spending.
        int coinSounds = game.Session.Sounds.Count(s => s == "coin");

        game.Panel<MainPanel>().ChangeMoney(-300);

        Assert.Equal(2700, MiniToolsUIData.coinNum);
        Assert.Equal("2700", Text(game, "MainPanel/CoinBG/CoinText"));
        Assert.Equal(2700, game.Scene.Store.GetInt("Coin"));
        Assert.Equal(coinSounds + 1, game.Session.Sounds.Count(s => s == "coin"));
        var parent = game.Session.Find("MainPanel/ExpendPreParent")!.Transform;
        Assert.Equal(1, parent.ChildCount);
        var pop = parent.GetChild(0);
        Assert.Equal("-300", pop.GetChild(1).GameObject.GetComponent<Label>()!.Text);
        // The pop-up object is reused, so its starting height is kept here to prove later that the
        // second use begins from the same place.
        float startY = pop.LocalPosition.Y;

        // Halfway through, the pop-up has sunk by nearly 390 units and shrunk to about 0.7 of its
        // size. The short ranges leave room for the 0.05 second steps.
        game.Session.Run(1.0f, 0.05f);
        Assert.True(pop.GameObject.IsAlive());
        Assert.InRange(pop.LocalPosition.Y, startY - 390, startY - 388);
        Assert.InRange(pop.LocalScale.X, 0.69f, 0.71f);
        // After 2.1 seconds in all the pop-up is switched off but stays under its parent, which is
        // what lets the next spending take it up again.
        game.Session.Run(1.1f, 0.05f);
        Assert.False(pop.GameObject.ActiveSelf);

        game.Panel<MainPanel>().ChangeMoney(-50);
        Assert.Equal(1, parent.ChildCount); // the same pop-up, floating again from the start
        Assert.True(pop.GameObject.ActiveSelf);
        Assert.Equal("-50", pop.GetChild(1).GameObject.GetComponent<Label>()!.Text);
        Assert.Equal(startY, pop.LocalPosition.Y, 3);
        Assert.Equal(1f, pop.LocalScale.X, 3);
        game.Panel<MainPanel>().ChangeMoney(-20); // while the first is under way a second one floats over it
        Assert.Equal(2, parent.ChildCount);
        Assert.Equal("-20", parent.GetChild(1).GetChild(1).GameObject.GetComponent<Label>()!.Text);
        // The first pop-up sinks the same distance as in its first run, so neither its reuse nor
        // the second one floating beside it disturbs its course.
        game.Session.Run(1.0f, 0.05f);
        Assert.InRange(pop.LocalPosition.Y, startY - 390, startY - 388);
    }

    /// <summary>Each source of income says what it is: rent 房租, a shop trip 收入 (see the trip tests), the visitor,
    /// the come-back claim and a task 奖励; a payment that names none takes the scene's <see cref="MainPanel.AddMoneyStr"/>.</summary>
    [Theory]
    [InlineData("rent", "+12", "房租")]
    [InlineData("visitor", "+250", "奖励")]
    [InlineData("come-back", "+36", "奖励")]
    [InlineData("unnamed", "+500", "房租")]
    public void AnIncomePopUpSaysWhereTheMoneyCameFrom(string source, string amount, string caption)
    {
        // Both saves hold a tenant whose rent is 12. The come-back case also needs a save closed
        // some time ago, so that the claim has something to pay: 36, three times that rent.
        using var game = source == "come-back"
            ? TestGame.FromSave(store => { store.SetInt("IsOne", 1); Facilities.FacilityKit.ClosedAgo(store, 600); Rooms.RoomKit.TenantAt12(store); })
            : TestGame.FromSave(store => { Rooms.RoomKit.TenantAt12(store); store.SetInt("OneGuide", 5); }); // the visitor comes on time
        game.Session.Tick(0.016f);
        switch (source)
        {
            // The run goes just past 180 seconds so that the settlement is the latest income. The
            // visitor is left unanswered, since taking the offer would add a pop-up of its own.
            case "rent":
                game.Session.Run(180.5f, 0.5f); // the flat's first settlement; the visitor has come and waits
                break;
            case "visitor":
                game.Session.Run(90.5f, 0.5f); // no settlement yet: the offer of 250
                Assert.True(game.Session.Click("EmergencyPanel/EmergBG/GetBtn"));
                break;
            case "come-back":
                game.Session.Run(1.6f, 0.1f);
                Assert.True(game.Session.Click("ComeBackPanel/BG/GetBtn"));
                break;
            // No source is passed, so the caption comes from AddMoneyStr as the scene sets it,
            // which gives 房租 here.
            case "unnamed":
                game.Panel<MainPanel>().ChangeMoney(500);
                break;
        }
        Assert.Equal((amount, caption), game.LastIncomePopUp());
    }

    /// <summary>
    /// A pop-up's label is reused, so a font size reduced for a long amount would stay on for the
    /// next one unless it is set anew each time. The order short, long, short is what brings that
    /// out.
    /// </summary>
    [Fact]
    public void ALongAmountShrinksIntoItsBoxAndTheNextShortOneIsFullSizeAgain()
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        var main = game.Panel<MainPanel>();
        main.AddMoneyStr = 2;
        var measurer = game.Scene.Services.TextMeasurer;
        // Child 0 is the first pop-up made. Each wait of 2.5 seconds frees it, so the three
        // payments all write into this same label; a shorter wait would bring up a second pop-up
        // and leave this one unchanged.
        Label Amount() => game.Session.Find("MainPanel/RentPreParent")!.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Label>()!;

        main.ChangeMoney(500);
        float full = Amount().FontSize;
        game.Session.Run(2.5f, 0.1f); // the pop-up is free again
        main.ChangeMoney(99_999_999); // the longest an amount is written: four figures and 万
        var label = Amount();
        Assert.Equal("+9999万", label.Text);
        // Measured with the game's own text measurer at the label's present size; half a unit is
        // allowed for rounding.
        Assert.True(measurer.Measure(label.Text, label.FontSize).X <= label.RectTransform.Size.X + 0.5f, "the amount runs past its box");
        game.Session.Run(2.5f, 0.1f);
        main.ChangeMoney(500);
        Assert.Equal(full, Amount().FontSize);
    }

    /// <summary>Late in a game: the HUD and the pop-ups write large amounts in 万 and 亿, smaller ones exactly.</summary>
    [Fact]
    public void AtAQuarterOfAMilliardTheCountersAndPopUpsReadInYi()
    {
        using var game = TestGame.FromSave(store => store.SetInt("Coin", 250_000_000));
        game.Session.Tick(0.016f);
        var main = game.Panel<MainPanel>();
        Assert.Equal("2.5亿", main.CoinText!.Text);

        // The same payment reads differently in two places: -3500 is below 100,000 and is written
        // exactly in the pop-up, while the balance it leaves is written in 亿.
        main.ChangeMoney(-3500);
        Assert.Equal("2.49亿", main.CoinText.Text); // 249,996,500, cut, never rounded up
        Assert.Equal("-3500", game.Session.Find("MainPanel/ExpendPreParent")!.Transform.GetChild(0).GetChild(MainPanel.PopAmount).GameObject.GetComponent<Label>()!.Text);
        main.ChangeMoney(123_456, MoneySource.Reward);
        Assert.Equal(("+12.3万", "奖励"), game.LastIncomePopUp());
    }

    [Fact]
    public void ZeroChangeStillSoundsAndStoresButMakesNoPopUp()
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        game.Panel<MainPanel>().ChangeMoney(0);
        Assert.Equal("coin", game.Session.Sounds[^1]);
        // The fallback of -1 tells a stored 3000 from a missing entry, so this proves that a
        // change of zero still writes the balance.
        Assert.Equal(3000, game.Scene.Store.GetInt("Coin", -1));
        Assert.Equal(0, game.Session.Find("MainPanel/RentPreParent")!.Transform.ChildCount);
        Assert.Equal(0, game.Session.Find("MainPanel/ExpendPreParent")!.Transform.ChildCount);
    }

    /// <summary>
    /// There is no floor at zero: 3 diamonds less 5 gives -2, and the balance, the store and the
    /// label must all carry the minus sign.
    /// </summary>
    [Fact]
    public void DiamondsMayGoNegativeAndTheRedDotThenShows()
    {
        using var game = TestGame.Create();
        var main = game.Panel<MainPanel>();
        game.Session.Tick(0.016f);
        main.ChangeDiamond(3);
        game.Session.Tick(0.016f);
        var dot = game.Session.Find("DiamondRed")!;
        // It was shown at 0 diamonds and only the first tick hides it.
        Assert.True(dot.ActiveSelf);

        main.ChangeDiamond(-5);
        Assert.Equal(-2, MiniToolsUIData.diamondNum);
        Assert.Equal(-2, game.Scene.Store.GetInt("Diamond"));
        Assert.Equal("-2", Text(game, "MainPanel/DiamondBG/DiamondText"));
    }

    /// <summary>
    /// A plain int sum would wrap: int.MaxValue - 5 plus 10000 would come out negative. The sum
    /// must stop at the nearest limit instead, and the third case shows that a negative start still
    /// adds normally, -100 + 250 = 150.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10000, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10000, int.MinValue)]
    [InlineData(-100, 250, 150)]
    public void CoinArithmeticHoldsAtTheLimitsInsteadOfWrapping(int start, int change, int expected)
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        // Set directly, without sound, pop-up or store, so that ChangeMoney alone accounts for the
        // stored value checked below.
        MiniToolsUIData.coinNum = start;
        game.Panel<MainPanel>().ChangeMoney(change);
        Assert.Equal(expected, MiniToolsUIData.coinNum);
        Assert.Equal(expected, game.Scene.Store.GetInt("Coin"));
    }

    /// <summary>
    /// The two looks must swap together with the time scale: just one of them is active at either
    /// speed, and a second click restores both look and speed.
    /// </summary>
    [Fact]
    public void SpeedSwitchDoublesTimeAndShowsItsOtherLookThenSwitchesBack()
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        var normal = game.Session.Find("AddTimeBtn/NormalLook")!;
        var fast = game.Session.Find("AddTimeBtn/DoubleLook")!;

        Assert.True(game.Session.Click("MainPanel/AddTimeBtn"));
        Assert.Equal(2f, game.Scene.Time.TimeScale);
        Assert.False(normal.ActiveSelf);
        Assert.True(fast.ActiveSelf);

        Assert.True(game.Session.Click("MainPanel/AddTimeBtn"));
        Assert.Equal(1f, game.Scene.Time.TimeScale);
        Assert.True(normal.ActiveSelf);
        Assert.False(fast.ActiveSelf);
    }

    [Fact]
    public void KeyMAddsTenThousandWithPopUpSoundAndLogLine()
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        // The key must go the way of an ordinary income: 3000 + 10000, the coin sound last in the
        // list, one pop-up under the income parent, and a line in the log.
        game.Session.PressKey(Key.M);
        Assert.Equal(13000, MiniToolsUIData.coinNum);
        Assert.Equal("coin", game.Session.Sounds[^1]);
        Assert.Equal(1, game.Session.Find("MainPanel/RentPreParent")!.Transform.ChildCount);
        Assert.True(game.Session.Log.Contains("手动加钱10000"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the save as a crash leaves it
    public void ClockWrapsAtMidnightAndSurvivesARestart(bool crash)
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        var main = game.Panel<MainPanel>();
        // The clock counts in game minutes and 1440 make a day. 1439.9 still reads 23:59 because
        // the part of a minute is cut off.
        main.elapsedTime = 1439.9f;
        main.UpdateTimerText();
        Assert.Equal("23:59", Text(game, "MainPanel/ClockBG/TimeText"));
        // 1439.9 + 0.2 is 1440.1, which must wrap to about 0.1 instead of running on to 24:00.
        game.Session.Tick(0.1f); // +0.2 game minutes reaches 1440
        Assert.Equal("00:00", Text(game, "MainPanel/ClockBG/TimeText"));
        Assert.True(main.elapsedTime < 1f);

        game.Session.Run(60f, 0.1f);
        // Read before the restart as the lower bound. The single tick afterwards adds about 0.03
        // game minutes, so the 0.1 allowed would not hide a clock that lost or gained time.
        float before = game.Panel<MainPanel>().elapsedTime;
        if (crash) game.CrashAndRestart();
        else game.Restart();
        game.Session.Tick(0.016f);
        Assert.InRange(game.Panel<MainPanel>().elapsedTime, before, before + 0.1f);
    }

    /// <summary>
    /// Balances and upgrade levels must come back whether the game ends in order or by a crash, so
    /// they have to be in the save by the time of the change. The speed must not come back: it is
    /// switched before the restart and has to be 1 after it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RestartKeepsBalancesAndLevelsAndStartsAtNormalSpeed(bool crash)
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        var main = game.Panel<MainPanel>();
        main.ChangeMoney(1234);
        main.ChangeDiamond(7);
        UpgradeManager.Instance!.GetUpgradeData("Room101_Bed").LevelUp();
        game.Session.Click("MainPanel/AddTimeBtn");

        if (crash) game.CrashAndRestart();
        else game.Restart();
        game.Session.Tick(0.016f);

        Assert.Equal((4234, 7), (MiniToolsUIData.coinNum, MiniToolsUIData.diamondNum));
        Assert.Equal("4234", Text(game, "MainPanel/CoinBG/CoinText"));
        // One LevelUp before the restart leaves the bed at level 2. The manager is fetched again
        // through Instance so that the level read is the one loaded from the save.
        Assert.Equal(2, UpgradeManager.Instance!.GetUpgradeData("Room101_Bed").Level);
        Assert.Equal(1f, game.Scene.Time.TimeScale);
    }

    [Fact]
    public void FirstRunGuideStandsOverApartment101AndStaysThereAcrossARestart()
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        var guide = game.Session.Find("World/Guide")!;
        var marker = game.Session.Find("GuideMarker")!;
        Assert.True(guide.ActiveSelf);
        Assert.Equal(marker.Transform.Position, guide.Transform.Position);
        // OneGuide holds how far the guide has come. It must still be 1 after the restart: a
        // second count would skip a step the player has not done yet.
        Assert.Equal(1, game.Scene.Store.GetInt("OneGuide"));

        // The step is taken once; a restart shows the same hand without moving the guide on.
        game.Restart();
        game.Session.Tick(0.016f);
        Assert.True(game.Session.Find("World/Guide")!.ActiveSelf);
        Assert.Equal(1, game.Scene.Store.GetInt("OneGuide"));
    }
}
