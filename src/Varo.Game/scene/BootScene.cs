/*
 * Assembles a demonstration scene in code. Build sets up the camera, then BuildWorld adds the
 * scenery and a label in world space, and BuildUi adds a screen panel with a title and a button.
 * Both share one ShapeTextures for their generated sprites, while pictures and the click sound
 * come from the scene's assets. After building, the motion comes from two endless tweens, and
 * BootGreeter answers the button.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Audio;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>
/// A small scene that proves the whole pipeline in the real window: sky and ground, baked sprites,
/// a Chinese label, a button that changes it with a sound, and a world-space label.
/// The game scene takes its place once the game's own objects exist.
/// </summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        var shapes = new ShapeTextures();
        var camera = new GameObject(scene, "Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        // Twice 9.6 is 19.2, the height of the sky sprite, so the two must change together or bare
        // background shows above and below.
        cam.OrthographicSize = 9.6f;
        cam.BackgroundColor = Color.FromHex("#8FD3FF");

        BuildWorld(scene, shapes);
        BuildUi(scene, shapes);
    }

    /// <summary>
    /// Positions are in world units around the camera's centre, so the view runs from -9.6 to 9.6
    /// vertically.
    /// </summary>
    private static void BuildWorld(Scene scene, ShapeTextures shapes)
    {
        var world = new GameObject(scene, "World");
        var sky = new GameObject("Sky", world.Transform).AddComponent<SpriteRenderer>();
        sky.Sprite = shapes.VerticalGradient(Color.FromHex("#6EC6FF"), Color.FromHex("#D8F1FF"), 256);
        sky.Size = new Vector2(12, 19.2f);
        // Sky at -100 and ground at -90 stay behind the pictures, which keep the default order.
        sky.SortingOrder = -100;

        var ground = new GameObject("Ground", world.Transform).AddComponent<SpriteRenderer>();
        // Centred at -7.2 and 4.8 high, the ground runs from -9.6, the bottom of the view, up to
        // -4.8.
        ground.Transform.LocalPosition = new Vector3(0, -7.2f, 0);
        ground.Size = new Vector2(12, 4.8f);
        ground.Color = Color.FromHex("#7CCB5B");
        ground.SortingOrder = -90;

        Place(scene, world, "Sun", "sprites/sun", new Vector3(3.4f, 7.4f, 0), 1.6f);
        Place(scene, world, "House", "sprites/house", new Vector3(0, -2.6f, 0), 3.2f);
        Place(scene, world, "Tree", "sprites/deciduous_tree", new Vector3(-3.4f, -3.4f, 0), 1.8f);
        var car = Place(scene, world, "Car", "sprites/automobile", new Vector3(3.2f, -6.4f, 0), 1.4f);
        // Yoyo with -1 loops drives back and forth without end: 6 seconds each way between 3.2 and
        // -3.2, slowing at both ends.
        car.Transform.DOLocalMoveX(-3.2f, 6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var coin = Place(scene, world, "Coin", "sprites/coin", new Vector3(-3.2f, 4.6f, 0), 1f);
        // The target is absolute, so the coin bobs 0.5 above its starting 4.6; change both numbers
        // together.
        coin.Transform.DOLocalMoveY(5.1f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // A label that lives in the world, over the house, drawn through the camera.
        var labelCanvas = new GameObject("RoomLabelCanvas", world.Transform, rect: true);
        labelCanvas.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        // Lets the label be laid out in pixel-like units: 300 by 90 becomes 3 by 0.9 in the world,
        // and the 56 font about 0.56. Its lower edge, at -0.95, just clears the house top at -1.
        labelCanvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        labelCanvas.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        labelCanvas.RectTransform!.SizeDelta = new Vector2(300, 90);
        var tag = new GameObject("RoomLabel", labelCanvas.Transform, rect: true);
        tag.RectTransform!.Stretch();
        var tagBg = tag.AddComponent<Image>();
        tagBg.Sprite = shapes.RoundedRect(64, 24);
        tagBg.Type = ImageType.Sliced;
        tagBg.Color = Color.FromHex("#FFFFFFE0");
        var tagText = new GameObject("Text", tag.Transform, rect: true);
        tagText.RectTransform!.Stretch();
        var roomNo = tagText.AddComponent<Label>();
        roomNo.Text = "101室";
        roomNo.FontSize = 56;
        roomNo.Color = Color.FromHex("#5A3B1E");
    }

    /// <summary>
    /// Gives the picture a square size, so art of another shape would be stretched. The object is
    /// returned so that the caller can animate it.
    /// </summary>
    private static GameObject Place(Scene scene, GameObject parent, string name, string sprite, Vector3 at, float size)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = scene.Assets.LoadSprite(sprite);
        r.Size = new Vector2(size, size);
        return go;
    }

    private static void BuildUi(Scene scene, ShapeTextures shapes)
    {
        var canvasObj = new GameObject(scene, "UICanvas", rect: true);
        canvasObj.AddComponent<Canvas>();
        var audio = canvasObj.AddComponent<AudioSource>();

        var panel = new GameObject("BootPanel", canvasObj.Transform, rect: true);
        var prt = panel.RectTransform!;
        // Anchor and pivot both sit at the top centre, so the panel hangs 120 below the screen's
        // top edge at any screen height.
        prt.AnchorMin = prt.AnchorMax = new Vector2(0.5f, 1f);
        prt.Pivot = new Vector2(0.5f, 1f);
        prt.AnchoredPosition = new Vector2(0, -120);
        prt.SizeDelta = new Vector2(900, 420);
        var bg = panel.AddComponent<Image>();
        bg.Sprite = shapes.RoundedRect(128, 48);
        bg.Type = ImageType.Sliced;
        bg.Color = Color.FromHex("#FFF8EC");

        var title = new GameObject("TitleLabel", panel.Transform, rect: true);
        var trt = title.RectTransform!;
        trt.AnchorMin = new Vector2(0, 1);
        trt.AnchorMax = new Vector2(1, 1);
        trt.Pivot = new Vector2(0.5f, 1);
        trt.AnchoredPosition = new Vector2(0, -50);
        // The anchors span the panel's width, so the x value here is a difference: 900 - 60 leaves
        // a title 840 wide. The y anchors coincide, so 120 is the plain height.
        trt.SizeDelta = new Vector2(-60, 120);
        var label = title.AddComponent<Label>();
        label.Text = "欢迎来到Varo公寓";
        label.FontSize = 72;
        label.Bold = true;
        label.Color = Color.FromHex("#6B3F12");

        var button = new GameObject("HelloButton", panel.Transform, rect: true);
        var brt = button.RectTransform!;
        brt.AnchorMin = brt.AnchorMax = new Vector2(0.5f, 0);
        brt.Pivot = new Vector2(0.5f, 0);
        // Measured up from the panel's bottom, the button fills 50 to 200 and the title 250 to
        // 370, leaving a gap of 50 between them.
        brt.AnchoredPosition = new Vector2(0, 50);
        brt.SizeDelta = new Vector2(480, 150);
        var face = button.AddComponent<Image>();
        face.Sprite = shapes.RoundedRect(128, 60);
        // Sliced drawing keeps the rounded corners in shape while the middle stretches to 480 by
        // 150.
        face.Type = ImageType.Sliced;
        face.Color = Color.FromHex("#FFB53B");
        var btn = button.AddComponent<Button>();
        var caption = new GameObject("Label", button.Transform, rect: true);
        caption.RectTransform!.Stretch();
        var captionLabel = caption.AddComponent<Label>();
        captionLabel.Text = "点我试试";
        captionLabel.FontSize = 60;
        captionLabel.Bold = true;
        captionLabel.Color = Color.White;
        captionLabel.OutlineColor = Color.FromHex("#B86E00");
        captionLabel.OutlineWidth = 3;

        // Added last because it needs the button, title label and audio source made above.
        // BootGreeter subscribes in Awake, so the button has to be in place by then.
        var greeter = panel.AddComponent<BootGreeter>();
        greeter.button = btn;
        greeter.label = label;
        greeter.audio = audio;
        greeter.clickClip = scene.Assets.LoadClip("audio/click");
    }
}
