using System.Numerics;
using Varo.Engine;
using Varo.Engine.Tweens;

namespace Varo.Game;

/// <summary>The beat of the buttons a template panel wants pressed: out to 1.3 times the unit scale over 0.8 s
/// and back, for as long as the button lives.</summary>
public static class ButtonPulse
{
    public const float Scale = 1.3f;
    public const float HalfBeat = 0.8f;

    public static void Pulse(this Component? button)
    {
        if (!button.IsAlive()) return;
        button.Transform.DOScale(Vector3.One * Scale, HalfBeat).SetLoops(-1, LoopType.Yoyo);
    }
}
