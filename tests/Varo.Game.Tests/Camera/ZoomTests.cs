using System.Numerics;
using static Varo.Game.Tests.Camera.CameraKit;

namespace Varo.Game.Tests.Camera;

public class ZoomTests
{
    [Theory]
    [InlineData(5, 5, 400, 1200, -15, 15, -7, 7)]  // spread hard: stops at the smallest view
    [InlineData(9, 9, 1200, 400, -13, 13, -3, 3)]  // pinch hard: stops at the largest
    public void PinchingToASizeSetsTheDefaultPanRanges(float minZoom, float maxZoom, float from, float to,
        float minX, float maxX, float minY, float maxY)
    {
        using var game = StartGame();
        var c = Controller;
        var defaults = new CameraController();
        (c.rangeCenter, c.rangeHalfExtent, c.rangeShrinkPerSize) = (defaults.rangeCenter, defaults.rangeHalfExtent, defaults.rangeShrinkPerSize);
        (c.minZoom, c.maxZoom) = (minZoom, maxZoom);

        game.Session.Pinch(Middle, from, to, 0.3f);

        Assert.Equal(minZoom, Size);
        Assert.Equal((minX, maxX, minY, maxY), (c.minX, c.maxX, c.minY, c.maxY));
        Assert.Equal(c.targetPos.X, View.X);
        Assert.Equal(c.targetPos.Y, View.Y);
    }

    [Fact]
    public void SpreadingZoomsInAndPinchingZoomsOutWithinTheLimits()
    {
        using var game = StartGame();
        var c = Controller;
        float start = Size;

        game.Session.Pinch(Middle, 300, 500, 0.3f);
        Assert.Equal(start - 200 * c.zoomSpeed * 0.5f, Size, 0.001f);

        game.Session.Pinch(Middle, 200, 1100, 0.3f);
        Assert.Equal(c.minZoom, Size);
        game.Session.Pinch(Middle, 1100, 100, 0.3f);
        game.Session.Pinch(Middle, 1100, 100, 0.3f);
        Assert.Equal(c.maxZoom, Size);
    }

    [Fact]
    public void TwoFingersThatKeepTheirDistanceChangeNothing()
    {
        using var game = StartGame();
        var c = Controller;
        (c.minX, c.maxX, c.minY, c.maxY) = (-1, 1, 0, 2); // ranges as a scene could set them, not from the formula
        var before = (Size, View, c.minX, c.maxX, c.minY, c.maxY);

        SlideTwoFingers(game, Middle, 300, new Vector2(12, -7), 20);

        Assert.Equal(before, (Size, View, c.minX, c.maxX, c.minY, c.maxY));
    }

    [Fact]
    public void APanelOpenStillLetsThePlayerPinch()
    {
        using var game = StartGame();
        game.Panel<PropertyServicePanel>().ShowMe();
        game.Session.Run(0.5f);
        float start = Size;

        game.Session.Pinch(Middle, 300, 600, 0.3f);

        Assert.True(CameraController.isMoving);
        Assert.True(Size < start);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-2)]
    public void AWheelNotchZoomsLikeASpreadOfItsDistance(float notches)
    {
        using var game = StartGame();
        var c = Controller;
        float start = Size;

        Wheel(game, notches);

        Assert.Equal(start - notches * c.wheelNotchDistance * c.zoomSpeed * 0.5f, Size, 0.001f);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(-40)]
    public void TheWheelStopsAtTheZoomLimitsAndTheViewStaysInItsRange(float notches)
    {
        using var game = StartGame();
        var c = Controller;
        game.Session.Drag(Middle, new Vector2(100, 1500), 0.6f); // towards a corner first

        for (int i = 0; i < Math.Abs(notches); i++) Wheel(game, Math.Sign(notches));

        Assert.Equal(notches > 0 ? c.minZoom : c.maxZoom, Size);
        Assert.InRange(View.X, c.minX, c.maxX);
        Assert.InRange(View.Y, c.minY, c.maxY);
    }

    [Fact]
    public void TheWheelDoesNotZoomOverTheHud()
    {
        using var game = StartGame();
        float start = Size;

        game.Scene.Input.SetPointer(ScreenOf(game, "MainPanel/BottomBar"), held: false);
        Wheel(game, 3);

        Assert.Equal(start, Size);
    }

    /// <summary>The scene's ranges keep the whole view over the drawn world (sky, yard and verge span x −20…20,
    /// y −16.5…19) at every zoom, yet let every part of the block (x −5.2…5.2 up to the roof at 6.8) and the
    /// whole street (down to its near edge at y −10.5) come into view above the main screen's bottom bar, which
    /// covers the lowest 260 of the screen's 1920 pixels; the closest zoom shows about one flat across.</summary>
    [Fact]
    public void AtEveryZoomTheViewStaysOverTheWorldAndReachesTheBlock()
    {
        using var game = StartGame();
        var c = Controller;
        float aspect = 1080f / 1920f;
        Assert.InRange(c.minZoom, 3.5f, 5f);

        for (float size = c.minZoom; size <= c.maxZoom; size += 0.25f)
        {
            c.SetRangesForSize(size);
            float halfWidth = size * aspect;
            Assert.True(c.minX <= c.maxX && c.minY <= c.maxY, $"empty range at size {size}");
            Assert.True(c.minX - halfWidth >= -20 && c.maxX + halfWidth <= 20, $"x runs out at size {size}");
            Assert.True(c.minY - size >= -16.5f && c.maxY + size <= 19, $"y runs out at size {size}");
            Assert.True(c.minX - halfWidth <= -5.2f && c.maxX + halfWidth >= 5.2f, $"block sides out of reach at size {size}");
            float underBar = 2 * size * 260 / 1920;
            Assert.True(c.minY - size + underBar <= -10.5f && c.maxY + size >= 6.8f, $"street or roof out of reach at size {size}");
        }
    }
}
