namespace Varo.Game;

/// <summary>What a tap on something not built yet says: how it comes to be built.</summary>
internal static class UnlockTips
{
    public const string OpenList = "点这里打开建造";

    /// <summary>A flat later in the building order than the next one.</summary>
    public static void FlatInOrder(string nextFlat) => Show($"按顺序建造，先建{nextFlat}");

    /// <summary>A yard plot, whose tap also opens the list: the facility it is for, and that it is built there.</summary>
    public static void YardSite(UpgradeType facility) => GameManager.Instance!.Tip($"{Units.Of(facility).Full}：在建造里修建");

    private static void Show(string text) =>
        GameManager.Instance!.Tip(text, OpenList, () => MiniToolsUIManager.Instance!.GetPanel<FacilityPanel>().ShowMe());
}
