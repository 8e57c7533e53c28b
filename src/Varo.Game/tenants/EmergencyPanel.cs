using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The visitor who comes every 90 s with a windfall that grows with the block's rent: each showing adds the
/// flats' and shops' current rent to a base kept for the whole run, and offers a quarter of it, or half of it
/// doubled. One claim per showing; the panel closes a second after it. There is no way to decline: Esc claims.
/// Hook order: <see cref="ShowMe"/> (by the game clock) → <see cref="OnClick"/> → <see cref="WaitHideMe"/> a second later.
/// </summary>
public sealed class EmergencyPanel : MiniToolsBasePanel
{
    /// <summary>Under the background: the doubled claim's button and the plain claim's button, where each burst starts.</summary>
    public const int AwardButtonChild = 3, GetButtonChild = 4;

    /// <summary>The buttons <see cref="OnClick"/> takes: the plain claim and the doubled one.</summary>
    public static class Buttons
    {
        public const string GetBtn = DialogButtons.GetBtn, GetAwardBtn = DialogButtons.GetAwardBtn;
    }

    /// <summary>The card that pops in and out.</summary>
    public static class Parts
    {
        public const string EmergBG = "EmergBG";
    }

    /// <summary>What a visitor says, by the index drawn (1–4, kept at 0–3 here).</summary>
    public static readonly string[] Messages =
    [
        "我们是区域重建委员会的，这是我们对你的奖励",
        "我是烂尾楼受害者群的群友，我仅代表业主对你表示感谢",
        "缺钱？找我就对了。",
        "我们是破产清算小组的，这是从开发商那追缴到的资金",
    ];

    /// <summary>Who is at the door, in the order of <see cref="Messages"/>.</summary>
    public static readonly string[] Visitors = ["区域重建委员会", "烂尾楼群友", "放贷人", "破产清算小组"];

    private const float CloseDelay = 1f;

    private readonly NumberText _offerText = new("+"); // a block without rent offers the same every time

    public int money_E;
    public Label? eventTxt;
    public bool isDian;
    public Label? moneyTxt;
    public Image? emergBG;

    /// <summary>The visitor's portrait and name tag, and a face per message.</summary>
    public Image? visitorImg;
    public Label? visitorTxt;
    public Sprite?[] visitorFaces = new Sprite?[4];

    public Image? EmergBG => emergBG.IsAlive() ? emergBG : emergBG = GetUIControl<Image>(Parts.EmergBG);

    private Transform? _awardButton, _getButton;

    protected override void Awake()
    {
        base.Awake();
        _awardButton = ChildLookup.Child(EmergBG?.Transform, AwardButtonChild);
        _getButton = ChildLookup.Child(EmergBG?.Transform, GetButtonChild);
    }

    public override void ShowMe()
    {
        CameraController.isMoving = true;
        PopIn(EmergBG);
        money_E = MiniToolsUIData.SaturatingAdd(money_E, RentSums.Current(GameManager.Instance!.rooms, RentSums.FlatsAndShops));
        GetEventStr();
        isDian = false;
        if (money_E <= 9) money_E = 1000; // no rent yet: an offer of 250
        if (moneyTxt != null) moneyTxt.Text = _offerText.Of(money_E / 4);
    }

    public override void HideMe()
    {
        PopOutAndHide(EmergBG);
        CameraController.isMoving = false;
    }

    /// <summary>Draws the visitor: message, face and name.</summary>
    public void GetEventStr()
    {
        int index = Scene.Random.Range(1, 5) - 1;
        if (eventTxt != null) eventTxt.Text = Messages[index];
        if (visitorTxt != null) visitorTxt.Text = Visitors[index];
        if (visitorImg != null) visitorImg.Sprite = visitorFaces[index];
    }

    public void WaitHideMe() => HideMe();

    /// <summary>Esc takes the plain claim, as 领取 does: the visitor is never sent away unpaid.</summary>
    public override void Dismiss() => Press(Buttons.GetBtn);

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.GetBtn:
                Claim(money_E / 4, _getButton);
                break;
            case Buttons.GetAwardBtn:
                ClaimDoubled();
                break;
        }
    }

    /// <summary>The doubled claim: half the base instead of a quarter, and a step of the daily bonus.</summary>
    private void ClaimDoubled()
    {
        if (Claim(money_E / 2, _awardButton)) MiniToolsUIManager.Instance!.GetPanel<LoginBonusPanel>().AddVideoNum();
    }

    /// <summary>Pays <paramref name="amount"/> and closes a second later; false when this showing has been paid.</summary>
    private bool Claim(int amount, Transform? burstAt)
    {
        if (isDian) return false;
        isDian = true;
        MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ChangeMoney(amount, MoneySource.Visitor);
        if (burstAt != null) EffectsManager.Instance!.ShowJingBi02Eff(burstAt);
        Invoke(nameof(WaitHideMe), CloseDelay);
        return true;
    }
}
