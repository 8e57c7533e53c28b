using Varo.Engine;
using Varo.Engine.Audio;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Saves;

/// <summary>设置's 重新开始: the question, the old save set aside in backups, and a new game in the same window.</summary>
public class NewGameTests
{
    private const string RestartRow = "SettingPanel/SettingBG/RestartBtn", Cancel = "RestartPanel/RestartBG/CancelBtn",
        Confirm = "RestartPanel/RestartBG/ConfirmBtn";

    /// <summary>Well into a game: flat 101 let, coins and diamonds earned, the guide done, today's chest taken, the
    /// fountain half built, an hour of income, and an offer of the time away waiting.</summary>
    private static TestGame Played()
    {
        var game = TestGame.FromSave(store =>
        {
            TenantAt12(store);
            store.SetInt("Coin", 45_678);
            store.SetInt("Diamond", 77);
            store.SetInt("OneGuide", 5);
            store.SetInt("getAwardNum", 1);
            store.SetInt("DayDepotDate", DailyChests.DateKey(TestGame.Morning));
            store.SetInt("IsOne", 1);
            ClosedAgo(store, 1800);
            Building(store, UpgradeType.Fountain, 3600f);
        });
        game.RunLive(2f);
        Assert.True(game.Session.Click(Rooms.ComeBackKit.Get));
        game.RunLive(60f, frameSeconds: 0.5f);
        return game;
    }

    private static void AskForANewGame(TestGame game)
    {
        Assert.True(game.Session.Click("MainPanel/BottomBar/SettingBtn"));
        game.Session.Run(0.5f);
        Assert.True(game.Session.Click(RestartRow));
        game.Session.Run(0.5f);
        Assert.False(game.Session.Find("SettingPanel")!.ActiveSelf); // the question takes its place
    }

    private static int CoinIn(string save)
    {
        var folder = Directory.CreateTempSubdirectory("varo-kept-").FullName;
        try
        {
            File.Copy(save, Path.Combine(folder, "settings.json"));
            using var store = SettingsStore.Open(folder, new Log());
            return store.GetInt("Coin");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void CancelGoesBackToTheSettingsAndConfirmStartsANewGameKeepingTheOldOne()
    {
        using var game = Played();
        int coins = MiniToolsUIData.coinNum;
        Assert.True(coins > 45_678);
        AskForANewGame(game);
        Assert.True(game.Session.Click(Cancel));
        game.Session.Run(0.5f);
        Assert.True(game.Session.Find("SettingPanel")!.ActiveSelf);
        Assert.False(game.Session.Find("RestartPanel")!.ActiveSelf);
        Assert.True(game.Session.Click("SettingPanel/SettingBG/音乐/AudioBtn")); // music off, effects left on
        Assert.True(game.Session.Click(RestartRow));
        game.Session.Run(0.5f);
        var old = game.Scene;
        var oldManager = GameManager.Instance;

        Assert.True(game.Session.Click(Confirm));

        // The old game, as it stood, is in backups; nothing of it stays in the folder or in memory.
        Assert.True(old.HasQuit);
        Assert.NotSame(old, game.Scene);
        Assert.Same(game.Scene, GameContext.Current);
        Assert.NotSame(oldManager, GameManager.Instance);
        string kept = Assert.Single(Directory.GetFiles(Path.Combine(game.Directory, "backups"), "before-restart-*.json"));
        Assert.Equal(coins, CoinIn(kept));

        game.RunLive(3f);
        var store = game.Scene.Store;
        Assert.Equal((3000, 0), (MiniToolsUIData.coinNum, MiniToolsUIData.diamondNum));
        Assert.Equal(1, SaveKeys.OneGuide.Get(store)); // the guide's first step, its hand over the first flat
        Assert.True(game.Session.Find("World/Guide")!.ActiveInHierarchy);
        Assert.Equal(0, SaveKeys.IsUnlock[UpgradeType.Room101].Get(store));
        Assert.Empty(Room(UpgradeType.Room101).inSeatTenantList);
        Assert.Equal(0, State(UpgradeType.Fountain));
        Assert.Equal(0, SaveKeys.GetAwardNum.Get(store)); // today's chest is there again
        Assert.False(game.Panel<ComeBackPanel>().IsOpen);
        Assert.Equal(0f, SaveKeys.ComeBackTime.Get(store));
        var income = GameManager.Instance!.income!;
        Assert.Null(income.At(income.CurrentHour - 1));
        Assert.Equal(0, income.At(income.CurrentHour)!.Total);
        Assert.False(game.Session.Find("PrivacyPolicyPanel")!.ActiveSelf); // consent is the folder's, not the game's
        Assert.True(game.Session.KeepsData);
        Assert.False(CameraController.isMoving);
        // The sound switches are the player's: they stay as set.
        Assert.Equal((false, true), (SettingPanel.isAudio, SettingPanel.isShake));
        Assert.Equal((false, true), (game.Get<AudioSource>("GameManager/Music").Enabled, game.Get<AudioSource>("GameManager").Enabled));

        // The new game is the one saved, and the one found at the next start.
        game.Restart(TimeSpan.FromMinutes(1));
        game.RunLive(1f);
        Assert.Equal(3000, MiniToolsUIData.coinNum);
        Assert.Equal(1, SaveKeys.OneGuide.Get(game.Scene.Store));
        Assert.Single(Directory.GetFiles(Path.Combine(game.Directory, "backups"), "before-restart-*.json"));
    }

    public static TheoryData<string> Refusals => ["backups is a file", "a newer version's save"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ASaveThatCannotBeSetAsideKeepsTheGameGoingAndSaysSo(string why)
    {
        using var game = Played();
        string save = Path.Combine(game.Directory, "settings.json"), backups = Path.Combine(game.Directory, "backups");
        string? before = null;
        if (why == "backups is a file")
        {
            Directory.Delete(backups, recursive: true); // the day's copy made it
            File.WriteAllText(backups, "a file where the folder should be");
        }
        else
        {
            game.Session.Dispose();
            File.WriteAllText(save, File.ReadAllText(save).Replace("\"format\": 1", "\"format\": 2"));
            before = File.ReadAllText(save);
            game.Restart();
            game.RunLive(2f);
            game.AnswerDialogs();
        }
        int coins = MiniToolsUIData.coinNum;
        var scene = game.Scene;
        AskForANewGame(game);

        Assert.True(game.Session.Click(Confirm));
        game.Session.Tick(1 / 60f);

        Assert.Same(scene, game.Scene);
        Assert.False(scene.HasQuit);
        Assert.Equal(coins, MiniToolsUIData.coinNum);
        Assert.Equal("旧存档无法保留，没有重新开始", game.Get<Label>("TipPanel/TipText").Text);
        Assert.True(game.Session.Log.Contains("no new game: "));
        if (before != null)
        {
            Assert.Equal(before, File.ReadAllText(save));
            Assert.Empty(Directory.GetFiles(backups, "before-restart-*"));
            return;
        }
        // Saving goes on as before.
        game.Scene.Store.SetInt("Coin", coins + 1);
        Assert.True(game.Scene.Store.FlushAndWait(TimeSpan.FromSeconds(5)));
        Assert.Equal(coins + 1, CoinIn(save));
    }
}
