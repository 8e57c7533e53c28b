using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Features.TaskKit;

namespace Varo.Game.Tests.Features;

public class TaskTableTests
{
    private const string Plain = "id,name,award,type,slot,goal\n1,修建公园,600,Park,_One,1\n2,将101室的床升到2级,200,Room101,_Bed,1\n";

    private static (Dictionary<int, TaskEve> tasks, List<string> problems) Parse(string text)
    {
        var problems = new List<string>();
        return (TaskTable.Parse(text, problems.Add), problems);
    }

    /// <summary>
    /// Flattens the tasks to one string, so that a single comparison covers their fields and their
    /// order.
    /// </summary>
    private static string Describe(Dictionary<int, TaskEve> tasks) =>
        string.Join(";", tasks.Values.Select(t => $"{t.id}|{t.name}|{t.awardNum}|{t.typeT}|{t.typeT02}|{t.levelT}|{t.Item}"));

    [Theory]
    [InlineData("id,name,award,type,slot,goal\r\n1,修建公园,600,Park,_One,1\r\n2,将101室的床升到2级,200,Room101,_Bed,1\r\n")]
    [InlineData("\"id\",\"name\",\"award\",\"type\",\"slot\",\"goal\"\n\"1\",\"修建公园\",\"600\",\"Park\",\"_One\",\"1\"\n\"2\",\"将101室的床升到2级\",\"200\",\"Room101\",\"_Bed\",\"1\"")]
    [InlineData("header\n\n1,修建公园,600,Park,_One,1,extra,cells\n\n2,将101室的床升到2级,200,Room101,_Bed,1\n\n")]
    public void WindowsLineEndsQuotesBlankLinesAndExtraCellsReadAsThePlainFile(string text)
    {
        var (tasks, problems) = Parse(text);
        Assert.Equal(Describe(Parse(Plain).tasks), Describe(tasks));
        // The literal is needed beside the comparison with Plain: if both texts were misread in
        // the same way, the line above would still pass.
        Assert.Equal("1|修建公园|600|Park|_One|1|(Park, _One);2|将101室的床升到2级|200|Room101|_Bed|1|(Room101, _Bed)", Describe(tasks));
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("3,too few,100,Park", "line 3: 4 cells, 6 needed")]
    [InlineData("3,reward,many,Park,_One,1", "line 3: id, reward and goal must be whole numbers")]
    [InlineData("x,id,100,Park,_One,1", "line 3: id, reward and goal must be whole numbers")]
    [InlineData("3,goal,100,Park,_One,2.5", "line 3: id, reward and goal must be whole numbers")]
    [InlineData("3,charge,-100,Park,_One,1", "line 3: reward -100 is below 0")]
    [InlineData("1,again,100,Park,_One,1", "line 3: id 1 is already taken")]
    public void ABadLineIsSkippedWithItsNumberAndTheLinesAfterItStillLoad(string bad, string problem)
    {
        var (tasks, problems) = Parse($"header\n1,first,100,Park,_One,1\n{bad}\n4,after,300,House,_One,2\n");

        Assert.Equal([1, 4], tasks.Keys.Order());
        Assert.Equal("first", tasks[1].name);
        Assert.Equal($"Task.csv {problem}; skipped", Assert.Single(problems));
    }

    /// <summary>
    /// "12" is listed because .NET's enum parsing accepts numbers as text; the table must take
    /// names alone. Such a task is kept with a null Item and one message, unlike a malformed line,
    /// which is dropped.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "_One")]
    [InlineData("Room101", "_Sofa")]
    [InlineData("12", "_One")]
    public void AnItemThatIsNoUpgradeKeyLoadsWithLevelOneAndSaysSo(string type, string slot)
    {
        var (tasks, problems) = Parse($"header\n5,odd,100,{type},{slot},1\n");
        Assert.Null(tasks[5].Item);
        Assert.Contains("is no upgrade item", Assert.Single(problems));
    }

    /// <summary>How many upgrades the game can give an item: its price table ends at the first level priced at the
    /// maximum, and the facility rows of the House, park and fitness area stop at their last stage.</summary>
    private static int ReachableUpgrades(UpgradeType type, UpgradeType02 slot)
    {
        // Climbs from level 1 to the first level priced at the maximum, from which no upgrade is
        // possible. If that is level 4, three upgrades lead there, hence the minus one. The price
        // table has to reach the maximum somewhere or the loop does not end.
        int top = 1;
        while (!UpgradePrices.IsMaxLevel(UpgradePrices.Price(type, slot, top))) top++;
        int byPrice = top - 1;
        // The lower limit wins: a staged type finished at level 3 allows two upgrades, even if its
        // prices go on further.
        return FacilityKinds.IsStaged(type) ? Math.Min(byPrice, FacilityKinds.FinishedAt(type) - 1) : byPrice;
    }

    /// <summary>The items a player can raise: furnishings in the room panel, builds in the facility list, the
    /// water and power houses and the shops' menus in their panels, the property service in its own.</summary>
    private static bool RaisedInGame(UpgradeType type, UpgradeType02 slot) =>
        type <= UpgradeType.Room304 ? slot is >= UpgradeType02._Bed and <= UpgradeType02._Decorate
        : type is UpgradeType.BreakfastBars or UpgradeType.CainiaoYizhan ? slot is UpgradeType02._One or UpgradeType02._Menu
        : slot == UpgradeType02._One && type is UpgradeType.House or UpgradeType.WaterRoom or UpgradeType.ElectricityRoom
            or UpgradeType.Park or UpgradeType.Fountain or UpgradeType.Basketball or UpgradeType.FitnessArea or UpgradeType.PropertyIncome;

    [Fact]
    public void TheShippedTableIsAProgressionOfReachableGoals()
    {
        var file = Path.Combine(ContentLocator.Find(), "data", "Task.csv");
        var (tasks, problems) = Parse(File.ReadAllText(file));

        Assert.Empty(problems);
        Assert.True(tasks.Count >= 40, $"{tasks.Count} tasks");
        // Ids must run from 1 without a gap, whatever order the lines are in.
        Assert.Equal(Enumerable.Range(1, tasks.Count), tasks.Keys.Order());
        foreach (var task in tasks.Values)
        {
            var type = Enum.Parse<UpgradeType>(task.typeT);
            var slot = Enum.Parse<UpgradeType02>(task.typeT02);
            Assert.True(RaisedInGame(type, slot), $"task {task.id}: nothing in the game raises {task.typeT}{task.typeT02}");
            // A goal above the reachable upgrades could not be met, and its row would stay in the
            // list for good.
            Assert.InRange(task.levelT, 1, ReachableUpgrades(type, slot));
            Assert.True(task.awardNum > 0, $"task {task.id} pays nothing");
            // A name starts with a Chinese character and goes on with at least one more character
            // or digit; spaces, Latin letters and punctuation fail.
            Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}[\p{IsCJKUnifiedIdeographs}0-9]+$", task.name);
        }
        Assert.Equal(tasks.Count, tasks.Values.Select(t => t.name).Distinct().Count());
    }

    /// <summary>The level a task's text names must be the one its panel shows once the goal is met (the goal counts
    /// upgrades, met at stored level goal + 1): the room panel counts a bed from 1 and the other furnishings by
    /// pieces bought, the shop panel its menu levels bought, the water and power panels and the property card their
    /// stored level, the facility list the builds done.</summary>
    private static int LevelShownWhenMet(TaskEve task)
    {
        var (type, slot) = task.Item!.Value;
        int met = task.levelT + 1;
        if (type <= UpgradeType.Room304) return slot == UpgradeType02._Bed ? met : met - 1;
        if (slot == UpgradeType02._Menu) return met - 1;
        if (type is UpgradeType.WaterRoom or UpgradeType.ElectricityRoom or UpgradeType.PropertyIncome) return met;
        return met - 1; // a build of the facility list
    }

    // "升到3级", "建设到第2期", "建成6套公寓"; a text naming no number ("修建喷泉", "建成101室") means the first.
    private static int LevelNamed(string text) =>
        System.Text.RegularExpressions.Regex.Match(text, @"(?:升到|第|建成)(\d+)(?:级|期|套)") is { Success: true } m ? int.Parse(m.Groups[1].Value) : 1;

    // What the task's text must call the unit: its name as the panels and plates give it; a House build names the
    // block's flats, or the flat it adds.
    private static string[] NamesOf(TaskEve task)
    {
        var (type, _) = task.Item!.Value;
        if (type == UpgradeType.House) return [Units.Of(UpgradeType.House).Short, Units.Of((UpgradeType)(task.levelT - 1)).Short];
        return type == UpgradeType.PropertyIncome ? ["物业收益服务"] : [Units.Of(type).Short];
    }

    private static List<string> Misnamed(IEnumerable<TaskEve> tasks) => tasks
        .Where(t => LevelNamed(t.name) != LevelShownWhenMet(t) || !NamesOf(t).Any(t.name.Contains))
        .Select(t => $"task {t.id} '{t.name}': met where the panel shows {LevelShownWhenMet(t)}, named {string.Join(" or ", NamesOf(t))}")
        .ToList();

    [Fact]
    public void TheShippedTasksNameTheLevelThePanelShowsWhenTheyAreMetAndTheUnitByItsName()
    {
        var (tasks, _) = Parse(File.ReadAllText(Path.Combine(ContentLocator.Find(), "data", "Task.csv")));
        Assert.Empty(Misnamed(tasks.Values));

        // The rule catches the fault it is there for: a level one off, and a building by another name.
        var (wrong, _) = Parse("header\n3,将101室的书桌升到2级,200,Room101,_Desk,1\n13,将水泵房升到2级,1000,WaterRoom,_One,1\n");
        Assert.Equal(2, Misnamed(wrong.Values).Count);
    }

    [Fact]
    public void TheGameReadsItsTableFromTheContentFolderAndHidesRowsWithoutATask()
    {
        using var game = new OwnContentGame(content => File.WriteAllText(OwnContentGame.TaskTable(content),
            "id,name,award,type,slot,goal\r\n1,第一,100,Room101,_Bed,1\r\n2,第二,oops,Room101,_Bed,1\r\n3,\"零目标\",150,Room101,_Bed,0\r\n"));
        game.Session.Tick(1 / 60f);
        WaitForTable(game.Session);
        game.Session.Scene.Store.SetInt("taskList", 1);
        game.Session.Scene.Store.SetString("MyListData", ListJson([2, 3, 1, 99]));
        Open(game.Session);

        Assert.Equal([1, 3], TaskManager.Instance!._InfoTask.Keys.Order());
        Assert.True(game.Session.Log.Contains("Task.csv line 3: id, reward and goal must be whole numbers; skipped"));
        // More pending ids than the table has tasks: only the table's stay, so the list cannot outgrow it.
        Assert.True(game.Session.Log.Contains("task list: 4 pending ids for a table of 2"));
        Assert.Equal([3, 1, 0, 0, 0, 0], Ids);
        Assert.Equal(["零目标", "第一"], Shown);
        var zeroGoal = Rows[0];
        Assert.Equal(("0/0", 1f, true), (zeroGoal.barTxt!.Text, zeroGoal.barimg!.FillAmount, zeroGoal.getBtn_T!.Interactable));

        PressClaim(game.Session, zeroGoal);
        Assert.Equal(3150, MiniToolsUIData.coinNum);
    }

    [Fact]
    public void WithoutATableThereAreNoTasksAndNothingBreaks()
    {
        using var game = new OwnContentGame(content => File.Delete(OwnContentGame.TaskTable(content)));
        game.Session.Tick(1 / 60f);
        // The wait ends on the "not read" log line here, as the table stays empty.
        WaitForTable(game.Session);
        Open(game.Session);

        Assert.True(game.Session.Log.Contains("Task.csv not read: there are no tasks"));
        Assert.Empty(Shown);
        // The first 34 ids are listed without consulting the table, so they are saved even though
        // no row can show them.
        Assert.Equal(ListJson(Enumerable.Range(1, 34)), SavedList(game.Session.Scene));
    }

    /// <summary>Task.csv replaced by something hostile: the start stays quick, one line says what was wrong, and the
    /// saved list never outgrows the table.</summary>
    [Theory]
    [InlineData("10,000 rows", 10_000, "tasks loaded: 10000")]
    [InlineData("binary", 0, "Task.csv: ")]
    [InlineData("missing columns", 0, "Task.csv: ")]
    public void AHostileTableLoadsWhatItCanInOneLineAndBoundsTheList(string shape, int tasks, string said)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var game = new OwnContentGame(content =>
        {
            string path = OwnContentGame.TaskTable(content);
            switch (shape)
            {
                case "10,000 rows":
                    File.WriteAllLines(path, ["id,name,award,type,slot,goal", .. Enumerable.Range(1, 10_000).Select(i => $"{i},任务{i},{i},House,_One,{i}")]);
                    break;
                case "binary":
                    var noise = new byte[64 * 1024];
                    new Random(3).NextBytes(noise);
                    File.WriteAllBytes(path, noise);
                    break;
                default:
                    File.WriteAllLines(path, ["id,name,award", .. Enumerable.Range(1, 500).Select(i => $"{i},任务{i},{i}")]);
                    break;
            }
        });
        game.Session.Tick(1 / 60f);
        WaitForTable(game.Session);
        Open(game.Session);
        Close(game.Session);

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), $"{clock.Elapsed.TotalSeconds:0.0} s");
        Assert.Equal(tasks, TaskManager.Instance!._InfoTask.Count);
        Assert.Single(game.Session.Log.Lines, l => l.Contains(said));
        var saved = PendingTasks.Parse(SavedList(game.Session.Scene))!;
        Assert.True(saved.Count <= Math.Max(tasks, PendingTasks.FirstListLength), $"{saved.Count} ids saved");
    }
}
