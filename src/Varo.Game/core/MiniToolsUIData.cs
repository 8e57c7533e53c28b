namespace Varo.Game;

/// <summary>The wallet. At run time these fields are the balances every price check reads; every change is
/// stored at once. Arithmetic saturates at the 32-bit limits rather than wrapping round to the other sign.</summary>
public static class MiniToolsUIData
{
    public const string FirstGame = "FirstGame";
    public const string CoinStr = "Coin";
    public const string DiamondStr = "Diamond";

    public static int coinNum;
    public static int diamondNum;

    // A new game starts with an empty wallet until its main screen loads the saved balances.
    static MiniToolsUIData() => GameContext.OnReset(() => coinNum = diamondNum = 0);

    // Static, with no scene at hand: through the running game's store.
    public static bool IsFirstGame => PlayerPrefs.GetInt(SaveKeys.FirstGame.Name, SaveKeys.FirstGame.Default) == 1;

    public static void SetFirstGame() => PlayerPrefs.SetInt(SaveKeys.FirstGame.Name, 0);

    public static int GetCoin() => coinNum = PlayerPrefs.GetInt(SaveKeys.Coin.Name, SaveKeys.Coin.Default);
    public static void SaveCoin() => PlayerPrefs.SetInt(SaveKeys.Coin.Name, coinNum);

    public static int GetDiamond() => diamondNum = PlayerPrefs.GetInt(SaveKeys.Diamond.Name, SaveKeys.Diamond.Default);
    public static void SaveDiamond() => PlayerPrefs.SetInt(SaveKeys.Diamond.Name, diamondNum);

    /// <summary>a + b, held at int.MinValue/int.MaxValue instead of overflowing.</summary>
    public static int SaturatingAdd(int a, int b) => Saturate((long)a + b);

    /// <summary>A 64-bit sum or product brought into the 32-bit range, held at its limits.</summary>
    public static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
