namespace Varo.Engine.Tweens;

/// <summary>What a tween does when one loop ends and another follows.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,

    /// <summary>Play backwards, then forwards again (a pulse).</summary>
    Yoyo,

    /// <summary>Carry on from where the loop ended, adding the same change again.</summary>
    Incremental,
}
