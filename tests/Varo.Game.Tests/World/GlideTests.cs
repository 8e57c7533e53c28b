using System.Numerics;
using Varo.Engine;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.World.CameraKit;

namespace Varo.Game.Tests.World;

public class GlideTests
{
    [Fact]
    public void StatisticsLookGlidesBelowTheRoomThenBlocksDraggingForTheDelay()
    {
        using var game = StartGame();
        var c = Controller;
        var room = Marker(game, new Vector3(3, 5, 0)); // a top-floor flat near the right end
        // The HUD's top rows and its bottom bar are as high as each other: the unit stands in the screen's middle.
        var goal = new Vector2(room.Position.X, room.Position.Y);
        var start = View;
        c.transitionDelay = 2; // long enough for a whole drag inside it

        c.StatisticsLook(room);
        game.Session.Run(c.moveDuration / 2);
        Assert.Equal(Vector2.Lerp(start, goal, 0.5f).X, View.X, 0.1f);
        game.Session.Run(c.moveDuration / 2);
        Assert.Equal(goal.X, View.X, 0.001f);
        Assert.Equal(goal.Y, View.Y, 0.001f);
        Assert.Equal(View, new Vector2(c.targetPos.X, c.targetPos.Y));
        Assert.Equal(new Vector3(start, 0), c.originalPosition);

        var arrived = View;
        game.Session.Drag(Middle, Middle + new Vector2(-200, 0), 0.6f);
        Assert.True(CameraController.isMoving);
        Assert.Equal(arrived, View);

        game.Session.Run(c.transitionDelay);
        Assert.False(CameraController.isMoving);
        game.Session.Drag(Middle, Middle + new Vector2(200, 0), 0.6f); // back left: the view sits near its right edge
        Assert.True(View.X < arrived.X - 0.5f);
    }

    [Fact]
    public void MoveCameraGlidesToTheObjectWithTheDefaultTiming()
    {
        using var game = StartGame();
        var c = Controller;
        // A fresh controller supplies the class's own default timing, which replaces whatever
        // values the scene's controller carries.
        var defaults = new CameraController();
        (c.moveDuration, c.transitionDelay) = (defaults.moveDuration, defaults.transitionDelay);
        var spot = Marker(game, new Vector3(-2, -4, 0)); // out in the yard

        c.StartRoutine(c.MoveCamera(spot));
        game.Session.Run(1f);
        Assert.Equal(spot.Position.X, View.X, 0.001f);
        Assert.Equal(spot.Position.Y, View.Y, 0.001f);
        Assert.Equal(0, c.Transform.Position.Z);

        // The block must still stand 20.5 s after the start and be gone at 21.5 s, which brackets
        // the glide and the long default delay together.
        game.Session.Run(19.5f);
        Assert.True(CameraController.isMoving);
        game.Session.Run(1f);
        Assert.False(CameraController.isMoving);
    }

    /// <summary>Flats and shops glide so they stand between the HUD's rows and its bar, the yard sites to themselves
    /// (their builds); at each corner of the block and at the world's sides the view must stop at the world's edge.</summary>
    [Theory]
    [InlineData(UpgradeType.Room101, Zoom.Start)]
    [InlineData(UpgradeType.Room104, Zoom.Start)]
    [InlineData(UpgradeType.Room301, Zoom.Start)]
    [InlineData(UpgradeType.Room304, Zoom.Start)]
    [InlineData(UpgradeType.BreakfastBars, Zoom.Start)]
    [InlineData(UpgradeType.CainiaoYizhan, Zoom.Closest)]
    [InlineData(UpgradeType.Room101, Zoom.Closest)]
    [InlineData(UpgradeType.Room304, Zoom.Widest)]
    [InlineData(UpgradeType.Park, Zoom.Start)]
    [InlineData(UpgradeType.FitnessArea, Zoom.Widest)]
    public void AGlideKeepsTheWholeViewInsideTheWorld(UpgradeType unit, Zoom zoom)
    {
        using var game = StartGame();
        ZoomTo(game, zoom);
        var c = Controller;
        var target = Rooms.RoomKit.Room(unit).Transform;
        bool yardSite = unit is UpgradeType.Park or UpgradeType.FitnessArea;

        if (yardSite) c.StartRoutine(c.MoveCamera(target));
        else c.StatisticsLook(target);
        for (int i = 0; i < 90; i++)
        {
            game.Session.Tick(Frame);
            Assert.True(Inside(ViewRect, Varo.Game.Scenes.WorldScene.ViewBounds), $"frame {i}: {ViewRect} leaves the world");
        }

        if (!yardSite)
        {
            Assert.True(ShownBetween(target, c.hudBottom), $"{unit} shows at {OnScreen(target)}");
            return;
        }
        // As close to the site as the world allows: on it where there is room, else at the world's edge.
        Assert.Equal(Math.Clamp(target.Position.X, c.minX, c.maxX), View.X, 0.01f);
        Assert.Equal(Math.Clamp(target.Position.Y, c.minY, c.maxY), View.Y, 0.01f);
    }

    /// <summary>Opening a flat or a shop, by a tap or by the statistics' 查看, at the start's zoom, zoomed right in
    /// or fully out: the view glides, and zooms where it must, so that the unit stands whole between the HUD's top
    /// rows and the panel that opened, the view still inside the world.</summary>
    [Theory]
    [InlineData(UpgradeType.Room101, Zoom.Closest, false)]
    [InlineData(UpgradeType.Room101, Zoom.Widest, false)]
    [InlineData(UpgradeType.Room304, Zoom.Closest, true)]
    [InlineData(UpgradeType.Room304, Zoom.Widest, false)]
    [InlineData(UpgradeType.Room203, Zoom.Start, true)]
    [InlineData(UpgradeType.Room104, Zoom.Widest, true)]
    [InlineData(UpgradeType.BreakfastBars, Zoom.Closest, false)]
    [InlineData(UpgradeType.CainiaoYizhan, Zoom.Widest, true)]
    public void AnOpenedUnitStandsWholeBetweenTheHudAndItsPanel(UpgradeType unit, Zoom zoom, bool fromStatistics)
    {
        using var game = Support.TestGame.FromSave(store =>
        {
            store.SetInt("IsUnlock" + unit, 1);
            store.SetInt("OneGuide", 5);
        });
        game.Session.Tick(Frame);
        ZoomTo(game, zoom);
        var target = Rooms.RoomKit.Room(unit).Transform;
        if (fromStatistics)
        {
            Assert.True(game.Session.Click("MainPanel/BottomBar/StatisticsBtn"));
            game.Session.Run(1f);
            game.Get<Varo.Engine.UI.ScrollRect>("StatisticsPanel/BG/EarningsPage/ListView").VerticalNormalizedPosition = unit.IsShop() ? 0 : 1;
            game.Session.Tick(Frame);
            Assert.True(game.Session.Click($"StatisticsPanel/BG/EarningsPage/ListView/Content/{unit}/LookBtn"));
        }
        else game.Session.TapWorld(target.Position.X, target.Position.Y + (unit.IsShop() ? 1 : 0));

        UpgradePanel panel = unit.IsShop() ? game.Panel<CZRoomPanel>() : game.Panel<RoomPanel>();
        Assert.True(panel.GameObject.ActiveSelf);
        game.Session.Run(Controller.moveDuration + 0.1f);
        Assert.True(ShownBetween(target, panel.coveredFromBottom), $"{unit} shows at {OnScreen(target)} at size {Size}");
        Assert.True(Inside(ViewRect, Varo.Game.Scenes.WorldScene.ViewBounds));
    }

    [Fact]
    public void ZoomingOutDuringAGlideStillKeepsTheViewInsideTheWorld()
    {
        using var game = StartGame();
        // Starting at the closest zoom gives the wheel room to widen the view, which brings its
        // edges nearer to the world's sides while the glide is heading for a corner flat.
        ZoomTo(game, Zoom.Closest);
        Controller.StatisticsLook(Rooms.RoomKit.Room(UpgradeType.Room101).Transform);
        game.Session.Run(Controller.moveDuration / 2);

        for (int i = 0; i < 30; i++)
        {
            // Each notch also runs one frame, so the glide goes on between the zoom steps and both
            // changes act together.
            Wheel(game, -1);
            Assert.True(Inside(ViewRect, Varo.Game.Scenes.WorldScene.ViewBounds), $"notch {i}: {ViewRect} leaves the world");
        }
        game.Session.Run(Controller.moveDuration);
        Assert.True(Inside(ViewRect, Varo.Game.Scenes.WorldScene.ViewBounds));
    }

    private static Transform Marker(TestGame game, Vector3 position)
    {
        var marker = new GameObject(game.Scene, "GlideMarker").Transform;
        marker.Position = position;
        return marker;
    }
}
