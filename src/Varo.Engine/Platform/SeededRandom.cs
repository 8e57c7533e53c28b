namespace Varo.Engine;

public sealed class SeededRandom : IRandomSource
{
    // A seeded System.Random keeps its sequence across .NET versions, so recorded runs stay valid.
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    public float Value => _random.NextSingle();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * _random.NextSingle();
}
