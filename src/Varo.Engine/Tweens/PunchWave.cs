namespace Varo.Engine.Tweens;

/// <summary>The swing of a punch as a share of the punch vector: out towards it first, back and forth
/// while dying away, and at rest on the start value at the end.</summary>
internal static class PunchWave
{
    /// <param name="vibrato">How many times the swing changes direction.</param>
    /// <param name="elasticity">How far a backward swing goes compared with a forward one: 0 never passes
    /// the start, 1 as far back as forward.</param>
    public static Func<float, float> Create(int vibrato, float elasticity)
    {
        int halfSwings = Math.Max(1, vibrato);
        float back = Math.Clamp(elasticity, 0, 1);
        return t =>
        {
            float wave = MathF.Sin(t * MathF.PI * halfSwings) * (1 - t);
            return wave < 0 ? wave * back : wave;
        };
    }
}
