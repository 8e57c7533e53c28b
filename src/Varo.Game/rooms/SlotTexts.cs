namespace Varo.Game;

/// <summary>The room panel's words for each furnishing slot. The bed counts from 1 (there is always one);
/// the other slots count the pieces bought, so a stored level 1 reads 0.</summary>
internal static class SlotTexts
{
    public static string LevelText(UpgradeType02 slot, int level) => slot switch
    {
        UpgradeType02._Bed => $"Lv{level}:单人床",
        UpgradeType02._Desk => $"Lv{level - 1}:书桌",
        UpgradeType02._Showers => $"Lv{level - 1}:浴室",
        UpgradeType02._Wc => $"Lv{level - 1}:厕所",
        UpgradeType02._Decorate => $"Lv{level - 1}:装饰",
        UpgradeType02._Kitchen => $"Lv{level - 1}:厨房",
        _ => "",
    };

    public static string Description(UpgradeType02 slot) => slot switch
    {
        UpgradeType02._Bed => "一张简单的单人床，必备生活用品.",
        UpgradeType02._Desk => "一张简单的书桌，必备生活用品.",
        UpgradeType02._Showers => "干净整洁的浴室，必备生活用品.",
        UpgradeType02._Wc => "干净整洁的厕所，必备生活用品.",
        UpgradeType02._Decorate => "简单清新的装饰，必备生活用品.",
        UpgradeType02._Kitchen => "干净整洁的厨房，必备生活用品.",
        _ => "",
    };
}
