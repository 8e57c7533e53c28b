using Varo.Engine;

namespace Varo.Game;

/// <summary>The car's headlight: on at night, at the nose of whichever way the car faces.</summary>
public sealed class CarLights : Component
{
    public Transform? beam;
    public Transform? carPre;
    public float noseX = 1.3f;

    protected override void Update()
    {
        if (beam == null) return;
        bool night = GameManager.Instance!.isday;
        beam.GameObject.SetActive(night);
        if (!night) return;
        bool right = Shown(CarMove.FacingRight) || Shown(CarMove.FacingRightUp);
        var p = beam.LocalPosition;
        beam.LocalPosition = p with { X = right ? noseX : -noseX };
    }

    private bool Shown(int heading) => ChildLookup.Child(carPre, heading)?.GameObject.ActiveSelf == true;
}
