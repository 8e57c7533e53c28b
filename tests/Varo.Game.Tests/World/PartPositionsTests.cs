/*
 * Builds a house, runs the game for half a second so that the smoke exists, then compares the
 * smoke's children at the index paths held in EffectsManager's constants with the names and
 * component expected there.
 */
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;
using static Varo.Game.Tests.Support.PartTable;

namespace Varo.Game.Tests.World;

/// <summary>The effects find the construction smoke's bar by child position: it stands there.</summary>
public class PartPositionsTests
{
    [Fact]
    public void TheConstructionSmokesBarAndFillStandWhereTheEffectsLook()
    {
        using var game = TestGame.Create();
        Assert.True(Build(game, UpgradeType.House));
        game.Session.Run(0.5f);
        var smoke = EffectsManager.Instance!.yanWuTra!;

        Check(
            Part(smoke.Transform, [EffectsManager.SmokeBar], "Bar"),
            Part(smoke.Transform, [EffectsManager.SmokeBar, EffectsManager.BarFill], "Fill", typeof(Image)));
    }
}
