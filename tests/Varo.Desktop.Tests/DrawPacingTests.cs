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

    [Theory]
    // what changed moved (view heights since the last draw, a frame ago), the last input (seconds ago): a slow frame?
    [InlineData(0.001, 5, true)]                     // a tenant walking: 0.06 view heights a second
    [InlineData(0.0, 5, true)]                       // nothing moved: a label changed its text
    [InlineData(0.01, 5, false)]                     // 0.6 a second
    [InlineData(double.PositiveInfinity, 5, false)]  // something came or went
    [InlineData(0.001, 0.5, false)]                  // touched half a second ago
    public void OnlySlowMotionLongAfterTheLastInputRunsAtHalfTheRate(double motion, double touchedAgo, bool slow)
    {
        const double frame = 1.0 / 60;
        var pacing = Settled(100);
        pacing.Touched(100 + frame - touchedAgo);
        Assert.True(pacing.ShouldDraw(100 + frame, focused: true, changed: true, motion: motion));

        Assert.Equal(slow, pacing.UntilDue(100 + 2 * frame, focused: true) > 0);
        Assert.True(pacing.UntilDue(100 + 3 * frame, focused: true) <= 0, "two frames on, a frame is due either way");
    }

    [Fact]
    public void AnInputOrTheFocusGoingEndsASlowFramesWaitAtOnce()
    {
        const double frame = 1.0 / 60;
        var pacing = Settled(100);
        Assert.True(pacing.ShouldDraw(100 + frame, focused: true, changed: true, motion: 0.001));
        Assert.True(pacing.UntilDue(100 + 2 * frame, focused: true) > 0);
        Assert.True(pacing.UntilDue(100 + 2 * frame, focused: false) <= 0, "unfocused, the window's own pacing applies");

        pacing.Touched(100 + 1.5 * frame);
        Assert.True(pacing.UntilDue(100 + 1.5 * frame, focused: true) <= 0);
        // Still at the full rate a little later, though only the same slow motion shows.
        Assert.True(pacing.ShouldDraw(100 + 2 * frame, focused: true, changed: true, motion: 0.001));
        Assert.True(pacing.UntilDue(100 + 3 * frame, focused: true) <= 0);
    }

    /// <summary>Pacing past the first frames of a new window, the last drawn at <paramref name="now"/>.</summary>
    private static DrawPacing Settled(double now)
    {
        var pacing = new DrawPacing();
        for (int frame = 0; frame < DrawPacing.FramesToSettle; frame++) Assert.True(pacing.ShouldDraw(now, focused: true, changed: true));
        return pacing;
    }
}
