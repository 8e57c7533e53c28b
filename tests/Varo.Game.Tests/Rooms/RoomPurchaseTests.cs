/*
 * Buys upgrades through an UpgradeButton and checks that the purchase reaches the store, the
 * room's visible parts and the effects. Buyer places such a button in the scene for one type and
 * slot, and the test calls its click handler directly, without going through a panel.
 */
using Varo.Engine;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Rooms;

public class RoomPurchaseTests
{
    /// <summary>
    /// Type and slot are set before the tick, so the button's first frame already sees them.
    /// </summary>
    private static UpgradeButton Buyer(TestGame game, UpgradeType type, UpgradeType02 slot)
    {
        var go = new GameObject(game.Scene, "Buyer" + type + slot);
        var buyer = go.AddComponent<UpgradeButton>();
        buyer.type = type;
        buyer.type02 = slot;
        game.Session.Tick(1 / 60f);
        return buyer;
    }

    [Theory]
    [InlineData(1, UpgradeType.Room101)]
    [InlineData(5, UpgradeType.Room201)]
    public void BuyingTheNextBuildingLevelOpensTheFlatOfTheLevelBefore(int houseLevel, UpgradeType opened)
    {
        using var game = TestGame.FromSave(store =>
        {
            SetLevel(store, UpgradeType.House, UpgradeType02._One, houseLevel);
            // The cast relies on the apartments being the first twelve enum values. At house level
            // 5, indexes 0 to 3 are open beforehand and the purchase opens index 4, Room201.
            for (int flat = 0; flat < houseLevel - 1; flat++) store.SetInt("IsUnlock" + (UpgradeType)flat, 1);
            store.SetInt("Coin", 1_000_000);
        });
        game.Session.Tick(1 / 60f);
        Buyer(game, UpgradeType.House, UpgradeType02._One).OnUpgradeBtnClick();

        Assert.Equal(houseLevel + 1, game.Scene.Store.GetInt("UpgradeHouse_OneLevel"));
        Assert.Equal(1, game.Scene.Store.GetInt("IsUnlock" + opened));
        Assert.True(Interior(opened).GameObject.ActiveSelf);
        // houseLevel - 1 flats were open before, so this count proves that exactly one was added.
        Assert.Equal(houseLevel, Enumerable.Range(0, 12).Count(i => game.Scene.Store.GetInt("IsUnlock" + (UpgradeType)i) == 1));
    }

    [Fact]
    public void BuyingABedShowsTheNewBedInTheRoomAtOnce()
    {
        using var game = Apartment(UpgradeType.Room301, tenanted: false);
        game.Session.Tick(1 / 60f);
        Buyer(game, UpgradeType.Room301, UpgradeType02._Bed).OnUpgradeBtnClick();

        // Child 1 is the level 2 bed. No frame runs after the click, so the change must be
        // immediate.
        Assert.Equal(1, ShownChild(Part(UpgradeType.Room301, RoomParts.Bed)));
        Assert.Equal(2, game.Scene.Store.GetInt("UpgradeRoom301_BedLevel"));
        Assert.True(EffectsManager.Instance!.yanWuTra02.IsAlive());
    }
}
