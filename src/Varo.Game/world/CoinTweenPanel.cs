using System.Numerics;
using Varo.Engine;

namespace Varo.Game;

/// <summary>Launches the coin and diamond icons that fly from a reward to the HUD counters, from a pool of icons.</summary>
public sealed class CoinTweenPanel : MonoSingletonManager<CoinTweenPanel>
{
    private const int IconsPerShower = 10;

    /// <summary>Curve bends are drawn in steps of this many canvas units, whatever the canvas's scale.</summary>
    private const float BendStep = 100f;

    /// <summary>The children found by name: the icons' parent, and the point the curves bend around.</summary>
    public const string CoinsChild = "Coins", MidChild = "Mid";

    public Prefab[] coinTweenPre = [];
    public Transform? tweenParentTrans;
    public List<CoinTween> coinTweens = new();
    public Transform? midTrans;

    protected override void Awake()
    {
        base.Awake();
        coinTweens = new List<CoinTween>(GetComponentsInChildren<CoinTween>(includeInactive: true));
        tweenParentTrans = Transform.Find(CoinsChild);
        midTrans = Transform.Find(MidChild);
    }

    public void ShowSingleCoin(Vector3 startPos, Transform targetTrans, int coinAmount, int type, int acce, int intnum, Action? onComplete)
    {
        var icons = GetTweenList(1, intnum);
        if (icons.Count == 0) return;
        icons[0].Move(0, startPos, GetMidPos(type), targetTrans, acce, onComplete);
    }

    /// <summary>A shower of icons; later ones fly faster, and only the first one's landing reports.</summary>
    public void ShowCoins(Vector3 startPos, Transform targetTrans, int coinAmount, int type, int intnum, Action? onComplete)
    {
        var icons = GetTweenList(IconsPerShower, intnum);
        for (int i = 0; i < icons.Count; i++)
            icons[i].Move(i, startPos, GetMidPos(type), targetTrans, -1, i == 0 ? onComplete : null);
    }

    /// <summary><paramref name="count"/> idle icons of template <paramref name="index"/>, making copies when too few are free.</summary>
    public List<CoinTween> GetTweenList(int count, int index)
    {
        var ready = new List<CoinTween>(count);
        for (int i = 0; i < coinTweens.Count && ready.Count < count; i++)
        {
            var icon = coinTweens[i];
            if (icon.templateIndex == index && !icon.GameObject.ActiveSelf && icon.IsAlive()) ready.Add(icon);
        }
        while (ready.Count < count && index >= 0 && index < coinTweenPre.Length)
        {
            var icon = Instantiate(coinTweenPre[index], tweenParentTrans ?? Transform).GetComponent<CoinTween>();
            if (icon == null) break;
            icon.templateIndex = index;
            icon.GameObject.SetActive(false);
            coinTweens.Add(icon);
            ready.Add(icon);
        }
        return ready;
    }

    /// <summary>The curve's control point: the "Mid" point pushed by a random bend whose range depends on the reward.</summary>
    public Vector3 GetMidPos(int typeIndex)
    {
        if (midTrans == null) return Vector3.Zero;
        var m = midTrans.Position;
        var random = Scene.Random;
        (float dx, float dy) = typeIndex switch
        {
            1 => (random.Range(-1.5f, 1.5f), random.Range(-2, 0)),
            2 => (random.Range(-2, 4), random.Range(-3, 0)),
            3 => (random.Range(-5, 7), random.Range(-3, 3)),
            4 => (random.Range(-5, 7), random.Range(-3, 0)),
            5 => (random.Range(-5, 8), random.Range(-8, 0)),
            _ => (0f, 0f),
        };
        float step = BendStep * midTrans.LossyScale.X;
        return new Vector3(m.X + step * dx, m.Y + step * dy, m.Z);
    }
}
