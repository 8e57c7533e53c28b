/*
 * Checks the coin and diamond balances and the first-game mark of MiniToolsUIData before and after
 * a restart. The static coinNum and diamondNum are working values, so a test assigns them, saves
 * them and only then restarts.
 */
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Framework;

public class WalletTests
{
    [Fact]
    public void AFreshGameHas3000CoinsNoDiamondsAndIsTheFirstGameUntilMarkedOver()
    {
        using var game = TestGame.Create();

        Assert.Equal(3000, MiniToolsUIData.GetCoin());
        Assert.Equal(0, MiniToolsUIData.GetDiamond());
        Assert.True(MiniToolsUIData.IsFirstGame);

        // Despite its name, this call ends the first game: IsFirstGame is true before it and false
        // afterwards, also after a restart.
        MiniToolsUIData.SetFirstGame();
        Assert.False(MiniToolsUIData.IsFirstGame);
        game.Restart();
        Assert.False(MiniToolsUIData.IsFirstGame);
    }

    [Theory]
    [InlineData(-5, -1)] // balances are stored as they are, below zero too
    [InlineData(0, 12)]
    [InlineData(int.MaxValue, int.MinValue)]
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
}
