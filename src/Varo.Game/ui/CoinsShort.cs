namespace Varo.Game;

/// <summary>What a press on a purchase the wallet cannot cover says: its button is greyed, but still answers.</summary>
internal static class CoinsShort
{
    public const string Message = "金币不足";

    /// <summary>Says so when the coins are short of <paramref name="price"/>; a button greyed for another reason (a
    /// build under way, the top level) stays silent.</summary>
    public static void TellIfShort(int price)
    {
        if (MiniToolsUIData.coinNum < price) GameManager.Instance!.Tip(Message);
    }
}
