/*
 * These tests check the timed glides of CameraController, StatisticsLook and MoveCamera, by
 * running the game session for set times and reading the view through CameraKit. A glide takes
 * moveDuration to arrive, then isMoving stays true for transitionDelay and keeps the player from
 * dragging the view. Each test places a marker object as the target, starts the glide and samples
 * before, at and after these moments.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Camera.CameraKit;

namespace Varo.Game.Tests.Camera;

public class GlideTests
{
    [Fact]
    public void StatisticsLookGlidesBelowTheRoomThenBlocksDraggingForTheDelay()
    {
        using var game = StartGame();
        var c = Controller;
        var room = Marker(game, new Vector3(3, 5, 0)); // a top-floor flat near the right end
        var goal = new Vector2(room.Position.X, room.Position.Y - c.lookOffsetY);
        var start = View;
        // Each drag lasts 0.6 seconds, so with 2 seconds of delay the first one begins and ends
        // while dragging is still blocked.
        c.transitionDelay = 2; // long enough for a whole drag inside it

        c.StatisticsLook(room);
        game.Session.Run(c.moveDuration / 2);
        // Half the time must bring the view about half the way, which shows that it glides rather
        // than jumps.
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

        // With the 0.6 seconds of the drag this makes 2.6 seconds since arrival, safely past the
        // delay of 2.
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
        // A new controller carries the timings written in the class, which are put in place of
        // those the started game uses.
        var defaults = new CameraController();
        (c.moveDuration, c.transitionDelay) = (defaults.moveDuration, defaults.transitionDelay);
        var spot = Marker(game, new Vector3(-5, -4, 0)); // out in the yard

        c.StartRoutine(c.MoveCamera(spot));
        game.Session.Run(1f);
        Assert.Equal(spot.Position.X, View.X, 0.001f);
        Assert.Equal(spot.Position.Y, View.Y, 0.001f);
        Assert.Equal(0, c.Transform.Position.Z);

        game.Session.Run(19.5f);
        // 20.5 seconds after the start the view is long at its goal but still blocked; at 21.5 it
        // must be free. The end of the default delay is thus pinned to that one second.
        Assert.True(CameraController.isMoving);
        game.Session.Run(1f);
        Assert.False(CameraController.isMoving);
    }

    /// <summary>
    /// The glides are given only a Transform to aim at, so an empty object in the game's scene is
    /// enough.
    /// </summary>
    private static Transform Marker(TestGame game, Vector3 position)
    {
        var marker = new GameObject(game.Scene, "GlideMarker").Transform;
        marker.Position = position;
        return marker;
    }
}
