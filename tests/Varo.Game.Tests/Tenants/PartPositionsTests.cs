using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Support.PartTable;

namespace Varo.Game.Tests.Tenants;

/// <summary>The visitor's panel finds where each claim's coins burst by child position: each button stands there.</summary>
public class PartPositionsTests
{
    [Fact]
    public void TheVisitorsClaimButtonsStandWhereThePanelLooks()
    {
        using var game = TestGame.Create();
        var card = game.Panel<EmergencyPanel>().emergBG!;

        Check(
            Part(card, [EmergencyPanel.AwardButtonChild], "GetAwardBtn", typeof(Button)),
            Part(card, [EmergencyPanel.GetButtonChild], "GetBtn", typeof(Button)));
    }
}
