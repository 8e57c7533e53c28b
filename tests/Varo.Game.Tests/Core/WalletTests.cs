/*
 * Follows the coin and diamond balances and the first-game flag between MiniToolsUIData and the
 * store. The save methods write the fields as they are, the Get methods read back what is stored,
 * and loading after a restart brings a negative balance up to zero. The fields are filled in the
 * first tick after a restart, so tests tick before they read them.
 */
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Core;

public class WalletTests
{
    [Fact]
    public void AFreshGameHas3000CoinsNoDiamondsAndIsTheFirstGameUntilMarkedOver()
    {
        using var game = TestGame.Create();

        Assert.Equal(3000, MiniToolsUIData.GetCoin());
        Assert.Equal(0, MiniToolsUIData.GetDiamond());
        Assert.True(MiniToolsUIData.IsFirstGame);

        MiniToolsUIData.SetFirstGame();
        Assert.False(MiniToolsUIData.IsFirstGame);
        // The restart shows that the flag outlasts the running game.
        game.Restart();
        Assert.False(MiniToolsUIData.IsFirstGame);
    }

    /// <summary>
    /// The rows use both ends of the valid range, 0 and int.MaxValue, neither of which may be
    /// altered on loading.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void SavedBalancesComeBackAfterARestart(int coins, int diamonds)
    {
        using var game = TestGame.Create();
        MiniToolsUIData.coinNum = coins;
        MiniToolsUIData.diamondNum = diamonds;
        MiniToolsUIData.SaveCoin();
        MiniToolsUIData.SaveDiamond();
        Assert.Equal((coins, diamonds), (MiniToolsUIData.GetCoin(), MiniToolsUIData.GetDiamond()));

        game.Restart();
        game.Session.Tick(0.02f); // the main screen loads the wallet in its first tick

        Assert.Equal((coins, diamonds), (MiniToolsUIData.coinNum, MiniToolsUIData.diamondNum));
        Assert.Equal((coins, diamonds), (game.Scene.Store.GetInt("Coin"), game.Scene.Store.GetInt("Diamond")));
    }

    [Fact]
    public void ANegativeBalanceIsStoredAsItIsButLoadsAsZero()
    {
        using var game = TestGame.Create();
        MiniToolsUIData.coinNum = -5;
        MiniToolsUIData.diamondNum = int.MinValue;
        MiniToolsUIData.SaveCoin();
        MiniToolsUIData.SaveDiamond();
        // The getters return the raw -5, so the repair belongs to loading, not to saving or
        // reading.
        Assert.Equal((-5, int.MinValue), (MiniToolsUIData.GetCoin(), MiniToolsUIData.GetDiamond()));

        // No purchase ever leaves a balance below zero, so a save that holds one is damaged.
        game.Restart();
        game.Session.Tick(0.02f);

        Assert.Equal((0, 0), (MiniToolsUIData.coinNum, MiniToolsUIData.diamondNum));
        Assert.True(game.Session.Log.Contains("saved value 'Coin' -5 is outside 0..2147483647; set to 0"));
    }
}
