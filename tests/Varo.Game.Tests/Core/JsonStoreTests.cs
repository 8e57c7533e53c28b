/*
 * Checks how MiniToolsJsonMgr keeps objects as JSON files under a bare name. The tests first open
 * a game, or a session on a small disk, because the singleton they then use reads and writes in
 * that game's folders. Most of them save a Progress, load it back with the same JsonType and
 * compare; where the file itself matters, it is read from the data directory. The cases cover both
 * serialisers, the order of the two folders, missing files, an unknown kind and a full disk.
 */
using Varo.Engine;
using Varo.Game.Tests.Support;
using Varo.Tests.Shared;

namespace Varo.Game.Tests.Core;

public class JsonStoreTests
{
    /// <summary>A saved object of the kind the framework stores: fields, a property, a list and a map.</summary>
    public sealed class Progress
    {
        /// <summary>
        /// The defaults 1 and "new" differ from what the round trips save, so a lost value shows: a
        /// saved level 7 that went missing would load as 1.
        /// </summary>
        public int level = 1;
        public List<int> list = [];
        public Dictionary<string, int> counts = [];
        public string Title { get; set; } = "new";
    }

    private static string DataFile(OwnContentGame game, string name) => Path.Combine(game.DataDirectory, name + ".json");

    [Fact]
    public void TheMapperKeepsFieldsPropertiesListsAndMaps()
    {
        using var game = new OwnContentGame();
        var saved = new Progress { level = 7, list = [3, 1, 2], counts = { ["Room101"] = 4 }, Title = "mine" };

        MiniToolsJsonMgr.Instance.SaveData(saved, "progress", JsonType.MapperJson);
        var loaded = MiniToolsJsonMgr.Instance.LoadData<Progress>("progress", JsonType.MapperJson)!;

        Assert.Equal((7, "mine"), (loaded.level, loaded.Title));
        Assert.Equal([3, 1, 2], loaded.list);
        Assert.Equal(4, loaded.counts["Room101"]);
    }

    [Fact]
    public void ThePlainFieldSerialiserKeepsFieldsOnly()
    {
        using var game = new OwnContentGame();
        var saved = new Progress { level = 7, list = [3], Title = "mine" };

        MiniToolsJsonMgr.Instance.SaveData(saved, "progress", JsonType.FieldJson);
        var loaded = MiniToolsJsonMgr.Instance.LoadData<Progress>("progress", JsonType.FieldJson)!;

        // The search would also find a compiler-made backing field, whose name contains "Title".
        // As nothing was written for it, the loaded object shows "new" from its initialiser.
        Assert.DoesNotContain("Title", File.ReadAllText(DataFile(game, "progress")));
        Assert.Equal((7, "new"), (loaded.level, loaded.Title));
        Assert.Equal([3], loaded.list);
    }

    [Theory]
    [InlineData(JsonType.FieldJson)]
    [InlineData(JsonType.MapperJson)]
    public void TheContentFolderWinsOverTheDataFolder(JsonType type)
    {
        using var game = new OwnContentGame();
        MiniToolsJsonMgr.Instance.SaveData(new Progress { level = 2 }, "progress", type);
        // Now both folders hold progress.json, level 2 in the data folder and 9 in the content
        // folder, so the number loaded tells which was read.
        File.WriteAllText(Path.Combine(game.ContentDirectory, "progress.json"), """{ "level": 9 }""");

        Assert.Equal(9, MiniToolsJsonMgr.Instance.LoadData<Progress>("progress", type)!.level);
    }

    [Fact]
    public void AMissingFileGivesAFreshObjectAndMakesNoFile()
    {
        using var game = new OwnContentGame();

        var loaded = MiniToolsJsonMgr.Instance.LoadData<Progress>("nothing", JsonType.MapperJson);

        Assert.NotNull(loaded);
        Assert.Equal((1, "new"), (loaded.level, loaded.Title));
        Assert.False(File.Exists(DataFile(game, "nothing")));
    }

    [Fact]
    public void SavingReplacesTheFileAndAnUnknownKindWritesItEmptyAndReadsNone()
    {
        using var game = new OwnContentGame();
        MiniToolsJsonMgr.Instance.SaveData(new Progress { level = 5 }, "progress", JsonType.MapperJson);
        MiniToolsJsonMgr.Instance.SaveData(new Progress { level = 6 }, "progress", JsonType.MapperJson);
        Assert.Equal(6, MiniToolsJsonMgr.Instance.LoadData<Progress>("progress", JsonType.MapperJson)!.level);

        // A cast gives a kind that has no serialiser. The save still replaces the level 6 file,
        // with empty text, and the load gives null, unlike a missing file, which gives a fresh
        // object.
        var unknown = (JsonType)7;
        MiniToolsJsonMgr.Instance.SaveData(new Progress(), "progress", unknown);

        Assert.Equal("", File.ReadAllText(DataFile(game, "progress")));
        Assert.Null(MiniToolsJsonMgr.Instance.LoadData<Progress>("progress", unknown));
    }

    [SmallDiskFact]
    public void ASaveThatDoesNotFitLeavesThePreviousFileWholeAndNoTempFile()
    {
        using var disk = SmallDisk.Mount(512);
        // Declared after the disk, the session is disposed before it.
        using var session = GameSession.Start(new GameOptions { DataDirectory = disk.Path, Clock = new ManualClock(TestGame.Morning), Seed = 1 });
        MiniToolsJsonMgr.Instance.SaveData(new Progress { level = 5 }, "progress", JsonType.MapperJson);
        disk.Fill();

        // The list alone needs 488,890 digits and 99,999 commas, far more than a filled disk can
        // take.
        var tooBig = new Progress { level = 6, list = Enumerable.Range(0, 100_000).ToList() };
        Assert.ThrowsAny<IOException>(() => MiniToolsJsonMgr.Instance.SaveData(tooBig, "progress", JsonType.MapperJson));

        Assert.Equal(5, MiniToolsJsonMgr.Instance.LoadData<Progress>("progress", JsonType.MapperJson)!.level);
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));
        disk.Free();
    }
}
