using System.Collections;
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>Smoke and coin effects played at a spot of the world or the HUD, handing over to the fly-in icons.</summary>
public sealed class EffectsManager : MonoSingletonManager<EffectsManager>
{
    private const float PuffSeconds = 0.5f;
    private const float CelebrationSeconds = 1f, CelebrationTipDelay = 0.7f;

    /// <summary>The celebration's sound: the rising arpeggio.</summary>
    public const int CelebrationSound = 3;
    private const float BurstSeconds = 1f;
    private const int CoinTemplate = 0, GemTemplate = 1, CoinCurve = 0, GemCurve = 1, FlySpeed = 2;

    /// <summary>Child positions in the construction smoke: its bar, and on the bar the fill (after the track).</summary>
    public const int SmokeBar = 0, BarFill = 1;

    public ParticleSystem? jingBi02;
    public Prefab? YanWu_duo;
    public Prefab? YanWu_danci;
    public Transform? yanWuParent;
    public Transform? yanWuParent_Duo;
    public Transform? coinImg;
    public Transform? GemImg;
    public GameObject? yanWuTra;
    public GameObject? yanWuTra02;

    /// <summary>Stars that burst over a site (see <see cref="Celebrate"/>).</summary>
    public Prefab? celebration;

    private string? _celebrationTip;

    /// <summary>A short burst of stars over <paramref name="site"/> and the rising arpeggio: a build finished, a
    /// tenant moved in. A <paramref name="tip"/> floats up once the stars have risen, so it does not hide them.</summary>
    public void Celebrate(Transform site, string? tip = null)
    {
        AudioManager.Instance!.PlayAudioSound(CelebrationSound);
        if (tip != null)
        {
            _celebrationTip = tip;
            Invoke(nameof(TellCelebration), CelebrationTipDelay);
        }
        if (celebration == null || yanWuParent == null) return;
        var stars = Instantiate(celebration, yanWuParent);
        var at = site.Position;
        stars.Transform.Position = new Vector3(at.X, at.Y, yanWuParent.Position.Z);
        Destroy(stars, CelebrationSeconds);
    }

    public void TellCelebration()
    {
        if (_celebrationTip != null) GameManager.Instance!.Tip(_celebrationTip);
        _celebrationTip = null;
    }

    /// <summary>A burst of coins over a UI element; a second later one coin flies from it to the counter.</summary>
    public void ShowJingBi02Eff(Transform imageTransform)
    {
        if (jingBi02 == null) return;
        var at = WorldPointOf(imageTransform);
        jingBi02.Transform.Position = new Vector3(at.X, at.Y, jingBi02.Transform.Position.Z);
        jingBi02.GameObject.SetActive(true);
        jingBi02.Play();
        Invoke(nameof(WaitTime), BurstSeconds);
    }

    public void WaitTime()
    {
        if (jingBi02 == null) return;
        jingBi02.GameObject.SetActive(false);
        if (coinImg == null) return;
        CoinTweenPanel.Instance!.ShowSingleCoin(ScreenPointOf(jingBi02.Transform.Position), coinImg, 1, CoinCurve, FlySpeed, CoinTemplate, null);
    }

    /// <summary>A diamond flies from a UI element to the diamond counter.</summary>
    public void ShowGetGemEff(Transform imageTransform)
    {
        if (GemImg == null) return;
        var at = imageTransform.Position;
        float z = jingBi02 != null ? jingBi02.Transform.Position.Z : 0f;
        CoinTweenPanel.Instance!.ShowSingleCoin(new Vector3(at.X, at.Y, z), GemImg, 1, GemCurve, FlySpeed, GemTemplate, null);
    }

    /// <summary>One puff of smoke where <paramref name="imageTransform"/> stands, gone after half a second.</summary>
    public void ShowYanWuDanciEff(Transform imageTransform)
    {
        if (YanWu_danci == null || yanWuParent == null) return;
        var puff = Instantiate(YanWu_danci, yanWuParent);
        var at = imageTransform.Position;
        puff.Transform.Position = new Vector3(at.X, at.Y, yanWuParent.Position.Z);
        puff.SetActive(true);
        Destroy(puff, PuffSeconds);
        yanWuTra02 = puff;
    }

    /// <summary>Construction smoke over a building site for <paramref name="time"/> seconds, with its progress
    /// bar and the diamond button that speeds the build up.</summary>
    public void ShowYanWuDuoEff(Transform imageTransform, float time)
    {
        if (YanWu_duo == null || yanWuParent_Duo == null) return;
        var smoke = Instantiate(YanWu_duo, yanWuParent_Duo);
        yanWuTra = smoke;
        var type = imageTransform.GameObject.GetComponent<RoomData>()?.type ?? UpgradeType.House;
        if (smoke.GetComponentInChildren<DiamondBtn>(includeInactive: true) is { } diamond) diamond.typeDiamnd = type;
        var at = imageTransform.Position;
        float z = yanWuParent != null ? yanWuParent.Position.Z : 0f;
        smoke.Transform.Position = new Vector3(at.X, at.Y, z);
        smoke.SetActive(true);
        var speedUp = MiniToolsUIManager.Instance!.GetPanel<GemSpeedPanel>();
        speedUp.GetFacillPre(type);
        if (speedUp.faTra != null) smoke.Name = speedUp.faTra.GameObject.Name;
        StartRoutine(DestroyYanWu(smoke, time));
    }

    /// <summary>The smoke's countdown: the bar fills with the time gone; a sped-up build ends it at once.</summary>
    public IEnumerator DestroyYanWu(GameObject yanWuObj, float delayTime)
    {
        var bar = ChildLookup.Child(yanWuObj.Transform, SmokeBar);
        var fill = ChildLookup.Child(bar, BarFill)?.GameObject.GetComponent<Image>();
        var countdown = bar?.GameObject.GetComponentInChildren<ConstructionCountdown>(includeInactive: true);
        // The speed-up panel points at this smoke's row as the smoke starts.
        var row = MiniToolsUIManager.Instance!.GetPanel<GemSpeedPanel>().faTra?.GameObject.GetComponent<FacilityPre>();
        float t = Time.DeltaTime;
        while (yanWuObj.IsAlive())
        {
            // The bar follows the row's own time left, so a speed-up or time the machine slept shows at once.
            if (row != null) t = MathF.Max(t, delayTime - row.facilityTime);
            if (t > delayTime)
            {
                Destroy(yanWuObj);
                yield break;
            }
            if (fill != null) fill.FillAmount = t / delayTime;
            countdown?.Show(delayTime - t);
            t += Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>The burst is drawn in the world, but the screen canvas's points are screen pixels.</summary>
    private Vector3 WorldPointOf(Transform ui)
    {
        var canvas = ui.GameObject.GetComponentInParent<Canvas>();
        var camera = Scene.MainCamera;
        if (canvas is not { IsScreenSpace: true } || camera == null) return ui.Position;
        return camera.ScreenToWorldPoint(ui.Position with { Z = 0 });
    }

    /// <summary>Where a world point shows on the screen canvas, where the fly-in icons live.</summary>
    private Vector3 ScreenPointOf(Vector3 world) =>
        Scene.MainCamera is { } camera ? camera.WorldToScreenPoint(world) with { Z = 0 } : world;
}
