using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// One row of the facility list: the next build's title, progress, build time and price, and the button that
/// starts it. The row's state views (idle and short of coins, idle and affordable or building, finished) stand
/// before its button; the row refreshes every frame, so a level raised anywhere shows at once.
/// </summary>
public sealed partial class FacilityPre : Component
{
    // Child positions: the state views, then the build button. On the button: the price (its label first), the
    // caption, the hammer, the finished look shown alone once everything is built, and the grey veil over it while
    // water and power are short.
    public const int ShortView = 0, ReadyView = 1, DoneView = 2, BuildButton = 3;
    public const int ButtonPrice = 0, PriceText = 0, ButtonDone = 3, CapacityVeil = 4;

    public UpgradeType type_Fa;
    public UpgradeType type_House;
    public int houseLevel;
    public Transform? currentTra;
    public bool IsEnough;
    public bool IsSDEnough = true;
    public UpgradeData? data_f;
    public int IsComplete;
    public Button? getBtn;
    public Transform? traRoom;
    public float timeSinceExit;
    public float TotalTime;
    public float facilityTime;
    public bool isRunning;

    private readonly FacilityRowView?[] _views = new FacilityRowView?[DoneView + 1];
    private readonly GameObject?[] _buttonLooks = new GameObject?[ButtonDone + 1];
    private GameObject? _capacityVeil;
    private Label? _priceText;

    private int Coins => MiniToolsUIData.coinNum;

    protected override void Awake()
    {
        for (int i = 0; i < _views.Length; i++)
            if (ChildLookup.Child(Transform, i) is { } view) _views[i] = new FacilityRowView(view);
        var button = getBtn?.Transform;
        _priceText = ChildLookup.Child(ChildLookup.Child(button, ButtonPrice), PriceText)?.GameObject.GetComponent<Label>();
        for (int i = 0; i < _buttonLooks.Length; i++) _buttonLooks[i] = ChildLookup.Child(button, i)?.GameObject;
        _capacityVeil = ChildLookup.Child(button, CapacityVeil)?.GameObject;
    }

    protected override void Start()
    {
        getBtn?.OnClick.AddListener(GetBtnClick);
        getBtn?.OnRefused.AddListener(SayWhyNotBuilt);
        ResumeSavedBuild();
        MoveGuidePastTheBuild();
        RefreshData();
    }

    protected override void Update() => RefreshData();

    /// <summary>Rebuilds the row from the stored state.</summary>
    public void RefreshData()
    {
        data_f = UpgradeManager.Instance!.GetUpgradeData(type_Fa, UpgradeType02._One);
        if (data_f == null) return;
        houseLevel = SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Get(Scene.Store);
        IsComplete = SaveKeys.IsComplete[type_Fa].Get(Scene.Store);
        BoolEnough();

        switch (IsComplete)
        {
            case 0:
                currentTra = ChangeFacilityPre(IsEnough ? ShortView : ReadyView);
                SetButton(!IsEnough);
                bool refused = WaterAndPowerShort();
                if (BelowShopGate) ShowStatus(FacilityTexts.ShopGateNote, idle: false);
                else ShowStatus(refused ? "" : FacilityTexts.BuildTimeCaption, idle: !refused);
                ShowWaterAndPowerShort(refused && !BelowShopGate);
                if (!refused && FacilityKinds.IsStaged(type_Fa) && View?.BuildTime is { } time)
                    time.Text = FacilityTexts.BuildMinutes(data_f.Level * 5);
                break;
            case 1:
                currentTra = ChangeFacilityPre(ReadyView);
                ShowStatus(FacilityTexts.BuildingCaption, idle: false);
                ShowWaterAndPowerShort(false);
                SetButton(false);
                break;
            case 2:
                currentTra = ChangeFacilityPre(DoneView);
                // Nothing is left to build: no build time either.
                ShowStatus("", idle: false);
                SetButton(false);
                ShowWaterAndPowerShort(false);
                ShowFinishedButton();
                break;
        }
        ShowProgress();
    }

    /// <summary>A shop not built yet while the coins have not passed the gate: the row says so in words.</summary>
    private bool BelowShopGate => type_Fa.IsShop() && Coins <= FacilityKinds.ShopGate;

    /// <summary>A press on the greyed button of an idle row says why: the shop's gate, or the coins short of the price.</summary>
    private void SayWhyNotBuilt()
    {
        if (IsComplete != 0 || data_f == null) return;
        if (BelowShopGate) GameManager.Instance!.Tip(FacilityTexts.ShopGateNote);
        else CoinsShort.TellIfShort(data_f.Price);
    }

    /// <summary>Sets <see cref="IsEnough"/>, which is true when the coins are short.</summary>
    public void BoolEnough()
    {
        if (data_f == null) return;
        if (type_Fa is UpgradeType.BreakfastBars or UpgradeType.CainiaoYizhan) IsEnough = Coins < FacilityKinds.ShopGate + 1;
        else if (FacilityKinds.ProgressOf(type_Fa) > 0) IsEnough = Coins < data_f.Price;
    }

    /// <summary>Whether water and power would carry the build; only the flats and the shops draw on them.</summary>
    public void GetSDIsEnnough(UpgradeType typrsd)
    {
        if (FacilityKinds.NeedsCapacity(type_Fa)) IsSDEnough = GameManager.Instance!.GetDurability(typrsd);
    }

    /// <summary>Names the flat the next House build adds, in the title and <see cref="type_House"/>.</summary>
    public void GetRoomName()
    {
        if (FacilityKinds.RoomTitle(houseLevel) is not { } title) return;
        if (View?.Title is { } label) label.Text = title;
        type_House = FacilityKinds.FlatBuiltAt(houseLevel)!.Type;
    }

    /// <summary>Where the build happens: the facility, or for the House row the flat being built.</summary>
    public void GetTypeF()
    {
        Scene.Log.Info("tyyy" + type_Fa);
        traRoom = GameManager.Instance!.RoomHao(type_Fa);
        if (type_Fa != UpgradeType.House) return;
        GetRoomName();
        traRoom = GameManager.Instance!.RoomHao(type_House);
    }

    /// <summary>Shows the state view <paramref name="indexF"/> alone and returns it.</summary>
    public Transform? ChangeFacilityPre(int indexF)
    {
        for (int i = 0; i < _views.Length; i++) _views[i]?.Root.GameObject.SetActive(i == indexF);
        return indexF >= 0 && indexF < _views.Length ? _views[indexF]?.Root : null;
    }

    /// <summary>Hides the first <paramref name="length"/> children of <paramref name="traF"/> and shows child <paramref name="index"/>.</summary>
    public void JZChanage(int length, int index, Transform traF)
    {
        for (int i = 0; i < length && i < traF.ChildCount; i++) traF.GetChild(i).GameObject.SetActive(false);
        if (index >= 0 && index < traF.ChildCount) traF.GetChild(index).GameObject.SetActive(true);
    }

    /// <summary>The build button: capacity, coins, payment, the glide to the site and the timer.</summary>
    public void GetBtnClick()
    {
        Scene.Log.Info("DDD");
        var facilities = MiniToolsUIManager.Instance!.GetPanel<FacilityPanel>();
        facilities.guide?.GameObject.SetActive(false);
        GetSDIsEnnough(type_Fa);
        if (!IsSDEnough)
        {
            SetButton(false);
            TipWaterShort();
            return;
        }
        data_f ??= UpgradeManager.Instance!.GetUpgradeData(type_Fa, UpgradeType02._One);
        if (data_f == null || Coins < data_f.Price) return;
        if (data_f.Level >= FacilityKinds.FinishedAt(type_Fa))
        {
            // Only a damaged save shows a finished row as buildable; building on would pay for nothing.
            Scene.Log.Warn($"{type_Fa}: every build is done; nothing more to build");
            return;
        }

        GetTypeF();
        MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ChangeMoney(-data_f.Price);
        if (traRoom != null) StartRoutine(CameraController.Instance!.MoveCamera(traRoom));
        StartTimer(FacilityKinds.BuildSeconds(type_Fa, data_f.Level));
        facilities.RefreshRows();
        facilities.HideMe();
    }

    /// <summary>Says what is short and by how much, and leads to the pump house: a tap on the tip closes the list and
    /// opens the pump house's panel.</summary>
    private void TipWaterShort()
    {
        var game = GameManager.Instance!;
        game.Tip(FacilityTexts.WaterShort(game.WaterNeededFor(type_Fa), game.WaterSupplied()), FacilityTexts.ToPumpHouse, () =>
        {
            var panels = MiniToolsUIManager.Instance!;
            panels.GetPanel<FacilityPanel>().HideMe();
            game.currentType = UpgradeType.WaterRoom;
            panels.GetPanel<SDRoomPanel>().ShowMe();
        });
    }

    /// <summary>Whether water and power would refuse the next build, which the row shows before any press.</summary>
    private bool WaterAndPowerShort() =>
        FacilityKinds.NeedsCapacity(type_Fa) && !GameManager.Instance!.GetDurability(type_Fa);

    /// <summary>The note over the status line and the grey veil over the button; the button still takes the
    /// press, whose tip says why nothing is built.</summary>
    private void ShowWaterAndPowerShort(bool refused)
    {
        View?.CapacityNote?.SetActive(refused);
        _capacityVeil?.SetActive(refused);
    }

    private FacilityRowView? View
    {
        get
        {
            for (int i = 0; i < _views.Length; i++)
                if (_views[i] is { } v && v.Root == currentTra) return v;
            return null;
        }
    }

    private void SetButton(bool interactable)
    {
        if (getBtn != null) getBtn.Interactable = interactable;
    }

    private void ShowStatus(string caption, bool idle)
    {
        if (View is not { } view) return;
        if (view.Status != null) view.Status.Text = caption;
        view.ShowIdleStatus(idle);
    }

    private void ShowFinishedButton()
    {
        for (int i = 0; i < _buttonLooks.Length; i++) _buttonLooks[i]?.SetActive(i == ButtonDone);
    }

    /// <summary>The progress bar and text and the price, by type; types without a row stop before this.</summary>
    private void ShowProgress()
    {
        int of = FacilityKinds.ProgressOf(type_Fa);
        if (of == 0 || data_f == null) return;
        if (type_Fa == UpgradeType.House) GetRoomName();
        int done = type_Fa == UpgradeType.House ? houseLevel - 1 : data_f.Level - 1;
        if (View is { } view)
        {
            if (view.Fill != null) view.Fill.FillAmount = (float)done / of;
            if (view.Progress != null) view.Progress.Text = FacilityTexts.Progress(done, of);
        }
        // What a build charges, the shops included: their gate is a condition, told in the row's words.
        if (_priceText != null) _priceText.Text = FacilityTexts.Number(data_f.Price);
    }
}
