using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using static Varo.Game.Tests.World.CameraKit;

namespace Varo.Game.Tests.World;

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
        (c.rangeCenter, c.rangeHalfExtent, c.rangeShrinkPerSize, c.rangesFollowView) = (defaults.rangeCenter, defaults.rangeHalfExtent, defaults.rangeShrinkPerSize, defaults.rangesFollowView);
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
        // The fingers move 200 apart, and half of that times zoomSpeed comes off the size; a
        // smaller size is a closer view.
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

        // The comparison is exact and the ranges are off the formula, so recomputing them would
        // show even at an unchanged size, as would a pan by the sliding fingers.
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

        // One notch takes one notch distance off the size in pinch terms; -2 adds two of them.
        Assert.Equal(start - notches * c.wheelNotchDistance * c.zoomSpeed * 0.5f, Size, 0.001f);
    }

    /// <summary>The wheel zooms about the point under the cursor: in over a flat near the block's corner and back
    /// out, that flat stays under the cursor, as it would under the fingers of a pinch.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-2)]
    public void TheWheelZoomsAboutThePointUnderTheCursor(float notches)
    {
        using var game = StartGame();
        var camera = game.Scene.MainCamera!;
        var cursor = new Vector2(300, 1100); // over the left flats of the first floor
        game.Scene.Input.SetPointer(cursor, held: false);
        game.Session.Tick(Frame);
        var under = camera.ScreenToWorldPoint(new Vector3(cursor, 0));
        float start = Size;

        Wheel(game, notches);

        Assert.NotEqual(start, Size);
        var now = camera.ScreenToWorldPoint(new Vector3(cursor, 0));
        Assert.Equal(under.X, now.X, 0.01f);
        Assert.Equal(under.Y, now.Y, 0.01f);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(-40)]
    public void TheWheelStopsAtTheZoomLimitsAndTheViewStaysInItsRange(float notches)
    {
        using var game = StartGame();
        var c = Controller;
        // The ranges shrink as the size grows, so a view near the edge is the one that zooming out
        // could leave outside them.
        game.Session.Drag(Middle, new Vector2(100, 1500), 0.6f); // towards a corner first

        // Sends one notch at a time, 40 in all, with the sign giving the direction.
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

        // The pointer only hovers over the bar and is not pressed, so its position alone must
        // block the wheel.
        game.Scene.Input.SetPointer(ScreenOf(game, "MainPanel/BottomBar"), held: false);
        Wheel(game, 3);

        Assert.Equal(start, Size);
    }

    /// <summary>At every zoom and every shape of the view the ranges keep the whole view inside the world's bounds,
    /// widened to the view where a wide one is wider than they are (it then stays on their middle), and those lie on
    /// the drawn backdrop (the sky and the ground's bands across, the lawn beyond the street below), so the view never
    /// shows past the world; yet every part of the block, both shops and the street stay within reach, the street
    /// above the main screen's bottom bar.</summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(800, 800)]
    [InlineData(1600, 900)]
    [InlineData(2700, 1080)] // the widest the game lays out for, 5:2
    public void AtEveryZoomAndShapeTheViewStaysOnTheWorldAndReachesEveryPartOfIt(int width, int height)
    {
        using var game = StartGame();
        game.Session.Resize(width, height);
        var c = Controller;
        var world = Varo.Game.Scenes.WorldScene.ViewBounds;
        var across = new[] { "Sky", "Yard", "Street", "Kerb", "NearPavement", "NearKerb", "NearLawn", "heiPing" }.Select(n => Drawn(game, "World/" + n)).ToArray();
        var backdrop = Union(Drawn(game, "World/Sky"), Drawn(game, "World/NearLawn"));
        var street = Drawn(game, "World/Street");
        var reach = Union(Drawn(game, "BreakfastBars/Site/Earth"), Drawn(game, "CainiaoYizhan/Site/Earth"),
            new Rect(0, street.Y, 0, street.Height), Drawn(game, "World/Block/Roof"));

        for (float size = c.minZoom; size <= c.maxZoom + 1e-3f; size += 0.2f)
        {
            c.SetRangesForSize(size);
            var half = new Vector2(size * game.Scene.MainCamera!.Aspect, size);
            var widest = Rect.FromMinMax(new Vector2(c.minX, c.minY) - half, new Vector2(c.maxX, c.maxY) + half);
            float extra = MathF.Max(0, half.X - world.Width / 2);
            var bounds = new Rect(world.X - extra, world.Y, world.Width + 2 * extra, world.Height);
            Assert.True(c.minX <= c.maxX && c.minY <= c.maxY, $"empty range at size {size}");
            Assert.True(Inside(widest, bounds), $"the view {widest} leaves the world {bounds} at size {size}");
            Assert.True(Inside(bounds, backdrop), $"the world {bounds} leaves the backdrop {backdrop} at size {size}");
            Assert.All(across, band => Assert.True(band.X <= bounds.X && band.Max.X >= bounds.Max.X, $"a band {band} ends inside the view {bounds} at size {size}"));
            Assert.True(Inside(reach, widest), $"part of the block out of reach at size {size}");
            float underBar = 2 * size * 260 / 1920; // the bottom bar covers the lowest 260 of the screen's 1920 pixels
            Assert.True(c.minY - size + underBar <= street.Y, $"the street stays under the bottom bar at size {size}");
        }
    }

    /// <summary>A resize lays the ranges out for the new shape at once, and brings the view back inside them.</summary>
    [Fact]
    public void AResizeSetsTheRangesForTheNewShapeAtOnce()
    {
        using var game = StartGame();
        var c = Controller;
        c.Transform.Position = new Vector3(c.maxX, c.maxY, 0); // dragged to the right edge in portrait
        float portraitRange = c.maxX - c.minX;

        game.Session.Resize(1600, 900);

        float halfWidth = Size * 1600 / 900f;
        Assert.Equal(Math.Max(0, Varo.Game.Scenes.WorldScene.ViewBounds.Width - 2 * halfWidth), c.maxX - c.minX, 0.001f);
        Assert.True(c.maxX - c.minX < portraitRange);
        Assert.InRange(View.X, c.minX, c.maxX);
        Assert.InRange(c.targetPos.X, c.minX, c.maxX);
    }

    /// <summary>Wherever the widest view may be dragged, the block with its roof buildings and the yard row stays in it.</summary>
    [Fact]
    public void TheWidestZoomFramesTheWholeBlockWhereverItIsDragged()
    {
        using var game = StartGame();
        ZoomTo(game, Zoom.Widest);
        var c = Controller;
        var block = Union(Drawn(game, "World/Block/Roof"), Drawn(game, "World/Block/Wall"), Drawn(game, "ParkSite/Site/Earth"),
            Drawn(game, "FitnessAreaSite/Site/Earth"), Drawn(game, "WaterPumpHouse/RoomBtn"), Drawn(game, "PowerHouse/RoomBtn"));
        Assert.True(Inside(block, ViewRect), $"zooming out from the start leaves {block} cut in {ViewRect}");
        // Strict comparisons demand room to move in all four directions, so a range shrunk to a
        // point fails.
        Assert.True(View.X > c.minX && View.X < c.maxX && View.Y > c.minY && View.Y < c.maxY, "no room to drag at the widest zoom");

        // The four corners are enough: the view keeps its size, so a block that fits at every
        // extreme also fits at each position between them.
        foreach (var x in new[] { c.minX, c.maxX })
            foreach (var y in new[] { c.minY, c.maxY })
            {
                // Places the view directly, without a drag, so the corner is reached exactly.
                c.Transform.Position = new Vector3(x, y, 0);
                Assert.True(Inside(block, ViewRect), $"at ({x}, {y}) the view {ViewRect} cuts the block {block}");
            }
    }

    /// <summary>The world rectangle a sprite or a world-space UI element covers.</summary>
    private static Rect Drawn(Support.TestGame game, string path)
    {
        // A path that finds nothing throws with its name, so a renamed object is not mistaken for
        // a framing error.
        var t = game.Session.Find(path)?.Transform ?? throw new InvalidOperationException($"no '{path}'");
        if (t is RectTransform rt)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rt.GetWorldCorners(corners);
            // Corners 0 and 2 are diagonal opposites, lower left and upper right, which is enough
            // for an element that is not rotated.
            return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        }
        // Scales the drawn size to world units; the rectangle is then centred on the object's
        // position, so rotation is not taken into account.
        var size = t.GameObject.GetComponent<SpriteRenderer>()!.DrawSize * new Vector2(t.LossyScale.X, t.LossyScale.Y);
        var at = new Vector2(t.Position.X, t.Position.Y);
        return Rect.FromMinMax(at - size / 2, at + size / 2);
    }

    /// <summary>
    /// Returns the bounding box, which also covers any space between the rectangles. It needs at
    /// least one, since the extremes it starts from are replaced only by the first rectangle.
    /// </summary>
    private static Rect Union(params Rect[] rects)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in rects)
        {
            min = Vector2.Min(min, r.Min);
            max = Vector2.Max(max, r.Max);
        }
        return Rect.FromMinMax(min, max);
    }
}
