/*
 * Checks the easing curves as plain functions of a time from 0 to 1: their ends, some known points
 * between, and how far the Back family overshoots.
 */
using Varo.Engine.Tweens;

namespace Varo.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Taken from the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroEndsAtOneAndHasNoJumpAtTheEnds(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0));
        Assert.Equal(1f, Easing.Evaluate(ease, 1));
        // The ends could be right only because they are special cases. A sample 0.0001 away shows
        // whether the curve itself leads there.
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1 - 1e-4f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The values follow from the formulas. InOutQuad at 0.25 is 2 × 0.25² = 0.125, and InBounce at
    /// 0.5 mirrors OutBounce: 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1 / 3f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void CurvesPassThroughTheirKnownPoints(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.OutBack, 1.1f, 0f)]
    [InlineData(Ease.InBack, 1f, -0.1f)]
    [InlineData(Ease.InOutBack, 1.1f, -0.1f)]
    public void BackEasingOvershootsByTheStandardTenPercent(Ease ease, float expectedMax, float expectedMin)
    {
        float max = float.MinValue, min = float.MaxValue;
        // Samples 1001 points with both ends included, fine enough to find the peak to the two
        // decimals compared below.
        for (int i = 0; i <= 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            max = Math.Max(max, v);
            min = Math.Min(min, v);
        }
        Assert.Equal(expectedMax, max, 2);
        Assert.Equal(expectedMin, min, 2);
    }
}
