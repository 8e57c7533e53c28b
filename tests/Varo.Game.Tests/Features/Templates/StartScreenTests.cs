/*
 * Presses the buttons of the start screen and the dialogs by name, lets session time run, then
 * checks which panels are still active. Gallery.Settle is the wait between a press that opens or
 * closes a panel and the check of its result. The menu lies under the panels, and two tests end by
 * showing that it can be used again.
 */
using System.Numerics;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Features.Templates;

public class StartScreenTests
{
    /// <summary>
    /// ActiveInHierarchy is also false when a parent is hidden. Find has to reach hidden objects
    /// too, because FuncBtnsImg is looked up before it is shown.
    /// </summary>
    private static bool Shown(TestGame game, string name) => game.Session.Find(name)!.ActiveInHierarchy;

    [Fact]
    public void TheStartScreenStartsAndItsButtonsOpenTheWinAndFailScreensAndRestartReturnsToTheMenu()
    {
        using var game = Gallery.Create();
        var start = game.Open<GamePanel>();
        Assert.True(Shown(game, "StartBtn"));
        Assert.False(Shown(game, "FuncBtnsImg"));

        game.Press(start, "StartBtn");
        Assert.False(Shown(game, "StartBtn"));
        Assert.True(Shown(game, "FuncBtnsImg"));
        game.Press(start, "AddMoneyBtn"); // left to the game that takes the template over
        Assert.True(start.GameObject.ActiveSelf);

        game.Press(start, "WinBtn");
        game.Session.Run(Gallery.Settle);
        var win = game.Panel<WinPanel>();
        Assert.True(win.GameObject.ActiveSelf);
        game.Press(win, "RewardBtn");
        game.Session.Run(Gallery.Settle);
        Assert.False(win.GameObject.ActiveSelf);

        // The start screen stayed active beneath the win dialog, so its button can be pressed once
        // that dialog has closed.
        game.Press(start, "FailBtn");
        game.Session.Run(Gallery.Settle);
        var fail = game.Panel<FailPanel>();
        // The card is looked up before the press so that its scale can be read before any further
        // time is run; after Settle the zero scale would be gone.
        var menuCard = game.Session.Find("MenuBG")!.Transform;
        game.Press(fail, "RestartBtn");
        Assert.Equal(Vector3.Zero, menuCard.LocalScale); // the menu pops in again
        game.Session.Run(Gallery.Settle);

        Assert.False(fail.GameObject.ActiveSelf);
        Assert.False(start.GameObject.ActiveSelf);
        // The pop-in ends with a z scale of 0, so comparing with Vector3.One would fail.
        Assert.Equal(new Vector3(1, 1, 0), menuCard.LocalScale);
        Assert.True(game.Session.Click("ShopPanelBtn")); // the menu takes presses again
    }

    [Theory]
    [InlineData("AdGetBtn")]
    [InlineData("CloseBtn")]
    public void EitherAnswerToTheSkinTrialLeadsToTheStartScreen(string answer)
    {
        using var game = Gallery.Create();
        var trial = game.Open<SkinTrialPanel>();

        game.Press(trial, answer);
        game.Session.Run(Gallery.Settle);

        Assert.False(trial.GameObject.ActiveSelf);
        Assert.True(game.Panel<GamePanel>().GameObject.ActiveSelf);
        Assert.True(Shown(game, "StartBtn"));
    }

    /// <summary>
    /// Each row gives a dialog, the button that pulses and the button that closes it. A null skips
    /// the pulse checks.
    /// </summary>
    [Theory]
    [InlineData(typeof(WinPanel), "RewardAdBtn", "RewardAdBtn")]
    [InlineData(typeof(FailPanel), "SkipAdBtn", "SkipAdBtn")]
    [InlineData(typeof(SkinTrialPanel), "AdGetBtn", "CloseBtn")]
    [InlineData(typeof(ResurgencePanel), null, "AdGetBtn")]
    [InlineData(typeof(ResurgencePanel), null, "CloseBtn")]
    [InlineData(typeof(RecordingPanel), null, "ShareBtn")]
    public void TheDialogsPulseTheirButtonAndClose(Type kind, string? pulsing, string closer)
    {
        using var game = Gallery.Create();
        // The class name leads to both objects: WinPanel gives the menu button WinPanelBtn and the
        // panel object WinPanel.
        Assert.True(game.Session.Click(kind.Name + "Btn"));
        game.Session.Run(ButtonPulse.HalfBeat);
        // The type is known only at run time, so the panel is found by name and handled through
        // its base class.
        var panel = game.Session.Find(kind.Name)!.GetComponent<MiniToolsBasePanel>()!;
        if (pulsing != null)
        {
            var button = panel.GetComponentsInChildren<Varo.Engine.UI.Button>().First(b => b.GameObject.Name == pulsing).Transform;
            // One half beat after opening, the button is near its largest scale, and a second half
            // beat brings it back to about 1. Ranges are used because a sampled frame need not hit
            // the exact peak.
            Assert.InRange(button.LocalScale.X, 1.25f, ButtonPulse.Scale);
            game.Session.Run(ButtonPulse.HalfBeat);
            Assert.InRange(button.LocalScale.X, 1f, 1.05f);
        }

        game.Press(panel, closer);
        game.Session.Run(Gallery.Settle);

        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void EscClosesTheOpenPanelButNeverTheMenuUnderIt()
    {
        using var game = Gallery.Create();
        var win = game.Open<WinPanel>();
        game.Session.PressKey(Varo.Engine.Input.Key.Escape);
        game.Session.Run(Gallery.Settle);
        Assert.False(win.GameObject.ActiveSelf);

        // With the dialog gone, the second press meets only the menu, which has to stay.
        game.Session.PressKey(Varo.Engine.Input.Key.Escape);
        game.Session.Run(Gallery.Settle);
        Assert.True(Shown(game, nameof(TemplatesMenuPanel)));
        game.Open<RoulettePanel>(); // its button still answers
    }
}
