using System.Numerics;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Tenants;

public class TenantTripTests
{
    private static readonly Vector3 FacilityAt = new(0, -6, 0);

    [Theory]
    [InlineData(4, TenantState.GoEat, UpgradeType.BreakfastBars, 1, 200, false)]
    [InlineData(4, TenantState.GoEat, UpgradeType.BreakfastBars, 4, 300, false)] // the menu's 2 × 50 on top
    [InlineData(6, TenantState.FetchParcel, UpgradeType.CainiaoYizhan, 2, 200, false)]
    [InlineData(6, TenantState.FetchParcel, UpgradeType.CainiaoYizhan, 11, 650, false)]
    [InlineData(5, TenantState.Fithess, UpgradeType.FitnessArea, 4, 0, true)]
    public void ATripPaysOnlyForTheShopsByTheirMenuAndComesHomeThroughItsEntry(int choice, TenantState trip, UpgradeType type, int menu, int pay, bool fitness)
    {
        using var game = TestGame.Create();
        game.Scene.Store.SetInt($"Upgrade{type}_MenuLevel", menu);
        var facility = TestFacility.Create(game, type, seats: 2, FacilityAt);
        var home = TenantHome.Create(game);
        var tenant = home.Tenant;
        var entry = fitness ? TestFacility.FitnessEntry : TestFacility.ShopEntry;
        game.Session.Run(16, 0.5f); // the first bath

        tenant.StopAllRoutines(); // whatever came after the bath gives way to the trip
        tenant.ChangeState(choice, false);
        Assert.Equal(trip, tenant.tenantState);
        int coins = MiniToolsUIData.coinNum;

        game.Session.Tick(0.5f); // at the door already: out it goes
        Assert.Equal(TenantState.StateNull, tenant.tenantState);
        game.Session.Run(0.8f, 0.1f); // 0.3 s at the door, then a second at the entry
        Assert.InRange(Vector3.Distance(entry, tenant.Transform.Position), 0, 0.1f); // the walk's bob aside
        Assert.Equal(fitness, tenant.isFithess);

        game.Session.Run(10, 0.1f); // glides to the seat, five times faster than walking at home
        Assert.InRange(Vector3.Distance(facility.seatList[0].Transform.Position, tenant.Transform.Position), 0, 0.1f);

        game.Session.Run(15, 0.1f); // the visit's countdown of 30
        Assert.Equal(TenantState.Gohome, tenant.tenantState);
        Assert.Equal(pay, MiniToolsUIData.coinNum - coins);
        if (pay > 0) Assert.Equal(("+" + pay, "收入"), game.LastIncomePopUp()); // what the shop earned, not rent
        Assert.DoesNotContain(tenant, facility.inSeatTenantList);

        while (tenant.tenantState == TenantState.Gohome && game.Scene.Time.Time < 400) game.Session.Tick(0.5f);
        Assert.Contains(game.Session.Log.Lines, l => l.Contains("回家"));
        Assert.Equal(MiniToolsUIData.coinNum - coins, pay); // paid once
        Assert.True(Vector3.Distance(home.Door.Position, tenant.Transform.Position) < 1f, "back at the door");
    }

    [Fact]
    public void WithEverySeatTakenTheTenantGivesUpAndGoesHomeUnpaid()
    {
        using var game = TestGame.Create();
        var shop = TestFacility.Create(game, UpgradeType.BreakfastBars, seats: 1, FacilityAt);
        TenantManager.Instance!.CreateTenantPre(TenantName.OldMan, FacilityAt);
        var sitter = TenantManager.Instance.tenant!.GetComponent<TenantBehaviour>()!;
        shop.AddCustomerToSeatAndReturnSeatPoint(sitter);
        sitter.Enabled = false; // stays put for the whole test
        var home = TenantHome.Create(game, at: new Vector3(3, 2, 0));
        var tenant = home.Tenant;
        game.Session.Run(16, 0.5f);

        tenant.StopAllRoutines();
        tenant.ChangeState(4, false);
        int coins = MiniToolsUIData.coinNum;
        game.Session.Run(2, 0.1f); // out at the entry after 1.3 s, no seat, and the way home starts there

        Assert.True(game.Session.Log.Contains("回家"), "went home instead of standing at the entry");
        Assert.True(Vector3.Distance(home.Door.Position, tenant.Transform.Position) < 0.2f, "back at its door");
        Assert.False(tenant.isShop);
        Assert.Same(sitter, shop.seatList[0].tenant);
        Assert.DoesNotContain(tenant, shop.inSeatTenantList);
        Assert.Equal(coins, MiniToolsUIData.coinNum);
    }
}
