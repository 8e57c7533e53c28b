using System.Collections;
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The prize wheel. A spin draws the prize first, then turns the dish three to five times and on to the
/// drawn prize's segment, slowing down towards the end, and when it stops runs that prize's event.
/// The pointer stands still at the top; prize i's segment is the one the pointer meets after turning the
/// dish i segments (and 10 to 40 degrees more) anticlockwise.
/// </summary>
public sealed class RoulettePanel : TemplatePanel
{
    public float duration = 5;
    public bool isSpinning;

    /// <summary>The drawn prize's id.</summary>
    public int spinGetValue;

    /// <summary>The prizes; their ids are expected to run from 0 to one less than their count.</summary>
    public List<Prize> prizeList = new();
    public readonly Dictionary<int, Prize> prizeDic = new();

    /// <summary>The buttons <see cref="OnClick"/> takes: spin for an advert, and give up.</summary>
    public static class Buttons
    {
        public const string RaffleAdBtn = "RaffleAdBtn", GiveUpBtn = "GiveUpBtn";
    }

    /// <summary>The controls found by name: the card, the pointer and the dish.</summary>
    public static class Parts
    {
        public const string RouletteBG = "RouletteBG", PointerImg = "PointerImg", DishImg = "DishImg";
    }

    private Image? rouletteBG;
    private Button? raffleAdBtn;
    private Image? pointerImg;
    private Image? dishImg;
    private Tween? _turn;

    public int segments => prizeDic.Count;

    protected override Image? Background => Control(ref rouletteBG, Parts.RouletteBG);
    public Button? RaffleAdBtn => Control(ref raffleAdBtn, Buttons.RaffleAdBtn);
    public Image? PointerImg => Control(ref pointerImg, Parts.PointerImg);
    public Image? DishImg => Control(ref dishImg, Parts.DishImg);

    protected override void Start()
    {
        foreach (var prize in prizeList) prizeDic.TryAdd(prize.id, prize);
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.RaffleAdBtn:
                Spin();
                break;
            case Buttons.GiveUpBtn:
                HideMe();
                break;
        }
    }

    public void Spin()
    {
        if (isSpinning) return;
        if (segments == 0)
        {
            // Without prizes there is no segment to land on.
            Scene.Log.Warn("RoulettePanel: the wheel has no prizes; it does not turn");
            return;
        }
        spinGetValue = Scene.Random.Range(0, segments);
        StartRoutine(SpinRoutine());
    }

    private IEnumerator SpinRoutine()
    {
        isSpinning = true;
        int turns = Scene.Random.Range(3, 6);
        float offset = Scene.Random.Range(10.0f, 40.0f);
        float angle = offset + (spinGetValue * (360 / segments) + turns * 360);
        if (DishImg is { } dish)
        {
            // From where the dish shows now, so every spin turns forward by at least three turns.
            var t = dish.Transform;
            t.LocalEulerAngles = t.LocalEulerAngles with { Z = ((t.LocalEulerAngles.Z % 360) + 360) % 360 };
            _turn = t.DOLocalRotate(new Vector3(0, 0, angle), duration, RotateMode.FastBeyond360).SetEase(Ease.OutExpo);
        }
        yield return new WaitForSeconds(duration);
        _turn = null;
        if (prizeDic.TryGetValue(spinGetValue, out var prize)) prize.onSpinEnd?.Invoke();
        else Scene.Log.Warn($"RoulettePanel: no prize has the id {spinGetValue}; ids should run from 0 to {segments - 1}");
        isSpinning = false;
    }

    // Closing stops the spin's routine; without this the wheel would count as spinning for good.
    protected override void OnDisable()
    {
        if (!isSpinning) return;
        _turn?.Kill();
        _turn = null;
        isSpinning = false;
        Scene.Log.Info("RoulettePanel: closed during a spin; no prize");
    }
}
