/*
 * Covers the upgrade items handed out by UpgradeManager: lookup by key or by type and slot, level
 * listeners, storage, top levels and prices. Each test creates its own game and takes the manager
 * from UpgradeManager.Instance, which has to be read again after a restart. Setting a level first
 * calls the listeners and then writes the store, an order that one test pins down by reading the
 * store from inside the listeners.
 */
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Economy;

public class UpgradeManagerTests
{
    [Fact]
    public void Every_type_and_slot_has_one_shared_item_at_level_1_on_a_fresh_install()
    {
        using var game = TestGame.Create();
        var upgrades = UpgradeManager.Instance!;
        // Compares by reference, so the final count is of distinct objects, whatever equality
        // UpgradeData may define.
        var seen = new HashSet<UpgradeData>(ReferenceEqualityComparer.Instance);
        foreach (var type in Enum.GetValues<UpgradeType>())
            foreach (var slot in Enum.GetValues<UpgradeType02>())
            {
                // The slot name brings the underscore: Room101 followed by _Bed reads
                // "Room101_Bed".
                string key = $"{type}{slot}";
                var data = upgrades.GetUpgradeData(key);
                Assert.Same(data, upgrades.GetUpgradeData(key));
                Assert.Same(data, upgrades.GetUpgradeData(type, slot));
                Assert.Equal((type, slot, key), (data.upgradeType, data.upgradeType02, data.Key));
                Assert.Equal(1, data.Level);
                seen.Add(data);
            }
        // One object per pair of type and slot; a shared item would make the count fall short.
        Assert.Equal(250, seen.Count);
        Assert.Equal(300, upgrades.GetUpgradeData("Room101_Bed").Price);
        Assert.Equal(3000, upgrades.GetUpgradeData("House_One").Price);
        Assert.Equal(8600, upgrades.GetUpgradeData("WaterRoom_One").Price);
        Assert.Equal(30, upgrades.GetUpgradeData("PropertyIncome_One").Price);
    }

    [Theory]
    [InlineData("Room101_Sofa")]
    [InlineData("room101_Bed")]
    [InlineData("")]
    public void An_unknown_key_fails_the_lookup(string key)
    {
        using var game = TestGame.Create();
        var upgrades = UpgradeManager.Instance!;
        Assert.Throws<KeyNotFoundException>(() => upgrades.GetUpgradeData(key));
        Assert.Throws<KeyNotFoundException>(() => upgrades.RegisterOnLevelUpgrade(key, _ => { }));
        Assert.Throws<KeyNotFoundException>(() => upgrades.InvokeAction(key));
    }

    [Fact]
    public void Listeners_hear_at_registration_and_once_per_registration_before_the_store_changes()
    {
        using var game = TestGame.Create();
        var upgrades = UpgradeManager.Instance!;
        var heard = new List<string>();
        // Reads the store anew at each call, so a listener records what is stored at the moment it
        // is called.
        int StoredDeskLevel() => SaveKeys.UpgradeLevel(UpgradeType.Room202, UpgradeType02._Desk).Get(game.Scene.Store);
        Action<int> listen(string who) => level =>
            heard.Add($"{who}:{level}(stored {StoredDeskLevel()})");
        var twice = listen("a");
        upgrades.RegisterOnLevelUpgrade("Room202_Desk", twice);
        upgrades.RegisterOnLevelUpgrade("Room202_Desk", twice);
        upgrades.RegisterOnLevelUpgrade("Room202_Desk", listen("b"));
        upgrades.RegisterOnLevelUpgrade("Room202_Kitchen", level => heard.Add($"other:{level}"));
        // Registering calls the listener at once with the current level, so a late subscriber
        // needs no separate first read.
        Assert.Equal(["a:1(stored 1)", "a:1(stored 1)", "b:1(stored 1)", "other:1"], heard);

        heard.Clear();
        var desk = upgrades.GetUpgradeData("Room202_Desk");
        desk.Level = 3;
        // The same delegate registered twice is called twice, in registration order. All see the
        // new level 3 while the store still holds 1, and the kitchen's listener stays silent.
        Assert.Equal(["a:3(stored 1)", "a:3(stored 1)", "b:3(stored 1)"], heard);
        Assert.Equal(3, StoredDeskLevel());

        heard.Clear();
        desk.LevelUp();
        desk.InitLevel();
        // LevelUp goes from 3 to 4 and InitLevel back to 1; each notifies before it stores, so the
        // stored value trails by one change.
        Assert.Equal(["a:4(stored 3)", "a:4(stored 3)", "b:4(stored 3)", "a:1(stored 4)", "a:1(stored 4)", "b:1(stored 4)"], heard);
        Assert.Equal(1, StoredDeskLevel());
    }

    [Fact]
    public void The_level_is_read_from_the_store_once_and_kept_over_a_restart()
    {
        using var game = TestGame.Create();
        var stored = SaveKeys.UpgradeLevel(UpgradeType.Afforest, UpgradeType02._One);
        stored.Set(game.Scene.Store, 4);
        // A separate item, built after the store was written, so its first read finds the 4.
        var afforest = new UpgradeData("Afforest_One", game.Scene.Store);
        Assert.Equal(4, afforest.Level);
        stored.Set(game.Scene.Store, 2); // written behind the item's back: the item keeps what it read
        Assert.Equal(4, afforest.Level);

        UpgradeManager.Instance!.GetUpgradeData(UpgradeType.Park, UpgradeType02._One).Level = 5;
        game.Restart();
        Assert.Equal(5, UpgradeManager.Instance!.GetUpgradeData(UpgradeType.Park, UpgradeType02._One).Level);
    }

    [Theory]
    [InlineData(UpgradeType02._Bed, 5)]
    [InlineData(UpgradeType02._Desk, 6)]
    [InlineData(UpgradeType02._Kitchen, 6)]
    [InlineData(UpgradeType02._Wc, 4)]
    [InlineData(UpgradeType02._Showers, 4)]
    [InlineData(UpgradeType02._Decorate, 4)]
    public void A_furnishing_is_maxed_at_its_top_level_in_every_apartment(UpgradeType02 slot, int maxLevel)
    {
        using var game = TestGame.Create();
        // Walking the enum by ++ relies on the apartments having consecutive values from Room101
        // to Room304.
        for (var room = UpgradeType.Room101; room <= UpgradeType.Room304; room++)
        {
            var data = UpgradeManager.Instance!.GetUpgradeData(room, slot);
            data.Level = maxLevel - 1;
            Assert.False(data.IsMaxLevel);
            // One level below the top there is still a real price to pay; at the top the price
            // becomes the marker. A bed costs 1700 at level 4 and the marker at level 5.
            Assert.True(data.Price is > 0 and < UpgradePrices.MaxLevelPrice);
            data.LevelUp();
            Assert.True(data.IsMaxLevel);
            Assert.Equal(UpgradePrices.MaxLevelPrice, data.Price);
        }
    }

    [Fact]
    public void Outside_the_apartments_the_slot_price_is_kept_apart_from_the_price()
    {
        using var game = TestGame.Create();
        var houseBed = UpgradeManager.Instance!.GetUpgradeData(UpgradeType.House, UpgradeType02._Bed);
        houseBed.Level = 2;
        // At level 2 the house has its own price, 8600, while Price02 holds the bed's 500. In an
        // apartment both give the bed's price.
        Assert.Equal((8600, 500), (houseBed.Price, houseBed.Price02));
        var roomBed = UpgradeManager.Instance!.GetUpgradeData(UpgradeType.Room103, UpgradeType02._Bed);
        roomBed.Level = 2;
        Assert.Equal((500, 500), (roomBed.Price, roomBed.Price02));
    }
}
