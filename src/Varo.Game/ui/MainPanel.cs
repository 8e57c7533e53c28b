using System.Collections;
using Varo.Engine;
using Varo.Engine.Input;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The always-visible head-up display: coin and diamond balances, the in-game clock, the speed switch and the
/// buttons that open the other panels. All money moves through <see cref="ChangeMoney"/> and
/// <see cref="ChangeDiamond"/>, which redraw and store the balance at once.
/// </summary>
public sealed class MainPanel : MiniToolsBasePanel
{
    // Child positions: the speed switch's normal and double-speed looks; a pop-up's amount and (income only) what it
    // was for, after its coin.
    public const int NormalSpeedLook = 0, DoubleSpeedLook = 1;
    public const int PopAmount = 1, PopCaption = 2;

    /// <summary>The buttons <see cref="OnClick"/> takes, by the names of their objects. AddMoney is the developer's
    /// coin button, which this game does not build (the M key does the same).</summary>
    public static class Buttons
    {
        public const string AddTimeBtn = "AddTimeBtn", AddMoney = "AddMoney", PropertyBtn = "PropertyBtn", FacilityBtn = "FacilityBtn",
            DiamondBtn = "DiamondBtn", StatisticsBtn = "StatisticsBtn", TaskBtn = "TaskBtn", LoginBonusBtn = "LoginBonusBtn", SettingBtn = "SettingBtn";
    }

    /// <summary>The controls the accessors find by name; the HUD has no tabs, only their accessors.</summary>
    public static class Parts
    {
        public const string CoinText = "CoinText", LeftTab = "LeftTab", RightTab = "RightTab";
    }

    public Transform? guide;

    /// <summary>The line the guide's hand over the first flat shows.</summary>
    public Label? guideText;
    public Label? DiamondText;
    public Image? diamondRed;
    public Image? TaskredImg;
    public Prefab? rentPre;
    public Prefab? expendPre;
    public Transform? rentPreParent;
    public Transform? expendPreParent;
    public int AddMoneyStr;
    public Label? addTimeText;
    public float elapsedTime;
    public bool isRunning;
    public bool buttonPressed;
    public Transform? addTimeBtn;
    public float speedMultiplier = 1f;
    public Button? facilityBtn;
    public Button? taskBtn;
    public Button? statisticsBtn;

    /// <summary>The developer's keys (M: 10,000 coins) work.</summary>
    public bool cheats;

    private Image? leftTab;
    private Image? rightTab;
    private Label? coinText;
    private GameObject? _normalSpeedLook, _doubleSpeedLook;
    private readonly NumberText _coinText = new(), _diamondText = new();
    private readonly List<FloatingPopUp> _incomePops = new(), _spendPops = new();

    public Image? LeftTab => leftTab.IsAlive() ? leftTab : leftTab = GetUIControl<Image>(Parts.LeftTab);
    public Image? RightTab => rightTab.IsAlive() ? rightTab : rightTab = GetUIControl<Image>(Parts.RightTab);
    public Label? CoinText => coinText.IsAlive() ? coinText : coinText = GetUIControl<Label>(Parts.CoinText);

    /// <summary>The main screen is never hidden.</summary>
    public override void ShowMe() { }

    public override void HideMe() { }

    /// <summary>The HUD frames the world rather than covering it: it never blocks the view.</summary>
    public override bool CoversWorld => false;

    protected override void Awake()
    {
        base.Awake();
        _normalSpeedLook = ChildLookup.Child(addTimeBtn, NormalSpeedLook)?.GameObject;
        _doubleSpeedLook = ChildLookup.Child(addTimeBtn, DoubleSpeedLook)?.GameObject;
    }

    protected override void Start()
    {
        Init();
        Invoke(nameof(WaitTimeComeP), 1f);
        diamondRed?.GameObject.SetActive(false);
        StartTimer();
        int step = SaveKeys.OneGuide.Get(Scene.Store);
        if (step == 0) PointGuideAtMarker(1);
        else ShowGuideWhereItWaits(); // after a restart the hand is back where the saved step left it
    }

    /// <summary>With no panel open the guide waits over the first flat at every step but the build's own (3), until
    /// the first tenant moves in: at 2 and 5 the flat is the way back into the list or the room panel, whose own
    /// hands take over.</summary>
    public void ShowGuideWhereItWaits()
    {
        int step = SaveKeys.OneGuide.Get(Scene.Store);
        if (step is 1 or 2 or 4 || (step == 5 && TenantManager.Instance!.tenants.Count == 0)) ShowGuideAtMarker();
    }

    /// <summary>Shows the guide hand over the first flat's marker and moves the guide on to <paramref name="step"/>.</summary>
    public void PointGuideAtMarker(int step)
    {
        if (ShowGuideAtMarker()) SaveKeys.OneGuide.Set(Scene.Store, step);
    }

    /// <summary>Shows the guide hand over the first flat's marker, leaving the step as it is.</summary>
    public bool ShowGuideAtMarker()
    {
        var marker = MiniToolsUIManager.Instance!.GetPanel<LoginBonusPanel>().shouPos;
        if (guide == null || marker == null) return false;
        guide.Position = marker.Position;
        if (guideText != null) guideText.Text = GuideHand.AtFlat(SaveKeys.OneGuide.Get(Scene.Store));
        GuideHand.Show(guide.GameObject);
        return true;
    }

    protected override void Update()
    {
        if (MiniToolsUIData.diamondNum <= 0) diamondRed?.GameObject.SetActive(true);
        // What is typed belongs to the field it is typed in, not to the keys.
        if (Scene.Events.Selected?.GetComponent<InputField>() is { IsFocused: true }) return;
        var input = Scene.Input;
        if (cheats && input.GetKeyDown(Key.M))
        {
            ChangeMoney(10000, MoneySource.Reward);
            Scene.Log.Info("手动加钱10000");
        }
        // The HUD's keys do what its buttons do, and like its buttons they are out of reach under a dialog.
        var panels = MiniToolsUIManager.Instance!;
        if (panels.AnyPanelCoversWorld()) return;
        if (HudKeys.AsksForControls(input))
        {
            panels.GetPanel<ControlsPanel>().ShowMe();
            return;
        }
        foreach (var shortcut in HudKeys.All)
            if (input.GetKeyDown(shortcut.Key) && Press(shortcut.Button)) return; // one panel a frame
    }

    public void Init()
    {
        MiniToolsUIData.GetCoin();
        MiniToolsUIData.GetDiamond();
        ShowBalances();
    }

    private void ShowBalances()
    {
        if (CoinText is { } coin) coin.Text = _coinText.Of(MiniToolsUIData.coinNum);
        if (DiamondText != null) DiamondText.Text = _diamondText.Of(MiniToolsUIData.diamondNum);
    }

    /// <summary>A signed amount of coins: coin sound, pop-up, new balance shown and stored. An income's pop-up
    /// names the source <see cref="AddMoneyStr"/> selects.</summary>
    public void ChangeMoney(int num) => ChangeMoney(num, (MoneySource)AddMoneyStr);

    /// <summary>The same, for an income from <paramref name="source"/>, which its pop-up names and the income
    /// history counts.</summary>
    public void ChangeMoney(int num, MoneySource source)
    {
        GameManager.Instance!.income?.Record(source, num);
        AudioManager.Instance!.PlayAudioSound(1);
        MoveREPre(num, source);
        MiniToolsUIData.coinNum = MiniToolsUIData.SaturatingAdd(MiniToolsUIData.coinNum, num);
        if (CoinText is { } coin) coin.Text = _coinText.Of(MiniToolsUIData.coinNum);
        MiniToolsUIData.SaveCoin();
    }

    /// <summary>A signed amount of diamonds: new balance shown and stored; no sound, no pop-up.</summary>
    public void ChangeDiamond(int num)
    {
        MiniToolsUIData.diamondNum = MiniToolsUIData.SaturatingAdd(MiniToolsUIData.diamondNum, num);
        if (DiamondText != null) DiamondText.Text = _diamondText.Of(MiniToolsUIData.diamondNum);
        MiniToolsUIData.SaveDiamond();
    }

    public void MoveREPre(int preN) => MoveREPre(preN, (MoneySource)AddMoneyStr);

    private void MoveREPre(int preN, MoneySource source)
    {
        if (preN < 0 && expendPre != null && expendPreParent != null)
            MoveExpend(NextPopUp(_spendPops, expendPre, expendPreParent), preN);
        else if (preN > 0 && rentPre != null && rentPreParent != null)
            MoveRentpre(NextPopUp(_incomePops, rentPre, rentPreParent), preN, source);
    }

    public void MoveRentpre(FloatingPopUp rePre, int amount, MoneySource source) => rePre.Float(amount, source.Caption());

    public void MoveExpend(FloatingPopUp exPre, int amount) => exPre.Float(amount, caption: null);

    /// <summary>A pop-up of this kind that has finished floating, or a new one when all are under way.</summary>
    private FloatingPopUp NextPopUp(List<FloatingPopUp> pool, Prefab template, Transform parent)
    {
        foreach (var pop in pool)
            if (pop.IsFree && pop.GameObject.IsAlive()) return pop;
        var made = Instantiate(template, parent).AddComponent<FloatingPopUp>();
        pool.Add(made);
        return made;
    }

    public void StartTimer()
    {
        if (isRunning) return;
        elapsedTime = SaveKeys.ElapsedTime.Get(Scene.Store);
        isRunning = true;
        StartRoutine(UpdateTimerRoutine());
    }

    public void StopTimer()
    {
        if (isRunning) isRunning = false;
    }

    public void ResetTimer()
    {
        elapsedTime = 0;
        UpdateTimerText();
    }

    private IEnumerator UpdateTimerRoutine()
    {
        while (isRunning)
        {
            elapsedTime += DayPhase.ClockMinutesPerSecond * Time.DeltaTime;
            UpdateTimerText();
            // Kept in the save as it goes, so a crash does not set the clock back.
            SaveKeys.ElapsedTime.Set(Scene.Store, elapsedTime);
            yield return null;
        }
    }

    public void UpdateTimerText()
    {
        int hours = (int)(elapsedTime / 60f);
        int minutes = (int)(elapsedTime % 60f);
        if (hours > 23)
        {
            elapsedTime = 0;
            hours = minutes = 0;
        }
        if (addTimeText != null) addTimeText.Text = ClockText.Format(hours, minutes);
    }

    public void WaitTimeComeP()
    {
        // As the save stood at start: the running game keeps it marked as an exit at every moment.
        if (GameManager.Instance!.exitRecord?.Due == true) MiniToolsUIManager.Instance!.GetPanel<ComeBackPanel>().OfferTimeAway();
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.AddTimeBtn:
                ToggleSpeed();
                break;
            case Buttons.AddMoney:
                ChangeMoney(10000, MoneySource.Reward);
                break;
            case Buttons.PropertyBtn:
                MiniToolsUIManager.Instance!.GetPanel<PropertyServicePanel>().ShowMe();
                break;
            case Buttons.FacilityBtn:
                MiniToolsUIManager.Instance!.GetPanel<FacilityPanel>().ShowMe();
                // The list turns the button back on when it closes.
                if (facilityBtn != null) facilityBtn.Interactable = false;
                break;
            case Buttons.DiamondBtn:
                MiniToolsUIManager.Instance!.GetPanel<GetGemPanel>().ShowMe();
                break;
            case Buttons.StatisticsBtn:
                MiniToolsUIManager.Instance!.GetPanel<StatisticsPanel>().ShowMe();
                // The statistics panel turns the button back on when it closes.
                if (statisticsBtn != null) statisticsBtn.Interactable = false;
                break;
            case Buttons.TaskBtn:
                MiniToolsUIManager.Instance!.GetPanel<TaskPanel>().ShowMe();
                // The list turns the button back on when it closes.
                if (taskBtn != null) taskBtn.Interactable = false;
                break;
            case Buttons.LoginBonusBtn:
                MiniToolsUIManager.Instance!.GetPanel<LoginBonusPanel>().ShowMe();
                break;
            case Buttons.SettingBtn:
                MiniToolsUIManager.Instance!.GetPanel<SettingPanel>().ShowMe();
                break;
        }
    }

    private void ToggleSpeed()
    {
        buttonPressed = !buttonPressed;
        speedMultiplier = buttonPressed ? 2f : 1f;
        Scene.Time.TimeScale = speedMultiplier;
        _normalSpeedLook?.SetActive(!buttonPressed);
        _doubleSpeedLook?.SetActive(buttonPressed);
    }
}
