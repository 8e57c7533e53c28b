using System.Numerics;
using Varo.Engine;
using Varo.Engine.Input;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.World;

/// <summary>The zooms the camera tests run at: the scene's start, and the two limits.</summary>
public enum Zoom { Start, Closest, Widest }

/// <summary>Reading the view and driving the pointer frame by frame. The test screen is 1080 × 1920; the view
/// starts over the block, whose middle the screen's middle shows.</summary>
internal static class CameraKit
{
    public const float Frame = 1 / 60f;
    public static readonly Vector2 Middle = new(540, 960);

    /// <summary>Open sky above the roof, between the roof buildings: no room takes a tap there.</summary>
    public static readonly Vector2 Sky = new(540, 1560);

    public static CameraController Controller => CameraController.Instance!;

    public static Vector2 View => new(Controller.Transform.Position.X, Controller.Transform.Position.Y);

    public static float Size => Controller.mainCamera!.OrthographicSize;

    public static float PixelsPerUnit => Controller.mainCamera!.PixelsPerUnit;

    /// <summary>The part of the world the view shows.</summary>
    public static Rect ViewRect
    {
        get
        {
            var camera = Controller.mainCamera!;
            var half = new Vector2(Size * camera.Aspect, Size);
            return Rect.FromMinMax(View - half, View + half);
        }
    }

    /// <summary>Where a unit shows on the screen: its tap target's box, in screen pixels (y up).</summary>
    public static Rect OnScreen(Transform unit)
    {
        var target = unit.GameObject.GetComponent<RoomData>()!.roomBtn!.GameObject.RectTransform!;
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var camera = Controller.mainCamera!;
        var a = camera.WorldToScreenPoint(corners[0]);
        var b = camera.WorldToScreenPoint(corners[2]);
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>Whether the unit shows whole between the HUD's top rows and what covers the screen's lower
    /// <paramref name="coveredFromBottom"/> pixels (the test screen is the canvas's own 1080 × 1920).</summary>
    public static bool ShownBetween(Transform unit, float coveredFromBottom)
    {
        var box = OnScreen(unit);
        return box.Y >= coveredFromBottom - 0.5f && box.Y + box.Height <= 1920 - Controller.hudTop + 0.5f
            && box.X >= -0.5f && box.X + box.Width <= 1080.5f;
    }

    public static bool Inside(Rect inner, Rect outer, float slack = 1e-3f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack
        && inner.X + inner.Width <= outer.X + outer.Width + slack && inner.Y + inner.Height <= outer.Y + outer.Height + slack;

    /// <summary>Zooms with the wheel over the middle of the screen until the view has the size asked for.</summary>
    public static void ZoomTo(TestGame game, Zoom zoom)
    {
        if (zoom == Zoom.Start) return;
        game.Scene.Input.SetPointer(Middle, held: false);
        for (int i = 0; i < 60; i++) Wheel(game, zoom == Zoom.Closest ? 1 : -1);
        Assert.Equal(zoom == Zoom.Closest ? Controller.minZoom : Controller.maxZoom, Size);
    }

    /// <summary>A started game whose first frame has run (the camera has found its camera).</summary>
    public static TestGame StartGame()
    {
        var game = TestGame.Create();
        game.Session.Tick(Frame);
        return game;
    }

    /// <summary>The screen point at the centre of a UI element.</summary>
    public static Vector2 ScreenOf(TestGame game, string path)
    {
        var rect = game.Session.Find(path)!.RectTransform!;
        var canvas = rect.GameObject.GetComponentInParent<Canvas>()!;
        return canvas.ToScreen(rect.TransformPoint(new Vector3(rect.Rect.Center, 0)));
    }

    /// <summary>Presses at <paramref name="from"/> and moves to <paramref name="to"/> over <paramref name="seconds"/>,
    /// still held at the end; <paramref name="eachFrame"/> runs after every frame.</summary>
    public static void Hold(TestGame game, Vector2 from, Vector2 to, float seconds, Action? eachFrame = null)
    {
        var input = game.Scene.Input;
        int frames = Math.Max(1, (int)MathF.Round(seconds / Frame));
        input.SetPointer(from, held: true);
        game.Session.Tick(Frame);
        eachFrame?.Invoke();
        for (int i = 1; i <= frames; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, (float)i / frames), held: true);
            game.Session.Tick(Frame);
            eachFrame?.Invoke();
        }
    }

    public static void Release(TestGame game)
    {
        game.Scene.Input.SetPointer(game.Scene.Input.PointerPosition, held: false);
        game.Session.Tick(Frame);
    }

    /// <summary>Lets the drag's smoothing settle with the pointer held still.</summary>
    public static void Settle(TestGame game, float seconds = 1)
    {
        for (int i = 0; i < (int)(seconds / Frame); i++) game.Session.Tick(Frame);
    }

    public static void Wheel(TestGame game, float notches)
    {
        game.Scene.Input.AddScroll(notches);
        game.Session.Tick(Frame);
    }

    /// <summary>Two fingers that both move by the same amount: no change of distance between them.</summary>
    public static void SlideTwoFingers(TestGame game, Vector2 center, float apart, Vector2 step, int frames)
    {
        var input = game.Scene.Input;
        var half = new Vector2(apart / 2, 0);
        Vector2 a = center - half, b = center + half;
        input.SetTouches([new Touch(0, a, Vector2.Zero, TouchPhase.Began), new Touch(1, b, Vector2.Zero, TouchPhase.Began)]);
        game.Session.Tick(Frame);
        for (int i = 0; i < frames; i++)
        {
            a += step;
            b += step;
            input.SetTouches([new Touch(0, a, step, TouchPhase.Moved), new Touch(1, b, step, TouchPhase.Moved)]);
            game.Session.Tick(Frame);
        }
        input.SetTouches([]);
        game.Session.Tick(Frame);
    }
}
