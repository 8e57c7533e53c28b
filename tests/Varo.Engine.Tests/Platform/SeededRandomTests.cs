/*
 * Checks that the seeded random source repeats itself for a seed and keeps to its ranges. The
 * seeds are fixed, so a failure can be reproduced.
 */
namespace Varo.Engine.Tests.Platform;

public sealed class SeededRandomTests
{
    [Fact]
    public void TheSameSeedReplaysTheSameSequence()
    {
        // Mixes the three kinds of draw in turn, so the replay must also hold when they share one
        // generator.
        static float[] Draws(int seed)
        {
            var random = new SeededRandom(seed);
            return Enumerable.Range(0, 50).Select(i => i % 3 switch
            {
                0 => random.Value,
                1 => random.Range(0, 1000),
                _ => random.Range(-5f, 5f),
            }).ToArray();
        }

        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }

    /// <summary>
    /// A max equal to or below min doesn't throw: Range(5, 3) gives 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(-2, -2)]
    public void AnEmptyIntRangeGivesItsMin(int min, int max)
    {
        Assert.Equal(min, new SeededRandom(1).Range(min, max));
    }

    [Fact]
    public void IntRangeCoversItsValuesAndNeverItsMax()
    {
        var random = new SeededRandom(3);

        // The max is exclusive, so Range(-1, 2) can give only -1, 0 and 1.
        var seen = Enumerable.Range(0, 1000).Select(_ => random.Range(-1, 2)).ToHashSet();

        Assert.Equal([-1, 0, 1], seen.Order());
    }

    [Fact]
    public void FloatsStayInsideTheirBounds()
    {
        var random = new SeededRandom(4);

        for (int i = 0; i < 1000; i++)
        {
            // 0.99999994 is the largest float below 1, so this checks that Value never reaches 1.
            Assert.InRange(random.Value, 0f, 0.99999994f);
            Assert.InRange(random.Range(2f, 3f), 2f, 3f);
        }
    }
}
