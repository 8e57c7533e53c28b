/*
 * Covers ToolsContainer's helpers for coordinate conversion, fill tweening and collider search,
 * each inside a game from StartedGame. World points pass through the camera to screen pixels and
 * then to canvas units, whose origin is the screen centre. The tween and collider tests advance
 * the session before they assert.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Physics;
using Varo.Engine.UI;
using static Varo.Game.Tests.World.FlyInKit;

namespace Varo.Game.Tests.Core;

public class ToolsContainerTests
{
    /// <summary>
    /// Two sizes share the 9:16 shape at different scales; 1280 by 1024 is wider than tall, so the
    /// conversion must cope with another aspect ratio.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    public void AWorldPointPlacedOnTheCanvasShowsOverItOnScreen(int width, int height)
    {
        using var game = StartedGame();
        game.Session.Resize(width, height);
        game.Session.Tick(Frame);
        var camera = game.Scene.MainCamera!;
        var canvas = game.Session.Find("UICanvas")!.Transform;
        var marker = new GameObject("Marker", canvas, rect: true).RectTransform!;

        foreach (var world in new[] { new Vector3(0, 1, 0), new Vector3(-3.5f, -6, 0), new Vector3(4, 7.2f, 0) })
        {
            var screen = camera.WorldToScreenPoint(world);
            var onCanvas = ToolsContainer.WorldToUGUI(world);
            Assert.Equal(ToolsContainer.ScreenToUGUI(screen), onCanvas);
            // Placing the marker at the converted point closes the loop: its position must match
            // the camera's pixels within 0.05.
            marker.AnchoredPosition = onCanvas;
            Assert.Equal(screen.X, marker.Position.X, 0.05f);
            Assert.Equal(screen.Y, marker.Position.Y, 0.05f);
        }
    }

    [Fact]
    public void TheScreenCentreIsTheCanvasOriginAndTheCornerIsHalfTheCanvasAway()
    {
        using var game = StartedGame();
        // The point 540, 960 is the middle of a 1080 by 1920 screen; the depth of 7 has no effect
        // on the result.
        Assert.Equal(Vector2.Zero, ToolsContainer.ScreenToUGUI(new Vector3(540, 960, 7)));
        Assert.Equal(new Vector2(-540, -960), ToolsContainer.ScreenToUGUI(Vector3.Zero));
    }

    [Fact]
    public void AFillTweenEndsExactlyOnItsTarget()
    {
        using var game = StartedGame();
        var bar = new GameObject("Bar", game.Session.Find("UICanvas")!.Transform, rect: true).AddComponent<Image>();
        bar.FillAmount = 0;
        ToolsContainer.TweenNumberImage(1, 2, bar);
        game.Session.Run(1f, Frame);
        // Half-way through the 2 s tween the bar must be partly filled, which rules out a jump
        // straight to the target.
        Assert.InRange(bar.FillAmount, 0.2f, 0.8f);
        game.Session.Run(1.1f, Frame);
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void TheNearestColliderWinsAndTheFirstFoundBreaksATie()
    {
        using var game = StartedGame();
        var center = new GameObject(game.Scene, "Center").Transform;
        center.Position = new Vector3(100, 100, 0);
        Transform Probe(string name, float dx, int layer)
        {
            var go = new GameObject(game.Scene, name) { Layer = layer };
            go.Transform.Position = center.Position + new Vector3(dx, 0, 0);
            go.AddComponent<CircleCollider2D>();
            return go.Transform;
        }
        Probe("Far", 5, 3);
        var firstNear = Probe("NearA", 2, 15); // layer 15 is searched whatever the mask
        Probe("NearB", -2, 3);
        Probe("OtherLayer", 1, 4);
        game.Session.Tick(Frame);

        Assert.Same(firstNear, ToolsContainer.NearestEnemy(1 << 3, 10, center));
        // Far, NearA and NearB are counted; OtherLayer is closer but sits on layer 4, outside the
        // mask.
        Assert.Equal(3, ToolsContainer.OverSphere(1 << 3, 10, center).Length);
        Assert.Null(ToolsContainer.NearestEnemy(1 << 3, 0.5f, center));
    }
}
