using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The water-and-power panel: a tab for the water pump house and one for the power house, each with its level,
/// a bar over fifteen levels, its supply with the gain of the next level, a picture for its level group and the
/// upgrade button. It opens on the building that was tapped; the tabs switch whatever the other one's state.
/// </summary>
public sealed class SDRoomPanel : UpgradePanel
{
    public const int WaterTab = 0, PowerTab = 1;
    private const int BarLevels = 15;

    // Children of the info block (the power group follows the water group); in the water group, after its pictures,
    // caption and hint, the block's use of the supply.
    public const int Icon = 0, SupplyText = 1, WaterGroup = 2, PowerGroup = 3;
    public const int WaterUse = 3;

    /// <summary>The buttons <see cref="OnClick"/> takes: close, upgrade and the two tabs.</summary>
    public static class Buttons
    {
        public const string CloseBtn = MiniToolsBasePanel.CloseBtn, UpgradeBtn = UpgradePanel.UpgradeBtn, WaterBtn = "WaterBtn", ElectricityBtn = "ElectricityBtn";
    }

    private static readonly Color Enough = Palette.EnoughInk, Short = Palette.ShortInk;

    public Label? TopTxt;
    public UpgradeType type = UpgradeType.WaterRoom;
    public GameObject? barimg;
    public GameObject?[] btns = new GameObject?[2];
    public int SDLevel;
    public Label? levelTxt;
    public Sprite?[] SDImg = new Sprite?[2];
    public Image? rentImg;

    private Image? _icon;
    private Label? _supply, _use;

    protected override void Awake()
    {
        base.Awake();
        _icon = ChildLookup.Child(rentImg?.Transform, Icon)?.GameObject.GetComponent<Image>();
        _supply = ChildLookup.Child(rentImg?.Transform, SupplyText)?.GameObject.GetComponent<Label>();
        _use = ChildLookup.Child(ChildLookup.Child(rentImg?.Transform, WaterGroup), WaterUse)?.GameObject.GetComponent<Label>();
    }

    protected override void OnEnable()
    {
        if (GameManager.Instance!.currentType.IsUtilityRoom()) type = GameManager.Instance.currentType;
        RefreshPanel();
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.CloseBtn: HideMe(); break;
            case Buttons.UpgradeBtn: OnUpgradeBtnClick(); break;
            case Buttons.WaterBtn:
                type = UpgradeType.WaterRoom;
                RefreshPanel();
                break;
            case Buttons.ElectricityBtn:
                type = UpgradeType.ElectricityRoom;
                RefreshPanel();
                break;
        }
    }

    /// <summary>The supply figure of a water or power level; 0 for no level.</summary>
    public int GetSDVolume(int sdLevel_v) => sdLevel_v <= 0 ? 0 : WaterSupply.AtLevel(sdLevel_v);

    public void RefreshPanel()
    {
        BindUpgrade(type, UpgradeType02._One);
        SDLevel = StoredLevel(type);
        ProgressBarView.Show(barimg?.Transform, (float)SDLevel / BarLevels);

        int now = GetSDVolume(SDLevel);
        int gain = _data!.IsMaxLevel ? 0 : GetSDVolume(SDLevel + 1) - now;
        if (_supply != null) _supply.Text = $"{now}+{gain}";
        ShowWaterUse();

        bool water = type == UpgradeType.WaterRoom;
        if (TopTxt != null) TopTxt.Text = Units.Of(type).Full;
        ShowBtnLevel(SDLevel, water ? WaterTab : PowerTab);
        if (levelTxt != null) levelTxt.Text = "Lv:" + SDLevel + (water ? "水房" : "电房");
    }

    /// <summary>"用水 45/60": what the block draws of the pump house's supply; red while flats are left to build and
    /// the next one would not fit.</summary>
    private void ShowWaterUse()
    {
        if (_use == null) return;
        var game = GameManager.Instance!;
        _use.Text = $"用水 {game.WaterInUse()}/{game.WaterSupplied()}";
        bool flatsLeft = SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Get(Scene.Store) < FacilityKinds.FinishedAt(UpgradeType.House);
        _use.Color = flatsLeft && !game.GetDurability(UpgradeType.House) ? Short : Enough;
    }

    public void ShowBtnLevel(int BtnLevel, int n)
    {
        bool water = n == WaterTab;
        int other = StoredLevel(water ? UpgradeType.ElectricityRoom : UpgradeType.WaterRoom);
        ShowTabs(btns, n, rentImg?.Transform, WaterGroup, Math.Min(BtnLevel / 3, water ? 5 : 4), BtnLevel, other);
        if (_icon != null) _icon.Sprite = SDImg[n];
    }

    public void OnUpgradeBtnClick()
    {
        if (BuyLevel(type, UpgradeType02._One)) RefreshPanel();
        OnPlayerMoneyChanged(MiniToolsUIData.coinNum);
    }

    private int StoredLevel(UpgradeType building) => SaveKeys.UpgradeLevel(building, UpgradeType02._One).Get(Scene.Store);
}
