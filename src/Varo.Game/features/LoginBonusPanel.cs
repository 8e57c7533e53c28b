using Varo.Engine;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The daily reward: a bar of seven steps of today's progress ("videoNum") with three chests on it, and one
/// button that collects every chest that is open and not collected yet. A new local date starts the day over.
/// Each doubled reward claim elsewhere adds a step (<see cref="AddVideoNum"/>). Also carries
/// <see cref="shouPos"/>, the marker over flat 101 where the first-run guide starts.
/// </summary>
public sealed class LoginBonusPanel : MiniToolsBasePanel
{
    public const float OpenY = 0f, ClosedY = 1400f;
    private const float SlideSeconds = 0.9f;

    /// <summary>Child positions on the bar: a step each from 0, then the chests; on a chest its collected mark and its
    /// ready glow.</summary>
    public const int FirstStep = 0, FirstChest = FirstStep + DailyChests.Segments;
    public const int ChestCollected = 0, ChestReady = 1;

    /// <summary>The buttons <see cref="OnClick"/> takes; the collect button has its own listener.</summary>
    public static class Buttons
    {
        public const string CloseBtn = MiniToolsBasePanel.CloseBtn;
    }

    private static readonly string[] ProgressTexts = BuildProgressTexts();

    public Button? getAwardBtn;
    public Transform? progressBar;
    public int videoNum;
    public int gemNum;
    public int getAwardNum;
    public bool isGet;
    public Transform? shouPos;
    public bool isDian = true;
    public Label? progressTxt;

    private readonly GameObject?[] _steps = new GameObject?[DailyChests.Segments];
    private readonly GameObject?[] _collected = new GameObject?[DailyChests.Count];
    private readonly GameObject?[] _ready = new GameObject?[DailyChests.Count];

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < _steps.Length; i++) _steps[i] = ChildLookup.Child(progressBar, FirstStep + i)?.GameObject;
        for (int c = 0; c < DailyChests.Count; c++)
        {
            var chest = ChildLookup.Child(progressBar, FirstChest + c);
            _collected[c] = ChildLookup.Child(chest, ChestCollected)?.GameObject;
            _ready[c] = ChildLookup.Child(chest, ChestReady)?.GameObject;
        }
    }

    protected override void Start() => getAwardBtn?.OnClick.AddListener(GetAwardBtnClick);

    protected override void OnEnable() => Refresh();

    public override void ShowMe()
    {
        SlideIn(OpenY, SlideSeconds, Ease.InOutQuad);
        CameraController.isMoving = true;
        isDian = false;
    }

    public override void HideMe()
    {
        if (isDian) return;
        isDian = true;
        CameraController.isMoving = false;
        SlideOutAndHide(ClosedY, SlideSeconds, Ease.InOutQuad);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == Buttons.CloseBtn) HideMe();
    }

    /// <summary>One more step of today's progress, for a doubled reward claim. On a new day the old day's steps
    /// and chests are cleared first, so the step counts for today.</summary>
    public void AddVideoNum()
    {
        StartNewDayIfDue();
        SaveKeys.VideoNum.Set(Scene.Store, Math.Min(StoredProgress(Scene.Store) + 1, DailyChests.Segments));
        if (GameObject.ActiveInHierarchy) Refresh();
    }

    /// <summary>Chests ready to collect today, for the main screen's red dot.</summary>
    public static int ClaimableToday(SettingsStore store, IClock clock) =>
        DailyChests.IsNewDay(SaveKeys.DayDepotDate.Get(store), DailyChests.DateKey(clock.Now)) ? 0 : DailyChests.Claimable(StoredProgress(store), StoredCollected(store));

    /// <summary>Collects every open chest not collected yet: 20 diamonds each, flying to the counter.</summary>
    public void GetAwardBtnClick()
    {
        Refresh();
        if (!isGet || getAwardNum >= DailyChests.Count)
        {
            GameManager.Instance!.Tip("暂无可领取的宝箱");
            return;
        }
        int collected = getAwardNum + gemNum;
        SaveKeys.GetAwardNum.Set(Scene.Store, collected);
        MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ChangeDiamond(gemNum * DailyChests.Diamonds);
        if (getAwardBtn != null) EffectsManager.Instance!.ShowGetGemEff(getAwardBtn.Transform);
        getAwardNum = collected;
        gemNum = 0;
        isGet = false;
        ChangeGemImg();
    }

    /// <summary>Shows the collected marks and the ready chests; the button takes presses until all three are in.</summary>
    public void ChangeGemImg()
    {
        for (int c = 0; c < DailyChests.Count; c++)
        {
            _collected[c]?.SetActive(c < getAwardNum);
            _ready[c]?.SetActive(c >= getAwardNum && c < getAwardNum + gemNum);
        }
        if (getAwardBtn != null) getAwardBtn.Interactable = getAwardNum < DailyChests.Count;
    }

    // The enable step: today's progress and chests from the store, shown exactly.
    private void Refresh()
    {
        StartNewDayIfDue();
        videoNum = StoredProgress(Scene.Store);
        getAwardNum = StoredCollected(Scene.Store);
        for (int i = 0; i < _steps.Length; i++) _steps[i]?.SetActive(i < videoNum);
        if (progressTxt != null) progressTxt.Text = ProgressTexts[videoNum];
        gemNum = DailyChests.Claimable(videoNum, getAwardNum);
        ChangeGemImg();
        isGet = gemNum != 0;
    }

    /// <summary>Clears the steps and chests when the stored date is before today's, then stores today's date. A
    /// stored date after today is a clock that was set ahead and then back: that day's progress is today's.</summary>
    private void StartNewDayIfDue()
    {
        var today = Scene.Clock.Now;
        int date = DailyChests.DateKey(today);
        int stored = SaveKeys.DayDepotDate.Get(Scene.Store);
        if (stored > date) Scene.Log.Warn($"daily bonus: its saved day {stored} lies after today, {date}; the clock was set back, so it is kept as today");
        else if (DailyChests.IsNewDay(stored, date))
        {
            SaveKeys.VideoNum.Set(Scene.Store, 0);
            SaveKeys.GetAwardNum.Set(Scene.Store, 0);
            videoNum = getAwardNum = gemNum = 0;
            isGet = false;
        }
        SaveKeys.DayDepot.Set(Scene.Store, today.Day);
        SaveKeys.DayDepotDate.Set(Scene.Store, date);
    }

    private static int StoredProgress(SettingsStore store) => Math.Clamp(SaveKeys.VideoNum.Get(store), 0, DailyChests.Segments);

    private static int StoredCollected(SettingsStore store) => Math.Clamp(SaveKeys.GetAwardNum.Get(store), 0, DailyChests.Count);

    private static string[] BuildProgressTexts()
    {
        var texts = new string[DailyChests.Segments + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = $"今日进度 {i}/{DailyChests.Segments}";
        return texts;
    }
}
