using System.Numerics;
using Varo.Desktop.Hosting;
using Varo.Engine;
using Varo.Game;

namespace Varo.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]       // exactly portrait
    [InlineData(540, 1200, 0, 120, 540, 960)]    // taller than 9:16: bars above and below, today's layout
    [InlineData(800, 800, 0, 0, 800, 800)]       // square: filled, the world wider at the sides
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]   // a landscape monitor
    [InlineData(2560, 1080, 0, 0, 2560, 1080)]   // 21:9
    [InlineData(3840, 1080, 570, 0, 2700, 1080)] // 32:9, past the widest 5:2: bars left and right
    [InlineData(0, 0, 0, 0, 1, 1)]               // minimised
    public void FillsTheWindowAtTheShapesTheGameLaysOutFor(int windowW, int windowH, int x, int y, int w, int h)
    {
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(windowW, windowH, ScreenShape.Portrait));
    }

    [Fact]
    public void WindowPixelsBecomeGameViewPixelsWithYUp()
    {
        var view = Letterbox.Fit(540, 1200, ScreenShape.Portrait); // view at y 120, 540 × 960

        Assert.Equal(new Vector2(0, 960), view.ToGameView(new Vector2(0, 120)));
        Assert.Equal(new Vector2(540, 0), view.ToGameView(new Vector2(540, 1080)));
        Assert.Equal(new Vector2(270, 1020), view.ToGameView(new Vector2(270, 60))); // on a bar: outside the view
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
