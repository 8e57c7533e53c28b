using Varo.Game.Tests.Support;
using Varo.Tests.Shared;
using static Varo.Game.Tests.Facilities.FacilityKit;

namespace Varo.Game.Tests.Saves;

/// <summary>The full block the benchmarks and the steady-play test run is one play could leave: every build row
/// finished and full, enough water for all of it, every flat let.</summary>
public class FullBlockSaveTests
{
    [Fact]
    public void TheFullBlockIsOnePlayCouldLeave()
    {
        using var game = TestGame.FromSave(FullBlockSave.Write);
        game.Session.Tick(0.1f);
        foreach (var type in FacilityPanel.RowTypes)
        {
            var row = Row(type);
            Assert.Equal(2, State(type));
            Assert.Equal(FacilityPre.DoneView, ShownView(row));
            int builds = FacilityKinds.ProgressOf(type);
            Assert.Equal($"{builds}/{builds}", Progress(row));
            Assert.Equal(1f, Fill(row));
            Assert.Equal("", Status(row)); // and no build time on a finished row
        }
        Assert.True(GameManager.Instance!.WaterInUse() <= GameManager.Instance.WaterSupplied());
        Assert.Equal(12, TenantManager.Instance!.tenantParent!.GameObject.GetComponentsInChildren<TenantBehaviour>().Length);
        Assert.DoesNotContain(game.Session.Log.Lines, l => l.StartsWith("warn"));
    }

    [Fact]
    public void TheFullBlockWithItsLastFlatBuildingBuildsThatFlat()
    {
        using var game = TestGame.FromSave(store => FullBlockSave.WriteWithLastFlatBuilding(store, 3000f));
        game.Session.Tick(0.1f);
        var house = Row(UpgradeType.House);
        Assert.True(house.isRunning);
        Assert.Equal("3层304室", Title(house));
        Assert.Equal("11/12", Progress(house));
        Assert.Equal(0, SaveKeys.IsUnlock[UpgradeType.Room304].Get(game.Scene.Store));
        Assert.Equal(11, TenantManager.Instance!.tenantParent!.GameObject.GetComponentsInChildren<TenantBehaviour>().Length);
    }
}
