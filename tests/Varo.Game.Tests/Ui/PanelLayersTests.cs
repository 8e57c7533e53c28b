/*
 * Checks the order of the panels under the canvas and what follows from it. One test compares two
 * real scenes with the tables below, one drives CanvasLayers on an empty canvas, and one plays a
 * visitor arriving over an open panel. A later child stands higher, so the tables read from bottom
 * to top.
 */
using Varo.Engine;
using Varo.Engine.Input;
using Varo.Game.Scenes;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Ui;

/// <summary>The canvas stacks its panels by layer, bottom to top: what draws over what, takes the taps over what and
/// closes first on Esc follows from this order.</summary>
public class PanelLayersTests
{
    /// <summary>
    /// The test joins the names of all rows into one list, so the order of rows and of names within
    /// a row both count. A new root panel needs its name at the right spot here.
    /// </summary>
    private static readonly (PanelLayer Layer, string[] Roots)[] Game =
    [
        (PanelLayer.Hud, ["MainPanel"]),
        (PanelLayer.Panels, ["PropertyServicePanel", "RoomPanel", "SDRoomPanel", "CZRoomPanel", "StatisticsPanel", "LoginBonusPanel",
            "FacilityPanel", "GemSpeedPanel", "GetGemPanel", "TaskPanel", "ComeBackPanel", "ControlsPanel"]),
        (PanelLayer.Visitor, ["EmergencyPanel"]),
        (PanelLayer.Floating, ["BanknoteLayer", "TipPanel"]),
        (PanelLayer.FlyIns, ["CoinTweenPanel"]),
        (PanelLayer.Settings, ["SettingPanel", "RestartPanel"]),
        (PanelLayer.FrontScreens, ["PrivacyPolicyPanel", "LoadingPanel"]),
        (PanelLayer.Warnings, ["SaveWarning"]),
    ];

    private static readonly (PanelLayer Layer, string[] Roots)[] Gallery =
    [
        (PanelLayer.Backdrop, ["LevelManager"]),
        (PanelLayer.Hud, ["TemplatesMenuPanel"]),
        (PanelLayer.Panels, ["GamePanel", "WinPanel", "FailPanel", "SkinTrialPanel", "RecordingPanel", "ResurgencePanel", "RoulettePanel",
            "SudokuPanel", "ShopPanel"]),
        (PanelLayer.Floating, ["TipPanel"]),
    ];

    public static TheoryData<string> Scenes => [SceneCatalog.Game, SceneCatalog.Templates];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheCanvasStacksItsRootsLayerByLayer(string scene)
    {
        // The front screens are asked for because the game's table lists the privacy and loading
        // panels among the roots.
        using var game = TestGame.Create(scene, frontScreens: true);
        var canvas = game.Session.Find("UICanvas")!.Transform;
        var expected = (scene == SceneCatalog.Game ? Game : Gallery).SelectMany(l => l.Roots);

        Assert.Equal(expected, Enumerable.Range(0, canvas.ChildCount).Select(i => canvas.GetChild(i).GameObject.Name));
    }

    [Fact]
    public void ARootGoesToTheTopOfItsLayerWhateverOrderItIsBuiltIn()
    {
        using var game = TestGame.Create();
        var canvas = new GameObject(game.Scene, "Canvas").Transform;
        var layers = new CanvasLayers(canvas);
        // Creates the object as the canvas's last child and then lets Place move it to its layer,
        // so the order of these calls differs on purpose from the order expected.
        Transform Root(string name, PanelLayer layer) => layers.Place(new GameObject(name, canvas).Transform, layer);

        Root("Warning", PanelLayer.Warnings);
        Root("FirstDialog", PanelLayer.Panels);
        Root("Hud", PanelLayer.Hud);
        Root("Visitor", PanelLayer.Visitor);
        Root("SecondDialog", PanelLayer.Panels);

        // Warning was placed first and still ends on top, while SecondDialog lands above
        // FirstDialog but below Visitor, which was there before it.
        Assert.Equal(["Hud", "FirstDialog", "SecondDialog", "Visitor", "Warning"],
            Enumerable.Range(0, canvas.ChildCount).Select(i => canvas.GetChild(i).GameObject.Name));
        // A transform that is not a child of this canvas is refused with a throw.
        Assert.Throws<InvalidOperationException>(() => layers.Place(new GameObject(game.Scene, "Elsewhere").Transform, PanelLayer.Hud));
    }

    [Fact]
    public void TheVisitorComesOverAnOpenPanelAndEscAnswersItFirst()
    {
        using var game = TestGame.PastTheGuide();
        game.Session.Run(1.5f);
        Assert.True(game.Session.Click("MainPanel/BottomBar/StatisticsBtn"));
        game.Session.Run(1f);
        game.Panel<EmergencyPanel>().ShowMe(); // as the clock brings it, whatever is open
        game.Session.Run(0.5f);

        // Noted before Esc, because the rise in coins is the sign that the key answered the
        // visitor and did not merely close a panel.
        int coins = MiniToolsUIData.coinNum;
        game.Session.PressKey(Key.Escape);
        game.Session.Run(1.5f);

        Assert.True(MiniToolsUIData.coinNum > coins); // the visitor's plain claim
        Assert.False(game.Panel<EmergencyPanel>().GameObject.ActiveSelf);
        // One press must close one thing: the statistics panel underneath stays open.
        Assert.True(game.Panel<StatisticsPanel>().IsOnScreen);
    }
}
