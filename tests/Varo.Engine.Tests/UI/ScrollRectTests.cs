/*
 * These tests drive a ScrollRect through simulated pointer and wheel input and through its own
 * properties, then read where the content ended up. MakeList builds the scene, starts it and ticks
 * it once, so a test begins with a list resting at its top. Scroll is read as the content's
 * AnchoredPosition.Y, which is 0 at the top and grows to List.MaxScroll at the bottom, while
 * VerticalNormalizedPosition runs the other way, from 1 down to 0. Input takes effect only when
 * the scene ticks; the Drag helper ticks by itself, but wheel and size changes need a Tick before
 * the check.
 */
using System.Numerics;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 600 × 800 view at (100, 100) over a 2000-high content with a row button at its top.</summary>
    private sealed class List
    {
        public required Scene Scene;
        public required ScrollRect Scroll;
        public required RectTransform Content;
        public required List<string> Clicks;

        /// <summary>Screen point of the row button (top of the content) as it sits before scrolling.</summary>
        public static readonly Vector2 OnRow = new(400, 850);
        /// <summary>
        /// Content height less view height: 2000 - 800 = 1200 is the furthest the content can move
        /// up before its last row meets the view's bottom edge.
        /// </summary>
        public const float MaxScroll = 2000 - 800;
    }

    /// <summary>
    /// Inertia is off unless asked for, so that the content stays exactly where a drag leaves it
    /// and tests can compare exact positions.
    /// </summary>
    private static List MakeList(bool inertia = false)
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var view = Ui.Panel(canvas, "ScrollView", 100, 100, 600, 800).GameObject;
        view.AddComponent<RectMask2D>();
        var content = new GameObject("Content", view.Transform, rect: true).RectTransform!;
        // The content spans the view's width and hangs from its top edge. With anchors and pivot
        // all at the top, AnchoredPosition.Y is directly the distance scrolled; another pivot
        // would shift every expected number here.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2000);
        var clicks = new List<string>();
        var row = Ui.Button(content.GameObject, "RowBtn", 0, 0, 600, 100, clicks);
        var rowRect = row.GameObject.RectTransform!;
        // Ui.Button anchors to the parent's bottom-left corner, which would put the row at the far
        // end of the content. Moving anchors and pivot to the top-left puts it at screen y
        // 800..900, where OnRow presses.
        rowRect.AnchorMin = rowRect.AnchorMax = rowRect.Pivot = new Vector2(0, 1);
        rowRect.AnchoredPosition = Vector2.Zero;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Inertia = inertia;
        scene.Start();
        scene.Tick(1 / 60f);
        return new List { Scene = scene, Scroll = scroll, Content = content, Clicks = clicks };
    }

    [Fact]
    public void DragStartingOnAButtonScrollsTheListAndDoesNotClick()
    {
        var list = MakeList();

        // The sideways 40 must have no effect because Horizontal is off, and the 300 upwards must
        // move the content by the same 300. The normalized position then is 1 - 300 / 1200 = 0.75.
        list.Scene.Drag(List.OnRow, List.OnRow + new Vector2(40, 300));

        Assert.Equal(new Vector2(0, 300), list.Content.AnchoredPosition);
        Assert.Empty(list.Clicks);
        Assert.Equal(300f / List.MaxScroll, 1 - list.Scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void TapOnARowStillClicksIt()
    {
        var list = MakeList();

        // A move of (3, 4) is 5 pixels long, short enough to count as a tap: the button gets its
        // click and the content does not move at all.
        list.Scene.Drag(List.OnRow, List.OnRow + new Vector2(3, 4), steps: 2);

        Assert.Equal(["RowBtn"], list.Clicks);
        Assert.Equal(Vector2.Zero, list.Content.AnchoredPosition);
    }

    [Theory]
    [InlineData(-400f, 0f)]             // pulling down at the top does not move past the first row
    [InlineData(5000f, List.MaxScroll)] // pushing up stops at the last row
    public void DragStopsAtTheContentsEdges(float dragUp, float expectedY)
    {
        var list = MakeList();

        list.Scene.Drag(new Vector2(400, 500), new Vector2(400, 500 + dragUp));

        Assert.Equal(expectedY, list.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void WheelScrollsBySensitivityPerNotchWithinBounds()
    {
        var list = MakeList();
        list.Scroll.ScrollSensitivity = 50;
        // The pointer rests over the view without being held, so the wheel is the only input that
        // can scroll.
        list.Scene.Input.SetPointer(new Vector2(400, 500), held: false);

        list.Scene.Input.AddScroll(-3); // towards the player: further down the list
        list.Scene.Tick(1 / 60f);
        float afterDown = list.Content.AnchoredPosition.Y;
        // Three notches down gave 3 × 50 = 150. Ten notches up would lead to 150 - 500 = -350, so
        // the result must be held at 0.
        list.Scene.Input.AddScroll(10);
        list.Scene.Tick(1 / 60f);

        Assert.Equal(150f, afterDown, 3);
        Assert.Equal(0f, list.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void NormalizedPositionPlacesTheContentFromTopToBottom()
    {
        var list = MakeList();
        Assert.Equal(1f, list.Scroll.VerticalNormalizedPosition, 4);

        list.Scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(List.MaxScroll, list.Content.AnchoredPosition.Y, 3);

        // A quarter from the bottom is three quarters from the top: (1 - 0.25) × 1200 = 900.
        list.Scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(List.MaxScroll * 0.75f, list.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void FlickGlidesOnAfterReleaseSlowsDownAndStops()
    {
        var list = MakeList(inertia: true);

        // 200 pixels in 5 ticks is 40 a tick, which gives the content speed at release. It also
        // leaves about 1000 of scroll range for the glide.
        list.Scene.Drag(new Vector2(400, 300), new Vector2(400, 500), steps: 5);
        float released = list.Content.AnchoredPosition.Y;
        list.Scene.Tick(1 / 60f);
        float firstStep = list.Content.AnchoredPosition.Y - released;
        list.Scene.Run(0.5f);
        // Subtracting the position before the tick and adding the one after it leaves the distance
        // moved in that single tick, which can be compared with firstStep.
        float laterStep = -list.Content.AnchoredPosition.Y;
        list.Scene.Tick(1 / 60f);
        laterStep += list.Content.AnchoredPosition.Y;
        list.Scene.Run(10f);
        float settled = list.Content.AnchoredPosition.Y;
        list.Scene.Run(1f);

        Assert.True(firstStep > 0, $"no glide after release ({firstStep})");
        Assert.InRange(laterStep, 0.0001f, firstStep * 0.9f);
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
        // Compared without a tolerance: once settled, the content must not creep even slightly
        // during another second.
        Assert.Equal(settled, list.Content.AnchoredPosition.Y);
        Assert.InRange(settled, released, List.MaxScroll);
    }

    [Fact]
    public void ContentThatShrinksBelowItsScrollIsPulledBackIntoView()
    {
        var list = MakeList();
        list.Scroll.VerticalNormalizedPosition = 0;

        // The content was scrolled by 1200, but at a height of 1000 only 1000 - 800 = 200 is
        // allowed. The next tick must correct this with no input.
        list.Content.SizeDelta = new Vector2(0, 1000);
        list.Scene.Tick(1 / 60f);

        Assert.Equal(200f, list.Content.AnchoredPosition.Y, 3);
    }
}
