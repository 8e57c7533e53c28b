/*
 * Runs the task list inside a whole game, driven by session ticks, and checks what the player sees
 * against what is paid and saved. A test builds a game, new or from a prepared save, lets the task
 * table load, sets upgrade levels, then opens the panel and presses rows through TaskKit. The
 * pending ids live in the store under MyListData; taskList marks that list as made, and
 * TaskListTop holds the highest table id already offered to it. Which of these keys a save
 * contains decides whether the list is made new, rebuilt, extended or left as it is.
 */
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Features.TaskKit;

namespace Varo.Game.Tests.Features;

public class TaskPanelTests
{
    /// <summary>
    /// Texts of tasks 1 to 6 in the shipped table, in row order; a change to those names in
    /// Task.csv has to be repeated here.
    /// </summary>
    private static readonly string[] FirstSix = ["建成101室", "将101室的床升到2级", "将101室的书桌升到1级", "将101室的厨房升到1级", "将101室的厕所升到1级", "将101室的浴室升到1级"];

    /// <summary>
    /// Holds a test back until the table has arrived from its worker thread, because the list and
    /// LaterIds are both built from it. The same game comes back, so the caller's using still owns
    /// it, and it serves again after a Restart.
    /// </summary>
    private static TestGame Started(TestGame game)
    {
        game.Session.Tick(1 / 60f);
        WaitForTable(game.Session);
        return game;
    }

    [Fact]
    public void ANewInstallListsTasksOneToThirtyFourThenTheTablesLaterOnesAndShowsTheFirstSix()
    {
        using var game = Started(TestGame.Create());
        Open(game.Session);

        // With no ids above 34 the next check would pass without testing the second half of the
        // list.
        Assert.NotEmpty(LaterIds);
        Assert.Equal(ListJson(Enumerable.Range(1, 34).Concat(LaterIds)), SavedList(game.Scene));
        Assert.Equal(1, game.Scene.Store.GetInt("taskList"));
        Assert.Equal([1, 2, 3, 4, 5, 6], Ids);
        Assert.Equal(FirstSix, Shown);
        Assert.False(game.Get<Button>("MainPanel/BottomBar/TaskBtn").Interactable);
        Assert.True(CameraController.isMoving);

        Close(game.Session);
        Assert.False(game.Session.Find("TaskPanel")!.ActiveSelf);
        Assert.True(game.Get<Button>("MainPanel/BottomBar/TaskBtn").Interactable);
        Assert.False(CameraController.isMoving);
    }

    [Fact]
    public void ClaimingTaskThreePaysItAndTheSeventhTakesTheFreedRowAndTheListSurvivesARestart()
    {
        using var game = Started(TestGame.Create());
        // A goal counts upgrades and levels start at 1, so task 3's goal of one is met at stored
        // level 2.
        UpgradeManager.Instance!.GetUpgradeData(UpgradeType.Room101, UpgradeType02._Desk).Level = 2;
        Open(game.Session);
        var third = Rows[2];
        Assert.True(third.getBtn_T!.Interactable);

        PressClaim(game.Session, third);
        // PressClaim ticks with zero time, so the payment and the saved list are checked before
        // any time has passed; the rows only get their new tasks during the half second run below.
        Assert.Equal(3000 + 200, MiniToolsUIData.coinNum);
        Assert.Equal("奖励", game.Session.Find("MainPanel/RentPreParent")!.Transform.GetChild(0).GetChild(2).GameObject.GetComponent<Label>()!.Text);
        Assert.Equal(2, game.Panel<MainPanel>().AddMoneyStr); // rent pop-ups after the reward still say 房租
        var expected = Enumerable.Range(1, 34).Concat(LaterIds).Where(id => id != 3).ToArray();
        Assert.Equal(ListJson(expected), SavedList(game.Scene));
        game.Session.Run(0.5f);
        Assert.Equal([1, 2, 4, 5, 6, 7], Ids);
        Assert.Equal("将101室的装饰升到1级", Rows[^1].TopicTxt!.Text);

        Close(game.Session);
        Open(game.Session);
        Assert.Equal([1, 2, 4, 5, 6, 7], Ids);

        // The restarted game has only the store to go by, so a claim that had not been saved would
        // bring task 3 back here.
        game.Restart();
        Started(game);
        Open(game.Session);
        Assert.Equal(expected, Panel.loadedList);
        Assert.Equal([1, 2, 4, 5, 6, 7], Ids);
    }

    /// <summary>Task 11: the bed of 101 through two upgrades.</summary>
    [Theory]
    [InlineData(2, "1/2", 0f, false)]
    [InlineData(3, "2/2", 1f, true)]
    [InlineData(5, "2/2", 1f, true)] // upgrades past the goal read as the goal
    public void AGoalOfTwoIsMetFromTheThirdLevelOn(int bedLevel, string progress, float fill, bool met)
    {
        // Progress is the stored level less one, capped at the goal of 2: level 2 reads 1/2, level
        // 3 reads 2/2, and level 5 would be 4 but still reads 2/2.
        using var game = Started(WithPending(11, 12));
        game.Scene.Store.SetInt("UpgradeRoom101_BedLevel", bedLevel);
        Open(game.Session);
        var row = Rows[0];

        Assert.Equal(progress, row.barTxt!.Text);
        Assert.Equal(fill, row.barimg!.FillAmount);
        Assert.Equal(met, row.getBtn_T!.Interactable);
        // The button's first child is shown while the goal is unmet and its second once it is met,
        // never both.
        Assert.Equal((!met, met), (row.getBtn_T.Transform.GetChild(0).GameObject.ActiveSelf, row.getBtn_T.Transform.GetChild(1).GameObject.ActiveSelf));

        // The press is made in the unmet case too, where the coins must stay at the starting 3000;
        // a met task 11 adds 500.
        PressClaim(game.Session, row);
        Assert.Equal(met ? 3500 : 3000, MiniToolsUIData.coinNum);
    }

    /// <summary>The task button's red dot shows while one of the tasks the list shows can be claimed, before the list
    /// was ever opened too, and goes once it is claimed; a met task further down the list, not shown yet, has none.</summary>
    [Fact]
    public void TheTaskButtonShowsARedDotWhileAShownTaskCanBeClaimed()
    {
        using var game = Started(TestGame.Create());
        var dot = game.Session.Find("MainPanel/BottomBar/TaskBtn/TaskRed")!;
        game.Session.Tick(1 / 60f);
        Assert.False(dot.ActiveSelf);

        game.Scene.Store.SetInt("UpgradeRoom102_BedLevel", 2); // task 9, the ninth in the list
        game.Session.Tick(1 / 60f);
        Assert.False(dot.ActiveSelf);

        game.Scene.Store.SetInt("UpgradeHouse_OneLevel", 2); // task 1: the first flat is built
        game.Session.Tick(1 / 60f);
        Assert.True(dot.ActiveSelf);

        Open(game.Session);
        // The claim moves task 9 from ninth to eighth place, still below the six rows, so its met
        // goal does not keep the dot lit.
        PressClaim(game.Session, Rows[0]);
        game.Session.Tick(1 / 60f);
        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void RowsPastTheEndOfTheListStayBlankAndTheLastClaimSaysAllIsDone()
    {
        // WithPending sets TaskListTop to the largest int, so no later table tasks are added and
        // two claims really empty the list.
        using var game = Started(WithPending(2, 3));
        UpgradeManager.Instance!.GetUpgradeData(UpgradeType.Room101, UpgradeType02._Bed).Level = 2;
        UpgradeManager.Instance!.GetUpgradeData(UpgradeType.Room101, UpgradeType02._Desk).Level = 2;
        Open(game.Session);
        // A row without a task stays active with id 0 and only its card hidden, which is why Rows
        // still counts six while Shown counts two.
        Assert.Equal([2, 3, 0, 0, 0, 0], Ids);
        Assert.Equal(2, Shown.Length);
        Assert.False(game.Session.Find("TaskPanel/BG/AllDone")!.ActiveSelf);

        PressClaim(game.Session, Rows[0]);
        game.Session.Run(0.5f);
        Assert.Equal([3, 0, 0, 0, 0, 0], Ids);
        // Task 3 has moved up into the first row by now, so the same index claims the other task.
        PressClaim(game.Session, Rows[0]);
        game.Session.Run(0.5f);

        Assert.Empty(Shown);
        Assert.Equal(6, Rows.Length);
        Assert.True(game.Session.Find("TaskPanel/BG/AllDone")!.ActiveInHierarchy);
        Assert.Equal("{\"list\":[]}", SavedList(game.Scene));
        Assert.Equal(3000 + 200 + 200, MiniToolsUIData.coinNum);
    }

    /// <summary>
    /// Null leaves the key unwritten. The other values must be rejected as a whole: the valid 1
    /// beside "x" is not kept as a list of one.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"list\":[1,\"x\"]}")]
    [InlineData("{\"list\":")]
    [InlineData("[1,2,3]")]
    public void ALostListIsRebuiltFromTheTable(string? saved)
    {
        using var game = Started(TestGame.FromSave(store =>
        {
            // Marks the list as made, so its absence counts as a loss and not as a first start.
            store.SetInt("taskList", 1);
            if (saved != null) store.SetString("MyListData", saved);
        }));
        Open(game.Session);

        // The 50 is the size of the shipped table and has to follow it when tasks are added.
        Assert.Equal(Enumerable.Range(1, 50), Panel.loadedList);
        Assert.Equal(ListJson(Enumerable.Range(1, 50)), SavedList(game.Scene));
        Assert.True(game.Session.Log.Contains("task list: the saved list was missing or unreadable; rebuilt with 50 tasks"));
        Assert.Equal(FirstSix, Shown);
    }

    [Fact]
    public void ARepeatedIdIsListedOnceSoItCannotBePaidTwice()
    {
        // The first occurrence keeps its place and the remaining rows stay blank.
        using var game = Started(WithPending(2, 2, 5, 2));
        Open(game.Session);
        Assert.Equal([2, 5, 0, 0, 0, 0], Ids);
    }

    [Fact]
    public void TheListCanBeReopenedWhileItSlidesAway()
    {
        using var game = Started(TestGame.Create());
        Open(game.Session);
        Assert.True(game.Session.Click("TaskPanel/BG/CloseBtn"));
        // Shorter than the full second Close allows, so the panel is still on its way out when
        // ShowMe is called. The longer run afterwards gives a leftover hide time to strike and
        // fail the checks.
        game.Session.Run(0.3f);
        Panel.ShowMe();
        game.Session.Run(1.5f);

        Assert.True(game.Session.Find("TaskPanel")!.ActiveSelf);
        Assert.Equal(TaskPanel.OpenY, game.Session.Find("TaskPanel")!.Transform.LocalPosition.Y, 0.01f);
        Assert.Equal([1, 2, 3, 4, 5, 6], Ids);
    }

    /// <summary>A list saved before the table's later tasks were offered takes them once, after its own; a task
    /// claimed since never comes back.</summary>
    [Fact]
    public void AnOlderListTakesTheTablesLaterTasksOnceAndAClaimedOneNeverReturns()
    {
        // Leaving TaskListTop out is what makes this save an older one.
        using var game = Started(TestGame.FromSave(store =>
        {
            store.SetInt("taskList", 1);
            store.SetString("MyListData", ListJson([5, 6]));
        }));
        Open(game.Session);
        var later = LaterIds.ToArray();
        Assert.Equal(new[] { 5, 6 }.Concat(later), Panel.loadedList);
        Assert.Equal(later[^1], game.Scene.Store.GetInt("TaskListTop"));

        // Saving is needed for the removal to outlast the restart. TaskListTop already covers this
        // id, so it is not offered again.
        Panel.loadedList.Remove(later[0]); // as a claim leaves it
        Panel.SaveListData();
        Close(game.Session);
        game.Restart();
        Started(game);
        Open(game.Session);
        Assert.DoesNotContain(later[0], Panel.loadedList);
        // Two own tasks plus the later ones, less the one removed: with 16 later tasks, 2 + 16 - 1
        // = 17.
        Assert.Equal(later.Length + 1, Panel.loadedList.Count);
    }
}
