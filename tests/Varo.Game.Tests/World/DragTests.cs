/*
 * Plays presses and drags through the pointer input and checks when CameraController pans the view
 * and when it must leave it alone. A press becomes a drag, shown by LongPress, only after it has
 * been held for a while; the view then moves against the pointer with some smoothing, within its
 * range. CameraController.isMoving works as the block on dragging: glides, open panels and the HUD
 * under the pointer set it. Tests therefore compare View before and after a gesture, often with
 * isMoving read beside it.
 */
using System.Numerics;
using Varo.Engine;
using static Varo.Game.Tests.World.CameraKit;

namespace Varo.Game.Tests.World;

public class DragTests
{
    [Theory]
    [InlineData(0.05f, 0)]     // a quick tap
    [InlineData(0.15f, 300)]   // a quick flick across the block
    public void APressShorterThanTheHoldNeitherMovesTheViewNorCountsAsADrag(float seconds, float travel)
    {
        using var game = StartGame();
        var start = View;
        // Gathered after every frame of the hold, because LongPress is cleared by the release and
        // a check at the end alone would miss it.
        bool everLong = false;

        Hold(game, Sky, Sky + new Vector2(-travel, -travel), seconds, () => everLong |= Controller.LongPress);
        Release(game);

        Assert.False(everLong);
        Assert.Equal(start, View);
    }

    [Theory]
    [InlineData(Zoom.Start, -100, 0, 1, 0)]   // pointer left: the view goes right
    [InlineData(Zoom.Start, 100, 0, -1, 0)]
    [InlineData(Zoom.Start, 0, -100, 0, 1)]   // pointer down: the view goes up
    [InlineData(Zoom.Start, 0, 100, 0, -1)]
    [InlineData(Zoom.Closest, -100, 0, 1, 0)]
    [InlineData(Zoom.Closest, 100, 0, -1, 0)]
    [InlineData(Zoom.Closest, 0, -100, 0, 1)]
    [InlineData(Zoom.Closest, 0, 100, 0, -1)]
    [InlineData(Zoom.Widest, -100, 0, 1, 0)]
    [InlineData(Zoom.Widest, 100, 0, -1, 0)]
    [InlineData(Zoom.Widest, 0, -100, 0, 1)]
    [InlineData(Zoom.Widest, 0, 100, 0, -1)]
    public void AHeldDragMovesTheViewAgainstThePointerAtEveryZoom(Zoom zoom, float dx, float dy, int signX, int signY)
    {
        using var game = StartGame();
        ZoomTo(game, zoom);
        var start = View;

        Hold(game, Middle, Middle + new Vector2(dx, dy), 0.5f);
        // Smoothing lags behind the pointer, so the view gets time to catch up while the press is
        // still held; LongPress must also be read before the release clears it.
        Settle(game);
        Assert.True(Controller.LongPress);
        Release(game);

        var moved = View - start;
        // Rounding to three decimals turns a tiny drift on the idle axis into 0, the sign the
        // table expects there.
        Assert.Equal(signX, Math.Sign(MathF.Round(moved.X, 3)));
        Assert.Equal(signY, Math.Sign(MathF.Round(moved.Y, 3)));
        Assert.False(Controller.LongPress);
        // The world under the finger follows it most of the way.
        float travel = new Vector2(dx, dy).Length() / PixelsPerUnit;
        // PixelsPerUnit is read after zooming, so the same 100 pixels stand for a shorter world
        // distance when closer in. The view must cover 60 to 100 percent of it.
        Assert.InRange(moved.Length(), 0.6f * travel, travel);
    }

    /// <summary>A new player's first gesture, and a returning player's, before anything has glided the view.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstDragOfAGameMovesTheViewBothWays(bool returning)
    {
        using var game = StartGame();
        if (returning)
        {
            // A second of play precedes the restart, and one tick follows it, since the camera
            // controller finds its camera in the first frame.
            game.Session.Run(1);
            game.Restart();
            game.Session.Tick(Frame);
        }
        var start = View;

        game.Session.Drag(Middle, Middle + new Vector2(-120, 90), 0.6f);
        Settle(game, 0.5f);

        // The pointer goes left and up, so the view must go right and down; both axes are required
        // in the same gesture.
        Assert.True(View.X > start.X + 0.5f && View.Y < start.Y - 0.4f, $"the view stayed near {start}: {View}");
    }

    [Fact]
    public void APressOnARoomPansAfterTheHoldWithoutTappingTheRoom()
    {
        using var game = StartGame();
        var room = game.Scene.MainCamera!.WorldToScreenPoint(new Vector3(-1.3f, 1.5f, 0)); // apartment 202
        var onRoom = new Vector2(room.X, room.Y);
        game.Scene.Input.SetPointer(onRoom, held: false);
        game.Session.Tick(Frame);
        // Proves that the press below really begins on the room's button; otherwise the test would
        // pass on empty ground.
        Assert.Equal("RoomBtn", game.Scene.Events.CurrentHover?.Name);
        var start = View;

        Hold(game, onRoom, onRoom + new Vector2(-200, 0), 0.5f);
        Release(game);
        Settle(game, 0.5f);

        Assert.True(View.X > start.X + 0.5f);
        Assert.Equal(start.Y, View.Y, 0.05f); // a tap would have glided to the room
        Assert.False(CameraController.isMoving);
    }

    [Fact]
    public void DraggingFarStopsAtTheEdgeOfTheRange()
    {
        using var game = StartGame();
        var c = Controller;

        // Each pass drags 920 pixels left and 1100 up, pushing the view right and down; repeating
        // it makes sure the corner at maxX and minY is reached.
        for (int i = 0; i < 4; i++)
        {
            Hold(game, new Vector2(1000, 400), new Vector2(80, 1500), 0.5f);
            Settle(game);
            Release(game);
        }

        Assert.Equal(c.maxX, View.X, 0.01f);
        Assert.Equal(c.minY, View.Y, 0.01f);
        // The comparisons above accept 0.01 on either side; this one rules out any overshoot past
        // the limits.
        Assert.True(View.X <= c.maxX && View.Y >= c.minY);
    }

    [Fact]
    public void AReleaseAfterADragStillReadsAsADragToTheTapsOfThatFrame()
    {
        using var game = StartGame();
        var probe = new GameObject(game.Scene, "ReleaseProbe").AddComponent<ReleaseProbe>();

        Hold(game, Middle, Middle + new Vector2(-200, 0), 0.5f);
        Release(game);

        // Tap handlers use LongPress to tell a tap from the end of a drag, so it has to hold
        // through the release frame and drop only after it.
        Assert.True(probe.LongPressOnRelease);
        Assert.False(Controller.LongPress);
    }

    [Theory]
    [InlineData("MainPanel/BottomBar/FacilityBtn")]
    [InlineData("MainPanel/AddTimeBtn")]
    [InlineData("MainPanel/CoinBG")]
    public void APressThatStartsOnTheHudDoesNotPan(string path)
    {
        using var game = StartGame();
        var start = View;

        // The press begins on a HUD element but ends over the world: where it started decides, not
        // where the pointer is later.
        Hold(game, ScreenOf(game, path), Middle, 0.6f);
        Settle(game, 0.3f);
        Release(game);

        Assert.Equal(start, View);
        Assert.False(Controller.LongPress);
    }

    [Fact]
    public void AnOpenPanelBlocksDraggingUntilItCloses()
    {
        using var game = StartGame();
        var panel = game.Panel<PropertyServicePanel>();
        var start = View;

        panel.ShowMe();
        game.Session.Run(0.5f);
        // With no glide running, isMoving is true purely because the panel is open.
        Assert.True(CameraController.isMoving);
        game.Session.Drag(Middle, Middle + new Vector2(-200, 0), 0.6f);
        Assert.Equal(start, View);

        panel.HideMe();
        game.Session.Run(0.5f);
        game.Session.Drag(Middle, Middle + new Vector2(-200, 0), 0.6f);
        Assert.True(View.X > start.X + 0.5f);
    }

    /// <summary>The free-diamond dialog over the room panel or over the facility list: closing it writes the block
    /// off, yet the panel under it still covers the world.</summary>
    [Theory]
    [InlineData(typeof(RoomPanel), typeof(GetGemPanel))]
    [InlineData(typeof(FacilityPanel), typeof(GetGemPanel))]
    [InlineData(typeof(RoomPanel), typeof(EmergencyPanel))] // the visitor over a flat's panel
    public void ClosingADialogOverAnotherOpenPanelKeepsTheViewBlocked(Type under, Type over)
    {
        using var game = StartGame();
        // Panels are fetched by type name as their common base, since a theory can pass the types
        // only as values.
        var lower = MiniToolsUIManager.Instance!.GetPanel<MiniToolsBasePanel>(under.Name)!;
        var upper = MiniToolsUIManager.Instance!.GetPanel<MiniToolsBasePanel>(over.Name)!;
        var start = View;

        lower.ShowMe();
        game.Session.Run(1);
        upper.ShowMe();
        game.Session.Run(0.5f);
        upper.HideMe();
        game.Session.Run(0.5f);
        Assert.False(upper.GameObject.ActiveSelf);

        // The upper dialog is gone, but the lower panel is still open, so the block must hold
        // until that one closes as well.
        Assert.True(CameraController.isMoving);
        game.Session.Drag(Middle, Middle + new Vector2(-200, 0), 0.6f);
        Assert.Equal(start, View);

        lower.HideMe();
        game.Session.Run(1);
        Assert.False(CameraController.isMoving);
        game.Session.Drag(Middle, Middle + new Vector2(-200, 0), 0.6f);
        Assert.True(View.X > start.X + 0.5f);
    }

    [Fact]
    public void TheEndOfAGlideDoesNotFreeTheViewUnderTheRoomPanelItOpenedWith()
    {
        using var game = Rooms.RoomKit.Apartment(UpgradeType.Room203, tenanted: false);
        game.Session.Tick(Frame);
        var flat = Rooms.RoomKit.Room(UpgradeType.Room203).Transform.Position;
        Assert.True(game.Session.TapWorld(flat.X, flat.Y));
        // Waits past both the glide and its delay, the moment at which a glide normally lifts the
        // block; the open RoomPanel has to keep it.
        game.Session.Run(Controller.moveDuration + Controller.transitionDelay + 0.5f);
        Assert.True(game.Panel<RoomPanel>().GameObject.ActiveSelf);
        var arrived = View;

        game.Session.Drag(Middle, Middle + new Vector2(-200, 0), 0.6f);

        Assert.True(CameraController.isMoving);
        Assert.Equal(arrived, View);
    }

    [Fact]
    public void ABlockSetByTheGameSurvivesPressesOnTheWorld()
    {
        using var game = StartGame();
        var start = View;

        // Set by hand with no panel open and no glide running, so nothing but the press itself
        // could clear it.
        CameraController.isMoving = true;
        game.Session.Drag(Middle, Middle + new Vector2(-200, 0), 0.6f);

        Assert.True(CameraController.isMoving);
        Assert.Equal(start, View);
    }

    [Fact]
    public void SlidingOntoTheHudMidDragStopsThePanUntilThePointerComesBack()
    {
        using var game = StartGame();
        var bar = ScreenOf(game, "MainPanel/BottomBar");

        Hold(game, Middle, Middle + new Vector2(0, -100), 0.4f);
        // Starts where the previous Hold ended without a release between them, so the calls in
        // this test form one long press: over the world, onto the bar, along it and back.
        Hold(game, Middle + new Vector2(0, -100), bar, 0.1f);
        Assert.True(CameraController.isMoving);
        var stopped = View;
        Hold(game, bar, bar + new Vector2(-300, 0), 0.3f);
        Assert.Equal(stopped, View);

        Hold(game, bar + new Vector2(-300, 0), Middle, 0.1f);
        Assert.False(CameraController.isMoving);
        Release(game);
    }

    /// <summary>
    /// Records what another component sees in LongPress during the frame of the release. The field
    /// stays false if PointerUp is never seen, so the test cannot pass by accident.
    /// </summary>
    private sealed class ReleaseProbe : Component
    {
        public bool LongPressOnRelease;

        protected override void Update()
        {
            if (Scene.Input.PointerUp) LongPressOnRelease = CameraController.Instance!.LongPress;
        }
    }
}
