/*
 * Checks the timing, overshoot and single callback of a panel's pop animation, on a small panel
 * attached to a running game. The target is found by control type and name, so a missing one fails
 * at once.
 */
using System.Numerics;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Ui;

public class PanelAnimationTests
{
    [Theory]
    [InlineData(true, 1f)]  // grows from nothing past full size and settles
    [InlineData(false, 0f)] // swells a little, then shrinks away
    public void PopRunsFourTenthsOfASecondWithOvershootThenCallsBack(bool isShow, float end)
    {
        using var game = TestGame.Create();
        var builder = new PanelBuilder();
        var bg = builder.Child("BG", Vector2.Zero).Transform;
        var panel = builder.AttachTo(game.Scene);
        int calls = 0;

        panel.Animate<Image>(isShow, "BG", () => calls++);
        if (isShow) Assert.Equal(Vector3.Zero, bg.LocalScale); // snaps to nothing at once

        float largest = 0;
        for (int frame = 0; frame < 18; frame++) // 0.36 s
        {
            game.Session.Tick(0.02f);
            largest = MathF.Max(largest, bg.LocalScale.X);
        }
        Assert.Equal(0, calls);
        // Four more frames bring the total to 0.44 s, just past the 0.4 s duration, so the
        // callback must fall within them.
        game.Session.Run(0.08f, 0.02f);

        Assert.Equal(1, calls);
        Assert.True(largest > 1.02f, $"largest scale {largest}");
        // The end value is set exactly, with Z at 0 in both directions.
        Assert.Equal(new Vector3(end, end, 0), bg.LocalScale);
        // A further second shows that the finished animation doesn't call back again.
        game.Session.Run(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void PoppingAControlThePanelDoesNotHaveFailsAtTheCall()
    {
        using var game = TestGame.Create();
        var panel = new PanelBuilder().AttachTo(game.Scene);
        Assert.ThrowsAny<InvalidOperationException>(() => panel.Animate<Image>(true, "BG", null));
    }
}
