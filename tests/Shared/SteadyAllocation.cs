namespace Varo.Tests.Shared;

/// <summary>
/// What the calling thread allocates over a repeatable stretch of steady frames: the fewest of a few tries. Now and
/// then, with the rest of a test assembly running in the same process, a thread that allocates nothing is charged a
/// few KB once (seen in about one full engine test run in twenty, in different tests each time); an allocation the
/// frames really make shows in every try.
/// </summary>
public static class SteadyAllocation
{
    public const int Tries = 3;

    public static long Fewest(Action frames)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < Tries && fewest > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
