using Varo.Desktop.Hosting;

namespace Varo.Desktop.Tests;

public class FrameStepTests
{
    [Theory]
    [InlineData(1 / 60.0, 1 / 60.0, 0)]
    [InlineData(2.9, 2.9, 0)]           // a long frame, but still fed as it came
    [InlineData(3.5, 0.1, 3.4)]         // the machine slept: a short frame, the rest settled by the game
    [InlineData(3600.0, 0.1, 3599.9)]
    [InlineData(-0.01, 0, 0)]           // a clock that stepped back never runs time backwards
    public void LongGapsBecomeACappedFrameAndSkippedTime(double elapsed, double frame, double skipped)
    {
        Assert.Equal(frame, FrameStep.Split(elapsed, out var actualSkipped), 5);
        Assert.Equal(skipped, actualSkipped, 5);
    }
}
