using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The scene's clock and small global services: the 90 s visitor timer, day and night every 360 s, the idle
/// check, the floating tip, the water-and-power test, upkeep, room lookup by type, the banknote pool, the exit
/// time, kept current while the game runs (see <see cref="ExitRecord"/>), and the hours' income (<see cref="IncomeHistory"/>).
/// </summary>
public sealed class GameManager : MonoSingletonManager<GameManager>
{
    private const float EmergencyPeriod = 90f;

    /// <summary>The guide's last step: before it the visitor keeps away, so the first player learns undisturbed.</summary>
    private const int LastGuideStep = 5;

    /// <summary>The tip banner's text, and the line under it that says where a tap on the tip leads.</summary>
    public const int TipText = 0, TipAction = 1;
    private static readonly Color NightTint = new(0.5f, 0.5f, 0.5f);
    private const float NightShade = 0.5f;
    private const float TipOneLine = 110, TipTwoLines = 136, TipTwoLinesLift = 20;

    public List<ClaimBanknoteEffect>? _effectPool;
    public Prefab? bankNoteEffect;
    public Transform? noteEffectM;
    public int bestScore;
    public Transform[] buildImg = [];
    public GameObject[] lights = [];
    public GameObject? tipPanel;
    public Button? tipButton;
    public Label? tipActionText;
    public Transform[] SpawnPoint = [];

    /// <summary>The twenty units in the fixed order: apartments top floor first, then the yard and utility rooms.
    /// Set by the scene builder.</summary>
    public RoomData?[] rooms = new RoomData?[20];

    public UpgradeType currentType;
    public float timeperiod = 180f;
    public float lastOperationTime;
    public float nowTime;
    public float noOperationTime;
    public float currentTime;
    public bool isday;
    public SpriteRenderer[] HouseAllImg = [];
    public SpriteRenderer? heiPing;
    public float emergencyTime;
    public bool followMove;
    public bool IsShowTip;

    /// <summary>What the previous run left (read at creation, before this run writes anything), and this run's exit
    /// time, kept current.</summary>
    public ExitRecord? exitRecord;

    /// <summary>How long the game was stopped before this start.</summary>
    public TimeAway timeAway = TimeAway.Unknown;

    /// <summary>The coins earned hour by hour, for the statistics' chart.</summary>
    public IncomeHistory? income;

    private Label? _tipText;
    private Action? _tipTap;
    private float _tipRestY;
    private bool _clockNight;
    private Tween? _dusk, _dawn;

    protected override void Awake()
    {
        base.Awake();
        _tipText = ChildLookup.Child(tipPanel?.Transform, TipText)?.GameObject.GetComponent<Label>();
        tipButton?.OnClick.AddListener(() => _tipTap?.Invoke());
        _tipRestY = (tipPanel?.Transform as RectTransform)?.AnchoredPosition.Y ?? 0;
        exitRecord = ExitRecord.Read(Scene.Store, Scene.Clock, Scene.Log);
        timeAway = exitRecord.Away;
        income = IncomeHistory.Load(Scene.Store, Scene.Clock);
    }

    /// <summary>The scene opens in the look of the hour the saved clock shows: a game left at night comes back at
    /// night.</summary>
    protected override void Start()
    {
        float clock = SaveKeys.ElapsedTime.Get(Scene.Store);
        isday = _clockNight = DayPhase.IsNight(clock);
        currentTime = DayPhase.SecondsInto(clock);
        if (isday) ApplyPhase(night: true, fade: false);
    }

    protected override void Update()
    {
        exitRecord?.Beat();
        income?.Beat();
        EmergencyTimer();
        AodTip();
    }

    // After the routines, so the phase turns in the frame the clock passes the hour.
    protected override void LateUpdate() => DayNightTimer();

    /// <summary>A visitor whose time comes while another dialog is open, or while the guide is still teaching,
    /// waits at the door and comes in once the screen is free: once, however long it waited.</summary>
    private void EmergencyTimer()
    {
        emergencyTime = Math.Min(emergencyTime + Time.DeltaTime, EmergencyPeriod);
        if (emergencyTime < EmergencyPeriod) return;
        var panels = MiniToolsUIManager.Instance!;
        var visitor = panels.GetPanel<EmergencyPanel>();
        if (SaveKeys.OneGuide.Get(Scene.Store) < LastGuideStep || panels.AnyPanelCoversWorld(except: visitor)) return;
        emergencyTime = 0;
        visitor.ShowMe();
    }

    /// <summary>Day and night follow the game clock, which runs on the same scaled time: the first half of its day
    /// is day, the second night, so the two never disagree. The phase turns when the clock crosses into the other
    /// half.</summary>
    private void DayNightTimer()
    {
        float clock = SaveKeys.ElapsedTime.Get(Scene.Store);
        currentTime = DayPhase.SecondsInto(clock);
        bool night = DayPhase.IsNight(clock);
        if (night == _clockNight) return;
        _clockNight = isday = night;
        ApplyPhase(night, fade: true);
    }

    private void ApplyPhase(bool night, bool fade)
    {
        var tint = night ? NightTint : Color.White;
        foreach (var sprite in HouseAllImg)
            if (sprite.IsAlive()) sprite.Color = tint;
        if (heiPing != null && !fade)
        {
            heiPing.GameObject.SetActive(true);
            heiPing.Color = heiPing.Color.WithAlpha(night ? NightShade : 0f);
        }
        else if (heiPing != null)
        {
            heiPing.GameObject.SetActive(true);
            // Each fade is kept and played again at its next dusk or dawn; the other one gives way.
            if (night)
            {
                _dawn?.Kill();
                _dusk = _dusk?.Replay() ?? heiPing.DOFade(NightShade, 2f);
            }
            else
            {
                _dusk?.Kill();
                _dawn = _dawn?.Replay() ?? heiPing.DOFade(0f, 2f);
            }
        }
        for (int i = 0; i < Math.Min(10, lights.Length); i++)
            if (lights[i].IsAlive()) lights[i].SetActive(night);
    }

    /// <summary>Idle check: every <see cref="timeperiod"/> seconds without a touch adds idle earnings.</summary>
    private void AodTip()
    {
        nowTime = (float)Time.Time;
        var input = Scene.Input;
        if (input.PointerDown || input.PointerHeld) lastOperationTime = nowTime;
        noOperationTime = MathF.Abs(lastOperationTime - nowTime);
        if (noOperationTime <= timeperiod) return;
        ComeBack.GetEarnings(RentSums.Apartments, 180);
        // Shown, so what accrued is paid rather than left in a hidden panel until the game quits.
        ComeBack.OpenWhenDue();
        lastOperationTime = nowTime;
    }

    private static ComeBackPanel ComeBack => MiniToolsUIManager.Instance!.GetPanel<ComeBackPanel>();

    /// <summary>Time the machine slept with the game open is settled as a restart would settle it: the come-back
    /// panel offers the rent of the periods, and running builds count the time down.</summary>
    public void SettleSkippedTime(double seconds)
    {
        // Held still (the consent dialog waits for its answer): no game time passes, slept or not.
        if (Time.TimeScale == 0) return;
        var away = TimeAway.Skipped(seconds);
        if (away.ApartmentPeriods > 0)
        {
            ComeBack.AddTimeAway(away);
            exitRecord?.Owe(away.Seconds);
            ComeBack.OpenWhenDue();
        }
        MiniToolsUIManager.Instance!.GetPanel<FacilityPanel>().AdvanceBuilds((float)away.Seconds);
        // Settled now: a crash must not count the same time again from the exit time before it.
        exitRecord?.Stamp();
    }

    /// <summary>Floats a short message up; ignored while another is showing.</summary>
    public void Tip(string str) => Tip(str, null, null);

    /// <summary>A tip that leads somewhere: <paramref name="action"/> says where, under the message, and a tap on the
    /// tip runs <paramref name="onTap"/>.</summary>
    public void Tip(string str, string? action, Action? onTap)
    {
        if (IsShowTip || tipPanel == null || _tipText is not { } text) return;
        IsShowTip = true;
        tipPanel.SetActive(true);
        text.Text = str;
        _tipTap = onTap;
        if (tipPanel.GetComponent<Image>() is { } card) card.RaycastTarget = onTap != null;
        ChildLookup.SetActive(tipActionText?.Transform, action != null);
        if (tipActionText != null) tipActionText.Text = action ?? "";
        // A tip with a second line is taller and starts a little higher, so it still rises between the HUD and the
        // dialogs' cards.
        var banner = tipPanel.Transform;
        if (banner is RectTransform rt)
        {
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, action != null ? TipTwoLines : TipOneLine);
            rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, _tipRestY + (action != null ? TipTwoLinesLift : 0));
        }
        float y = banner.LocalPosition.Y;
        banner.DOLocalMoveY(y + 100f, 2f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            text.DOFade(0.5f, 1f).OnComplete(() =>
            {
                text.DOFade(1f, 0.1f);
                IsShowTip = false;
            });
            tipPanel.SetActive(false);
            banner.DOLocalMoveY(y, 0.1f).SetEase(Ease.InQuad);
        });
    }

    /// <summary>Whether the water supply keeps up with what building <paramref name="type"/> would demand.</summary>
    public bool GetDurability(UpgradeType type) => WaterSupplied() >= WaterNeededFor(type);

    /// <summary>The water the block draws now: 15 for each flat built, 40 for each shop.</summary>
    public int WaterInUse()
    {
        int buildingLevel = UpgradeManager.Instance!.GetUpgradeData("House_One").Level;
        bool parcel = IsUnlocked(UpgradeType.CainiaoYizhan);
        bool breakfast = IsUnlocked(UpgradeType.BreakfastBars);
        return 15 * buildingLevel + (parcel ? 25 : -15) + (breakfast ? 40 : 0);
    }

    /// <summary>What the block would draw once <paramref name="type"/> is built: a flat 15 more, a shop 40.</summary>
    public int WaterNeededFor(UpgradeType type) => WaterInUse() + type switch
    {
        UpgradeType.House => 15,
        UpgradeType.BreakfastBars or UpgradeType.CainiaoYizhan => 40,
        _ => 0,
    };

    /// <summary>What the pump house supplies at its level; only the water decides what may be built.</summary>
    public int WaterSupplied() => WaterSupply.AtLevel(SaveKeys.UpgradeLevel(UpgradeType.WaterRoom, UpgradeType02._One).Get(Scene.Store));

    private bool IsUnlocked(UpgradeType type) => SaveKeys.IsUnlock[type].Get(Scene.Store) == 1;

    /// <summary>Charges the upkeep: grows with the building and the yard, less 2 % per property-maintenance level.</summary>
    public void GetMaintenanceCost()
    {
        var house = UpgradeManager.Instance!.GetUpgradeData("House_One");
        int cost = house.Level >= 1 ? house.Price / 10 : 0;
        if (IsUnlocked(UpgradeType.Park)) cost += 30;
        if (IsUnlocked(UpgradeType.Fountain)) cost += 200;
        if (IsUnlocked(UpgradeType.Basketball)) cost += 200;
        if (IsUnlocked(UpgradeType.FitnessArea)) cost += 80;
        if (IsUnlocked(UpgradeType.CainiaoYizhan)) cost += 300;
        if (IsUnlocked(UpgradeType.BreakfastBars)) cost += 300;
        int maintenance = SaveKeys.UpgradeLevel(UpgradeType.PropertyMaintenance, UpgradeType02._One, defaultLevel: 0).Get(Scene.Store);
        MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ChangeMoney(maintenance * (cost / 50) - cost);
    }

    /// <summary>Index of a unit in <see cref="rooms"/> (the unit table's list place), or -1 for the types that have
    /// no unit of their own.</summary>
    public static int RoomIndex(UpgradeType type) => Units.Find(type)?.ListIndex ?? -1;

    public Transform? RoomHao(UpgradeType type)
    {
        int i = RoomIndex(type);
        return i >= 0 && i < rooms.Length && rooms[i].IsAlive() ? rooms[i]!.Transform : null;
    }

    /// <summary>A banknote pop-up from the pool, reusing an idle one.</summary>
    public void ShowEffect(Vector3 worldPosition, int value)
    {
        _effectPool ??= new List<ClaimBanknoteEffect>();
        ClaimBanknoteEffect? effect = null;
        foreach (var e in _effectPool)
            if (e.IsAlive() && !e.GameObject.ActiveInHierarchy) { effect = e; break; }
        if (effect == null)
        {
            if (bankNoteEffect == null || noteEffectM == null) return;
            effect = Instantiate(bankNoteEffect, noteEffectM).GetComponent<ClaimBanknoteEffect>();
            if (effect == null) return;
            _effectPool.Add(effect);
        }
        effect.ShowEffect(worldPosition, value);
    }

    public int CompareAndReturnMax(int a, int b) => a > b ? a : b;

    protected override void OnDestroy() => exitRecord?.Close();
}
