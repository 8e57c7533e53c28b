using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>
/// The world behind the HUD: sky, hills, the yard and the street with a lawn on its near side, the block with its
/// yard (see BlockScene), the lights, the night overlay and the first-run guide marker over apartment 101. World
/// units: the block's ground line is y = -3; the view stays inside <see cref="ViewBounds"/>.
/// </summary>
internal static class WorldScene
{
    public const float GroundY = -3f;

    /// <summary>What the view may show: both shops at the sides, the sky over the roof, and below the street the
    /// pavement and lawn, deep enough that a ground-floor flat can stand above the room panel.</summary>
    public static readonly Rect ViewBounds = Rect.FromMinMax(new Vector2(-9.2f, -17.3f), new Vector2(9.2f, 16f));

    /// <summary>How far to either side the world's art goes: past what the widest view shows (5:2 at the widest
    /// zoom, x ±33.5), where a wide window sees more of the world than <see cref="ViewBounds"/>.</summary>
    public const float ArtHalfWidth = 36f;

    private const float ArtWidth = 2 * ArtHalfWidth;

    // Sorting orders: the night overlay shades what lies below it — the outdoors and the block's shell — while the
    // flats' interiors (orders 5 and up) keep their own night look, so lit rooms glow against the dark; lights
    // shine above everything.
    public const int SkyOrder = -100, BackOrder = -50, BlockOrder = 0, OverlayOrder = 4, LightOrder = 110, GuideOrder = 200;

    internal sealed class Built
    {
        public required SpriteRenderer[] DayNightSprites;
        public required SpriteRenderer Overlay;
        public required GameObject[] Lights;
        public required Transform GuideMarker;
        public required Transform Guide;
        public required BlockScene.Built Block;
    }

    public static Built Build(Scene scene, ShapeTextures shapes)
    {
        BuildCameraRig(scene);

        var world = new GameObject(scene, "World");
        var tinted = new List<SpriteRenderer>();
        var lights = new List<GameObject>();

        var paint = new WorldPaint(scene, shapes, new SolidSprites(shapes), tinted);

        // Sky and land.
        paint.Box("Sky", world.Transform, new Vector2(0, 4), new Vector2(ArtWidth, 30),
            Color.White, SkyOrder, shapes.VerticalGradient(Color.FromHex("#5BB8F5"), Color.FromHex("#D9F2FF"), 256));
        paint.Box("HillFar", world.Transform, new Vector2(-4, GroundY + 0.4f), new Vector2(16, 5), Color.FromHex("#A7DB8D"), BackOrder, shapes.Circle(128));
        paint.Box("HillNear", world.Transform, new Vector2(6, GroundY + 0.2f), new Vector2(14, 4), Color.FromHex("#93D07A"), BackOrder + 1, shapes.Circle(128));
        paint.Box("Yard", world.Transform, new Vector2(0, GroundY - 2.5f), new Vector2(ArtWidth, 5), Color.FromHex("#7CCB5B"), BackOrder + 2);
        paint.Box("Street", world.Transform, new Vector2(0, GroundY - 6.2f), new Vector2(ArtWidth, 2.6f), Color.FromHex("#6E747C"), BackOrder + 3);
        paint.Box("Kerb", world.Transform, new Vector2(0, GroundY - 4.8f), new Vector2(ArtWidth, 0.3f), Color.FromHex("#C9CDD2"), BackOrder + 4);
        for (int i = 0; i < ArtWidth / 4; i++)
            paint.Box("LaneMark" + i, world.Transform, new Vector2(2 - ArtHalfWidth + i * 4, GroundY - 6.2f), new Vector2(1.6f, 0.16f), Color.FromHex("#F4F1E6"), BackOrder + 5);
        TrafficScene.Build(scene, shapes, world.Transform);

        // The street's near side: a pavement and a lawn with bushes and flowers, down past the view's bottom.
        const float pavementTop = GroundY - 7.5f, pavementBottom = pavementTop - 1.1f, lawnBottom = -17.8f;
        paint.Box("NearPavement", world.Transform, new Vector2(0, (pavementTop + pavementBottom) / 2), new Vector2(ArtWidth, pavementTop - pavementBottom), Color.FromHex("#D3D7DC"), BackOrder + 3);
        paint.Box("NearKerb", world.Transform, new Vector2(0, pavementTop), new Vector2(ArtWidth, 0.2f), Color.FromHex("#B7BDC5"), BackOrder + 4);
        paint.Box("NearLawn", world.Transform, new Vector2(0, (pavementBottom + lawnBottom) / 2), new Vector2(ArtWidth, pavementBottom - lawnBottom), Color.FromHex("#86CF63"), BackOrder + 2);
        // Bushes along the pavement and flowers in the lawn, every 2.5 from the block's middle out to the art's edges.
        const int firstBush = -11;
        for (int i = firstBush; -8.75f + i * 2.5f < ArtHalfWidth; i++)
        {
            float x = -8.75f + i * 2.5f;
            int name = i - firstBush, row = (i % 3 + 3) % 3;
            paint.Picture("NearBush" + name, world.Transform, "herb", new Vector2(x, pavementBottom - 0.35f), 0.9f, BackOrder + 6);
            paint.Picture("NearFlower" + name, world.Transform, i % 2 == 0 ? "tulip" : "sunflower", new Vector2(x + 1.25f, pavementBottom - 2.2f - row * 0.9f), 0.6f, BackOrder + 6);
        }
        paint.Picture("NearTreeLeft", world.Transform, "deciduous_tree", new Vector2(-6.2f, pavementBottom - 3.4f), 1.9f, BackOrder + 7);
        paint.Picture("NearTreeRight", world.Transform, "evergreen_tree", new Vector2(5.6f, pavementBottom - 3.9f), 2.0f, BackOrder + 7);

        var block = BlockScene.Build(scene, shapes, world.Transform, tinted, lights);
        var room101 = block.Room101;

        // Yard greenery and street lamps.
        paint.Picture("TreeLeft", world.Transform, "deciduous_tree", new Vector2(-6.4f, GroundY - 2.1f), 1.6f, BlockOrder + 1);
        paint.Picture("TreeRight", world.Transform, "evergreen_tree", new Vector2(6.4f, GroundY - 2.0f), 1.7f, BlockOrder + 1);
        paint.Picture("Bush1", world.Transform, "herb", new Vector2(-2.4f, GroundY - 0.5f), 0.8f, BlockOrder + 1);
        paint.Picture("Bush2", world.Transform, "herb", new Vector2(2.6f, GroundY - 0.5f), 0.8f, BlockOrder + 1);
        for (int i = 0; i < 4; i++)
            lights.Add(paint.StreetLamp("StreetLamp" + i, world.Transform, (i < 2 ? -5.2f : 2.6f) + (i % 2) * 2.6f)); // in the gaps between the yard's plots

        for (int i = 0; i < 3; i++)
        {
            var garden = new GameObject("GardenLight" + i, world.Transform);
            garden.Transform.LocalPosition = new Vector3(-2.6f + i * 2.6f, GroundY - 1.2f, 0);
            paint.Box("Post", garden.Transform, new Vector2(0, 0.2f), new Vector2(0.1f, 0.4f), Color.FromHex("#4B5563"), BlockOrder + 2);
            var glow = paint.Box("Light", garden.Transform, new Vector2(0, 0.45f), new Vector2(0.7f, 0.7f), Color.FromHex("#FFF1B0D0"), LightOrder, shapes.SoftShadow(128, 60, 40), tint: false);
            glow.GameObject.SetActive(false);
            lights.Add(glow.GameObject);
        }

        SideArt.Build(paint, shapes, world.Transform, lights, pavementBottom);

        var overlay = paint.Box("heiPing", world.Transform, new Vector2(0, 0.6f), new Vector2(ArtWidth, 36.8f), Color.FromHex("#1B2A5A").WithAlpha(0), OverlayOrder, tint: false);
        overlay.GameObject.SetActive(false);

        // Where the first-run guide starts: over apartment 101, where a new player begins.
        var marker = new GameObject("GuideMarker", room101).Transform;
        marker.LocalPosition = new Vector3(-0.35f, 0.4f, 0);
        var guide = BuildGuide(scene, world.Transform, shapes);

        return new Built
        {
            DayNightSprites = tinted.ToArray(),
            Overlay = overlay,
            Lights = lights.ToArray(),
            GuideMarker = marker,
            Guide = guide,
            Block = block,
        };
    }

    /// <summary>The rig is the view: the camera hangs under it at its own depth, and a clear touch surface
    /// moves with it so that it always covers the screen, behind the panels and every other world canvas.</summary>
    private static void BuildCameraRig(Scene scene)
    {
        // The start stands the block, its roof buildings and the yard row (y -6.55 .. 8.6) between the top bar
        // (256 of the 1920 canvas pixels) and the bottom bar (260), with a little room on every side.
        const float startSize = 10.8f;
        var rig = new GameObject(scene, "CameraRig");
        rig.Transform.LocalPosition = new Vector3(0, 1, 0);
        var controller = rig.AddComponent<CameraController>();
        controller.moveSpeed = 5;
        controller.zoomSpeed = 0.02f;
        controller.minZoom = 4; // about one flat and a half across
        // The widest view is wide enough that, wherever it is dragged, the whole block and roof (x ±5.8) stay in it.
        controller.maxZoom = 13.4f;
        controller.moveDuration = 0.6f;
        controller.transitionDelay = 0.5f;
        // The HUD's two top rows end 256 canvas pixels down, its bottom bar rises 260 from the bottom.
        controller.hudTop = 270;
        controller.hudBottom = 270;
        controller.rangeCenter = ViewBounds.Center;
        controller.rangeHalfExtent = ViewBounds.Size / 2;
        controller.rangesFollowView = true;
        controller.SetRangesForSize(startSize);

        var camera = new GameObject("Main Camera", rig.Transform) { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = startSize;
        cam.BackgroundColor = Color.FromHex("#8FD3FF");

        var surface = new GameObject("TouchArea", rig.Transform, rect: true);
        var canvas = surface.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortingOrder = int.MinValue;
        surface.RectTransform!.SizeDelta = new Vector2(2 * ArtHalfWidth, 60);
        surface.AddComponent<Image>().Color = Color.Clear;
        surface.AddComponent<InputManager>();
    }

    /// <summary>A pointing hand that bobs over its target, with a few sparkles.</summary>
    private static Transform BuildGuide(Scene scene, Transform world, ShapeTextures shapes)
    {
        var guide = new GameObject("Guide", world);
        var hand = new GameObject("Hand", guide.Transform);
        var r = hand.AddComponent<SpriteRenderer>();
        r.Sprite = scene.Assets.LoadSprite("sprites/backhand_index_pointing_down");
        r.Size = new Vector2(1.1f, 1.1f);
        r.SortingOrder = GuideOrder;
        hand.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        hand.Transform.DOLocalMoveY(0.1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var sparkles = guide.AddComponent<Engine.Rendering.ParticleSystem>();
        sparkles.Sprite = shapes.Circle(32);
        sparkles.StartColor = Color.FromHex("#FFF3A0");
        sparkles.StartSize = new Engine.Rendering.FloatRange(0.08f, 0.18f);
        sparkles.StartSpeed = new Engine.Rendering.FloatRange(0.3f, 0.8f);
        sparkles.StartLifetime = 0.8f;
        sparkles.EmissionRate = 12;
        sparkles.SortingOrder = GuideOrder;
        sparkles.PlayOnAwake = false;
        guide.SetActive(false);
        return guide.Transform;
    }
}
