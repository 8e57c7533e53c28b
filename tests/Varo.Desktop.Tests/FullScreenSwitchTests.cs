/*
 * Feeds presses and a made-up clock to FullScreenSwitch, which says when the window should switch.
 * The caller makes the switch itself and passes the current state back at the next call of Due.
 */
using Varo.Desktop.Hosting;

namespace Varo.Desktop.Tests;

public sealed class FullScreenSwitchTests
{
    /// <summary>F11 held down by a cat: one press every frame for 100 frames at 60 a second.</summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    [InlineData(1, true)]
    public void ABurstOfPressesSwitchesAFewTimesAndEndsWhereThePressesAddUpTo(int presses, bool endsFullScreen)
    {
        var wanted = new FullScreenSwitch(fullScreen: false);
        bool fullScreen = false;
        int switches = 0;
        // The 60 extra frames give one second without presses, so a switch held back by the
        // interval can still come due.
        for (int frame = 0; frame < presses + 60; frame++)
        {
            if (frame < presses) wanted.Press(1);
            if (!wanted.Due(fullScreen, frame / 60.0)) continue;
            fullScreen = !fullScreen;
            switches++;
        }

        Assert.Equal(endsFullScreen, fullScreen);
        Assert.InRange(switches, endsFullScreen ? 1 : 0, (int)((presses + 60) / 60.0 / FullScreenSwitch.Interval) + 1);
    }

    [Fact]
    public void PressesInOneFrameCountByTheirNumber()
    {
        var wanted = new FullScreenSwitch(fullScreen: false);
        wanted.Press(4);
        // Four presses cancel out; three more make seven, an odd number, so a switch is due.
        Assert.False(wanted.Due(false, 0));
        wanted.Press(3);
        Assert.True(wanted.Due(false, 1));
        Assert.False(wanted.Due(false, 1.1)); // the switch is under way
    }
}
