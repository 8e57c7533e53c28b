/*
 * Covers the screens a player passes before reaching the game: a timed loading cover, then a
 * consent dialog. The tests ask for them with frontScreens and use the speed button on the main
 * panel as a probe, since a click on it fails while something lies over it. Accepting stores the
 * consent and opens the way; declining saves and quits, and the question comes back on the next
 * start.
 */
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

    [Fact]
    public void DecliningClosesTheGameWithItsProgressSaved()
    {
        using var game = TestGame.FromSave(store => store.SetInt("Coin", 5000), frontScreens: true);
        bool hostAsked = false;
        game.Scene.QuitRequested += () => hostAsked = true;
        game.Session.Run(2f);
        // Earned just before declining: 5000 + 250 must come back as 5250 after the restart, so
        // quitting has to save the live amount.
        game.Panel<MainPanel>().ChangeMoney(250);

        Assert.True(game.Session.Click(Decline));
        Assert.True(game.Scene.HasQuit);
        Assert.True(hostAsked);
        Assert.True(game.Session.Log.Contains("consent declined: the game closes"));
        game.Session.Tick(1 / 60f); // the host may still run the frame it is in

        game.Restart();
        Assert.Equal(5250, game.Scene.Store.GetInt("Coin"));
        Assert.NotEqual("", game.Scene.Store.GetString("LastExitTimestamp"));
        // Declining is not stored as an answer, which is why the dialog returns below.
        Assert.Equal(0, game.Scene.Store.GetInt("PrivacyConsent"));
        game.Session.Run(2f);
        Assert.True(Shown(game, "PrivacyPolicyPanel"));
    }
}
