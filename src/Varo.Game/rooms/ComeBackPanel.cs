using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The come-back panel: pays what the estate earned while the game was closed — every unit's rent times the rent
/// periods that fit into the time away — and what accrued while the screen went untouched. Each showing takes one
/// answer: the total, twice the total, or nothing; any of them empties the pending total, so the panel can open
/// again in the same run without paying anything twice.
/// Hook order: <see cref="OfferTimeAway"/> (a second after start) adds the offline total when an earlier run was
/// recorded, and shows the panel when there is something to pay; <see cref="Start"/>, at the first showing, adds it
/// instead if the panel opened earlier for another reason; <see cref="OnClick"/> takes the answer. The time
/// offered stays owed in the save until that answer (see <see cref="ExitRecord"/>).
/// </summary>
public sealed class ComeBackPanel : MiniToolsBasePanel
{
    /// <summary>The caption's child position on the card.</summary>
    public const int CaptionChild = 1;

    /// <summary>The buttons <see cref="OnClick"/> takes: the plain claim, the doubled one, and giving it up.</summary>
    public static class Buttons
    {
        public const string GetBtn = DialogButtons.GetBtn, GetAwardBtn = DialogButtons.GetAwardBtn, CloseBtn = MiniToolsBasePanel.CloseBtn;
    }

    public Label? EarningsTxt;
    public RectTransform? getbtn_C;
    public RectTransform? getAwardbtn_C;
    public int moneyNum;
    public float timeSinceExit;
    public bool isDian;

    private Label? _caption;
    private bool _timeAwayCounted;

    // What the pending total is for, since the last answer: time the game was stopped (or slept), and time it
    // stood open untouched. The caption names them.
    private double _awaySeconds, _idleSeconds;
    private bool _away;

    public override void ShowMe()
    {
        PopIn(DialogCardImage);
        isDian = false;
        CameraController.isMoving = true;
    }

    public override void HideMe()
    {
        PopOutAndHide(DialogCardImage);
        CameraController.isMoving = false;
    }

    /// <summary>Up and still taking an answer (a panel popping out after one counts as closed).</summary>
    public bool IsOpen => GameObject.ActiveInHierarchy && !isDian;

    /// <summary>Opens the panel when it is closed and holds something to pay.</summary>
    public void OpenWhenDue()
    {
        if (!IsOpen && moneyNum > 0) ShowMe();
    }

    /// <summary>Esc takes the plain claim, as 领取 does: a key never throws the offer away.</summary>
    public override void Dismiss() => Press(Buttons.GetBtn);

    /// <summary>A second after start, when an earlier run was recorded: the time away is counted, and the panel
    /// opens only when that comes to something (a quick restart owes nothing yet, and keeps its time owed).</summary>
    public void OfferTimeAway()
    {
        CountTimeAway();
        OpenWhenDue();
    }

    protected override void Start() => CountTimeAway();

    /// <summary>The offline total, added once a run: at the offer, or at the first showing when that comes first.</summary>
    private void CountTimeAway()
    {
        if (_timeAwayCounted) return;
        _timeAwayCounted = true;
        // Read at creation, before this run wrote anything: the exit time is rewritten while the game runs.
        if (GameManager.Instance!.exitRecord is not { Due: true } record) return;
        // Without a readable exit time nothing is multiplied: the rents are summed as they stand.
        if (record.Owed.Known) AddTimeAway(record.Owed);
        else Add(RentSums.Current(Rooms, RentSums.Earning), 0, idle: false);
    }

    /// <summary>Adds the rent of every period in <paramref name="away"/>: each earning unit's current rent,
    /// freshly computed, times its periods. The units keep their own one-period rent.</summary>
    public void AddTimeAway(TimeAway away)
    {
        timeSinceExit = (float)away.Seconds;
        var rooms = Rooms;
        for (int i = 0; i < RentSums.Earning && i < rooms.Length; i++)
            if (rooms[i] is { } room && room.IsAlive()) room.GetMoneyRoom();
        Add(RentSums.Over(rooms, RentSums.Earning, away.ApartmentPeriods, away.BuildingPeriods), away.Seconds, idle: false);
    }

    /// <summary>The idle check's: adds one period's rent of the first <paramref name="index"/> units for
    /// <paramref name="times"/> seconds the game stood open untouched. It does not open the panel.</summary>
    public void GetEarnings(int index, float times) => Add(RentSums.Current(Rooms, index), times, idle: true);

    private void Add(int amount, double seconds, bool idle)
    {
        moneyNum = MiniToolsUIData.SaturatingAdd(moneyNum, amount);
        if (idle) _idleSeconds += seconds;
        else
        {
            _awaySeconds += seconds;
            _away = true;
        }
        if (EarningsTxt != null) EarningsTxt.Text = MoneyText.Format(moneyNum);
        if (Caption is { } caption) caption.Text = CaptionText();
    }

    /// <summary>"你已离开3天2小时,离线收益为:" for time away, "你闲置了3分钟,闲置收益为:" for time the game stood open
    /// untouched, both when both are pending.</summary>
    private string CaptionText()
    {
        if (!_away) return "你闲置了" + TimeAway.Describe(_idleSeconds) + ",闲置收益为:";
        if (_idleSeconds == 0) return "你已离开" + TimeAway.Describe(_awaySeconds) + ",离线收益为:";
        return "离开和闲置共" + TimeAway.Describe(_awaySeconds + _idleSeconds) + ",收益为:";
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.GetBtn:
                Claim(moneyNum, getbtn_C);
                break;
            case Buttons.GetAwardBtn:
                ClaimDoubled();
                break;
            case Buttons.CloseBtn:
                if (!TakeAnswer()) return;
                HideMe(); // the total is forfeited
                break;
        }
    }

    /// <summary>The doubled claim: twice the total, and a step of the daily bonus when it doubled something (a
    /// restart with nothing earned would otherwise fill the bonus for free).</summary>
    private void ClaimDoubled()
    {
        int doubled = MiniToolsUIData.Saturate(2L * moneyNum);
        if (Claim(doubled, getAwardbtn_C) && doubled > 0)
            MiniToolsUIManager.Instance!.GetPanel<LoginBonusPanel>().AddVideoNum();
    }

    /// <summary>Pays <paramref name="amount"/> and closes; false when this showing has had its answer.</summary>
    private bool Claim(int amount, RectTransform? burstAt)
    {
        if (!TakeAnswer()) return false;
        if (amount != 0)
        {
            if (burstAt != null) EffectsManager.Instance!.ShowJingBi02Eff(burstAt);
            MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ChangeMoney(amount, MoneySource.ComeBack);
        }
        HideMe();
        return true;
    }

    /// <summary>The one answer of this showing: the total is settled, in the same frame as any payment, so the save
    /// never holds the one without the other. False when the showing has been answered already.</summary>
    private bool TakeAnswer()
    {
        if (isDian) return false;
        isDian = true;
        moneyNum = 0;
        _awaySeconds = _idleSeconds = 0;
        _away = false;
        GameManager.Instance!.exitRecord?.Answered();
        return true;
    }

    private static RoomData?[] Rooms => GameManager.Instance!.rooms;

    // Found when first written, which can come before the panel's first showing (time away is added while it is closed).
    private Label? Caption => _caption.IsAlive() ? _caption
        : _caption = ChildLookup.Child(DialogCardImage?.Transform, CaptionChild)?.GameObject.GetComponent<Label>();
}
