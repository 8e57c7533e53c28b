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

    [Fact]
    public void ALabelChangingSizeUsesAShortLadderOfSizesNearItsOwn()
    {
        var used = new HashSet<int>();
        for (float px = 8; px <= 400; px += 0.25f)
        {
            int size = FontSizes.WhileScaling(px);
            Assert.InRange(size / px, 1 / 1.14f, 1.14f); // the nearest rung of steps of a quarter
            used.Add(size);
        }
        Assert.InRange(used.Count, 15, 20);
        Assert.Equal(8, FontSizes.WhileScaling(1.5f)); // a label popping in from nothing starts from the lowest rung
        Assert.Equal(0, FontSizes.WhileScaling(0.5f));
        Assert.InRange(FontSizes.WhileScaling(5000), 1, FontSizes.Largest);
    }
}
