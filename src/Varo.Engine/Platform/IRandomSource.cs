namespace Varo.Engine;

/// <summary>The game's one source of chance, seeded in tests so a run can be replayed.</summary>
public interface IRandomSource
{
    /// <summary>A number from 0 up to (not including) 1.</summary>
    float Value { get; }

    /// <summary>From <paramref name="minInclusive"/> up to (not including) <paramref name="maxExclusive"/>;
    /// an empty range gives <paramref name="minInclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A number between the two bounds.</summary>
    float Range(float minInclusive, float maxInclusive);
}
