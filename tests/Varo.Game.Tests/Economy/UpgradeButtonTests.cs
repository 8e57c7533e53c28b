/*
 * Buys upgrades by clicking buttons in a running test game and checks that coins and level change
 * together. One test uses the property card's own button; the other puts a bare button on the
 * canvas and tries prices and levels at their limits. Both finish by comparing the values in
 * memory with those in the store, so a purchase that reaches only one of them fails.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Economy;

public class UpgradeButtonTests
{
    private const string CoinText = "MainPanel/CoinBG/CoinText";

    [Fact]
    public void Buying_on_the_property_card_charges_the_price_and_raises_the_level()
    {
        using var game = TestGame.Create();
        var session = game.Session;
        session.Tick(1 / 60f);
        Assert.True(session.Click("MainPanel/BottomBar/PropertyBtn"));
        session.Run(0.5f);

        Assert.True(session.Click("PropertyServicePanel/BG/UpgradeBtn"));

        // A fresh game holds 3000 coins and this upgrade costs 30 at level 1, so 2970 must remain.
        AssertWallet(session, 3000 - 30);
        var income = UpgradeManager.Instance!.GetUpgradeData(UpgradeType.PropertyIncome, UpgradeType02._One);
        Assert.Equal(2, income.Level);
        Assert.Equal(2, StoredLevel(session, UpgradeType.PropertyIncome, UpgradeType02._One));
        Assert.Equal(40, income.Price);
    }

    // A bare button of our own, always interactable, so that only the purchase rules decide.
    [Theory]
    [InlineData(1, 300, 0, 2)]      // exactly the price: bought, nothing left
    [InlineData(1, 299, 299, 1)]    // one coin short: nothing happens
    [InlineData(4, 1700, 0, 5)]     // the last level there is
    [InlineData(5, 1000000, 1000000, 5)] // maxed: the marker price is never charged, the level stays on top
    public void A_purchase_needs_the_coins_and_a_next_level(int level, int coins, int coinsAfter, int levelAfter)
    {
        using var game = TestGame.Create();
        var session = game.Session;
        session.Tick(1 / 60f);
        const string path = "UICanvas/BedUpgradeBtn";
        AddUpgradeButton(session.Scene, UpgradeType.Room101, UpgradeType02._Bed, "BedUpgradeBtn");
        var bed = UpgradeManager.Instance!.GetUpgradeData(UpgradeType.Room101, UpgradeType02._Bed);
        // Setting the level also stores it, so the stored level can be checked even when the
        // purchase is refused.
        bed.Level = level;
        session.Tick(1 / 60f);
        // ChangeMoney takes a difference: to get from the opening 3000 coins to 300 it is passed
        // −2700.
        game.Panel<MainPanel>().ChangeMoney(coins - MiniToolsUIData.coinNum);

        // The click lands in the refused cases too, so only coins and level tell a refusal from a
        // purchase.
        Assert.True(session.Click(path));

        AssertWallet(session, coinsAfter);
        Assert.Equal(levelAfter, bed.Level);
        Assert.Equal(levelAfter, StoredLevel(session, UpgradeType.Room101, UpgradeType02._Bed));
    }

    private static int StoredLevel(GameSession session, UpgradeType type, UpgradeType02 slot) => SaveKeys.UpgradeLevel(type, slot).Get(session.Scene.Store);

    /// <summary>
    /// The balance must agree in memory, on the label and in the store. A missing label yields
    /// null, which fails the comparison.
    /// </summary>
    private static void AssertWallet(GameSession session, int coins)
    {
        Assert.Equal(coins, MiniToolsUIData.coinNum);
        Assert.Equal(MoneyText.Format(coins), session.Find(CoinText)?.GetComponent<Label>()?.Text);
        Assert.Equal(coins, SaveKeys.Coin.Get(session.Scene.Store));
    }

    private static void AddUpgradeButton(Scene scene, UpgradeType type, UpgradeType02 slot, string name)
    {
        var canvas = scene.Find("UICanvas") ?? throw new InvalidOperationException("the scene has no UICanvas");
        var go = new GameObject(name, canvas.Transform, rect: true);
        go.RectTransform!.SizeDelta = new Vector2(400, 160);
        go.AddComponent<Image>();
        var upgrade = go.AddComponent<UpgradeButton>();
        upgrade.type = type;
        upgrade.type02 = slot;
        upgrade.upgradeBtn = go.AddComponent<Button>();
    }
}
