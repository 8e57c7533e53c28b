namespace Varo.Engine.Tweens;

/// <summary>How a rotation tween reads its target angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis turns the shortest way (350° to 10° passes 0°).</summary>
    Fast,

    /// <summary>The angles are taken literally, so 0° to 720° spins twice (a prize wheel).</summary>
    FastBeyond360,
}
