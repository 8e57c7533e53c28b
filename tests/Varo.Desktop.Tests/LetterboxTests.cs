using System.Numerics;
using Varo.Desktop.Hosting;
using Varo.Engine;
using Varo.Game;

namespace Varo.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]     // exactly portrait
    [InlineData(800, 800, 175, 0, 450, 800)]   // square: bars left and right
    [InlineData(1920, 1080, 656, 0, 608, 1080)] // landscape monitor
    [InlineData(540, 1200, 0, 120, 540, 960)]  // taller than 9:16: bars above and below
    [InlineData(0, 0, 0, 0, 1, 1)]             // minimised
    public void FitsNineBySixteenCentred(int windowW, int windowH, int x, int y, int w, int h)
    {
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(windowW, windowH, ScreenShape.Portrait));
    }

    [Fact]
    public void WindowPixelsBecomeGameViewPixelsWithYUp()
    {
        var view = Letterbox.Fit(800, 800, ScreenShape.Portrait); // view at x 175, 450 × 800

        Assert.Equal(new Vector2(0, 800), view.ToGameView(new Vector2(175, 0)));
        Assert.Equal(new Vector2(450, 0), view.ToGameView(new Vector2(625, 800)));
        Assert.Equal(new Vector2(-175, 400), view.ToGameView(new Vector2(0, 400))); // on a bar: outside the view
    }

    [Fact]
    public void ClipRectanglesFlipIntoWindowPixelsAndStayInsideTheView()
    {
        var view = new Letterbox(100, 20, 450, 800);

        var inside = view.ToWindow(new Rect(10, 30, 200, 100)); // bottom 30, top 130 of an 800-high view
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(110, 20 + 800 - 130, 200, 100), inside);

        var overhanging = view.ToWindow(new Rect(-50, 700, 600, 400));
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(100, 20, 450, 100), overhanging);
    }
}
