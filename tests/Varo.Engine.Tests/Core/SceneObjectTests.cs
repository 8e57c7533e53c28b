/*
 * Covers what game code relies on in scene objects: building from templates, searching the
 * hierarchy, finding by path, transform arithmetic, and how a camera and sprites map the world to
 * the screen. Each test creates its own scene, so no state passes between them. Computed positions
 * are compared through AssertNear, because rotation and scale leave rounding errors. The camera
 * figures rest on a test screen of 1080 × 1920 pixels with y growing upwards.
 */
using System.Numerics;
using Varo.Engine.Rendering;

namespace Varo.Engine.Tests.Core;

public class SceneObjectTests
{
    private sealed class Door : Component
    {
        public int Number;
        /// <summary>
        /// Tells three cases apart: -1 if Awake never ran, 0 if it ran before Number was assigned,
        /// otherwise the assigned number.
        /// </summary>
        public int NumberSeenAtAwake = -1;
        protected internal override void Awake() => NumberSeenAtAwake = Number;
    }

    [Fact]
    public void TemplateIsBuiltFreshEachTimeAndCreatedWithItsFieldsSet()
    {
        var scene = TestScene.Create();
        var building = new GameObject(scene, "Building");
        scene.Start();
        var template = new Prefab("Door", () =>
        {
            // Built without a scene, so Number can be assigned before Awake runs. Awake has to
            // wait for Instantiate, or it would see 0 instead of 101.
            var go = new GameObject("Door");
            go.AddComponent<Door>().Number = 101;
            new GameObject("Knob", go.Transform);
            return go;
        });

        var a = scene.Instantiate(template, building.Transform);
        var b = scene.Instantiate(template, building.Transform);

        Assert.NotSame(a, b);
        Assert.Equal(101, a.GetComponent<Door>()!.NumberSeenAtAwake);
        Assert.Equal(2, building.Transform.ChildCount);
        Assert.Equal("Knob", a.Transform.GetChild(0).GameObject.Name);
        // Both copies are named Door; the lookup returns the one created first.
        Assert.Same(a, scene.Find("Building/Door"));
    }

    [Fact]
    public void ComponentsInChildrenComeInHierarchyOrderWithOrWithoutInactiveOnes()
    {
        var scene = TestScene.Create();
        var root = new GameObject(scene, "Room");
        var first = new GameObject("Bed", root.Transform).AddComponent<Door>();
        var hidden = new GameObject("Desk", root.Transform);
        var second = hidden.AddComponent<Door>();
        var third = new GameObject("Lamp", hidden.Transform).AddComponent<Door>();
        // Hiding Desk also takes Lamp below it out of the active set, which leaves Bed as the only
        // match of the plain search.
        hidden.SetActive(false);
        scene.Start();

        Assert.Equal(new[] { first }, root.GetComponentsInChildren<Door>());
        Assert.Equal(new[] { first, second, third }, root.GetComponentsInChildren<Door>(includeInactive: true));
        first.GameObject.SetActive(false);
        // With Bed hidden too, no active Door is left, and the single search gives null rather
        // than an empty result.
        Assert.Null(root.GetComponentInChildren<Door>());
        Assert.Same(first, root.GetComponentInChildren<Door>(includeInactive: true));
    }

    [Fact]
    public void FindTakesAPathOfNamesFromAnywhereIncludingInactiveObjects()
    {
        var scene = TestScene.Create();
        var canvas = new GameObject(scene, "UICanvas");
        var panel = new GameObject("MainPanel", canvas.Transform);
        var btn = new GameObject("AddTimeBtn", panel.Transform);
        panel.SetActive(false);

        // A path may begin at an object below the root, here MainPanel under the canvas, and the
        // hidden panel does not block the match.
        Assert.Same(btn, scene.Find("MainPanel/AddTimeBtn"));
        Assert.Same(btn, scene.Find("UICanvas/MainPanel/AddTimeBtn"));
        Assert.Same(btn, scene.Find("AddTimeBtn"));
        Assert.Null(scene.Find("MainPanel/Nothing"));
    }

    [Fact]
    public void WorldPositionFollowsParentsRotationAndScale()
    {
        var scene = TestScene.Create();
        var parent = new GameObject(scene, "p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale, then rotation, then translation: (1, 0) doubles to (2, 0), a quarter turn makes
        // it (0, 2), and the parent's offset gives (10, 2).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        // The setter runs the same steps backwards: (10, 4) less the offset is (0, 4), turned back
        // (4, 0), halved (2, 0).
        child.Transform.Position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(2, 0, 0), child.Transform.LocalPosition);
        AssertNear(new Vector3(0, 0, 90), child.Transform.EulerAngles);
    }

    [Fact]
    public void FlatDepthScaleStillMapsWorldPointsBack()
    {
        var scene = TestScene.Create();
        var panel = new GameObject(scene, "Panel");
        panel.Transform.LocalScale = new Vector3(2, 2, 0); // how a popped-in panel ends
        var child = new GameObject("Button", panel.Transform);
        child.Transform.LocalPosition = new Vector3(3, 4, 0);

        // A zero z scale leaves the full matrix without an inverse, yet x and y must still map
        // back: the button stands at world (6, 8) and has to return as (3, 4).
        AssertNear(new Vector3(3, 4, 0), child.Transform.Parent!.InverseTransformPoint(child.Transform.Position));
    }

    [Fact]
    public void HalfTurnAboutTheVerticalAxisMirrorsASprite()
    {
        var scene = TestScene.Create();
        var cam = new GameObject(scene, "Main Camera").AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var tenant = new GameObject(scene, "Tenant");
        var tex = Texture.FromPixels("t", 2, 2, new byte[16]);
        tenant.AddComponent<SpriteRenderer>().Sprite = new Sprite(tex, pixelsPerUnit: 1);
        scene.Start();
        var list = new DrawList();
        var renderer = new SceneRenderer();

        renderer.Render(scene, list);
        // Copied out before the second Render, because the same list is filled again and list[0]
        // must then be the turned quad.
        float leftX = list[0].P0.X;
        tenant.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        renderer.Render(scene, list);

        Assert.True(list[0].P0.X > leftX, "bottom-left corner should swap to the right side");
        Assert.Equal(0f, list[0].Uv0.X); // same texture coordinate, mirrored position
    }

    [Fact]
    public void CameraConvertsBetweenWorldAndScreenBothWays()
    {
        var scene = TestScene.Create();
        var cam = new GameObject(scene, "Main Camera").AddComponent<Camera>();
        // The size is half the visible height: 2 × 9.6 = 19.2 units over 1920 pixels.
        cam.OrthographicSize = 9.6f; // 1920 px tall → 100 px per unit
        cam.Transform.LocalPosition = new Vector3(3, -2, -10);
        scene.Start();

        AssertNear(new Vector3(540, 960, 10), cam.WorldToScreenPoint(new Vector3(3, -2, 0)));
        // One unit right of the camera and two below it: 540 + 100 and 960 - 200. The third value
        // is the depth from the camera at z = -10.
        AssertNear(new Vector3(640, 760, 10), cam.WorldToScreenPoint(new Vector3(4, -4, 0)));
        var back = cam.ScreenToWorldPoint(new Vector3(640, 760, 10));
        AssertNear(new Vector3(4, -4, 0), back);

        scene.Screen.Resize(540, 960); // a smaller window shows the same world
        // Half the pixels for the same 19.2 units is 50 per unit: 270 + 50 = 320 and 480 - 100 =
        // 380. The depth does not change.
        AssertNear(new Vector3(320, 380, 10), cam.WorldToScreenPoint(new Vector3(4, -4, 0)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
