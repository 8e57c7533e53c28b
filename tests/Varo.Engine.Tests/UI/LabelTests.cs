/*
 * Checks what a label hands to the renderer, and the size it reports to layouts. A drawn label
 * becomes one text command whose run holds the text, its style, its box in canvas units and a
 * matrix from that box to the screen. The tests push box corners through the matrix with Map to
 * see where the text lands for a full-size canvas, a scaled one and one in the world. Preferred
 * sizes are read from the label directly, without drawing.
 */
using System.Numerics;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.UI;

public class LabelTests
{
    /// <summary>
    /// Takes a point in the label's box, with (0, 0) at the bottom left, to screen pixels.
    /// </summary>
    private static Vector2 Map(TextRun run, float x, float y) => Vector2.Transform(new Vector2(x, y), run.ToScreen);

    [Fact]
    public void RunCarriesTheLabelAndMapsItsBoxOntoTheScreen()
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var label = Ui.Box(canvas, "CoinTxt", 100, 200, 400, 100).AddComponent<Label>();
        label.Text = "金币 3000";
        label.FontSize = 48;
        label.Alignment = TextAlign.MiddleRight;
        label.Color = new Color(1, 0.8f, 0.2f);
        label.OutlineColor = new Color(0.4f, 0.2f, 0, 0.5f);
        label.OutlineWidth = 3;
        label.Bold = true;
        // Two offsets for seven characters: the array may be shorter than the text.
        var wave = new Vector2[] { new(0, 4), new(0, -4) };
        label.CharOffsets = wave;
        label.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        scene.Start();

        var list = Ui.Draw(scene);

        Assert.Equal(1, list.Count);
        Assert.Equal(DrawKind.Text, list[0].Kind);
        var run = list[0].Text!;
        Assert.Equal(("金币 3000", 48f, TextAlign.MiddleRight, true, 3f), (run.Text, run.FontSize, run.Align, run.Bold, run.OutlineWidth));
        Assert.Equal(new Vector2(400, 100), run.BoxSize);
        Ui.Near(new Vector2(100, 200), Map(run, 0, 0));
        Ui.Near(new Vector2(500, 300), Map(run, 400, 100));
        Assert.Equal(1f, run.PixelScale, 4);
        Assert.Equal(new Color(1, 0.8f, 0.2f, 0.5f), run.Color);
        // The group's 0.5 applies to the outline too, on top of the outline's own alpha: 0.5 × 0.5
        // = 0.25.
        Assert.Equal(0.25f, run.OutlineColor.A, 5);
        // The run must hold the very same array, so later changes to its elements show through the
        // run.
        Assert.Same(wave, run.CharOffsets);
    }

    [Fact]
    public void RunFollowsTheCanvasScaleOnASmallerWindow()
    {
        var scene = TestScene.Create();
        // Half of 1080 × 1920 in both directions, so one canvas unit covers half a pixel. The box
        // keeps its canvas size, and only the matrix and the pixel scale shrink: (100, 200) lands
        // on (50, 100).
        scene.Screen.Resize(540, 960);
        var label = Ui.Box(Ui.Canvas(scene), "Title", 100, 200, 400, 100).AddComponent<Label>();
        label.Text = "设置";
        scene.Start();

        var run = Ui.Draw(scene)[0].Text!;

        Assert.Equal(new Vector2(400, 100), run.BoxSize);
        Assert.Equal(0.5f, run.PixelScale, 4);
        Ui.Near(new Vector2(50, 100), Map(run, 0, 0));
        Ui.Near(new Vector2(250, 150), Map(run, 400, 100));
    }

    [Fact]
    public void WorldLabelIsMappedThroughTheCamera()
    {
        var scene = TestScene.Create();
        var camera = new GameObject(scene, "Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 9.6f; // 100 pixels per unit
        var canvas = new GameObject(scene, "RoomLabelCanvas", rect: true);
        canvas.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        // At 100 pixels per unit, a scale of 0.01 makes one canvas unit exactly one pixel.
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        canvas.RectTransform!.SizeDelta = new Vector2(300, 90);
        var text = new GameObject("Text", canvas.Transform, rect: true);
        text.RectTransform!.Stretch();
        text.AddComponent<Label>().Text = "101室";
        scene.Start();

        var run = Ui.Draw(scene)[0].Text!;

        Assert.Equal(new Vector2(300, 90), run.BoxSize);
        Assert.Equal(1f, run.PixelScale, 3);
        // The canvas sits at the world origin, which the camera shows at the screen centre (540,
        // 960); its lower-left corner is half of 300 × 90 away. The wider tolerance allows for
        // rounding in the projection.
        Ui.Near(new Vector2(540 - 150, 960 - 45), Map(run, 0, 0), 0.05f);
    }

    [Fact]
    public void PreferredSizeComesFromTheMeasurerAndWrapsAtTheLabelWidth()
    {
        var scene = TestScene.Create();
        var label = Ui.Box(Ui.Canvas(scene), "Tip", 0, 0, 100, 50).AddComponent<Label>();
        label.FontSize = 40;
        scene.Start();

        // Both sizes are read without a tick in between, so a change of Wrap must show at once.
        label.Text = "水电不足";
        var oneLine = label.PreferredSize;
        label.Wrap = true;
        var wrapped = label.PreferredSize;

        // The headless measurer makes CJK characters square and lines 1.2 font sizes high.
        Assert.Equal(new Vector2(160, 48), oneLine);
        // Only two 40-wide characters fit into 100, so four make two lines. The width is that of
        // the longest line, 80, not the label's 100.
        Assert.Equal(new Vector2(80, 96), wrapped);
    }

    /// <summary>
    /// The text is never set, and such a label must give no command rather than an empty run.
    /// </summary>
    [Fact]
    public void EmptyLabelDrawsNothing()
    {
        var scene = TestScene.Create();
        Ui.Box(Ui.Canvas(scene), "Empty", 0, 0, 100, 50).AddComponent<Label>();
        scene.Start();

        Assert.Equal(0, Ui.Draw(scene).Count);
    }
}
