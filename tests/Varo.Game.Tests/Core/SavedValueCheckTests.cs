/*
 * Checks what a game makes of a save with impossible values. TestGame.FromSave hands the store to
 * a callback that plants the values, then starts the game on it; the tests read the result from
 * the store, the log and the running rows and panels. Where live state matters, a frame is ticked
 * or some time is run first. The last test goes the other way: it plays a game and compares the
 * names in its settings file with the key registry.
 */
using System.Text.Json;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;

namespace Varo.Game.Tests.Core;

public class SavedValueCheckTests
{
    /// <summary>
    /// Key, value saved, value expected. A number past either end goes to the nearer end: OneGuide
    /// 99 becomes 5 and -1 becomes 0, while the house level has 1 as its low end, so -3 becomes 1.
    /// </summary>
    public static TheoryData<string, int, int> BadInts => new()
    {
        { "Coin", -5, 0 },
        { "Diamond", -1_000_000, 0 },
        { "UpgradeHouse_OneLevel", -3, 1 },
        { "UpgradeRoom101_BedLevel", 50, 5 },
        { "OneGuide", 99, 5 },
        { "OneGuide", -1, 0 },
        { "IsUnlockRoom101", 7, 1 },
        { "videoNum", 12, 7 },
    };

    [Theory]
    [MemberData(nameof(BadInts))]
    public void AnIntOutsideItsRangeIsBroughtIntoItAndTheRestOfTheSaveKept(string key, int saved, int loaded)
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt(key, saved);
            store.SetInt("Name3_IsUnlock", 1);
            store.SetString("TenantNameRoom101", "小明");
        });

        Assert.Equal(loaded, game.Scene.Store.GetInt(key));
        Assert.Equal(1, game.Scene.Store.GetInt("Name3_IsUnlock"));
        Assert.Equal("小明", game.Scene.Store.GetString("TenantNameRoom101"));
        // Exactly one warning: the two good values beside the bad one must raise none.
        Assert.Single(game.Session.Log.Lines, l => l.StartsWith("warn: saved value '", StringComparison.Ordinal));
        Assert.Contains($"warn: saved value '{key}' {saved} is outside", game.Session.Log.Lines.Single(l => l.Contains("saved value")));
    }

    [Theory]
    // House level saved, flats open (in order), the row's state saved → level and state loaded
    [InlineData(9999, 2, 2, 3, 0)] // edited far past the flats: the row builds 103 next, and is not finished
    [InlineData(13, 0, 2, 1, 0)]   // "all built" with every flat shut
    [InlineData(6, 3, 1, 4, 1)]    // a build under way past a shut flat goes on, building the first one shut
    [InlineData(13, 12, 2, 13, 2)] // a finished block stays finished
    [InlineData(5, 4, 1, 5, 1)]    // the build of 105 under way is left alone
    public void TheHouseRowStandsOnePastTheFlatsBuilt(int saved, int flats, int row, int level, int loadedRow)
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("UpgradeHouse_OneLevel", saved);
            // Four flats to a floor, opened in order: i = 0 is Room101, i = 3 is Room104 and i = 5
            // is Room202.
            for (int i = 0; i < flats; i++) store.SetInt($"IsUnlockRoom{i / 4 + 1}0{i % 4 + 1}", 1);
            store.SetInt("IsCompleteHouse", row);
        });

        // The level is the number of flats open plus one: 2 flats give 3, and all 12 give 13. A
        // finished state (2) falls to 0 unless the block is full; a build under way (1) stays.
        Assert.Equal(level, game.Scene.Store.GetInt("UpgradeHouse_OneLevel"));
        Assert.Equal(loadedRow, game.Scene.Store.GetInt("IsCompleteHouse"));
        Assert.Equal(saved != level, game.Session.Log.Contains($"does not match the {flats} flats built; set to {level}"));
    }

    [Fact]
    public void AnUnknownFacilityStateIsReadAsIdleNotFinished()
    {
        using var game = TestGame.FromSave(store => store.SetInt("IsCompletePark", 7));
        game.Session.Tick(1 / 60f);

        // The key is removed, not brought to the nearer end: 7 would become 2, which means
        // finished, and give the player a facility never built.
        Assert.False(game.Scene.Store.HasKey("IsCompletePark"));
        Assert.Equal(0, State(UpgradeType.Park));
        Assert.True(game.Session.Log.Contains("saved value 'IsCompletePark' 7 is outside 0..2; the default 0 is used"));
    }

    [Fact]
    public void AValueOfTheWrongTypeLosesThatValueOnly()
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetString("Coin", "lots");
            store.SetInt("Diamond", 40);
        });
        game.Session.Tick(1 / 60f);

        // 3000 is the amount a new game starts with; the diamonds saved beside the bad coins keep
        // their 40.
        Assert.Equal(3000, MiniToolsUIData.coinNum);
        Assert.Equal(40, MiniToolsUIData.diamondNum);
        Assert.True(game.Session.Log.Contains("saved value 'Coin' holds a text, not an integer; its default is used"));
    }

    [Fact]
    public void ANegativeClockNeitherCrashesNorIsWrittenBack()
    {
        using var game = TestGame.FromSave(store => store.SetFloat("elapsedTime", -5f));
        game.Session.Run(1.1f);
        // The clock runs two game minutes to the second, so 1.1 s from zero gives 2.2, shown as
        // 00:02. Counting on from -5 would still be below zero.
        Assert.Equal("00:02", game.Panel<MainPanel>().addTimeText!.Text);

        game.Restart();

        Assert.False(game.Session.Log.Contains("saved value"));
        Assert.InRange(game.Scene.Store.GetFloat("elapsedTime"), 2f, 2.3f);
    }

    /// <summary>
    /// Infinity would never count down, NaN fails every ordered comparison, -500 is below zero and
    /// 5000 is longer than the whole 600 s build.
    /// </summary>
    public static TheoryData<float> BadBuildTimes => [float.PositiveInfinity, float.NaN, -500f, 5000f];

    [Theory]
    [MemberData(nameof(BadBuildTimes))]
    public void ARunningBuildWithAnImpossibleTimeStartsAgainFromItsFullLength(float saved)
    {
        using var game = TestGame.FromSave(store =>
        {
            Building(store, UpgradeType.House, saved);
            // Level 2 agrees with the one flat open, so the check of level against flats has
            // nothing to change and only the time is at issue.
            Level(store, UpgradeType.House, 2);
            store.SetInt("IsUnlockRoom101", 1);
            ClosedAgo(store, 10);
        });
        game.Session.Tick(1 / 60f);

        var house = Row(UpgradeType.House);
        Assert.True(house.isRunning);
        Assert.InRange(house.facilityTime, 599f, 600f); // the second flat's build: 2 × 300 s
        Assert.Equal(2, SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Get(game.Scene.Store));
        // 601 s outlasts the restarted 600 s, so the build finishes once and the level goes from 2
        // to 3.
        game.Session.Run(601f, 0.5f);
        Assert.Equal(3, SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Get(game.Scene.Store));
    }

    [Fact]
    public void EveryKeyTheGameSavesIsInTheRegistry()
    {
        using var game = TestGame.Create();
        game.Session.Run(2f, 0.1f);
        // A build is started and 700 s are played so that the save also holds what building and
        // earning write, not just a new game's keys.
        Assert.True(Build(game, UpgradeType.House));
        game.Session.Run(700f, 0.5f);
        game.Restart();

        var registry = SaveKeyRegistry.All.Select(k => k.Name).ToHashSet();
        using var file = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(game.Directory, "settings.json")));
        var saved = new[] { "ints", "floats", "strings" }.SelectMany(m => file.RootElement.GetProperty(m).EnumerateObject()).Select(p => p.Name).ToList();

        Assert.NotEmpty(saved);
        Assert.DoesNotContain(saved, name => !registry.Contains(name));
        Assert.Equal(registry.Count, SaveKeyRegistry.All.Count); // no name declared twice
    }
}
