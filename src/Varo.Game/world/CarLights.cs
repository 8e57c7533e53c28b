using Varo.Engine;

namespace Varo.Game;

/// <summary>The car's headlight: on at night, at the nose of whichever way the car faces (sprites 0 and 1 face right).</summary>
public sealed class CarLights : Component
{
    public Transform? beam;
    public Transform? carPre;
    public float noseX = 1.3f;

    protected override void Update()
    {
        if (beam == null) return;
        bool night = GameManager.Instance is { isday: true };
        beam.GameObject.SetActive(night);
        if (!night || carPre is not { ChildCount: >= 2 }) return;
        bool right = carPre.GetChild(0).GameObject.ActiveSelf || carPre.GetChild(1).GameObject.ActiveSelf;
        var p = beam.LocalPosition;
        beam.LocalPosition = p with { X = right ? noseX : -noseX };
    }
}
