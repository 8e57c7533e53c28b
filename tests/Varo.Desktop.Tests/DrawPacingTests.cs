using Varo.Desktop.Hosting;

namespace Varo.Desktop.Tests;

public class DrawPacingTests
{
    [Theory]
    // seconds since the last draw, focused, changed, forced: drawn?
    [InlineData(0.016, true, true, false, true)]   // a focused window draws what changed
    [InlineData(0.016, true, false, false, false)] // ...but not the same picture again
    [InlineData(1.5, true, false, false, true)]    // ...except now and then, in case it was covered
    [InlineData(1.5, false, true, false, false)]   // unfocused, changes wait a few seconds
    [InlineData(3.5, false, true, false, true)]
    [InlineData(3.5, false, false, false, false)]  // ...and an unchanged screen is never drawn again
    [InlineData(0.1, false, false, true, true)]    // a screenshot is drawn whatever the pacing says
    public void DrawsWhatChangedAndNowAndThenWhenFocused(double since, bool focused, bool changed, bool forced, bool drawn)
    {
        var pacing = Settled(100);
        Assert.Equal(drawn, pacing.ShouldDraw(100 + since, focused, changed, forced));
    }

    [Fact]
    public void UnfocusedTheFrameIsNotEvenLaidOutBetweenDraws()
    {
        var pacing = Settled(10);
        Assert.False(pacing.MayDraw(11, focused: false));
        Assert.True(pacing.MayDraw(11, focused: true));
        Assert.True(pacing.MayDraw(10 + DrawPacing.UnfocusedSeconds, focused: false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewOrResizedWindowDrawsItsFirstFramesEvenUnchanged(bool focused)
    {
        var pacing = new DrawPacing();
        for (int frame = 0; frame < DrawPacing.FramesToSettle; frame++)
            Assert.True(pacing.ShouldDraw(10 + frame * 0.016, focused, changed: frame == 0), $"frame {frame} after start");
        Assert.False(pacing.ShouldDraw(10.1, focused, changed: false));

        pacing.ScreenLost();
        for (int frame = 0; frame < DrawPacing.FramesToSettle; frame++)
        {
            Assert.True(pacing.MayDraw(10.2, focused));
            Assert.True(pacing.ShouldDraw(10.2 + frame * 0.016, focused, changed: false), $"frame {frame} after the resize");
        }
        Assert.False(pacing.ShouldDraw(10.3, focused, changed: false));
    }

    /// <summary>Pacing past the first frames of a new window, the last drawn at <paramref name="now"/>.</summary>
    private static DrawPacing Settled(double now)
    {
        var pacing = new DrawPacing();
        for (int frame = 0; frame < DrawPacing.FramesToSettle; frame++) Assert.True(pacing.ShouldDraw(now, focused: true, changed: true));
        return pacing;
    }
}
