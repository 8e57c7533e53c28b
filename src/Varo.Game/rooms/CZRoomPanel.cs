using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The shop panel: a tab for the breakfast shop and one for the parcel station, each upgrading the shop's menu
/// with a bar over ten levels, what a customer pays and what the next level adds to it, a
/// day/night sign, a picture for the breakfast shop's menu and the upgrade button.
/// </summary>
public sealed class CZRoomPanel : UpgradePanel
{
    public const int BreakfastTab = 0, ParcelTab = 1;
    private const int BarLevels = 10;

    // Children of the info block (the parcel group follows the breakfast group), and of the sign.
    public const int IncomeText = 0, BreakfastGroup = 1, ParcelGroup = 2;
    public const int DaySign = 0, NightSign = 1;

    /// <summary>The buttons <see cref="OnClick"/> takes: close, upgrade and the breakfast and parcel tabs.</summary>
    public static class Buttons
    {
        public const string CloseBtn = MiniToolsBasePanel.CloseBtn, UpgradeBtn = UpgradePanel.UpgradeBtn, ZaoBtn = "ZaoBtn", CaiBtn = "CaiBtn";
    }

    public Label? TopTxt;
    public UpgradeType type = UpgradeType.BreakfastBars;
    public GameObject? barimg;
    public GameObject? budimess;
    public GameObject?[] btns = new GameObject?[2];
    public int CZLevel;
    public Label? levelTxt;
    public Sprite?[] CZImg = [];
    public Image? rentImg;

    private Label? _income;
    private GameObject? _daySign, _nightSign;

    protected override void Awake()
    {
        base.Awake();
        _income = ChildLookup.Child(rentImg?.Transform, IncomeText)?.GameObject.GetComponent<Label>();
        _daySign = ChildLookup.Child(budimess?.Transform, DaySign)?.GameObject;
        _nightSign = ChildLookup.Child(budimess?.Transform, NightSign)?.GameObject;
    }

    protected override void OnEnable()
    {
        if (GameManager.Instance!.currentType.IsShop()) type = GameManager.Instance.currentType;
        RefreshPanel();
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.CloseBtn: HideMe(); break;
            case Buttons.UpgradeBtn: OnUpgradeBtnClick(); break;
            case Buttons.ZaoBtn:
                type = UpgradeType.BreakfastBars;
                RefreshPanel();
                break;
            case Buttons.CaiBtn:
                type = UpgradeType.CainiaoYizhan;
                RefreshPanel();
                break;
        }
    }

    public void RefreshPanel()
    {
        BindUpgrade(type, UpgradeType02._Menu);
        int menu = StoredMenu(type);
        CZLevel = menu - 1;

        // The game clock's flag reads true during the night phase.
        bool night = GameManager.Instance!.isday;
        _daySign?.SetActive(!night);
        _nightSign?.SetActive(night);

        ProgressBarView.Show(barimg?.Transform, (float)CZLevel / BarLevels);
        if (_income != null)
        {
            // What a customer pays now, and what the next menu level really adds to it (the first adds nothing).
            int pay = ShopMenu.TripPay(menu);
            int gain = _data!.IsMaxLevel ? 0 : ShopMenu.TripPay(menu + 1) - pay;
            _income.Text = $"{MoneyText.Format(pay)}+{MoneyText.Format(gain)}/人";
        }

        bool breakfast = type == UpgradeType.BreakfastBars;
        string name = Units.Of(type).Full;
        if (TopTxt != null) TopTxt.Text = name;
        ShowBtnLevel(CZLevel, breakfast ? BreakfastTab : ParcelTab);
        if (levelTxt != null) levelTxt.Text = "Lv:" + CZLevel + name;
    }

    public void ShowBtnLevel(int BtnLevel, int n)
    {
        bool breakfast = n == BreakfastTab;
        int other = StoredMenu(breakfast ? UpgradeType.CainiaoYizhan : UpgradeType.BreakfastBars) - 1;
        // The parcel station has one picture for every menu level.
        ShowTabs(btns, n, rentImg?.Transform, BreakfastGroup, breakfast ? Math.Min(BtnLevel / 2, 5) : 0, BtnLevel, other);
    }

    public void OnUpgradeBtnClick()
    {
        if (BuyLevel(type, UpgradeType02._Menu)) RefreshPanel();
        OnPlayerMoneyChanged(MiniToolsUIData.coinNum);
    }

    private int StoredMenu(UpgradeType shop) => SaveKeys.UpgradeLevel(shop, UpgradeType02._Menu).Get(Scene.Store);
}
