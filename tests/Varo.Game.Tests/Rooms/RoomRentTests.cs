/*
 * Runs the clock across rent periods and checks the wallet, the log and the stored timers.
 * Apartments pay every 180 seconds while let, service buildings every 360 seconds once unlocked.
 * The payment tests take the wallet from CoinsAtStart, as the first frame loads it, then run to
 * just before the due time and just past it, so that a payment too early fails as well as a
 * missing one. The last test covers how seats are given out and freed.
 */
using Varo.Engine;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Rooms;

public class RoomRentTests
{
    private const UpgradeType Flat = UpgradeType.Room203;

    /// <summary>
    /// In the second row a level 2 bed pays 7 and a level 3 desk 5, which makes 12. The last row
    /// has each slot at its top level for 76, and property level 11 raises the payment to 92.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, 1, 1, 0, 5, 5)]
    [InlineData(2, 3, 1, 1, 1, 1, 0, 12, 12)]
    [InlineData(5, 6, 6, 4, 4, 4, 11, 76, 92)]
    public void ATenantedApartmentPaysItsFurnishingsRentEvery180Seconds(int bed, int desk, int kitchen, int wc, int shower, int deco, int property, int baseRent, int rent)
    {
        using var game = Apartment(Flat, tenanted: true, store =>
        {
            SetLevel(store, Flat, UpgradeType02._Bed, bed);
            SetLevel(store, Flat, UpgradeType02._Desk, desk);
            SetLevel(store, Flat, UpgradeType02._Kitchen, kitchen);
            SetLevel(store, Flat, UpgradeType02._Wc, wc);
            SetLevel(store, Flat, UpgradeType02._Showers, shower);
            SetLevel(store, Flat, UpgradeType02._Decorate, deco);
            if (property > 0) SetLevel(store, UpgradeType.PropertyIncome, UpgradeType02._One, property);
        });
        int coins = CoinsAtStart(game);
        // Stops a second before the payment is due. The 1.5 s run further down takes the clock to
        // 180.5, past the mark once.
        game.Session.Run(179, 0.5f);
        Assert.Equal(coins, Coins);
        Assert.Single(Room(Flat).inSeatTenantList);

        game.Session.Run(1.5f, 0.5f);
        Assert.Equal(coins + rent, Coins);
        Assert.Contains(game.Session.Log.Lines, l => l.EndsWith("Room203结算3分收益" + rent));
        Assert.Equal(rent, Room(Flat).rentSum);
        Assert.Equal(baseRent, game.Scene.Store.GetInt("UpgradeRoom203Rent")); // before the bonus
        // Paying starts the timer over: 180.5 s of play leave about 0.5 s on it.
        Assert.InRange(game.Scene.Store.GetFloat("RoomDataTimeRoom203"), 0, 1);

        game.Session.Run(180, 0.5f);
        Assert.Equal(coins + 2 * rent, Coins);
    }

    [Fact]
    public void ATimerSavedNearTheEndOfAPeriodCarriesOverARestart()
    {
        using var game = Apartment(Flat, tenanted: true);
        int coins = CoinsAtStart(game);
        // 170 s before the restart and 9 s after it make 179, still unpaid, and 1.5 s more cross
        // 180. Had the timer been lost, nothing would be paid here.
        game.Session.Run(170, 0.5f);
        game.Restart();
        Assert.InRange(game.Scene.Store.GetFloat("RoomDataTimeRoom203"), 169.9f, 170.1f);

        game.Session.Run(9, 0.5f);
        Assert.Equal(coins, Coins);
        game.Session.Run(1.5f, 0.5f);
        Assert.Equal(coins + 5, Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void VacantAndLockedApartmentsKeepTheirTimerUntilATenantMovesIn(bool locked)
    {
        using var game = TestGame.FromSave(store =>
        {
            if (!locked) store.SetInt("IsUnlock" + Flat, 1);
            // A running timer would need only 30 s more to pay, so the 400 s below would show any
            // progress.
            store.SetFloat("RoomDataTimeRoom203", 150);
        });
        int coins = CoinsAtStart(game);
        game.Session.Run(400, 0.5f);
        Assert.Equal(150f, game.Scene.Store.GetFloat("RoomDataTimeRoom203"));
        Assert.Equal(coins, Coins);
        // Even a direct call must pay nothing for an empty room, and must not write the rent key.
        Room(Flat).GetMoneyRoom();
        Assert.Equal(0, Room(Flat).rentSum);
        Assert.False(game.Scene.Store.HasKey("UpgradeRoom203Rent"));
        if (locked) return;

        // Recruited in the same run: the timer resumes from where it stood.
        var tenants = TenantManager.Instance!;
        // CreateTenantPre leaves the new tenant in the manager's tenant field. Seating it is a
        // separate call, and only then does the rent timer move again.
        tenants.CreateTenantPre(TenantName.OldMan, Room(Flat).seatList[0].Transform.Position);
        Room(Flat).AddCustomerToSeatAndReturnSeatPoint(tenants.tenant!.GetComponent<TenantBehaviour>()!);
        // 150 s were stored, so 29 s more reach 179 and the next 1.5 s bring the payment.
        game.Session.Run(29, 0.5f);
        Assert.Equal(coins, Coins);
        game.Session.Run(1.5f, 0.5f);
        Assert.Equal(coins + 5, Coins);
    }

    /// <summary>
    /// The WaterRoom row earns 0 but must still write its settlement line to the log.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Park, UpgradeType02._One, 2, 100)]
    [InlineData(UpgradeType.Park, UpgradeType02._One, 5, 400)]
    [InlineData(UpgradeType.Fountain, UpgradeType02._One, 1, 500)]
    [InlineData(UpgradeType.BreakfastBars, UpgradeType02._RatedSeat, 1, 250)]
    [InlineData(UpgradeType.BreakfastBars, UpgradeType02._RatedSeat, 6, 500)]
    [InlineData(UpgradeType.WaterRoom, UpgradeType02._One, 7, 0)]
    public void ServiceBuildingsPayByTheirLevelEvery360Seconds(UpgradeType type, UpgradeType02 slot, int level, int rent)
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsUnlock" + type, 1);
            SetLevel(store, type, slot, level);
        });
        int coins = CoinsAtStart(game);
        // As with the flats, 359 s stay just short of the period and 1.5 s more pass it.
        game.Session.Run(359, 0.5f);
        Assert.Equal(coins, Coins);
        game.Session.Run(1.5f, 0.5f);
        Assert.Equal(coins + rent, Coins);
        Assert.Contains(game.Session.Log.Lines, l => l.EndsWith(type + "结算6分收益" + rent));
        Assert.Equal(rent, game.Scene.Store.GetInt($"Upgrade{type}Rent"));
    }

    [Fact]
    public void AFacilityFinishedDuringPlayStartsItsRentCycleWhenItsBuildEnds()
    {
        using var game = TestGame.FromSave(store =>
        {
            Facilities.FacilityKit.ClosedAgo(store, 0);
            Facilities.FacilityKit.Building(store, UpgradeType.Fountain, secondsLeft: 10);
        });
        int coins = CoinsAtStart(game);
        game.Session.Run(10.5f, 0.5f);
        Assert.Equal(1, game.Scene.Store.GetInt("IsUnlockFountain"));
        game.Session.Run(1, 0.5f);
        // A timer that had counted from the load would stand near 11.5 s here, outside the range.
        Assert.InRange(game.Scene.Store.GetFloat("RoomDataOtherTimeFountain"), 0.5f, 1.5f); // counting from the finish

        // The build ends 10 s in and 370.5 s are run in all, so the timer passes 360 once.
        game.Session.Run(359, 0.5f);
        Assert.Equal(coins + 500, Coins);
        Assert.Contains(game.Session.Log.Lines, l => l.EndsWith("Fountain结算6分收益500"));
    }

    [Fact]
    public void SeatsFillInOrderAndFreeUpWhenTheirTenantIsGoneOrTheVisitEnds()
    {
        using var game = TestGame.FromSave(store => store.SetInt("IsUnlockCainiaoYizhan", 1));
        var station = Room(UpgradeType.CainiaoYizhan);
        var tenants = TenantManager.Instance!;
        var visitors = new List<TenantBehaviour>();
        for (int i = 0; i < 5; i++)
        {
            tenants.CreateTenantPre(TenantName.Hobe_g, station.Transform.Position);
            var t = tenants.tenant!.GetComponent<TenantBehaviour>()!;
            // Switched off so that the tenant's own updates do not interfere while the test hands
            // out seats.
            t.Enabled = false;
            visitors.Add(t);
        }
        // ToList makes the calls now and once. A lazy query would seat the visitors again each
        // time it is read.
        var seats = visitors.Take(4).Select(v => station.AddCustomerToSeatAndReturnSeatPoint(v)).ToList();
        Assert.Equal(station.seatList.Select(s => s.GameObject), seats.Take(3));
        // Three seats for four visitors: the last gets null but still joins the list.
        Assert.Null(seats[3]);
        Assert.Equal(4, station.inSeatTenantList.Count);

        game.Scene.Destroy(visitors[1].GameObject);
        game.Session.Tick(0.1f);
        game.Session.Tick(0.1f);
        Assert.DoesNotContain(visitors[1], station.inSeatTenantList);
        // The seat freed in the middle is given out again, to the visitor who asks next and not to
        // the fourth, who is still without one.
        Assert.Same(station.seatList[1].GameObject, station.AddCustomerToSeatAndReturnSeatPoint(visitors[4]));

        // Setting this flag empties the seats in the next frame.
        station.IsPurchase = true;
        game.Session.Tick(0.1f);
        Assert.All(station.seatList, s => Assert.Null(s.tenant));
        Assert.Contains(game.Session.Log.Lines, l => l.EndsWith("dd"));
    }
}
