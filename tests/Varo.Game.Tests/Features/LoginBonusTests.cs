/*
 * Covers the daily bonus card: steps of progress open chests, a claim pays for the chests opened
 * and not yet collected, and a new day empties the bar. Saved writes a chosen progress, collected
 * count and day into a save, Open brings the card down, and StepsShown and MarksShown count what
 * the bar displays. The stored day decides whether progress still counts, so many tests set it
 * before today, to today or after it. The last tests earn steps through the doubling buttons of
 * other panels instead of calling AddVideoNum.
 */
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Features;

public class LoginBonusTests
{
    private const string Claim = "LoginBonusPanel/BG/GetAwardBtn", Dot = "MainPanel/LoginBonusBtn/LoginBonusRed";
    /// <summary>
    /// The key holds the whole date with the day of the month in its last two digits, which is why
    /// % 100 gives the value stored as DayDepot.
    /// </summary>
    private static readonly int Today = DailyChests.DateKey(TestGame.Morning);

    /// <summary>
    /// Looked up at each use, so it belongs to the game now running and not to that of an earlier
    /// test.
    /// </summary>
    private static LoginBonusPanel Panel => MiniToolsUIManager.Instance!.GetPanel<LoginBonusPanel>()!;

    /// <summary>
    /// Writes the day twice, as the full key and as the bare day number, so the two agree as they
    /// do in a save the game wrote.
    /// </summary>
    private static TestGame Saved(int videoNum, int collected, int date) => TestGame.FromSave(store =>
    {
        store.SetInt("videoNum", videoNum);
        store.SetInt("getAwardNum", collected);
        store.SetInt("DayDepotDate", date);
        store.SetInt("DayDepot", date % 100);
    });

    /// <summary>
    /// The tick first lets the scene set itself up, and the second afterwards lets the card finish
    /// coming down before anything on it is clicked.
    /// </summary>
    private static void Open(GameSession session)
    {
        session.Tick(1 / 60f);
        Assert.True(session.Click("MainPanel/LoginBonusBtn"));
        session.Run(1f);
    }

    /// <summary>
    /// The bar's children are in a fixed order: first the step segments, then one holder for each
    /// chest. A segment is itself switched on and off.
    /// </summary>
    private static int StepsShown => Enumerable.Range(0, DailyChests.Segments).Count(i => Panel.progressBar!.GetChild(i).GameObject.ActiveSelf);

    /// <summary>
    /// Starts after the segments. A chest's holder stays where it is and its first child is the
    /// mark, so that child is what counts.
    /// </summary>
    private static int MarksShown => Enumerable.Range(DailyChests.Segments, DailyChests.Count).Count(i => Panel.progressBar!.GetChild(i).GetChild(0).GameObject.ActiveSelf);

    [Fact]
    public void ANewPlayerSeesAnEmptyBarAndCanClaimNothing()
    {
        using var game = TestGame.Create();
        Open(game.Session);

        Assert.Equal((0, 0, false), (StepsShown, Panel.gemNum, Panel.isGet));
        Assert.Equal((Today % 100, Today), (game.Scene.Store.GetInt("DayDepot"), game.Scene.Store.GetInt("DayDepotDate")));
        Assert.Equal("今日进度 0/7", Panel.progressTxt!.Text);
        Assert.True(Panel.getAwardBtn!.Interactable);
        Assert.True(CameraController.isMoving);

        // With nothing to claim the button still takes the press and answers with a tip instead of
        // diamonds.
        Assert.True(game.Session.Click(Claim));
        Assert.Equal(0, MiniToolsUIData.diamondNum);
        Assert.True(game.Session.Find("TipPanel")!.ActiveSelf);
        Assert.False(game.Session.Find(Dot)!.ActiveSelf);

        Assert.True(game.Session.Click("LoginBonusPanel/BG/CloseBtn"));
        game.Session.Run(1f);
        Assert.False(game.Session.Find("LoginBonusPanel")!.ActiveSelf);
        Assert.False(CameraController.isMoving);
    }

    /// <summary>What a claim pays is always the chests today's progress opened minus those collected; the marks,
    /// the stored count and the lock follow. Stored values out of range count as their nearest end.</summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, false)]
    [InlineData(0, 2, 0, 0, 2, false)]
    [InlineData(1, 0, 1, 0, 0, false)]
    [InlineData(5, 0, 5, 40, 2, false)]
    [InlineData(5, 2, 5, 0, 2, false)]
    [InlineData(7, 0, 7, 60, 3, true)]
    [InlineData(7, 2, 7, 20, 3, true)]
    [InlineData(99, -4, 7, 60, 3, true)]
    [InlineData(-3, 9, 0, 0, 3, true)]
    public void AClaimPaysTheChestsOpenedTodayAndNotYetCollected(int videoNum, int collected, int steps, int paid, int marks, bool locked)
    {
        // A chest is worth 20: five steps open two, so with none collected 40 is paid; seven steps
        // open three, so with two collected 20 is paid. Progress of -3 counts as 0 and a collected
        // count of 9 as 3, which pays nothing and leaves the button locked.
        using var game = Saved(videoNum, collected, Today);
        Open(game.Session);
        Assert.Equal(steps, StepsShown);
        Assert.Equal(paid > 0, game.Session.Find(Dot)!.ActiveSelf);

        // The result is not asserted, because the button may already be locked when all chests are
        // collected.
        game.Session.Click(Claim);
        Assert.Equal(paid, MiniToolsUIData.diamondNum);
        Assert.Equal(marks, MarksShown);
        Assert.Equal(!locked, Panel.getAwardBtn!.Interactable);
        Assert.False(game.Session.Find(Dot)!.ActiveSelf);
        // Compared only after a paying claim, since one that pays nothing need not write the count
        // back, and the stored number may be out of range.
        if (paid > 0) Assert.Equal(marks, game.Scene.Store.GetInt("getAwardNum"));

        game.Session.Click(Claim); // a second press pays nothing more
        Assert.Equal(paid, MiniToolsUIData.diamondNum);
    }

    [Fact]
    public void TheSameDayNumberAMonthLaterIsANewDay()
    {
        // DayDepot is the same as today's here, so only the full date in DayDepotDate can tell
        // that the month has changed.
        using var game = Saved(7, 1, DailyChests.DateKey(TestGame.Morning.AddMonths(-1)));
        Open(game.Session);

        Assert.Equal((0, 0, 0), (StepsShown, MarksShown, Panel.gemNum));
        Assert.Equal((0, 0), (game.Scene.Store.GetInt("videoNum"), game.Scene.Store.GetInt("getAwardNum")));
        Assert.Equal(Today, game.Scene.Store.GetInt("DayDepotDate"));
    }

    [Fact]
    public void ADayStoredAfterTodayIsTodayOnceTheClockIsPutBack()
    {
        // Played a day ahead, then the clock was put right: that day's steps and chests are today's.
        using var game = Saved(5, 1, DailyChests.DateKey(TestGame.Morning.AddDays(1)));
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Find(Dot)!.ActiveSelf);
        Open(game.Session);

        // Five steps opened two chests and one was collected, which leaves one to pay.
        Assert.Equal((5, 1, 1), (StepsShown, MarksShown, Panel.gemNum));
        Assert.Equal(Today, game.Scene.Store.GetInt("DayDepotDate"));
        // The day is looked at again when the card opens, but the first correction has stored
        // today's key, so the message appears only once.
        Assert.Single(game.Session.Log.Lines, l => l.Contains("daily bonus: its saved day"));
        Assert.True(game.Session.Click(Claim));
        Assert.Equal(DailyChests.Diamonds, MiniToolsUIData.diamondNum);
    }

    [Fact]
    public void TheDayAfterAllThreeChestsTheBarIsEmptyAndTheButtonTakesPressesAgain()
    {
        using var game = Saved(7, 0, Today);
        Open(game.Session);
        game.Session.Click(Claim);
        Assert.False(Panel.getAwardBtn!.Interactable);
        Assert.True(game.Session.Click("LoginBonusPanel/BG/CloseBtn"));
        game.Session.Run(1f);

        // The clock passes midnight while the game keeps running, so opening the card must notice
        // the new day without a restart.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(game.Session.Click("MainPanel/LoginBonusBtn"));
        game.Session.Run(1f);
        Assert.Equal((0, 0), (StepsShown, MarksShown));
        Assert.True(Panel.getAwardBtn!.Interactable);
        Assert.Equal(DailyChests.DateKey(TestGame.Morning.AddDays(1)), game.Scene.Store.GetInt("DayDepotDate"));
    }

    [Fact]
    public void DoubledClaimsFillTheBarAndTheRedDotCallsForTheChest()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        // One step opens no chest and the second opens the first. The dot is brought up to date by
        // a tick, hence one after each step.
        Panel.AddVideoNum();
        game.Session.Tick(1 / 60f);
        Assert.False(game.Session.Find(Dot)!.ActiveSelf);
        Panel.AddVideoNum();
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Find(Dot)!.ActiveSelf);

        Open(game.Session);
        Assert.Equal(2, StepsShown);
        Panel.AddVideoNum(); // while the card is down, the bar follows
        Panel.AddVideoNum();
        // No tick in between: with the card open, AddVideoNum redraws the bar itself. Four steps
        // have opened two chests.
        Assert.Equal((4, 2), (StepsShown, Panel.gemNum));
        game.Session.Click(Claim);
        Assert.Equal(40, MiniToolsUIData.diamondNum);

        // Four steps and ten more would make 14; the stored progress stops at 7, the full bar.
        for (int i = 0; i < 10; i++) Panel.AddVideoNum();
        Assert.Equal(7, game.Scene.Store.GetInt("videoNum"));
    }

    [Fact]
    public void AStepMadeOnANewDayBeforeTheCardIsOpenedCountsForThatDay()
    {
        using var game = Saved(5, 0, DailyChests.DateKey(TestGame.Morning.AddDays(-1)));
        game.Session.Tick(1 / 60f);
        Panel.AddVideoNum();
        // Yesterday's five steps are dropped before the new one is added, so this is 1 and not 6.
        // Opening the card afterwards must not clear it again.
        Assert.Equal(1, game.Scene.Store.GetInt("videoNum"));

        Open(game.Session);
        Assert.Equal((1, 0), (StepsShown, Panel.gemNum));
    }

    /// <summary>The buttons that give twice the sum each add a step of today's progress, once a showing; a plain
    /// claim adds none, nor does doubling nothing.</summary>
    [Fact]
    public void TheDoubledClaimsOfTheVisitorAndTheComeBackPanelAddAStepEach()
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsOne", 1);
            store.SetInt("OneGuide", 5); // the visitor keeps away from a player still in the guide
            store.SetInt("IsUnlockFountain", 1); // its rent makes the time away worth something
            Varo.Game.Tests.Facilities.FacilityKit.ClosedAgo(store, 3600);
        });
        game.Session.Run(1.5f);
        Assert.True(game.Panel<ComeBackPanel>().IsOpen);
        Assert.True(game.Session.Click("ComeBackPanel/BG/GetAwardBtn"));
        Assert.Equal(1, SaveKeys.VideoNum.Get(game.Scene.Store));
        Assert.Equal(Today, SaveKeys.DayDepotDate.Get(game.Scene.Store)); // the step counts for today

        // With the 1.5 s already run this makes 91 s, just past the visitor's arrival at 90 s.
        game.Session.Run(89.5f, 0.5f);
        Assert.True(game.Session.Click("EmergencyPanel/EmergBG/GetAwardBtn"));
        game.Session.Click("EmergencyPanel/EmergBG/GetAwardBtn"); // pressed again before it closes: nothing more
        Assert.Equal(2, SaveKeys.VideoNum.Get(game.Scene.Store));

        // Long enough for the next visitor, whose plain button pays without adding a step.
        game.Session.Run(90.5f, 0.5f);
        Assert.True(game.Session.Click("EmergencyPanel/EmergBG/GetBtn"));
        Assert.Equal(2, SaveKeys.VideoNum.Get(game.Scene.Store));
    }

    [Fact]
    public void DoublingAComeBackOfferOfNothingAddsNoStep()
    {
        using var game = TestGame.FromSave(store => store.SetInt("IsOne", 1)); // no rent, so nothing was earned away
        game.Session.Run(1.5f);
        Assert.False(game.Panel<ComeBackPanel>().IsOpen); // nothing to offer, no panel
        // Opened by hand, since the panel does not come up by itself with nothing to offer; its
        // doubling button can then be pressed on a sum of zero.
        game.Panel<ComeBackPanel>().ShowMe();
        game.Session.Run(0.5f);
        Assert.True(game.Session.Click("ComeBackPanel/BG/GetAwardBtn"));
        Assert.Equal(0, SaveKeys.VideoNum.Get(game.Scene.Store));
    }
}
