using System.Numerics;
using Varo.Engine;

namespace Varo.Game;

/// <summary>Smoke and coin effects played at a spot of the world or the HUD.</summary>
public sealed class EffectsManager : MonoSingletonManager<EffectsManager>
{
    private const float PuffSeconds = 0.5f;

    public Prefab? YanWu_danci;
    public Transform? yanWuParent;
    public GameObject? yanWuTra02;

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
}
