/*
 * Evaluate turns a tween's progress into an interpolation weight, and a sequence uses it to warp
 * its whole timeline. Both ends are pinned before the switch, so the formulas only handle progress
 * between them. Back and bounce share helpers, with the other variants made by mirroring or
 * halving them.
 */
namespace Varo.Engine.Tweens;

/// <summary>The easing curves: progress 0..1 in, eased progress out (back and elastic leave 0..1 on the way).</summary>
public static class Easing
{
    public const float BackOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2;
    /// <summary>
    /// Radians per unit of the scaled progress t * 10: a third of a turn, so one full swing takes
    /// 0.3 of the tween.
    /// </summary>
    private const float ElasticPeriod = 2 * MathF.PI / 3;

    public static float Evaluate(Ease ease, float t)
    {
        // Exact ends whatever the float rounding of a curve, so a finished tween sits on its end value.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - Pow(-2 * t + 2, 3) / 2,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1 - Pow(1 - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8 * Pow(t, 4) : 1 - Pow(-2 * t + 2, 4) / 2,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            Ease.InBack => InBack(t),
            Ease.OutBack => 1 - InBack(1 - t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * ElasticPeriod) + 1,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };
    }

    private static float Pow(float x, int n) => MathF.Pow(x, n);

    /// <summary>
    /// Negative until t reaches about 0.63, dipping to roughly -0.1 near t = 0.42, which pulls the
    /// value back before it sets off.
    /// </summary>
    private static float InBack(float t) => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t;

    private static float InOutBack(float t)
    {
        // Each half is scaled down by two, so a larger factor (about 2.59) keeps the dip near 0.1.
        // Both halves give 0.5 at t = 0.5, so they join without a jump.
        const float s = BackOvershoot * 1.525f;
        return t < 0.5f
            ? Pow(2 * t, 2) * ((s + 1) * 2 * t - s) / 2
            : (Pow(2 * t - 2, 2) * ((s + 1) * (t * 2 - 2) + s) + 2) / 2;
    }

    /// <summary>
    /// Four parabolas that meet at height 1. As n equals d squared, the first arc reaches 1 exactly
    /// at t = 1 / d.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d) return n * t * t;
        // The left operand is evaluated first, so the second t is already shifted: 0.6 becomes
        // about 0.055 and the result is about 0.77.
        if (t < 2 / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
