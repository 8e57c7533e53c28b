using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>Binds one button to one upgrade item: a click buys the next level when the wallet covers it.</summary>
public sealed class UpgradeButton : Component
{
    public UpgradeType type;
    public UpgradeType02 type02;
    public Button? upgradeBtn;

    private UpgradeData? _data;

    // Bound on the first tick: the registry is built in the creation steps, which all run before.
    protected override void Start()
    {
        var upgrades = UpgradeManager.Instance
            ?? throw new InvalidOperationException($"'{Name}' needs an UpgradeManager in the scene");
        _data = upgrades.GetUpgradeData(type, type02);
        upgrades.RegisterOnLevelUpgrade(_data.Key, OnUpgradeLevelChanged);
        upgradeBtn?.OnClick.AddListener(OnUpgradeBtnClick);
    }

    public void OnUpgradeBtnClick()
    {
        if (_data == null) return;
        int price = _data.Price;
        if (MiniToolsUIData.coinNum < price) return;
        // A maxed item has no next level: its price is a marker, not something to charge.
        if (_data.IsMaxLevel) return;
        MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ChangeMoney(-price);
        // The world shows the purchase from the level still stored, so this runs before the level is raised.
        var rooms = RoomData.Instance!;
        rooms.UpgradeRoom(type, type02, GameManager.Instance!.RoomHao(type));
        if (type == UpgradeType.House) rooms.UpgradeRoomUnlock(_data.Level);
        _data.LevelUp();
    }

    // The button's own look does not follow the level; the panels around it do.
    public void OnUpgradeLevelChanged(int level) { }
}
