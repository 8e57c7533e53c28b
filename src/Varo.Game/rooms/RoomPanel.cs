using System.Collections;
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The detail panel of one apartment: a furniture tab with the six slots, the selected slot's rent now and
/// after the next purchase, its picture and the upgrade button; a tenant tab with the resident or an applicant
/// and the recruit button; and the countdown to the next rent settlement, in the game's seconds.
/// </summary>
public sealed class RoomPanel : UpgradePanel
{
    // Child positions: the two pages under FunitureDownP; the card on the tenant page, and on the card its name row
    // (the name, then the sex icon), the portrait and the kind; one picture holder a slot under the description.
    public const int FurniturePage = 0, TenantPage = 1;
    public const int TenantCard = 1;
    public const int CardNameRow = 1, CardPortrait = 2, CardKind = 3;
    public const int NameText = 0, SexIcon = 1;

    /// <summary>The controls <see cref="OnClick"/> takes, by the names of their objects; the six furnishing buttons
    /// select the slots of <see cref="FurnishingSlots"/>.</summary>
    public static class Buttons
    {
        public const string CloseBtn = MiniToolsBasePanel.CloseBtn, UpgradeBtn = UpgradePanel.UpgradeBtn;
        public const string NewlyBtn = "NewlyBtn", NewlyBtn02 = "NewlyBtn02", RecruitBtn = "RecruitBtn";
        public const string FurnitureBtn_C = "FurnitureBtn_C", FurnitureBtn_S = "FurnitureBtn_S", FurnitureBtn_Y = "FurnitureBtn_Y",
            FurnitureBtn_W = "FurnitureBtn_W", FurnitureBtn_Z = "FurnitureBtn_Z", FurnitureBtn_K = "FurnitureBtn_K";
    }

    /// <summary>The recruit button's caption, its first child: what a press does next.</summary>
    public const int RecruitCaption = 0;
    public const string ShowApplicant = "招募租客", MoveIn = "确认入住";

    private const float PopInSeconds = 0.4f;

    public GameObject? guide;
    public Label? TopTxt;
    public Button? newlyBtn;
    public Button? newlyBtn02;
    public UpgradeType type;
    public UpgradeType02 type02 = UpgradeType02._Bed;
    public GameObject? room;
    public GameObject? barimg;
    public Label? timerTxt;
    public Button?[] FurnitureBtns = new Button?[FurnishingSlots.All.Count];
    public Label? levelTxt;
    public Label? rentImg;
    public Label? tipTxt;
    public Image? tipImg;
    public Sprite?[] Imgs_C = [];
    public GameObject? Imgs_S, Imgs_Y, Imgs_Z, Imgs_K;
    public GameObject? FunitureDownP;
    public Sprite?[] sexSpr = new Sprite?[2];
    public Button? recruition;
    public bool IsNewlyBtn;
    public float elapsedTime = RoomRents.ApartmentPeriod;
    public bool isRunning;

    private GameObject? _furniturePage, _tenantPage;
    private TenantCardView? _card;
    private Label? _recruitCaption;
    private readonly GameObject?[] _slotPictures = new GameObject?[FurnishingSlots.All.Count];

    /// <summary>
    /// Looked up anew on each use, so it follows room when ShowMe switches units; null when no unit
    /// was found.
    /// </summary>
    private RoomData? Room => room?.GetComponent<RoomData>();

    protected override void Awake()
    {
        base.Awake();
        var pages = FunitureDownP?.Transform;
        _furniturePage = ChildLookup.Child(pages, FurniturePage)?.GameObject;
        _tenantPage = ChildLookup.Child(pages, TenantPage)?.GameObject;
        _card = new TenantCardView(ChildLookup.Child(_tenantPage?.Transform, TenantCard));
        for (int i = 0; i < _slotPictures.Length; i++) _slotPictures[i] = ChildLookup.Child(tipTxt?.Transform, i)?.GameObject;
        _recruitCaption = ChildLookup.Child(recruition?.Transform, RecruitCaption)?.GameObject.GetComponent<Label>();
    }

    public override void ShowMe()
    {
        base.ShowMe();
        var game = GameManager.Instance!;
        type = game.currentType;
        type02 = UpgradeType02._Bed;
        room = game.RoomHao(type)?.GameObject;
        RefreshPanel(UpgradeType02._Bed);
        isRunning = false;
        StartTimer();
        GetTitleTxt();
        ShowTenantCard();
        NewBtnChange();
        int step = SaveKeys.OneGuide.Get(Scene.Store);
        // The last step points at the recruit button until the block's first tenant moves in, restarts included.
        if (step == 4 || (step == 5 && TenantManager.Instance!.tenants.Count == 0))
        {
            MiniToolsUIManager.Instance!.GetPanel<MainPanel>().guide?.GameObject.SetActive(false);
            if (guide != null) GuideHand.Show(guide);
            if (step == 4) SaveKeys.OneGuide.Set(Scene.Store, 5);
        }
    }

    private void ShowTenantCard()
    {
        var tenants = TenantManager.Instance!;
        var home = Room;
        string personal;
        if (home == null || home.inSeatTenantList.Count == 0)
        {
            tenants.GetTenantMess();
            personal = tenants.tenantName02;
        }
        else
        {
            tenants.GetTenantName(home.tenantName_r);
            personal = SaveKeys.TenantName[type].Get(Scene.Store);
            // A tenant saved without a name (a save made by hand), or with one of the other sex (drawn before names
            // followed the sex), is named now, and keeps the name.
            if (personal.Length == 0 || TenantManager.IsNameOfOtherSex(personal, tenants.sex))
            {
                personal = tenants.tenantName02;
                SaveKeys.TenantName[type].Set(Scene.Store, personal);
            }
        }
        if (_card is not { } card) return;
        if (card.Name != null) card.Name.Text = personal;
        if (card.Sex != null) card.Sex.Sprite = sexSpr[tenants.sex];
        if (card.Portrait != null) card.Portrait.Sprite = tenants.headSp;
        if (card.Kind != null) card.Kind.Text = tenants.tenantName;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.CloseBtn:
                HideMe();
                break;
            case Buttons.NewlyBtn or Buttons.NewlyBtn02:
                IsNewlyBtn = btnName == Buttons.NewlyBtn02;
                NewBtnChange();
                break;
            case Buttons.UpgradeBtn:
                _data = UpgradeManager.Instance!.GetUpgradeData(type, type02);
                OnUpgradeBtnClick();
                break;
            case Buttons.RecruitBtn:
                Recruit();
                break;
            default:
                if (FurnishingSlots.ByButton(btnName) is { } slot)
                {
                    type02 = slot.Slot;
                    RefreshPanel(type02);
                }
                break;
        }
    }

    public void RefreshPanel(UpgradeType02 type02_r)
    {
        BindUpgrade(type, type02_r);

        int level = SaveKeys.UpgradeLevel(type, type02_r).Get(Scene.Store);
        int now = RoomRents.PerHour(type, RoomRents.SlotRent(type02_r, level - 1));
        int next = RoomRents.PerHour(type, RoomRents.SlotRent(type02_r, level));
        if (rentImg != null) rentImg.Text = $"{MoneyText.Format(now)}+{MoneyText.Format(next - now)}/小时";

        int button = FurnishingSlots.IndexOf(type02_r);
        var furnishing = button >= 0 ? FurnishingSlots.All[button] : null;
        ShowBtnLevel(button);
        if (levelTxt != null) levelTxt.Text = furnishing?.LevelText(level) ?? "";
        if (tipTxt != null) tipTxt.Text = furnishing?.Description ?? "";
        ShowTip(button);
        switch (type02_r)
        {
            case UpgradeType02._Bed when tipImg != null && Imgs_C.Length > 0:
                tipImg.Sprite = Imgs_C[Math.Clamp(level - 1, 0, Imgs_C.Length - 1)];
                break;
            case UpgradeType02._Desk: ShowPicture(Imgs_S?.Transform, level - 1); break;
            case UpgradeType02._Showers: ShowPicture(Imgs_Y?.Transform, level - 1); break;
            case UpgradeType02._Decorate: ShowPicture(Imgs_Z?.Transform, level - 1); break;
            case UpgradeType02._Kitchen: ShowPicture(Imgs_K?.Transform, level - 1); break;
        }

        if (Room is not { } home) return;
        home.GetRoomData();
        ProgressBarView.Show(barimg?.Transform, (home.FurnitureLevel - 6) / 23f);
        // The badge shows the pieces bought (the bed's own level).
        for (int i = 0; i < FurnishingSlots.All.Count; i++)
            ShowBtnLevel02(FurnishingSlots.All[i].PiecesAt(home.LevelOf(FurnishingSlots.All[i].Slot)) + 1, i);
        recruition?.GameObject.SetActive(home.inSeatTenantList.Count == 0);
    }

    public void ShowBtnLevel(int BtnIndex)
    {
        for (int i = 0; i < FurnitureBtns.Length; i++) LevelTab.Select(FurnitureBtns[i]?.Transform, i == BtnIndex);
    }

    public void ShowBtnLevel02(int level, int num)
    {
        LevelTab.ShowBought(FurnitureBtns[num]?.Transform, level - 1);
    }

    public void ShowTip(int index)
    {
        for (int i = 0; i < _slotPictures.Length; i++) _slotPictures[i]?.SetActive(i == index);
    }

    public void NewBtnChange()
    {
        bool tenantTab = IsNewlyBtn;
        // The furniture tab's first pair is its unselected look, the tenant tab's its selected one.
        TwoLookTab.Show(newlyBtn, firstPair: tenantTab);
        TwoLookTab.Show(newlyBtn02, firstPair: tenantTab);
        _furniturePage?.SetActive(!tenantTab);
        _tenantPage?.SetActive(tenantTab);
        // The first press shows the applicant, the second moves them in: the button says which comes.
        if (_recruitCaption != null) _recruitCaption.Text = tenantTab ? MoveIn : ShowApplicant;
    }

    public void OnUpgradeBtnClick()
    {
        // Redrawn only when a level was really bought; the money check below runs either way.
        if (BuyLevel(type, type02)) RefreshPanel(type02);
        OnPlayerMoneyChanged(MiniToolsUIData.coinNum);
    }

    public override void HideMe()
    {
        base.HideMe();
        guide?.SetActive(false);
        // Closed before the first tenant moved in: the guide waits over the flat again.
        MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ShowGuideWhereItWaits();
    }

    private void Recruit()
    {
        guide?.SetActive(false);
        if (!IsNewlyBtn)
        {
            IsNewlyBtn = true;
            NewBtnChange();
            return;
        }
        var home = Room;
        var tenants = TenantManager.Instance!;
        if (home == null || home.seatList.Count == 0 || home.inSeatTenantList.Count > 0) return;
        tenants.CreateTenantPre(tenants.tenantEnum, home.seatList[0].Transform.Position);
        if (tenants.tenant?.GetComponent<TenantBehaviour>() is not { } behaviour) return;
        home.AddCustomerToSeatAndReturnSeatPoint(behaviour);
        SaveKeys.TenantName[type].Set(Scene.Store, tenants.tenantName02);
        behaviour.type_T = type;
        home.tenantName_r = tenants.tenantEnum;
        tenants.AddTenant(tenants.tenantEnum, type);
        recruition?.GameObject.SetActive(false);
        Welcome(behaviour.Transform, tenants.tenantName02, home.Transform);
    }

    /// <summary>The new tenant pops in, stars burst over the flat, and a tip names who moved in where.</summary>
    private void Welcome(Transform tenant, string name, Transform flat)
    {
        var scale = tenant.LocalScale;
        tenant.LocalScale = Vector3.Zero;
        tenant.DOScale(scale, PopInSeconds).SetEase(Ease.OutBack);
        EffectsManager.Instance!.Celebrate(flat, $"{name}入住了{Units.Of(type).Short}");
    }

    public void GetTitleTxt()
    {
        if (TopTxt != null && type <= UpgradeType.Room304) TopTxt.Text = Units.Of(type).Full;
    }

    /// <summary>The countdown says how long the next rent is in coming: the settlement period less the flat's timer,
    /// counted down in the game's seconds (the double speed halves it, as it does the wait itself).</summary>
    public void StartTimer()
    {
        if (isRunning) return;
        isRunning = true;
        elapsedTime = SecondsToRent();
        StartRoutine(UpdateTimerRoutine());
    }

    private float SecondsToRent() => RoomRents.ApartmentPeriod - SaveKeys.RoomDataTime[type].Get(Scene.Store);

    /// <summary>
    /// Only lowers the flag; the routine ends when it next tests it.
    /// </summary>
    public void StopTimer()
    {
        if (isRunning) isRunning = false;
    }

    public void ResetTimer()
    {
        elapsedTime = SecondsToRent();
        // With the settlement due (the stored timer at its full 180 s) the new value is no later than zero
        // either, and redrawing would reset again without end; the next frame tries again instead.
        if (elapsedTime > 0) UpdateTimerText();
    }

    private IEnumerator UpdateTimerRoutine()
    {
        while (isRunning)
        {
            elapsedTime -= Time.DeltaTime;
            UpdateTimerText();
            yield return null;
        }
    }

    public void UpdateTimerText()
    {
        // Whole minutes and the remainder, fractions dropped: 125.5 gives 2 and 5. Just past zero
        // the values can turn negative, which the clamps below hold at 0.
        int minutes = (int)(elapsedTime / 60f);
        int seconds = (int)(elapsedTime % 60f);
        if (elapsedTime <= 0) ResetTimer();
        if (timerTxt != null) timerTxt.Text = ClockText.Format(Math.Clamp(minutes, 0, 23), Math.Clamp(seconds, 0, 59));
    }
}
