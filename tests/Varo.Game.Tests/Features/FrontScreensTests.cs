using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Features;

public class FrontScreensTests
{
    private const string Speed = "MainPanel/AddTimeBtn", Accept = "PrivacyPolicyPanel/BG/ConsentBtn", Decline = "PrivacyPolicyPanel/BG/UnConsentBtn";

    private static bool Shown(TestGame game, string path) => game.Session.Find(path)!.ActiveInHierarchy;

    [Fact]
    public void TheLoadingCoverFillsForOneAndAHalfSecondsAndThenLetsTheGameThrough()
    {
        using var game = TestGame.Create(frontScreens: true);
        // Three quarters of a second out of 1.5 gives 50%. Half a second more makes 1.25 / 1.5,
        // shown as 83%, and the last half second passes the end.
        game.Session.Run(0.75f, 0.25f);

        Assert.Equal("50%", game.Get<Label>("LoadingPanel/Bar/BarTxt").Text);
        Assert.Equal(0.5f, game.Get<Image>("LoadingPanel/Bar/Fill").FillAmount, 0.001f);
        Assert.False(game.Session.Click(Speed)); // under the cover

        game.Session.Run(0.5f, 0.25f);
        Assert.Equal("83%", game.Get<Label>("LoadingPanel/Bar/BarTxt").Text);
        game.Session.Run(0.5f, 0.25f);
        Assert.False(Shown(game, "LoadingPanel"));
        Assert.True(Shown(game, "PrivacyPolicyPanel"));
    }

    [Fact]
    public void ConsentIsAskedUntilItIsGivenOnce()
    {
        using var game = TestGame.Create(frontScreens: true);
        game.Session.Run(2f);
        Assert.True(Shown(game, "PrivacyPolicyPanel"));
        Assert.False(game.Session.Click(Speed)); // the dialog must be answered first

        Assert.True(game.Session.Click(Accept));
        Assert.False(Shown(game, "PrivacyPolicyPanel"));
        Assert.Equal(1, game.Scene.Store.GetInt("PrivacyConsent"));
        Assert.True(game.Session.Click(Speed));

        // The restarted game has only the store to go by, so this shows that the saved consent is
        // what keeps the dialog away.
        game.Restart();
        game.Session.Run(2f);
        Assert.False(Shown(game, "PrivacyPolicyPanel"));
        game.AnswerDialogs(); // the come-back panel after the restart
        Assert.True(game.Session.Click(Speed));
    }

    private static string[] FilesIn(TestGame game) => Directory.GetFiles(game.Directory).Select(Path.GetFileName).Order().ToArray()!;

    /// <summary>Behind the dialog of a first start the game stands still: no game time, no visitor, no clock, no
    /// build, no come-back offer for time the machine slept; and the data folder gets nothing but the log and the
    /// lock, not even at a quit.</summary>
    [Fact]
    public void WhileTheDialogWaitsTheGameStandsStillAndWritesNothing()
    {
        using var game = TestGame.Create(frontScreens: true);
        game.Session.Run(200f, 0.5f);
        game.Session.SkipTime(4000);
        game.Session.Run(1f, 0.5f);

        Assert.True(Shown(game, "PrivacyPolicyPanel"));
        Assert.Equal(0, game.Scene.Time.Time);
        Assert.False(Shown(game, "EmergencyPanel"));
        Assert.False(Shown(game, "ComeBackPanel"));
        Assert.Equal("00:00", game.Panel<MainPanel>().addTimeText!.Text);
        Assert.Equal(["game.lock", "game.log"], FilesIn(game));

        game.Session.Quit();
        Assert.Equal(["game.lock", "game.log"], FilesIn(game));
    }

    [Fact]
    public void DecliningAFirstStartLeavesNoSaveBehind()
    {
        using var game = TestGame.Create(frontScreens: true);
        bool hostAsked = false;
        game.Scene.QuitRequested += () => hostAsked = true;
        game.Session.Run(2f);
        game.Panel<MainPanel>().ChangeMoney(250);

        Assert.True(game.Session.Click(Decline));
        Assert.True(game.Scene.HasQuit);
        Assert.True(hostAsked);
        Assert.True(game.Session.Log.Contains("consent declined: the game closes"));
        game.Session.Tick(1 / 60f); // the host may still run the frame it is in
        game.Session.Dispose();
        Assert.Equal(["game.lock", "game.log"], FilesIn(game));

        game.Restart();
        game.Session.Run(2f);
        Assert.True(Shown(game, "PrivacyPolicyPanel"));
        Assert.Equal(3000, MiniToolsUIData.coinNum);
    }

    /// <summary>A save from before the dialog existed: declining changes none of its files, a byte.</summary>
    [Fact]
    public void DecliningLeavesASaveFromAnEarlierVersionAsItWas()
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("Coin", 5000);
            store.SetInt("IsOne", 1);
            store.SetString("LastExitTimestamp", "0");
        }, frontScreens: true);
        var found = Directory.GetFiles(game.Directory, "settings.json*").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        Assert.Equal(["settings.json"], found.Keys);

        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Session.Run(2f);
        game.Panel<MainPanel>().ChangeMoney(250);
        Assert.True(game.Session.Click(Decline));
        game.Session.Dispose();

        Assert.Equal(found.Keys, Directory.GetFiles(game.Directory, "settings.json*").Select(Path.GetFileName));
        foreach (var (name, bytes) in found) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(game.Directory, name)));
    }

    /// <summary>Accepting starts the game from that moment: game time, the visitor 90 s on, and the save at once.</summary>
    [Fact]
    public void AcceptingStartsTheGameAndItsSavingFromThatMoment()
    {
        using var game = TestGame.Create(frontScreens: true);
        game.Scene.Store.SetInt("OneGuide", 5); // past the guide, so the visitor does not wait for it
        game.Session.Run(60f, 0.5f);
        Assert.False(File.Exists(Path.Combine(game.Directory, "settings.json")));

        Assert.True(game.Session.Click(Accept));
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(game.Directory, "settings.json")), TimeSpan.FromSeconds(5)));
        using (var saved = SettingsStore.Open(CopyOfSave(game), new Log())) Assert.Equal(1, saved.GetInt("PrivacyConsent"));

        game.Session.Run(89f, 0.5f);
        Assert.False(Shown(game, "EmergencyPanel"));
        game.Session.Run(1.5f, 0.5f);
        Assert.True(Shown(game, "EmergencyPanel"));
    }

    private static string CopyOfSave(TestGame game)
    {
        var copy = Directory.CreateTempSubdirectory("varo-save-copy-").FullName;
        File.Copy(Path.Combine(game.Directory, "settings.json"), Path.Combine(copy, "settings.json"));
        return copy;
    }
}
