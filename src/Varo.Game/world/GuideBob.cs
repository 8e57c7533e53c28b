using Varo.Engine;
using Varo.Engine.Tweens;

namespace Varo.Game;

/// <summary>Makes a guide hand bob over what it points at, for as long as it exists.</summary>
public sealed class GuideBob : Component
{
    public float lift = 24f;
    public float seconds = 0.6f;

    protected override void Start()
    {
        float y = Transform.LocalPosition.Y;
        Transform.DOLocalMoveY(y - lift, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
