using Varo.Desktop.Text;

namespace Varo.Desktop.Tests;

public class FontSizesTests
{
    [Theory]
    [InlineData(0.4f, 0)]  // too small to draw
    [InlineData(float.NaN, 0)]
    [InlineData(12.4f, 12)]
    [InlineData(24f, 24)]
    public void SmallSizesAreExactAndTinyOnesNotDrawn(float pixels, int expected)
    {
        Assert.Equal(expected, FontSizes.Rasterised(pixels));
    }

    [Fact]
    public void LargeSizesSnapWithinFourPercentToFewSteps()
    {
        var used = new HashSet<int>();
        for (float px = 1; px <= 400; px += 0.25f)
        {
            int size = FontSizes.Rasterised(px);
            Assert.InRange(size, px * 0.955f - 0.5f, px * 1.045f + 0.5f);
            if (px >= 100) used.Add(size);
        }
        // A label scaling from 100 to 400 px rasterises at a few dozen sizes, not three hundred.
        Assert.InRange(used.Count, 1, 60);
        Assert.InRange(FontSizes.Rasterised(5000), 1, FontSizes.Largest);
    }
}
