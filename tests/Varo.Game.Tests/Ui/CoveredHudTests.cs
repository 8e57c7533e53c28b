using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Ui;

public class CoveredHudTests
{
    private static readonly string[] HudControls =
    [
        "MainPanel/AddTimeBtn", "MainPanel/DiamondBtn", "MainPanel/LoginBonusBtn", "MainPanel/BottomBar/TaskBtn",
        "MainPanel/BottomBar/StatisticsBtn", "MainPanel/BottomBar/PropertyBtn", "MainPanel/BottomBar/SettingBtn",
    ];

    /// <summary>Every panel that covers the screen, the sheets that leave the HUD's top rows in sight included, takes
    /// the taps around it: no HUD control is pressed through it, the speed switch least of all; closed, the HUD
    /// answers again.</summary>
    [Theory]
    [InlineData("MainPanel/BottomBar/FacilityBtn", "FacilityPanel/BG/CloseBtn")]
    [InlineData("MainPanel/BottomBar/StatisticsBtn", "StatisticsPanel/BG/CloseBtn")]
    [InlineData("MainPanel/BottomBar/TaskBtn", "TaskPanel/BG/CloseBtn")]
    [InlineData("MainPanel/LoginBonusBtn", "LoginBonusPanel/BG/CloseBtn")]
    [InlineData("WaterPumpHouse/RoomBtn", "SDRoomPanel/BG/CloseBtn")]
    public void AnOpenPanelBlocksEveryHudControl(string open, string close)
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click(open));
        game.Session.Run(1.2f);

        foreach (var control in HudControls) Assert.False(game.Session.Click(control), control);
        Assert.Equal(1f, game.Scene.Time.TimeScale);

        Assert.True(game.Session.Click(close));
        game.Session.Run(1.2f);
        Assert.True(game.Session.Click("MainPanel/AddTimeBtn"));
        Assert.Equal(2f, game.Scene.Time.TimeScale);
    }
}
