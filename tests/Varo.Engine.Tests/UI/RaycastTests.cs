/*
 * Checks which UI element a screen point hits when several overlap. Each test builds overlapping
 * panels, starts the scene and asks RaycastTopmost at points chosen so that a wrong order or a
 * missed exclusion returns a different object. Between canvases, screen ones come before world
 * ones and a higher sorting order wins; within a canvas, later siblings and children lie on top.
 * The last test goes through input and ticks instead, to check that hover follows the same result.
 */
using System.Numerics;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// The panels share the square from 200 to 400. The point (300, 300) lies in both, (100, 100)
    /// only in the lower one and (700, 700) in neither.
    /// </summary>
    [Fact]
    public void LaterSiblingCoversEarlierOneAndEmptySpaceHitsNothing()
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var below = Ui.Panel(canvas, "Below", 0, 0, 400, 400);
        var above = Ui.Panel(canvas, "Above", 200, 200, 400, 400);
        scene.Start();

        Assert.Same(above.GameObject, scene.Events.RaycastTopmost(new Vector2(300, 300)));
        Assert.Same(below.GameObject, scene.Events.RaycastTopmost(new Vector2(100, 100)));
        Assert.Null(scene.Events.RaycastTopmost(new Vector2(700, 700)));
    }

    /// <summary>
    /// The point (60, 60) lies in all three panels, so the popup wins only if the card's whole
    /// subtree counts as below the card's next sibling.
    /// </summary>
    [Fact]
    public void ChildIsOverItsParentAndParentsLaterSiblingIsOverBoth()
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var card = Ui.Panel(canvas, "Card", 0, 0, 400, 400);
        var icon = Ui.Panel(card.GameObject, "Icon", 0, 0, 100, 100);
        var popup = Ui.Panel(canvas, "Popup", 50, 50, 20, 20);
        scene.Start();

        Assert.Same(icon.GameObject, scene.Events.RaycastTopmost(new Vector2(10, 10)));
        Assert.Same(card.GameObject, scene.Events.RaycastTopmost(new Vector2(200, 200)));
        Assert.Same(popup.GameObject, scene.Events.RaycastTopmost(new Vector2(60, 60)));
    }

    /// <summary>
    /// The ways to take the top panel out of the raycast. InactiveParent and GroupNotBlocking act
    /// on its holder, so they also check that the state passes down to children.
    /// </summary>
    public enum Exclusion { Inactive, InactiveParent, RaycastTargetOff, GraphicDisabled, GroupNotBlocking, Destroyed }

    [Theory]
    [InlineData(Exclusion.Inactive)]
    [InlineData(Exclusion.InactiveParent)]
    [InlineData(Exclusion.RaycastTargetOff)]
    [InlineData(Exclusion.GraphicDisabled)]
    [InlineData(Exclusion.GroupNotBlocking)]
    [InlineData(Exclusion.Destroyed)]
    public void ExcludedTopTargetLetsThePointerThroughToTheOneBelow(Exclusion exclusion)
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var below = Ui.Panel(canvas, "Below", 0, 0, 400, 400);
        // The holder has no graphic, so it cannot be hit itself and catch the point in place of
        // the panel below.
        var holder = Ui.Box(canvas, "Holder", 0, 0, 400, 400);
        var top = Ui.Panel(holder, "Top", 0, 0, 400, 400);
        scene.Start();
        // Shows that the top panel is hit at first, so the later result is due to the exclusion
        // alone.
        Assert.Same(top.GameObject, scene.Events.RaycastTopmost(new Vector2(100, 100)));

        // Most cases are checked without a tick in between, so the raycast must use the current
        // state.
        switch (exclusion)
        {
            case Exclusion.Inactive: top.GameObject.SetActive(false); break;
            case Exclusion.InactiveParent: holder.SetActive(false); break;
            case Exclusion.RaycastTargetOff: top.RaycastTarget = false; break;
            case Exclusion.GraphicDisabled: top.Enabled = false; break;
            case Exclusion.GroupNotBlocking: holder.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            // Destroying gets a zero-length tick before the check, so nothing is required of the
            // raycast within the same frame.
            case Exclusion.Destroyed: scene.Destroy(top.GameObject); scene.Tick(0); break;
        }

        Assert.Same(below.GameObject, scene.Events.RaycastTopmost(new Vector2(100, 100)));
    }

    [Fact]
    public void CanvasWithHigherSortingOrderIsHitFirstWhateverTheCreationOrder()
    {
        var scene = TestScene.Create();
        // Created first but ordered above the Hud, so going by creation order alone would give the
        // wrong panel at (100, 100).
        var popups = Ui.Canvas(scene, "Popups", order: 10);
        var popup = Ui.Panel(popups, "Popup", 0, 0, 400, 400);
        var hud = Ui.Canvas(scene, "Hud", order: 0);
        Ui.Panel(hud, "Bar", 0, 0, 1080, 400);
        // Has the same order as Popups, and the canvas created later wins the tie: (350, 50) lies
        // in both of their panels.
        var sameOrderLater = Ui.Canvas(scene, "Toasts", order: 10);
        var toast = Ui.Panel(sameOrderLater, "Toast", 300, 0, 100, 100);
        scene.Start();

        Assert.Same(popup.GameObject, scene.Events.RaycastTopmost(new Vector2(100, 100)));
        Assert.Same(toast.GameObject, scene.Events.RaycastTopmost(new Vector2(350, 50)));
        Assert.Equal("Bar", scene.Events.RaycastTopmost(new Vector2(800, 100))!.Name);
    }

    [Fact]
    public void MaskClipsItsChildrenButNotItsOwnGraphic()
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var viewport = Ui.Panel(canvas, "Viewport", 0, 0, 300, 300);
        viewport.GameObject.AddComponent<RectMask2D>();
        var row = Ui.Panel(viewport.GameObject, "Row", 0, 0, 600, 600);
        var behind = Ui.Panel(canvas, "Behind", 400, 400, 100, 100);
        // Puts the panel beneath the viewport and its row. The row's 600 × 600 rectangle covers
        // (450, 450), so the panel can be hit there only if the mask cuts the row off at 300.
        behind.Transform.SetSiblingIndex(0);
        scene.Start();

        Assert.Same(row.GameObject, scene.Events.RaycastTopmost(new Vector2(100, 100)));
        Assert.Same(behind.GameObject, scene.Events.RaycastTopmost(new Vector2(450, 450)));
        // Inside the row's rectangle but outside the mask, with nothing behind it.
        Assert.Null(scene.Events.RaycastTopmost(new Vector2(350, 100)));
    }

    /// <summary>Camera at the origin, 100 pixels per world unit; a 300 × 90 label canvas at (1, 2) scaled to world units.</summary>
    private static (Scene Scene, Image Tag) WorldLabel()
    {
        // The scene is returned before Start, so a test can still add canvases to it.
        var scene = TestScene.Create();
        var camera = new GameObject(scene, "Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 9.6f;
        var world = new GameObject(scene, "Room101");
        var canvasGo = new GameObject("LabelCanvas", world.Transform, rect: true);
        canvasGo.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        canvasGo.Transform.LocalPosition = new Vector3(1, 2, 0);
        // One canvas unit becomes 0.01 world units, which is one pixel on screen, so the label
        // also measures 300 × 90 pixels.
        canvasGo.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        canvasGo.RectTransform!.SizeDelta = new Vector2(300, 90);
        var tag = new GameObject("Tag", canvasGo.Transform, rect: true);
        tag.RectTransform!.Stretch();
        return (scene, tag.AddComponent<Image>());
    }

    [Fact]
    public void WorldSpaceCanvasIsHitThroughTheCamera()
    {
        var (scene, tag) = WorldLabel();
        scene.Start();

        // (1, 2) in the world is 100 px right of and 200 px above the screen centre (540, 960).
        Assert.Same(tag.GameObject, scene.Events.RaycastTopmost(new Vector2(640, 1160)));
        // Half the label is 150 × 45 pixels. Offsets of 145 and 40 stay just inside; 155 and 50
        // below fall just outside.
        Assert.Same(tag.GameObject, scene.Events.RaycastTopmost(new Vector2(640 + 145, 1160 - 40)));
        Assert.Null(scene.Events.RaycastTopmost(new Vector2(640 + 155, 1160)));
        Assert.Null(scene.Events.RaycastTopmost(new Vector2(640, 1160 + 50)));
    }

    [Fact]
    public void ScreenUiIsHitBeforeWorldUiUnderTheSamePoint()
    {
        var (scene, _) = WorldLabel();
        var hud = Ui.Canvas(scene, "Hud");
        // Covers (600, 1100) to (700, 1200), so the tested point lies on both the bar and the
        // world label.
        var bar = Ui.Panel(hud, "Bar", 600, 1100, 100, 100);
        scene.Start();

        Assert.Same(bar.GameObject, scene.Events.RaycastTopmost(new Vector2(640, 1160)));
    }

    /// <summary>
    /// Moving the pointer changes nothing until the next tick; a tick of zero length is enough, as
    /// hover does not depend on elapsed time.
    /// </summary>
    [Fact]
    public void HoverAndPointerOverUiFollowTheRaycastEachFrame()
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var panel = Ui.Panel(canvas, "Panel", 0, 0, 400, 400);
        scene.Start();

        scene.Input.SetPointer(new Vector2(100, 100), held: false);
        scene.Tick(0);
        Assert.True(scene.Events.IsPointerOverUI);
        Assert.Same(panel.GameObject, scene.Events.CurrentHover);

        scene.Input.SetPointer(new Vector2(900, 900), held: false);
        scene.Tick(0);
        Assert.False(scene.Events.IsPointerOverUI);
        // Leaving the panel must clear the hovered object, not keep the last one.
        Assert.Null(scene.Events.CurrentHover);
    }
}
