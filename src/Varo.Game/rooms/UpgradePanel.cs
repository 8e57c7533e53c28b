using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// What the room, utility and shop panels share: the upgrade button (its child <see cref="PriceLabel"/> the price,
/// or "满级" at the top level), which can be pressed exactly while the balance covers the price, and the purchase
/// itself. Every frame the button follows the coin balance.
/// </summary>
public abstract class UpgradePanel : MiniToolsBasePanel
{
    /// <summary>The upgrade button's price, after its coin; a picture group's pictures (see <see cref="ShowTabs"/>).</summary>
    public const int PriceLabel = 1, GroupPictures = 0;

    /// <summary>The name of the upgrade button, which each panel's click handler takes.</summary>
    public const string UpgradeBtn = "UpgradeBtn";

    public Button? upgradeBtn;
    public UpgradeData? _data;

    /// <summary>How far up from the screen's bottom the panel's card reaches at its tallest, in canvas pixels: the
    /// view shows the unit above it.</summary>
    public float coveredFromBottom;

    // Listeners are registered once per key, however often the panel opens: the registry keeps them for ever.
    private readonly HashSet<string> _listening = new();

    protected override void Awake()
    {
        base.Awake();
        upgradeBtn?.OnRefused.AddListener(() =>
        {
            if (_data is { IsMaxLevel: false } data) CoinsShort.TellIfShort(data.Price);
        });
    }

    /// <summary>Shown at once, over the world, which then cannot be dragged.</summary>
    public override void ShowMe()
    {
        GameObject.SetActive(true);
        CameraController.isMoving = true;
    }

    public override void HideMe()
    {
        GameObject.SetActive(false);
        CameraController.isMoving = false;
    }

    protected override void Update() => OnPlayerMoneyChanged(MiniToolsUIData.coinNum);

    /// <summary>Points the upgrade button at one item: its price label now and after every level change.</summary>
    protected void BindUpgrade(UpgradeType type, UpgradeType02 slot)
    {
        var upgrades = UpgradeManager.Instance!;
        _data = upgrades.GetUpgradeData(type, slot);
        if (_listening.Add(_data.Key)) upgrades.RegisterOnLevelUpgrade(_data.Key, OnUpgradeLevelChanged);
        else OnUpgradeLevelChanged(_data.Level);
        OnPlayerMoneyChanged(MiniToolsUIData.coinNum);
    }

    public void OnPlayerMoneyChanged(int moneyAmount)
    {
        if (_data == null || upgradeBtn == null) return;
        int price = _data.Price;
        if (moneyAmount >= price) upgradeBtn.Interactable = true;
        else if (price < UpgradePrices.MaxLevelPrice) upgradeBtn.Interactable = false;
        if (price >= UpgradePrices.MaxLevelPrice)
        {
            upgradeBtn.Interactable = false;
            SetText(ChildLookup.Child(upgradeBtn.Transform, PriceLabel), "满级");
        }
    }

    public void OnUpgradeLevelChanged(int level)
    {
        if (_data != null && upgradeBtn != null) SetText(ChildLookup.Child(upgradeBtn.Transform, PriceLabel), MoneyText.Format(_data.Price));
    }

    /// <summary>Buys the next level of the bound item when the balance covers it: the charge, the world's
    /// picture, then the level. False when nothing was bought (too few coins, or no level left).</summary>
    protected bool BuyLevel(UpgradeType type, UpgradeType02 slot)
    {
        if (_data == null || _data.IsMaxLevel || MiniToolsUIData.coinNum < _data.Price) return false;
        MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ChangeMoney(-_data.Price);
        var unit = GameManager.Instance!.RoomHao(type);
        RoomData.Instance!.UpgradeRoom(type, slot, unit);
        _data.LevelUp();
        // A service building draws its stage before the raise above; it shows the one just bought at once.
        if (type.IsServiceBuilding() && unit?.GameObject.GetComponent<RoomData>() is { } building)
        {
            building.OtherJZUI(type, unit);
            EffectsManager.Instance!.ShowYanWuDanciEff(unit);
        }
        return true;
    }

    /// <summary>The two-tab panels: tab <paramref name="shown"/> selected, its picture group of the info block
    /// (the groups follow each other from <paramref name="firstGroup"/>) shown with that picture and the other
    /// hidden, and each tab's badge with its own level, so none keeps one from an earlier opening.</summary>
    protected static void ShowTabs(GameObject?[] tabs, int shown, Transform? info, int firstGroup, int picture, int boughtShown, int boughtOther)
    {
        for (int t = 0; t < tabs.Length; t++)
        {
            bool selected = t == shown;
            LevelTab.Select(tabs[t]?.Transform, selected);
            LevelTab.ShowBought(tabs[t]?.Transform, selected ? boughtShown : boughtOther);
            var group = ChildLookup.Child(info, firstGroup + t);
            ChildLookup.SetActive(group, selected);
            if (selected) ShowPicture(ChildLookup.Child(group, GroupPictures), picture);
        }
    }

    protected static void SetText(Transform? t, string text)
    {
        if (t?.GameObject.GetComponent<Label>() is { } label) label.Text = text;
    }

    /// <summary>Shows the picture of that index in a group and hides the others; past the last picture, the last.</summary>
    protected static void ShowPicture(Transform? group, int index)
    {
        if (group == null || group.ChildCount == 0) return;
        ChildLookup.ShowOnly(group, Math.Clamp(index, 0, group.ChildCount - 1));
    }
}
