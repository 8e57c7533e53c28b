namespace Varo.Engine.Rendering;

/// <summary>A value picked at random between two bounds for each particle; a single number picks itself.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    // A fixed value draws nothing, so a constant setting leaves the game's random sequence alone.
    public float Pick(IRandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
