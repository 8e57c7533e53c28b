/*
 * Compares the child indexes that panels and GameManager keep as constants with the scene a
 * started game really builds. Each test gives Check a row of Part entries, which pair a starting
 * object and a path of child indexes with the name expected there and, for text, the Label type. A
 * reordered child therefore shows up here as a wrong name.
 */
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Support.PartTable;

namespace Varo.Game.Tests.Ui;

/// <summary>The main screen, the settings and the tip banner find their parts by child position: each stands where
/// its code looks for it.</summary>
public class PartPositionsTests
{
    [Fact]
    public void TheMainPanelsPartsStandWhereItLooks()
    {
        using var game = TestGame.Create();
        var panel = game.Panel<MainPanel>();
        var income = panel.rentPre!.Name;
        game.Session.Tick(0.02f);
        // The entries below read child 0 of both rentPreParent and expendPreParent, so one gain
        // and one loss must come first to fill each of them.
        panel.ChangeMoney(5);
        panel.ChangeMoney(-5);
        var pops = panel.rentPreParent!;

        Check(
            Part(panel.addTimeBtn!, [MainPanel.NormalSpeedLook], "NormalLook"),
            Part(panel.addTimeBtn!, [MainPanel.DoubleSpeedLook], "DoubleLook"),
            Part(pops, [0], income),
            Part(pops, [0, MainPanel.PopAmount], "Amount", typeof(Label)),
            Part(pops, [0, MainPanel.PopCaption], "Caption", typeof(Label)),
            Part(panel.expendPreParent!, [0, MainPanel.PopAmount], "Amount", typeof(Label)));
    }

    [Fact]
    public void TheSettingsSwitchesLooksStandWhereTheyLook()
    {
        using var game = TestGame.Create();
        var panel = game.Panel<SettingPanel>();

        Check(
            Part(panel.audioBtn!, [TwoLookTab.FirstLook], "OnBG"),
            Part(panel.audioBtn!, [TwoLookTab.FirstLook + 1], "OnLook"),
            Part(panel.shakeBtn!, [TwoLookTab.SecondLook], "OffBG"),
            Part(panel.shakeBtn!, [TwoLookTab.SecondLook + 1], "OffLook"));
    }

    [Fact]
    public void TheTipBannersTextStandsWhereTheGameLooks()
    {
        using var game = TestGame.Create();

        Check(Part(GameManager.Instance!.tipPanel!.Transform, [GameManager.TipText], "TipText", typeof(Label)));
    }
}
